using BenchmarkDotNet.Attributes;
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

    private BotPlaySession _session = null!;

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
        _session = new BotPlaySession(Seed);
        _session.WarmUp(ReloadLevel, $"level {Level}: ");
    }

    // A win raises the level reached; every run plays the same level.
    [IterationSetup]
    public void ReloadLevel() => _session.Reload(levelReached: Level - 1);

    [Benchmark]
    public PointerBot.Outcome Play() => _session.Play();

    [GlobalCleanup]
    public void Cleanup() => _session.Dispose();
}
