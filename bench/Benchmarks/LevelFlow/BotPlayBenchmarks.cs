using BenchmarkDotNet.Attributes;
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

    private BotPlaySession _session = null!;

    private HeadlessRuntime _idle = null!;

    /// <summary>Frames one run steps; the same every run (seeded bot, seeded dock).</summary>
    public static int FramesPerRun { get; private set; }

    [GlobalSetup(Targets = new[] { nameof(PlayLevelOne), nameof(LoadLevelOne) })]
    public void Setup()
    {
        _session = new BotPlaySession(Seed);
        FramesPerRun = _session.WarmUp(ReloadLevel, "");
    }

    /// <summary>A running level with nothing touched: the main scene's and the level object's own frame cost.</summary>
    [GlobalSetup(Target = nameof(IdleLevelFrame))]
    public void SetupIdle()
    {
        _idle = new HeadlessRuntime();
        GameBoot.StartHeadless(_idle.Runtime, GameBoot.MainScene);
        // Past the tutorial, as a returning player is.
        SceneObject.DestroyNow(SceneObject.Find(TutorialBuilder.Template.Name));
        _idle.StepSeconds(3f);
    }

    [Benchmark]
    public void IdleLevelFrame() => _idle.Step();

    [IterationSetup(Target = nameof(PlayLevelOne))]
    public void ReloadLevel() => _session.Reload();

    [Benchmark]
    public PointerBot.Outcome PlayLevelOne() => _session.Play();

    /// <summary>The level's load on its own: the old level goes, the new one is built, warmed and started.</summary>
    [Benchmark]
    public void LoadLevelOne() => ReloadLevel();

    [GlobalCleanup(Targets = new[] { nameof(PlayLevelOne), nameof(LoadLevelOne) })]
    public void Cleanup() => _session.Dispose();

    [GlobalCleanup(Target = nameof(IdleLevelFrame))]
    public void CleanupIdle() => _idle.Dispose();
}
