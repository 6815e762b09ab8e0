/*
 * Checks how the analytics manager passes its facade calls on to the services in its list. For
 * level events, a service that implements the matching logger interface gets the typed call and
 * another gets a generic named event with JSON data. Recording services keep what reached them,
 * and a log sink captures the manager's own messages. The failing services show that errors are
 * handled differently for level facades and game facades.
 */
using Engine.Logging;
using QuorvGames.Analytics;

namespace Game.Tests.Services.Analytics;

public sealed class LevelFacadeTests : AnalyticsFixture
{
    /// <summary>
    /// The columns are the facade to raise, the manager's log line, the typed call and the generic
    /// fallback. The achieved facade logs the word "ended", so its log line cannot be derived from
    /// the event name.
    /// </summary>
    public static TheoryData<string, string, string, string> Facades => new()
    {
        { "started", "Send started level 3", "started 3", "level_started {\"level_index\":3}" },
        { "achieved", "Send ended level 3", "achieved 3", "level_achieved {\"level_index\":3}" },
        { "failed", "Send failed level 3", "failed 3", "level_failed {\"level_index\":3}" },
    };

    private static void Raise(AnalyticsManager manager, string facade, int levelIndex)
    {
        switch (facade)
        {
            case "started": manager.LevelStarted(levelIndex); break;
            case "achieved": manager.LevelAchieved(levelIndex); break;
            case "failed": manager.LevelFailed(levelIndex); break;
            // An unknown name throws, so a mistyped row fails instead of passing without a call.
            default: throw new ArgumentOutOfRangeException(nameof(facade));
        }
    }

    [Theory]
    [MemberData(nameof(Facades))]
    public void A_service_with_the_interface_gets_the_call_and_one_without_gets_the_generic_event_in_list_order(
        string facade, string line, string call, string fallback)
    {
        using var log = new CaptureSink();
        var shared = new List<string>();
        var a = Service<LevelRecordingService>();
        var b = Service<RecordingService>();
        var off = Service<LevelRecordingService>();
        // This service has the interface too, so its empty call list is due to the switch and not
        // to a missing handler.
        off.EnableAnalyticsLogging = false;
        var manager = Manager(a, off, b);

        Raise(manager, facade, 3);

        Assert.Equal(new[] { call }, a.Calls);
        Assert.Equal(new[] { fallback }, b.Calls);
        Assert.Empty(off.Calls);
        Assert.Contains(line, log.Messages(LogType.Log));
    }

    [Fact]
    public void An_empty_list_sends_nothing_and_logs_only_the_facades_line()
    {
        using var log = new CaptureSink();

        Manager().LevelStarted(4);

        Assert.Equal(new[] { "Send started level 4" }, log.Entries.Select(e => e.Message));
    }

    private sealed class FailingService : RecordingService, LevelStartedEvent.ILogger
    {
        public void LevelStarted(int levelIndex) => throw new InvalidOperationException("sdk down");
    }

    /// <summary>
    /// The failing service stands first, so the empty list of the second shows that the walk stops
    /// at the exception. The message ends up in the error log, and the call itself returns
    /// normally.
    /// </summary>
    [Fact]
    public void A_failing_service_ends_the_walk_into_the_error_log_and_never_reaches_the_caller()
    {
        using var log = new CaptureSink();
        var after = Service<RecordingService>();

        Manager(Service<FailingService>(), after).LevelStarted(1);

        Assert.Empty(after.Calls);
        Assert.Contains(log.Messages(LogType.Error), m => m.Contains("sdk down"));
    }

    [Fact]
    public void The_game_facades_give_no_generic_event_and_let_a_failure_through()
    {
        var plain = Service<RecordingService>();
        // The plain service comes before the failing one, so the walk has passed it when the
        // exception is thrown; its empty list means that game facades have no generic fallback.
        var manager = Manager(plain, Service<FailingGameService>());

        manager.LogBoosterEvent("Freeze", 2, 1);
        Assert.Throws<InvalidOperationException>(() => manager.GameStarted());

        Assert.Empty(plain.Calls);
    }

    private sealed class FailingGameService : RecordingService, GameEvent.ILogger
    {
        public void GameStarted() => throw new InvalidOperationException("sdk down");
    }
}
