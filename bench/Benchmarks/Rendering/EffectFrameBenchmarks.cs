using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;

namespace Benchmarks.Rendering;

/// <summary>
/// Frames of a runtime full of effects once they are made: 20 burst systems replayed in turn (as
/// obstacles break) and 30 trails on objects that keep moving (as bullets fly). Allocated per frame
/// is the figure to watch: once made, effects allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class EffectFrameBenchmarks
{
    private readonly List<ParticleSystem> _bursts = new();
    private readonly List<Transform> _movers = new();
    private HeadlessRuntime _headless = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _headless = new HeadlessRuntime();
        for (var i = 0; i < 20; i++)
        {
            var ps = new SceneObject("Explosion" + i).AddComponent<ParticleSystem>();
            ps.PlayOnAwake = false;
            ps.Looping = false;
            ps.Duration = 0.5f;
            ps.RateOverTime = 0f;
            ps.Bursts.Add(new ParticleBurst(0f, 18));
            ps.MaxParticles = 18;
            ps.StartLifetime = 0.5f;
            ps.Reserve();
            _bursts.Add(ps);
        }
        for (var i = 0; i < 30; i++)
        {
            var trail = new SceneObject("Bullet" + i).AddComponent<TrailRenderer>();
            trail.Time = 0.3f;
            _movers.Add(trail.Transform);
        }
        for (var i = 0; i < 600; i++) Frame(); // every buffer made and every list grown
    }

    [GlobalCleanup]
    public void Cleanup() => _headless.Dispose();

    [Benchmark]
    public void Frame()
    {
        var f = _frame++;
        if (f % 3 == 0) _bursts[(f / 3) % _bursts.Count].Play();
        for (var i = 0; i < _movers.Count; i++)
            _movers[i].LocalPosition = new float3(i, (f + i * 7) % 90 * 0.25f, 0);
        _headless.Runtime.Step(HeadlessRuntime.FrameTime);
    }
}
