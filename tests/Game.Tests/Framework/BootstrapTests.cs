using Engine.Core;
using Engine.Logging;
using Engine.Testing;
using Game.Scenes;
using QuorvGames.GameManagement;
using QuorvGames.Log;
using QuorvGames.Utils;
using Zentrel.Events;

namespace Game.Tests.Framework;

public sealed class BootstrapTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new();

    public void Dispose() => _headless.Dispose();

    [Fact]
    public void A_spawn_handler_added_before_the_hook_runs_once_and_one_added_after_runs_at_once_and_stays()
    {
        GameBoot.Register(_headless.Runtime);
        var calls = new List<string>();
        GameManager.onSpawnCompleted += () => calls.Add("early");
        Assert.False(GameManager.isSpawned);

        GameManager.AutoInstantiate_Resources();
        Assert.Equal(new[] { "early" }, calls);
        GameManager.onSpawnCompleted += () => calls.Add("late");
        Assert.Equal(new[] { "early", "late" }, calls);

        var manager = GameManager.Instance!;
        Assert.Equal(GameManager.k_GameManagerName, manager.Name);
        Assert.NotNull(manager.GetComponent<ApplicationLifecycleEventNotifier>());
        Assert.True(GameManager.isSpawned);
    }

    [Fact]
    public void The_boot_runs_the_hook_before_the_first_scene_and_the_manager_outlives_scene_loads()
    {
        var spawnedBeforeScene = false;
        GameManager.onSpawnCompleted += () => spawnedBeforeScene = _headless.Runtime.FindObject("LoadingScene") == null;

        GameBoot.Start(_headless.Runtime);
        Assert.NotNull(_headless.Runtime.FindObject("LoadingScene"));
        _headless.Runtime.Scenes.LoadNow(TweenSequenceDemoBuilder.SceneName);

        Assert.True(spawnedBeforeScene);
        Assert.Null(_headless.Runtime.FindObject("LoadingScene"));
        Assert.True(GameManager.isSpawned);
        Assert.Single(_headless.Runtime.FindObjectsOfType<GameManager>());
    }

    [Fact]
    public void Without_its_template_the_hook_fails_and_nobody_is_told()
    {
        using var log = new CaptureSink();
        var told = false;
        GameManager.onSpawnCompleted += () => told = true;

        StartHooks.Run(StartMoment.BeforeFirstScene, typeof(GameManager).Assembly);

        Assert.False(told);
        Assert.True(log.Contains("No template named 'GameManager'"));
    }

    [Fact]
    public void A_new_world_starts_without_the_last_ones_spawn_handlers()
    {
        var calls = 0;
        GameManager.onSpawnCompleted += () => calls++;
        using var next = new HeadlessRuntime();
        GameBoot.Register(next.Runtime);

        GameManager.AutoInstantiate_Resources();

        Assert.Equal(0, calls);
    }

    [Theory]
    [InlineData(false, true, true, false, false)]
    [InlineData(true, false, false, false, false)]
    [InlineData(true, true, false, true, false)]
    [InlineData(true, false, true, false, true)]
    public void Log_switches_count_only_in_developer_mode(bool devMode, bool onBuild, bool saveFile, bool expectOnBuild, bool expectSave)
    {
        var data = new GameDataSO { m_IsDevMode = devMode, m_LogConfig = new LogConfig(onBuild, saveFile, StackTraceLogType.Warning) };

        Assert.Equal(devMode, data.isDevMode);
        Assert.Equal(expectOnBuild, data.isEnableLogOnBuild);
        Assert.Equal(expectSave, data.isSaveLogFile);
        Assert.Equal(StackTraceLogType.Warning, data.logConfig.saveStackTraceLogType);
    }

    [Fact]
    public void The_shipped_game_data_has_developer_mode_off_and_a_log_to_turn_on()
    {
        var data = GameDataSO.Instance!;

        Assert.False(data.isDevMode);
        Assert.False(data.isSaveLogFile);
        Assert.True(data.logConfig.isSaveLogFile);
        Assert.Equal(StackTraceLogType.Error | StackTraceLogType.Assert | StackTraceLogType.Exception, data.logConfig.saveStackTraceLogType);
    }

    [Theory]
    [InlineData("ready", "Boot", "QUORVDEBUG_Boot:: ready")]
    [InlineData(42, "", "QUORVDEBUG_:: 42")]
    [InlineData(null, "Tag", "QUORVDEBUG_Tag:: ")]
    public void The_debug_wrapper_puts_the_tag_before_the_message(object? message, string tag, string expected) =>
        Assert.Equal(expected, QGDebug.FormatLogMessage(message, tag));

    [Fact]
    public void The_debug_wrappers_calls_exist_only_where_the_symbol_is_defined()
    {
        using var log = new CaptureSink();
        var evaluated = false;

        QGDebug.Log(Evaluate(), "Boot");

#if QUORV_DEBUG
        Assert.True(evaluated);
        Assert.True(log.Contains("QUORVDEBUG_Boot:: message"));
#else
        Assert.False(evaluated);
        Assert.Empty(log.Entries);
#endif

        string Evaluate()
        {
            evaluated = true;
            return "message";
        }
    }

    [Fact]
    public void The_lifecycle_notifier_raises_focus_pause_and_quit_with_fresh_arguments()
    {
        new SceneObject("notifier").AddComponent<ApplicationLifecycleEventNotifier>();
        var heard = new List<string>();
        var arrays = new List<object[]>();
        foreach (var code in Enum.GetValues<ApplicationLifecycleEventCode>())
        {
            GameEventHandler.AddActionEvent(code, () => heard.Add($"{code}"));
            GameEventHandler.AddActionEvent(code, args => { heard.Add($"{code}({string.Join(",", args)})"); arrays.Add(args); });
        }

        _headless.Runtime.SetApplicationFocused(false);
        _headless.Runtime.SetApplicationPaused(true);
        _headless.Runtime.SetApplicationPaused(false);
        _headless.Runtime.Quit();

        Assert.Equal(new[]
        {
            "OnApplicationFocus", "OnApplicationFocus(False)",
            "OnApplicationPause", "OnApplicationPause(True)",
            "OnApplicationPause", "OnApplicationPause(False)",
            "OnApplicationQuit", "OnApplicationQuit()",
        }, heard);
        Assert.Equal(arrays.Count, arrays.Distinct().Count());
    }

    [Theory]
    [InlineData(null, 60)]
    [InlineData(30, 30)]
    public void A_frame_rate_request_sets_the_rate_with_vertical_sync_off(int? targetFPS, int expected)
    {
        Time.VSyncCount = 1;
        _headless.Runtime.BeginBuild(null);
        var request = new SceneObject("fps").AddComponent<FPSRequest>();
        if (targetFPS is { } fps) request.targetFPS = fps;
        _headless.Runtime.EndBuild();

        Assert.Equal(expected, Time.TargetFrameRate);
        Assert.Equal(0, Time.VSyncCount);
    }
}
