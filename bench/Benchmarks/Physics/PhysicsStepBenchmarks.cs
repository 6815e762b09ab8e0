using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;

namespace Benchmarks.Physics;

/// <summary>
/// One physics step: kinematic trigger bullets sliding through a field of 200 static colliders, entering and
/// leaving them (events delivered to a listener on each obstacle). More bullets show how the cost grows.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private const float Dt = 0.02f;
    private HeadlessRuntime _headless = null!;
    private PhysicsWorld _world = null!;
    private Rigidbody[] _bullets = null!;
    private float3[] _origins = null!;
    private int _step;

    [Params(500, 2000)]
    public int Bullets { get; set; }

    private sealed class HitCounter : Component, ITriggerEnterHandler, ITriggerExitHandler
    {
        public int Enters;
        public int Exits;
        public void OnTriggerEnter(Collider other) => Enters++;
        public void OnTriggerExit(Collider other) => Exits++;
    }

    [GlobalSetup]
    public void Setup()
    {
        _headless = new HeadlessRuntime();
        _world = _headless.Runtime.GetSystem<PhysicsWorld>();
        _world.AutoSimulation = false;
        for (var i = 0; i < 200; i++)
        {
            var obstacle = new SceneObject("obstacle");
            obstacle.Transform.Position = new float3(i % 20 * 2f, i / 20 * 4f, 0f);
            if (i % 2 == 0) obstacle.AddComponent<BoxCollider>().Size = new float3(1.2f, 1.2f, 1f);
            else obstacle.AddComponent<SphereCollider>().Radius = 0.6f;
            obstacle.AddComponent<HitCounter>();
        }
        _bullets = new Rigidbody[Bullets];
        _origins = new float3[Bullets];
        var random = new Random(7);
        for (var i = 0; i < Bullets; i++)
        {
            var bullet = new SceneObject("bullet");
            _origins[i] = new float3((float)random.NextDouble() * 40f, (float)random.NextDouble() * 40f, 0f);
            bullet.Transform.Position = _origins[i];
            var sphere = bullet.AddComponent<SphereCollider>();
            sphere.Radius = 0.15f;
            sphere.IsTrigger = true;
            var body = bullet.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            _bullets[i] = body;
        }
        for (var i = 0; i < 600; i++) Step(); // warm: every buffer at its working size
    }

    [GlobalCleanup]
    public void Cleanup() => _headless.Dispose();

    [Benchmark]
    public void Step()
    {
        _step++;
        var t = _step * Dt;
        for (var i = 0; i < _bullets.Length; i++)
        {
            var o = _origins[i];
            // Upward flight that wraps around, with a little sideways drift: steady enters and exits.
            var y = (o.Y + t * 6f) % 40f;
            _bullets[i].MovePosition(new float3(o.X + MathF.Sin(t + i) * 0.5f, y, 0f));
        }
        _world.Simulate(Dt);
    }
}
