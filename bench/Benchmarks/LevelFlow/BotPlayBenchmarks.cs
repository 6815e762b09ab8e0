using BenchmarkDotNet.Attributes;
using Benchmarks.Board;
using Engine.Audio;
using Engine.Core;
using Engine.Testing;
using Game.Scenes;
using Game.Tests.LevelFlow;

namespace Benchmarks.LevelFlow;

/// <summary>
/// The pointer bot playing level 1 from its first frame to its end, headless, with the whole main scene
/// (services, panels, level object). The level is loaded before each run and not measured; divide the
/// time and the allocation per run by <see cref="FramesPerRun"/> for the per-frame figures. The set-up
/// prints the bytes of the frames before the level's end apart from those of the ending itself, and
/// <see cref="LoadLevelOne"/> measures the load on its own.
/// </summary>
[MemoryDiagnoser]
public class BotPlayBenchmarks
{
    public const int Seed = 7;
    public const int TurnBudget = 400;

    private HeadlessRuntime _headless = null!;

    private PointerBot _bot = null!;

    /// <summary>Frames one run steps; the same every run (seeded bot, seeded dock).</summary>
    public static int FramesPerRun { get; private set; }

    [GlobalSetup(Targets = new[] { nameof(PlayLevelOne), nameof(LoadLevelOne) })]
    public void Setup()
    {
        _headless = new HeadlessRuntime();
        GameBoot.StartHeadless(_headless.Runtime, GameBoot.MainScene);
        // The bot plays past the tutorial, as a returning player does.
        Engine.Core.SceneObject.DestroyNow(Engine.Core.SceneObject.Find(TutorialBuilder.Template.Name));
        // The test recorder keeps every voice; a device keeps none.
        _headless.Runtime.GetSystem<AudioWorld>().Backend = new QuietAudioBackend();
        _bot = new PointerBot(_headless, Seed);
        var meterObject = new SceneObject("FrameBytes");
        SceneObject.DontDestroyOnLoad(meterObject);
        var meter = meterObject.AddComponent<FrameBytes>();
        for (var i = 0; i < 3; i++)
        {
            ReloadLevel();
            var start = _headless.Runtime.Time.FrameCount;
            if (i == 2) meter.Begin();
            PlayLevelOne();
            meter.End();
            FramesPerRun = _headless.Runtime.Time.FrameCount - start;
        }
        var (play, allocating, ending) = meter.Totals();
        Console.WriteLine($"// frames per run: {FramesPerRun}, turns: {_bot.Turns}, outcome: {_bot.State()}");
        Console.WriteLine($"// frames before the level's end: {play} B in {allocating} frames; the ending (results reported, panel opening): {ending} B");
    }

    /// <summary>A running level with nothing touched: the main scene's and the level object's own frame cost.</summary>
    [GlobalSetup(Target = nameof(IdleLevelFrame))]
    public void SetupIdle()
    {
        _headless = new HeadlessRuntime();
        GameBoot.StartHeadless(_headless.Runtime, GameBoot.MainScene);
        // The bot plays past the tutorial, as a returning player does.
        Engine.Core.SceneObject.DestroyNow(Engine.Core.SceneObject.Find(TutorialBuilder.Template.Name));
        _headless.StepSeconds(3f);
    }

    [Benchmark]
    public void IdleLevelFrame() => _headless.Step();

    [IterationSetup(Target = nameof(PlayLevelOne))]
    public void ReloadLevel()
    {
        Engine.Mathematics.Rng.InitState(Seed);
        _bot.Reset(Seed);
        LevelManager.Instance!.LoadLevel();
        _headless.StepUntil(static () => LevelController.Instance is { IsStarted: true } && !LevelManager.Instance!.IsLoading, 60);
    }

    [Benchmark]
    public PointerBot.Outcome PlayLevelOne() => _bot.Play(TurnBudget);

    /// <summary>The level's load on its own: the old level goes, the new one is built, warmed and started.</summary>
    [Benchmark]
    public void LoadLevelOne() => ReloadLevel();

    [GlobalCleanup]
    public void Cleanup() => _headless.Dispose();
}
