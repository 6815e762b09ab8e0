/*
 * Plays level events into GA_LevelData and checks what reaches the analytics journal, a file with
 * one JSON object per line. The Fixture owns a temporary data folder and a headless runtime, and
 * builds either the full analytics template or the level data alone. Handlers such as
 * HandleOnStartLevel update the level data and, when an analytics manager is present with its
 * service enabled, append a line. Lines() reads the file afresh, so a test calls it after the
 * handlers. Without a data folder the lines stay in the SDK's memory.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Assets;
using Engine.Core;
using Engine.Testing;
using Game.Tests.Variables;

namespace Game.Tests.Services;

public class LevelAnalyticsTests
{
    private sealed class Fixture : IDisposable
    {
        private readonly TempFolder _data = new();

        public Fixture(bool withManager = true)
        {
            Rt = new HeadlessRuntime(dataFolder: _data.Path);
            Rt.Step();
            if (withManager) SceneObject.Instantiate(ServiceTemplates.Analytics);
            else
            {
                // The bare component lacks what the template would wire up, so the level index it
                // reads is assigned by hand.
                var level = new SceneObject("Level data").AddComponent<GA_LevelData>();
                level.currentLevelIndex = Resources.Load<PPrefIntVariable>(ServiceTemplates.LevelReachedPath);
            }
        }

        public HeadlessRuntime Rt { get; }

        public GA_LevelData Level => GA_LevelData.Instance!;

        public string Journal => Path.Combine(_data.Path, "analytics.jsonl");

        /// <summary>
        /// A journal that does not exist yet counts as no events, so tests can assert emptiness
        /// without a file check.
        /// </summary>
        public List<JsonObject> Lines() => File.Exists(Journal)
            ? File.ReadAllLines(Journal).Select(l => JsonNode.Parse(l)!.AsObject()).ToList()
            : new List<JsonObject>();

        public void Dispose()
        {
            // The runtime goes first, so that it has finished with the folder before the folder is
            // deleted.
            Rt.Dispose();
            _data.Dispose();
        }
    }

    [Fact]
    public void A_level_played_to_a_win_appends_its_events_in_order_with_the_event_names()
    {
        using var f = new Fixture();
        f.Level.HandleOnStartLevel(Array.Empty<object>());
        f.Rt.Step(60);
        f.Level.HandleOnUseBooster("Freeze");
        f.Level.HandleOnPlayOn();
        f.Rt.Step(90);
        f.Level.HandleOnWinLevel();

        var lines = f.Lines();
        Assert.Equal(new[] { "mission_started", "powerup_used", "mission_step", "mission_completed" },
            lines.Select(l => (string)l["event"]!));
        Assert.Equal("Freeze", (string)lines[1]["powerup_name"]!);
        var completed = lines[3];
        // The win comes 60 + 90 = 150 frames after the start, reported as 2 whole seconds.
        Assert.Equal(2, (int)completed["data"]!["gameplay_data"]!["time_in_level"]!);
        Assert.Equal(1, (int)completed["data"]!["boosters_data"]!["booster_used"]!);
        Assert.Equal(5, (int)completed["reward"]!["currencies"]![0]!["amount"]!);
        // The play-on line reports 0 here although 60 frames had run; the elapsed time shows up on
        // the completion line.
        Assert.Equal(0, (int)lines[2]["data"]!["gameplay_data"]!["time_in_level"]!);
        Assert.Equal("out of space both", (string)lines[2]["data"]!["fail_reason"]!);
    }

    [Theory]
    [InlineData(0, 0f, "main_1", 0)]
    [InlineData(6, 12.7f, "main_7", 12)]
    public void The_start_names_the_mission_after_the_level_reached_and_reports_target_and_balance(int reached, float coins, string name, int balance)
    {
        using var f = new Fixture();
        // The stored level counts from 0 and the mission from 1, so 6 reached gives main_7 with id
        // 7.
        Resources.Load<PPrefIntVariable>(ServiceTemplates.LevelReachedPath)!.value = reached;
        // The balance is reported without its fraction: 12.7 coins become 12.
        Resources.Load<PPrefFloatVariable>("Variables/CurrencyStandard")!.value = coins;

        f.Level.HandleOnStartLevel(Array.Empty<object>());

        var line = Assert.Single(f.Lines());
        // Comparing the serialised text makes the order of the properties part of the check, as
        // well as their names and values.
        Assert.Equal(JsonNode.Parse($$"""
            {
              "event": "mission_started",
              "mission": { "is_tutorial": false, "mission_type": "main", "mission_name": "{{name}}", "mission_id": "{{reached + 1}}", "mission_attempt": 1 },
              "data": { "gameplay_data": { "target_score": 100 }, "economy_data": { "coin_balance": {{balance}} } }
            }
            """)!.ToJsonString(), line.ToJsonString());
    }

    [Fact]
    public void A_retry_of_the_same_level_counts_the_next_attempt_and_the_count_is_stored()
    {
        using var f = new Fixture();
        f.Level.HandleOnStartLevel(Array.Empty<object>());
        f.Level.HandleOnStartLevel(Array.Empty<object>());

        Assert.Equal(new[] { 1, 2 }, f.Lines().Select(l => (int)l["mission"]!["mission_attempt"]!));
        // The attempt count is kept in the preferences under the mission's number, so level index
        // 0 uses Mission_1.
        Assert.Equal(2, Engine.Settings.Prefs.GetInt("Mission_1"));
    }

    [Fact]
    public void Without_an_analytics_manager_the_numbers_are_kept_and_nothing_is_written()
    {
        using var f = new Fixture(withManager: false);
        f.Level.HandleOnStartLevel(Array.Empty<object>());
        f.Level.HandleOnUseBooster("Swap");
        f.Level.HandleOnUseBooster("Swap");
        f.Level.HandleOnWinLevel();

        // The handlers must cope with a missing manager: they still fill in the level data and
        // just write no line.
        Assert.Empty(f.Lines());
        Assert.Equal(2, f.Level.LevelBoosterData.BoosterUsed);
        Assert.Equal("main_1", f.Level.LevelMissionData.MissionName);
        Assert.Equal(100, f.Level.LevelGameplayData.TargetScore);
    }

    [Fact]
    public void A_second_level_data_removes_itself_at_the_end_of_the_frame()
    {
        using var f = new Fixture();
        var first = f.Level;
        // Unlike a duplicate HapticManager, the second component is removed by the frame that
        // follows, hence the step before the check.
        var second = new SceneObject("Another").AddComponent<GA_LevelData>();
        f.Rt.Step();

        Assert.Same(first, GA_LevelData.Instance);
        Assert.False(SceneObject.Exists(second));
    }

    [Fact]
    public void A_service_switched_off_receives_nothing()
    {
        using var f = new Fixture();
        // Turned off after creation, which shows that the flag is consulted when an event is sent.
        QuorvGames.Analytics.AnalyticsManager.Instance!.services[0].EnableAnalyticsLogging = false;

        f.Level.HandleOnStartLevel(Array.Empty<object>());

        Assert.Empty(f.Lines());
    }

    [Fact]
    public void With_no_data_folder_events_are_recorded_in_memory_and_no_file_is_written()
    {
        // The place under the system's temp folder where a journal could end up by mistake; it may
        // already exist from another run.
        var shared = Path.Combine(Path.GetTempPath(), Application.ProductName, KestrixSdk.FileName);
        // -1 stands for no file, so one comparison at the end covers both a file that appeared and
        // one that grew.
        var before = File.Exists(shared) ? new FileInfo(shared).Length : -1;
        using var rt = new HeadlessRuntime();
        SceneObject.Instantiate(ServiceTemplates.Analytics);

        GA_LevelData.Instance!.HandleOnStartLevel(Array.Empty<object>());

        var sdk = rt.Runtime.GetSystem<KestrixSdk>();
        Assert.Null(sdk.FilePath);
        Assert.Equal("mission_started", (string)JsonNode.Parse(Assert.Single(sdk.InMemoryLines))!["event"]!);
        Assert.Equal(before, File.Exists(shared) ? new FileInfo(shared).Length : -1);
    }
}
