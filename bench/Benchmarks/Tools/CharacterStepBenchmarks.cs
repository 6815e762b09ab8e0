using BenchmarkDotNet.Attributes;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using QuorvGames;

namespace Benchmarks.Tools;

/// <summary>One frame of exactly one physics step: the joystick held at a half deflection steering the force-based character round a floor.</summary>
[MemoryDiagnoser]
public class CharacterStepBenchmarks
{
    private HeadlessRuntime _headless = null!;
    private ForceBasedCharacterController _controller = null!;
    private VirtualJoyStickSharedData _data = null!;
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        _headless = new HeadlessRuntime();
        var floor = new SceneObject("floor");
        floor.Transform.Position = new float3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new float3(400, 1, 400);
        var root = new SceneObject("Hero");
        var bodyObject = new SceneObject("Body");
        bodyObject.Transform.SetParent(root.Transform, false);
        var sphere = bodyObject.AddComponent<SphereCollider>();
        sphere.Radius = 0.5f;
        sphere.Center = new float3(0, 0.5f, 0);
        var body = bodyObject.AddComponent<Rigidbody>();
        _controller = (ForceBasedCharacterController)root.AddComponent(new ForceBasedCharacterController { rb = body });
        _data = DataAsset.Create<VirtualJoyStickSharedData>();
        new SceneObject("stick").AddComponent(new VirtualJoyStick { data = _data });
        _headless.PointerDown(270, 480);
        _headless.Step();
        for (var i = 0; i < 600; i++) Step(); // warm
    }

    [GlobalCleanup]
    public void Cleanup() => _headless.Dispose();

    [Benchmark]
    public void Step()
    {
        _step++;
        // The finger circles the down point at half the drag size: the character walks in circles and keeps turning.
        var angle = _step * 0.01f;
        _headless.PointerMove(270 + 100 * MathF.Cos(angle), 480 + 100 * MathF.Sin(angle));
        var drag = _data.NormalizedDrag;
        _controller.SetMoveDirection(new float3(drag.X, 0, drag.Y));
        _headless.Runtime.Step(0.02f);
    }
}
