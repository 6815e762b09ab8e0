/*
 * Measures a frame in which 200 tweens of three kinds advance together. Setup creates them through
 * NewTween inside one build bracket, plays them, then steps 60 frames so that start-up work stays
 * out of the figures. Frame advances the same runtime on each call, so the tweens carry on from
 * where the previous call left them.
 */
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Events;
using Engine.Mathematics;
using Engine.Testing;
using Engine.UI;
using QuorvGames;

namespace Benchmarks.Tweens;

/// <summary>One frame of a runtime playing 200 value tweens (colours, numbers and vectors), each on its own routine.</summary>
[MemoryDiagnoser]
public class ValueTweenBenchmarks
{
    private const int Count = 200;

    private HeadlessRuntime _headless = null!;
    /// <summary>
    /// The number and vector listeners store their latest value here, so each callback does a small
    /// piece of real work.
    /// </summary>
    private float _sink;

    [GlobalSetup]
    public void Setup()
    {
        _headless = new HeadlessRuntime();
        var anims = new List<EZAnimBase>();
        _headless.Runtime.BeginBuild(null);
        for (var i = 0; i < Count; i++) anims.Add(NewTween(i));
        _headless.Runtime.EndBuild();
        // Playing waits until EndBuild, when all the tween objects exist.
        foreach (var anim in anims) anim.Play();
        _headless.Step(60); // warm: every routine resumed, every listener called
    }

    [GlobalCleanup]
    public void Cleanup() => _headless.Dispose();

    [Benchmark]
    public void Frame() => _headless.Runtime.Step(HeadlessRuntime.FrameTime);

    // Durations long enough that no tween ends while the benchmark runs.
    private EZAnimBase NewTween(int i)
    {
        var obj = new SceneObject("tween");
        // Runs from 100,000 to 100,199, so no two tweens share a duration.
        var duration = 100_000f + i;
        // The remainder deals the kinds out evenly: 67 colours, 67 numbers and 66 vectors.
        switch (i % 3)
        {
            case 0:
                var colour = obj.AddComponent<EZAnimColor>();
                colour.graphic = RectTransform.Create("image").SceneObject.AddComponent<Image>();
                (colour.from, colour.to, colour.duration) = (Color.clear, Color.white, duration);
                return colour;
            case 1:
                var number = obj.AddComponent<EZAnimFloat>();
                (number.to, number.duration) = (10f, duration);
                number.EngineAnimationCallBack = new SerializableEvent<float>();
                number.EngineAnimationCallBack.AddListener(v => _sink = v);
                return number;
            default:
                var vector = obj.AddComponent<EZAnimVector3>();
                (vector.to, vector.duration) = (new float3(1f, 2f, 3f), duration);
                vector.EngineAnimationCallBack = new SerializableEvent<float3>();
                vector.EngineAnimationCallBack.AddListener(v => _sink = v.Z);
                return vector;
        }
    }
}
