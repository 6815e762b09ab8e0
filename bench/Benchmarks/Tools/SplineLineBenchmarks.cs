/*
 * Measures the time and memory of one frame in which a looped spline is turned into line points:
 * Setup builds and warms a single scene, and every Frame call then advances that same runtime.
 */
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using QuorvGames;

namespace Benchmarks.Tools;

/// <summary>One frame of a runtime whose five-point looped spline rewrites its line every frame.</summary>
[MemoryDiagnoser]
public class SplineLineBenchmarks
{
    private HeadlessRuntime _headless = null!;

    [GlobalSetup]
    public void Setup()
    {
        _headless = new HeadlessRuntime();
        var obj = new SceneObject("spline");
        var spline = obj.AddComponent<Bezier>();
        spline.loop = true;
        spline.controlPoints = [];
        // Z alternates 0, 1, 0, 1, 0 while X climbs from 0 to 4, giving a zigzag.
        for (var i = 0; i < 5; i++) spline.controlPoints.Add(new Bezier.Point { position = new float3(i, 0, i % 2) });
        obj.AddComponent<LineRenderer>();
        obj.AddComponent<BezierLineRenderer>().autoUpdate = true;
        _headless.Step(60); // warm
    }

    [GlobalCleanup]
    public void Cleanup() => _headless.Dispose();

    [Benchmark]
    public void Frame() => _headless.Runtime.Step(HeadlessRuntime.FrameTime);
}
