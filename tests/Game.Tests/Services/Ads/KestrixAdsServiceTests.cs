/*
 * Checks how the publisher's ads service describes rewards and missions, and what each ad request
 * leaves in its journal. The first two tests call static helpers directly; the others go through
 * AdsFixture, whose scripted screen decides when an ad is closed and whose SDK decides whether one
 * is ready. Results are read from the fixture's recorded events or from the journal's JSON lines.
 */
using System.Text.Json;
using QuorvGames.Monetization;

namespace Game.Tests.Services.Ads;

public class KestrixAdsServiceTests
{
    /// <summary>
    /// Each item is flattened to name/type/amount, so one freeze booster reads "Freeze/Booster/1".
    /// Locations without a reward give an empty name, no items and IsEmpty true, not null.
    /// </summary>
    [Theory]
    [InlineData(AdsLocation.RV_PlayOn, "PlayOn", "PlayOn/Revive/1")]
    [InlineData(AdsLocation.RV_BoosterFreeze, "Freeze", "Freeze/Booster/1")]
    [InlineData(AdsLocation.RV_BoosterX2, "X2", "X2/Booster/1")]
    [InlineData(AdsLocation.RV_BoosterRefresh, "Refresh", "Refresh/Booster/1")]
    [InlineData(AdsLocation.None, "", "")]
    [InlineData(AdsLocation.RVFreeBoxMainScreen, "", "")]
    public void A_rewarded_location_pays_its_reward_record(AdsLocation location, string name, string items)
    {
        var reward = KestrixAdsService.RewardFor(location);

        Assert.Equal(name, reward.RewardName);
        Assert.Equal(items, string.Join(",", reward.Items.Select(i => $"{i.ItemName}/{i.ItemType}/{i.Amount}")));
        Assert.Equal(name.Length == 0, reward.IsEmpty);
    }

    [Fact]
    public void The_mission_block_names_the_main_mission_by_its_id_with_its_attempts()
    {
        using var rt = new Engine.Testing.HeadlessRuntime();
        var mission = new GA_LevelData.MissionData { MissionID = 12 };
        mission.MissionAttempt = 3;

        var block = (Dictionary<string, object>)KestrixAdsService.MissionDataFor(mission)["mission_data"];

        Assert.Equal("main", block["mission_type"]);
        Assert.Equal("main_12", block["mission_name"]);
        Assert.Equal(12, block["mission_id"]);
        Assert.Equal(3, block["mission_attempt"]);
    }

    [Fact]
    public void Each_request_is_a_line_of_the_publisher_journal_with_its_placement_reward_and_mission()
    {
        using var f = new AdsFixture();
        f.Rewarded(AdsLocation.RV_BoosterX2);
        // The screen closes without paying out, yet the line below still has shown as true: that
        // flag tells that the video was displayed, not that the reward was earned.
        f.Screen.Close();
        f.Sdk.IsInterstitialReady = false;
        f.Interstitial();

        var lines = f.Sdk.InMemoryLines.Select(l => JsonDocument.Parse(l).RootElement).ToList();
        var rewarded = lines.Single(l => l.GetProperty("event").GetString() == "rewarded_ad");
        Assert.Equal("RV_BoosterX2", rewarded.GetProperty("placement").GetString());
        Assert.True(rewarded.GetProperty("shown").GetBoolean());
        Assert.Equal("X2", rewarded.GetProperty("reward").GetProperty("name").GetString());
        Assert.Equal("main_0", rewarded.GetProperty("data").GetProperty("mission_data").GetProperty("mission_name").GetString());
        var interstitial = lines.Single(l => l.GetProperty("event").GetString() == "interstitial_ad");
        Assert.Equal(("None", false), (interstitial.GetProperty("placement").GetString(), interstitial.GetProperty("shown").GetBoolean()));
    }

    [Fact]
    public void An_interstitial_completes_at_its_close_and_a_refused_one_never_calls_back()
    {
        using var f = new AdsFixture();
        f.Interstitial();
        // Game time stands still while the interstitial is on screen; the last assertion of this
        // test expects it to run again after the close.
        Assert.Equal(0f, Engine.Core.Time.TimeScale);
        f.Screen.Close();
        Assert.Equal(new[] { "OnShowAd", "onCompleted", "OnCloseAd" }, f.Record);
        Assert.Equal(new object[] { AdsType.Interstitial, AdsLocation.None, Array.Empty<string>() }, f.Shows.Single());

        f.Record.Clear();
        f.Interstitial();
        // The first ad is still open, so this second request is refused: one OnShowAd is recorded
        // instead of two, and no onCompleted for either yet.
        f.Interstitial();
        Assert.Equal(new[] { "OnShowAd" }, f.Record);
        f.Screen.Close();
        Assert.Equal(1f, Engine.Core.Time.TimeScale);
    }
}
