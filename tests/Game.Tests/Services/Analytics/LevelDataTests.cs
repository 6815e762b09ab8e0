/*
 * Checks the figures that the level data gathers while a level is played: score, coins, ads
 * watched, time and fail reason. Most of them arrive through the event bus or a progress bar, so
 * the tests raise those signals and then read the matching data block. Starting a level comes
 * first, since it sets the counters up and journals mission_started. Other tests cover which calls
 * write to the journal, what destruction and quitting do, and the JSON form of the data.
 */
using System.Text.Json.Nodes;
using Engine.Assets;
using Engine.Core;
using Zentrel.Events;

namespace Game.Tests.Services.Analytics;

public sealed class LevelDataTests : AnalyticsFixture
{
    /// <summary>
    /// The template supplies the instance behind Level and the services that write the journal, so
    /// it has to be in place before a test body runs.
    /// </summary>
    public LevelDataTests() => SceneObject.Instantiate(ServiceTemplates.Analytics);

    private static GA_LevelData Level => GA_LevelData.Instance!;

    private static void SetCoins(float coins) => Resources.Load<PPrefFloatVariable>("Variables/CurrencyStandard")!.value = coins;

    private List<string> Events() => Lines().Select(l => (string)l["event"]!).ToList();

    /// <summary>
    /// The halves show the rounding: 0.125 is 12.5 percent and goes down to 12, while 0.375 is 37.5
    /// and goes up to 38, each to the even neighbour.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 12)]
    [InlineData(0.375f, 38)]
    [InlineData(1f, 100)]
    [InlineData(0.005f, 0)]
    public void A_progress_change_sets_the_reached_score_in_whole_percent_halves_to_even(float progress, int score)
    {
        Level.HandleOnStartLevel(Array.Empty<object>());
        var bar = new SceneObject("Bar").AddComponent<ProgressBarUI>();

        bar.SetFillValue(progress);

        Assert.Equal(score, Level.LevelGameplayData.ReachedScore);
    }

    /// <summary>
    /// The first row counts, with 2.9 cut to 2. The others fail one condition each: another
    /// currency, an int where a float is expected, a string in place of the enum, and a missing
    /// amount.
    /// </summary>
    public static TheoryData<object[], int> Spends => new()
    {
        { new object[] { CurrencyType.Standard, 2.9f }, 2 },
        { new object[] { CurrencyType.RVTicket, 1f }, 0 },
        { new object[] { CurrencyType.Standard, 3 }, 0 },
        { new object[] { "Standard", 3f }, 0 },
        { new object[] { CurrencyType.Standard }, 0 },
    };

    [Theory]
    [MemberData(nameof(Spends))]
    public void Only_standard_coins_spent_count_in_whole_coins_and_odd_arguments_are_ignored(object[] parameters, int spent)
    {
        SetCoins(12.7f);
        Level.HandleOnStartLevel(Array.Empty<object>());

        GameEventHandler.Invoke(EconomyEventCode.ConsumeResource, parameters);

        // The balance is cut to whole coins, 12.7 to 12. It stays at 12 after the event, so it
        // reflects the coins held and is not reduced by the reported spending.
        Assert.Equal(12, Level.LevelEconomyData.CoinBalance);
        Assert.Equal(spent, Level.LevelEconomyData.CoinSpent);
    }

    [Fact]
    public void Every_closed_ad_counts_as_watched_and_a_new_level_starts_the_count_over()
    {
        Level.HandleOnStartLevel(Array.Empty<object>());
        // Closing events without arguments count too, so the counter looks at neither the ad's
        // type nor its outcome.
        GameEventHandler.Invoke(AdvertisingEventCode.OnCloseAd, Array.Empty<object>());
        GameEventHandler.Invoke(AdvertisingEventCode.OnCloseAd, Array.Empty<object>());
        Assert.Equal(2, Level.LevelMonetizationData.RVWatched);

        Level.HandleOnStartLevel(Array.Empty<object>());

        Assert.Equal(0, Level.LevelMonetizationData.RVWatched);
    }

    [Fact]
    public void Time_while_the_game_is_frozen_does_not_count_into_the_time_in_level()
    {
        Level.HandleOnStartLevel(Array.Empty<object>());
        Headless.StepSeconds(1.5f);
        Time.TimeScale = 0f;
        Headless.StepSeconds(5f);
        Time.TimeScale = 1f;
        Headless.StepSeconds(1f);

        // Running time is 1.5 + 1 = 2.5 seconds, reported as 2. Counting the 5 frozen seconds as
        // well would have given 7.
        Level.HandleOnWinLevel();

        Assert.Equal(2, Level.LevelGameplayData.TimeInLevel);
    }

    [Fact]
    public void A_play_on_right_after_a_start_reports_the_previous_levels_time()
    {
        Level.HandleOnStartLevel(Array.Empty<object>());
        Headless.StepSeconds(3.2f);
        Level.HandleOnWinLevel();
        Level.HandleOnStartLevel(Array.Empty<object>());

        // The win stored 3 whole seconds from 3.2. Neither the second start nor the play-on
        // replaces that figure, so the step reports 3 although the new level has only just begun.
        Level.HandleOnPlayOn();

        var step = Lines()[^1];
        Assert.Equal("mission_step", (string)step["event"]!);
        Assert.Equal(3, (int)step["data"]!["gameplay_data"]!["time_in_level"]!);
    }

    /// <summary>
    /// A loss keeps its text and a win drops it, but both store the time. The remaining rows are
    /// malformed, with a reason that is no string, a missing reason, a flag that is no bool or no
    /// arguments, and they leave reason and time untouched.
    /// </summary>
    public static TheoryData<object[], string, int> Ends => new()
    {
        { new object[] { false, "out of space bot" }, "out of space bot", 1 },
        { new object[] { true, "ignored" }, "", 1 },
        { new object[] { false, 7 }, "", 0 },
        { new object[] { false }, "", 0 },
        { new object[] { "false", "out of space bot" }, "", 0 },
        { Array.Empty<object>(), "", 0 },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_level_end_keeps_a_losss_reason_and_the_time_and_sends_nothing(object[] parameters, string reason, int time)
    {
        Level.HandleOnStartLevel(Array.Empty<object>());
        Headless.StepSeconds(1.2f);

        Level.HandleOnEndLevel(parameters);

        Assert.Equal(reason, Level.LevelMissionData.MissionFailReason);
        Assert.Equal(time, Level.LevelGameplayData.TimeInLevel);
        // The end handler only updates the stored data; the one line in the journal comes from the
        // start.
        Assert.Equal(new[] { "mission_started" }, Events());
    }

    [Fact]
    public void A_destroyed_level_data_stops_listening()
    {
        // The reference is taken before the destruction so that the counters can still be read
        // from the object afterwards.
        var level = Level;
        level.HandleOnStartLevel(Array.Empty<object>());
        SceneObject.DestroyNow(level.SceneObject);

        // The three signals below would otherwise give 1 ad, 4 coins and a score of 50; zeros show
        // that each of the subscriptions is gone.
        GameEventHandler.Invoke(AdvertisingEventCode.OnCloseAd, Array.Empty<object>());
        GameEventHandler.Invoke(EconomyEventCode.ConsumeResource, new object[] { CurrencyType.Standard, 4f });
        new SceneObject("Bar").AddComponent<ProgressBarUI>().SetFillValue(0.5f);

        Assert.Equal(0, level.LevelMonetizationData.RVWatched);
        Assert.Equal(0, level.LevelEconomyData.CoinSpent);
        Assert.Equal(0, level.LevelGameplayData.ReachedScore);
    }

    [Fact]
    public void Quitting_the_application_abandons_the_level()
    {
        Level.HandleOnStartLevel(Array.Empty<object>());

        Headless.Runtime.Quit();

        Assert.Equal(new[] { "mission_started", "mission_abandoned" }, Events());
    }

    [Fact]
    public void Its_text_is_its_stored_fields_as_json()
    {
        Level.HandleOnStartLevel(Array.Empty<object>());
        Level.HandleOnUseBooster("Freeze");

        var json = JsonNode.Parse(Level.ToString())!.AsObject();

        // The comparison covers the order of the keys as well as their names, so reordering the
        // stored fields breaks it.
        Assert.Equal(new[] { "startTime", "currentLevelIndex", "currencyDictionarySO", "missionData", "gameplayData", "economyData", "boosterData", "monetizationData" },
            json.Select(p => p.Key));
        // The level index variable is written as its resource path, not as the number it holds.
        Assert.Equal(ServiceTemplates.LevelReachedPath, (string)json["currentLevelIndex"]!);
        Assert.Equal("""{"MissionType":"main","MissionID":1,"MissionReward":5,"MissionFailReason":""}""", json["missionData"]!.ToJsonString());
        Assert.Equal(1, (int)json["boosterData"]!["BoosterUsed"]!);
    }

    [Fact]
    public void The_fail_reason_starts_over_with_each_runtime()
    {
        GA_LevelData.FailReason = "out of space top";
        Assert.Equal("out of space top", GA_LevelData.FailReason);

        // The nested runtime starts while the fixture's is still alive; its creation alone puts
        // the static reason back to the default.
        using (new Engine.Testing.HeadlessRuntime())
            Assert.Equal(GA_LevelData.DefaultFailReason, GA_LevelData.FailReason);
    }
}
