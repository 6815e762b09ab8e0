using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Testing;
using Engine.Tweens;

namespace Benchmarks.Tweens;

/// <summary>One frame of a runtime playing 500 tweens on transforms, each an infinite yoyo loop.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const int Count = 500;

    private HeadlessRuntime _headless = null!;
    private TweenEngine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _headless = new HeadlessRuntime();
        Tween.SetCapacity(Count, 0);
        for (var i = 0; i < Count; i++)
        {
            var t = new SceneObject("mover").Transform;
            var duration = 0.5f + (i % 7) * 0.1f;
            var tween = (i % 3) switch
            {
                0 => t.TweenPosition(new float3(i, 1, 0), duration),
                1 => t.TweenScale(1.5f, duration).SetEase(Ease.OutBack),
                _ => t.TweenRotation(new float3(0, 0, 360), duration, RotateMode.Euler).SetEase(Ease.InOutSine),
            };
            tween.SetLoops(-1, LoopType.Yoyo);
        }
        _headless.Step(120); // warm: every tween started and looping
        _engine = _headless.Runtime.GetSystem<TweenEngine>();
    }

    [GlobalCleanup]
    public void Cleanup() => _headless.Dispose();

    /// <summary>A whole frame: the frame loop around the tween stage.</summary>
    [Benchmark]
    public void Frame() => _headless.Runtime.Step(HeadlessRuntime.FrameTime);

    /// <summary>The tween stage alone, with the clock's last frame time.</summary>
    [Benchmark]
    public void TweenStage() => _engine.Tweens();
}
