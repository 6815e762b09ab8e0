/*
 * Times the runtime's plain frame loop: Setup fills a scene with components that add to a float in
 * Update and with routines that mostly sleep, and Frame advances it by one fixed frame.
 */
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Routines;
using Engine.Testing;

namespace Benchmarks.Core;

/// <summary>One frame of a runtime holding 1,000 per-frame components and 200 routines on scaled waits.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmarks
{
    private HeadlessRuntime _headless = null!;

    private sealed class Spinner : Component
    {
        public float Angle;
        protected override void Update() => Angle += Time.DeltaTime;
    }

    private sealed class Waiter : Component
    {
        public int Ticks;

        protected override void Start() => StartRoutine(Loop());

        private IEnumerator<Wait> Loop()
        {
            while (true)
            {
                // About ten wake-ups per scaled second, so a frame resumes a routine only when its
                // 0.1 s has run out.
                yield return Wait.ForSeconds(0.1f);
                Ticks++;
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _headless = new HeadlessRuntime();
        for (var i = 0; i < 1000; i++) new SceneObject("spinner").AddComponent<Spinner>();
        for (var i = 0; i < 200; i++) new SceneObject("waiter").AddComponent<Waiter>();
        // Gets each Start and first wait out of the way before measuring.
        _headless.Step(120); // warm
    }

    [GlobalCleanup]
    public void Cleanup() => _headless.Dispose();

    [Benchmark]
    public void Frame() => _headless.Runtime.Step(HeadlessRuntime.FrameTime);
}
