using BenchmarkDotNet.Attributes;
using Engine.Testing;

namespace Benchmarks.Matching;

/// <summary>
/// The busiest frames of a turn. <see cref="MatchFrame"/>: a region of 50 pieces matches (the shots
/// at a 6 × 7 obstacle grid are planned, six volleys start and fire their first pieces, the cells
/// empty, the dock is checked, the end-of-match wait starts), then the frame is stepped.
/// <see cref="LandingFrame"/>: the frame of the turn in which the most bullets land (labels drop,
/// obstacles bounce and show their labels, splashes and sounds play, bullets go back to the pool).
/// Each measured call starts from a full board with the previous turn played out, so the pools are
/// warm; the set-up plays enough turns for the code under test to be fully compiled.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class MatchFrameBenchmarks
{
    private const int WarmTurns = 200;

    private MatchScene _scene = null!;

    /// <summary>Frames stepped after the match frame before the landing frame.</summary>
    private int _framesBeforeLanding;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new MatchScene();
        for (var i = 0; i < WarmTurns; i++)
        {
            MatchFrame();
            if (_scene.Board.Volleys.RunningCount != 6) throw new InvalidOperationException("the region did not match");
            NextTurn();
        }
        _framesBeforeLanding = FindBusiestLanding();
        NextTurn();
    }

    [IterationSetup(Target = nameof(MatchFrame))]
    public void NextTurn()
    {
        _scene.FinishTurn();
        _scene.Refill();
    }

    [IterationSetup(Target = nameof(LandingFrame))]
    public void UpToLanding()
    {
        NextTurn();
        MatchFrame();
        for (var i = 0; i < _framesBeforeLanding; i++) _scene.Runtime.Step(HeadlessRuntime.FrameTime);
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public void MatchFrame()
    {
        _scene.Board.MatchBubbles(false);
        _scene.Runtime.Step(HeadlessRuntime.FrameTime);
    }

    [Benchmark]
    public void LandingFrame() => _scene.Runtime.Step(HeadlessRuntime.FrameTime);

    /// <summary>Plays a turn counting the hits of each frame (the drop of all labels together); returns the frames before the first busiest one.</summary>
    private int FindBusiestLanding()
    {
        MatchFrame();
        var (best, bestHits, frame) = (0, 0, 0);
        var labels = _scene.LabelHealthSum();
        while (_scene.Board.IsWaitingForAnimation && frame < 10_000)
        {
            _scene.Runtime.Step(HeadlessRuntime.FrameTime);
            var now = _scene.LabelHealthSum();
            if (labels - now > bestHits) (best, bestHits) = (frame, labels - now);
            labels = now;
            frame++;
        }
        if (bestHits == 0) throw new InvalidOperationException("no bullet landed");
        return best;
    }
}
