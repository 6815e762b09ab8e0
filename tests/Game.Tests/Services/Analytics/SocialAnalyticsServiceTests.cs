/*
 * Covers how the social analytics service orders its events around the SDK's start-up, reports a
 * failed send, and sets the time scale when the SDK covers the game. Events are read back from the
 * fixture's sent lines, and a headless step is what lets the start-up finish.
 */
using Engine.Core;
using Engine.Logging;
using QuorvGames.Analytics;

namespace Game.Tests.Services.Analytics;

public sealed class SocialAnalyticsServiceTests : AnalyticsFixture
{
    /// <summary>
    /// Filters on the sdk field and keeps the sending order, so a comparison checks order as well
    /// as content.
    /// </summary>
    private List<string> SocialEvents() =>
        Lines().Where(l => (string?)l["sdk"] == SocialSdk.Sdk).Select(l => (string)l["event"]!).ToList();

    [Fact]
    public void An_event_sent_before_the_sdk_is_ready_goes_out_one_frame_later_after_the_activation()
    {
        var social = Service<SocialAnalyticsService>();
        var sdk = Headless.Runtime.GetSystem<SocialSdk>();
        var manager = Manager(social);

        manager.LevelStarted(3);
        // No frame has run yet, so the event is still held back. One step readies the SDK, and
        // activate_app goes out ahead of it.
        Assert.False(sdk.IsInitialized);
        Assert.Empty(SocialEvents());
        Headless.Step();

        Assert.True(sdk.IsInitialized);
        Assert.Equal(new[] { "activate_app", "level_started" }, SocialEvents());
        var line = Lines()[^1];
        Assert.Equal(3, (int)line["parameters"]!["social_level"]!);
    }

    [Fact]
    public void Once_ready_events_go_out_at_once_and_a_second_service_only_activates_the_app()
    {
        var social = Service<SocialAnalyticsService>();
        Headless.Step();
        Service<SocialAnalyticsService>();

        Manager(social).LevelAchieved(5);

        Assert.Equal(new[] { "activate_app", "activate_app", "social_level_achieved" }, SocialEvents());
    }

    [Fact]
    public void A_send_that_fails_is_written_to_the_log()
    {
        var social = Service<SocialAnalyticsService>();
        Headless.Step();
        using var log = new CaptureSink();
        // A dictionary that holds itself has no finite JSON form, which makes the send fail.
        var loop = new Dictionary<string, object>();
        loop["self"] = loop;

        social.SendEventLog("broken", loop);
        Headless.Step(2);

        Assert.Contains("Social Log failed: broken", log.Messages(LogType.Error));
        Assert.Equal(1, log.Count(LogType.Exception));
        Assert.DoesNotContain("broken", SocialEvents());
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void The_sdk_covering_the_game_stops_time_and_uncovering_it_restores_normal_speed(bool shown, float scale)
    {
        var social = Service<SocialAnalyticsService>();
        // Starting at 0.5, which neither row expects, proves that the callback wrote the value.
        // Uncovering gives 1, not the earlier 0.5.
        Time.TimeScale = 0.5f;

        social.OnHideEngine(shown);

        Assert.Equal(scale, Time.TimeScale);
    }
}
