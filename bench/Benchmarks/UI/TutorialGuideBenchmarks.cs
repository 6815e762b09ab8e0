using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Testing;
using Game.Scenes;

namespace Benchmarks.UI;

/// <summary>
/// Whole frames of the first level on a fresh data folder while the first move's guide shows: the step
/// redraws the line from the shape to the board's centre and the hand runs along it. Target: 0 B per frame.
/// </summary>
[MemoryDiagnoser]
public class TutorialGuideBenchmarks
{
    private HeadlessRuntime _headless = null!;
    private FTUEGuideLine _guide = null!;

    [GlobalSetup]
    public void Setup()
    {
        _headless = new HeadlessRuntime();
        GameBoot.StartHeadless(_headless.Runtime, GameBoot.MainScene);
        _headless.StepSeconds(3f);
        _guide = SceneObject.Find(TutorialBuilder.Template.Name)!.GetComponentInChildren<FTUEGuideLine>(true)!;
        if (!_guide.SceneObject.ActiveInHierarchy) throw new InvalidOperationException("The guide is not showing.");
    }

    [GlobalCleanup]
    public void Cleanup() => _headless.Dispose();

    [Benchmark]
    public void GuideFrame() => _headless.Step();
}
