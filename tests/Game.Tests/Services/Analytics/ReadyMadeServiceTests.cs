/*
 * Checks what the ready-made analytics services do with level events and generic events that reach
 * them directly or through the fixture's manager. Metriva is watched through a subclass that
 * records its generic sends. The other services come from a factory in the theory data and are
 * judged by the fixture's sent lines and the captured log.
 */
using Engine.Logging;
using QuorvGames.Analytics;

namespace Game.Tests.Services.Analytics;

public sealed class ReadyMadeServiceTests : AnalyticsFixture
{
    private sealed class CapturingMetriva : MetrivaAnalyticsService
    {
        public readonly List<string> Sent = new();

        /// <summary>
        /// Records the key and the map as JSON, then calls the base, so the real method still runs
        /// and its log line can be asserted as well.
        /// </summary>
        public override void SendEventLog(string eventKey, Dictionary<string, object> additionData)
        {
            Sent.Add(eventKey + " " + System.Text.Json.JsonSerializer.Serialize(additionData));
            base.SendEventLog(eventKey, additionData);
        }
    }

    [Fact]
    public void Metriva_names_level_index_0_as_level_number_0_and_level_1()
    {
        using var log = new CaptureSink();
        var metriva = Service<CapturingMetriva>();
        var manager = Manager(metriva);

        manager.LevelStarted(0);
        manager.LevelAchieved(0);
        manager.LevelFailed(0);

        // Index 0 keeps level_number 0 but becomes the name level_1, so the name counts from one.
        // The failure event has a different shape: it carries level_index and no name.
        Assert.Equal(new[]
        {
            "level_start {\"level_number\":0,\"level_name\":\"level_1\"}",
            "level_finish {\"level_number\":0,\"level_name\":\"level_1\"}",
            "level_failed {\"level_index\":0}",
        }, metriva.Sent);
        Assert.Contains("Metriva level started 0", log.Messages(LogType.Log));
        Assert.Contains("Metriva level achieved 0", log.Messages(LogType.Log));
        Assert.Contains("Metriva custom event level_finish", log.Messages(LogType.Log));
    }

    public static TheoryData<Func<AnalyticsService>, string?> GenericEvents => new()
    {
        { Service<BriskAnalyticsService>, "Not actually logging since log event required setup on dashboard" },
        { Service<PlaymetricAnalyticsService>, "sending custom event log spin to PM" },
        { Service<VolarAnalyticsService>, null },
        { Service<TolkAnalyticsService>, null },
        { Service<GustoAnalyticsService>, null },
        { Service<TrevoltAnalyticsService>, null },
        { Service<EngineAnalyticsService>, null },
        { Service<KestrixAnalyticServices>, null },
    };

    [Theory]
    [MemberData(nameof(GenericEvents))]
    public void The_stub_services_send_nothing_and_log_at_most_their_line(Func<AnalyticsService> make, string? line)
    {
        // Created before the sink opens, so anything logged during creation stays out of the
        // assertions below.
        var service = make();
        using var log = new CaptureSink();

        var manager = Manager(service);
        service.SendEventLog("spin", new Dictionary<string, object> { ["n"] = 1 });
        manager.LevelStarted(2);
        manager.LevelAchieved(2);
        manager.LevelFailed(2);

        Assert.Empty(Lines());
        // Lines starting with "Send " are left out and repeats collapse. A null row therefore
        // demands that nothing else was logged.
        var own = log.Messages(LogType.Log).Where(m => !m.StartsWith("Send ", StringComparison.Ordinal)).Distinct();
        if (line == null) Assert.Empty(own);
        else Assert.Contains(line, own);
    }

    [Fact]
    public void A_switched_off_logger_writes_nothing()
    {
        var brisk = Service<BriskAnalyticsService>();
        brisk.logger.enableLogger = false;
        using var log = new CaptureSink();

        brisk.SendEventLog("spin", new Dictionary<string, object>());

        Assert.Empty(log.Entries);
    }
}
