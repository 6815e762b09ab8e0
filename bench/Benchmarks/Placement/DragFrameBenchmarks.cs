using BenchmarkDotNet.Attributes;
using Engine.Mathematics;
using Engine.Testing;

namespace Benchmarks.Placement;

/// <summary>
/// A whole frame of level one while a dock shape is dragged over the board: the pointer moves to
/// the other of two cells each frame, so the drag input recomputes the preview every frame.
/// </summary>
[MemoryDiagnoser]
public class DragFrameBenchmarks
{
    private HeadlessRuntime _headless = null!;
    private float2 _first;
    private float2 _second;
    private int _flip;

    [GlobalSetup]
    public void Setup()
    {
        _headless = new HeadlessRuntime();
        Rng.InitState(1);
        var scene = BoardSceneBuilder.BuildFirstLevel();
        _headless.StepSeconds(0.6f);
        var camera = scene.Camera;
        float2 Screen(float3 world)
        {
            var s = camera.WorldToScreenPoint(world);
            return new float2(s.X, s.Y);
        }
        float2 Cell(int x, int y) => Screen(scene.Board.GetSlotPosition(x, y) + new float3(0.5f, 0f, 0.5f) - scene.DragController.OffsetPosition);

        var start = Screen(scene.Dock.BubblesLs[0].Transform.Position);
        _headless.PointerDown(start.X, start.Y);
        _headless.Step();
        _first = Cell(2, 4);
        _second = Cell(5, 4);
        for (var i = 0; i < 200; i++) Frame();
        if (!scene.DragController.IsPlacable) throw new InvalidOperationException("the drag shows no preview");
    }

    [GlobalCleanup]
    public void Cleanup() => _headless.Dispose();

    [Benchmark]
    public void Frame()
    {
        var p = (_flip++ & 1) == 0 ? _first : _second;
        _headless.PointerMove(p.X, p.Y);
        _headless.Runtime.Step(HeadlessRuntime.FrameTime);
    }
}
