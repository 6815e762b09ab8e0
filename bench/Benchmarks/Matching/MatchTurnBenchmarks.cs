using BenchmarkDotNet.Attributes;
using Engine.Testing;

namespace Benchmarks.Matching;

/// <summary>
/// A whole turn of a 50-piece match: the match, every frame until the last of the 50 bullets has
/// landed and dragging is unlocked, and the refill of the board for the next turn.
/// </summary>
[MemoryDiagnoser]
public class MatchTurnBenchmarks
{
    private MatchScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new MatchScene();
        for (var i = 0; i < 3; i++)
            if (Turn() < 30) throw new InvalidOperationException("the turn shot nothing");
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    /// <summary>Returns the frames the turn took.</summary>
    [Benchmark]
    public int Turn()
    {
        _scene.Board.MatchBubbles(false);
        _scene.Runtime.Step(HeadlessRuntime.FrameTime);
        var frames = 1 + _scene.FinishTurn();
        _scene.Refill();
        return frames;
    }
}
