using BenchmarkDotNet.Attributes;
using Engine.Testing;

namespace Benchmarks.Matching;

/// <summary>
/// The busiest frame of a turn: a region of 50 pieces matches (the shots at a 6 × 7 obstacle grid
/// are planned, six volleys start and fire their first pieces, the cells empty, the dock is
/// checked, the end-of-match wait starts), then the frame is stepped. Each measured call starts
/// from a full board with the previous turn played out, so the pools are warm.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class MatchFrameBenchmarks
{
    private MatchScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new MatchScene();
        for (var i = 0; i < 3; i++)
        {
            MatchFrame();
            if (_scene.Board.Volleys.RunningCount != 6) throw new InvalidOperationException("the region did not match");
            NextTurn();
        }
    }

    [IterationSetup]
    public void NextTurn()
    {
        _scene.FinishTurn();
        _scene.Refill();
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public void MatchFrame()
    {
        _scene.Board.MatchBubbles(false);
        _scene.Runtime.Step(HeadlessRuntime.FrameTime);
    }
}
