using BenchmarkDotNet.Attributes;
using Engine.Testing;
using Engine.UI;
using Game.Scenes.Demos;
using QuorvGames;

namespace Benchmarks.UI;

/// <summary>
/// The demo's 1,000-entry list of two templates scrolled up and down, one whole frame per call, once
/// a pass over the list has filled each template's cache. Target: 0 B allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class RecycleListBenchmarks
{
    private const float Speed = 45f;

    private HeadlessRuntime _headless = null!;
    private RecycleListView _list = null!;
    private float _direction = 1f;

    [GlobalSetup]
    public void Setup()
    {
        _headless = new HeadlessRuntime();
        var screen = RectTransform.Create("screen");
        screen.AnchorMin = float2.Zero;
        screen.AnchorMax = float2.One;
        screen.SizeDelta = float2.Zero;
        screen.SceneObject.AddComponent<Canvas>();
        screen.SceneObject.AddComponent<GraphicRaycaster>();
        _list = ListsDemo.BuildList(screen, float2.Zero, new float2(960, 1600));
        _list.AppendData(ListsDemo.Entries(ListsDemo.EntryCount));
        // Warm: down to the end and back up, so every template's cache holds all the views it needs.
        for (var i = 0; i < 8000; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _headless.Dispose();

    /// <summary>One frame of scrolling: the list walks its entries, recycles and places views.</summary>
    [Benchmark]
    public void Frame()
    {
        var end = _list.items[^1].localPos + _list.items[^1].Height - _list.GetViewportLength();
        if (_list.Position >= end - 1f && _direction > 0f) _direction = -1f;
        else if (_list.Position <= 0f && _direction < 0f) _direction = 1f;
        _list.Position += _direction * Speed;
        _headless.Runtime.Step(HeadlessRuntime.FrameTime);
    }
}
