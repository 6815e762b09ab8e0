using BenchmarkDotNet.Attributes;
using Benchmarks.Board;
using Engine.Audio;
using Engine.Core;
using Engine.Testing;
using Game.Scenes;
using Game.Tests.LevelFlow;

namespace Benchmarks.LevelFlow;

/// <summary>
/// The pointer bot playing each level of the shipped list from its first frame to its end, headless,
/// with the whole main scene. The level is loaded before each run and not measured, so the time and
/// the allocation per run, divided by the frames the set-up prints for that level, are the per-frame
/// figures outside level loads. Summing frames and times over the levels gives the list's total.
/// </summary>
[MemoryDiagnoser]
public class ListPlayBenchmarks
{
    public const int Seed = 1;
    public const int TurnBudget = 400;

    private HeadlessRuntime _headless = null!;

    private PointerBot _bot = null!;

    public static IEnumerable<int> LevelNumbers()
    {
        using var headless = new HeadlessRuntime();
        return Enumerable.Range(1, LevelContent.LoadLevelList().LevelSOLs.Count).ToList();
    }

    /// <summary>The level as shown, 1 for the first of the list.</summary>
    [ParamsSource(nameof(LevelNumbers))]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _headless = new HeadlessRuntime();
        GameBoot.StartHeadless(_headless.Runtime, GameBoot.MainScene);
        // The bot plays past the tutorial, as a returning player does.
        SceneObject.DestroyNow(SceneObject.Find(TutorialBuilder.Template.Name));
        // The test recorder keeps every voice; a device keeps none.
        _headless.Runtime.GetSystem<AudioWorld>().Backend = new QuietAudioBackend();
        _bot = new PointerBot(_headless, Seed);
        var meterObject = new SceneObject("FrameBytes");
        SceneObject.DontDestroyOnLoad(meterObject);
        var meter = meterObject.AddComponent<FrameBytes>();
        var frames = 0;
        for (var i = 0; i < 3; i++)
        {
            ReloadLevel();
            var start = _headless.Runtime.Time.FrameCount;
            if (i == 2) meter.Begin();
            Play();
            meter.End();
            frames = _headless.Runtime.Time.FrameCount - start;
        }
        var (play, allocating, ending) = meter.Totals();
        Console.WriteLine($"// level {Level}: frames per run: {frames}, turns: {_bot.Turns}, outcome: {_bot.State()}");
        Console.WriteLine($"// level {Level}: frames before the level's end: {play} B in {allocating} frames; the ending: {ending} B");
    }

    [IterationSetup]
    public void ReloadLevel()
    {
        Engine.Mathematics.Rng.InitState(Seed);
        _bot.Reset(Seed);
        // A win raises the level reached; every run plays the same level.
        Engine.Settings.Prefs.SetInt(LevelReachedKey, Level - 1);
        LevelManager.Instance!.LoadLevel();
        _headless.StepUntil(static () => LevelController.Instance is { IsStarted: true } && !LevelManager.Instance!.IsLoading, 60);
    }

    private const string LevelReachedKey = "Progress.LevelReached";

    [Benchmark]
    public PointerBot.Outcome Play() => _bot.Play(TurnBudget);

    [GlobalCleanup]
    public void Cleanup() => _headless.Dispose();
}
