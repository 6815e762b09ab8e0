/*
 * Measures pointer hit testing over a deep UI tree, both inside a whole frame and alone. Setup
 * builds the tree, fills a closed path of 240 pointer positions and runs one lap of it as warm-up.
 * Frame and Raycast then walk that path through a shared counter, while StillFrame keeps to its
 * first point and leaves the counter alone.
 */
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Testing;
using Engine.UI;

namespace Benchmarks.UI;

/// <summary>
/// A 300-node overlay UI (10 stacked panels × 14 labelled buttons, plus a nested canvas and groups)
/// hit-tested every frame while the pointer sweeps the screen.
/// </summary>
[MemoryDiagnoser]
public class UiHitTestBenchmarks
{
    private const int Positions = 240;

    private readonly float2[] _path = new float2[Positions];
    private HeadlessRuntime _headless = null!;
    private UiSystem _ui = null!;
    private int _frame;

    /// <summary>
    /// Adds up to 300: the canvas, 10 panels of 29 nodes (the panel, 14 buttons, 14 labels), the
    /// popup and its 8 boxes.
    /// </summary>
    public int NodeCount { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        _headless = new HeadlessRuntime();
        var canvas = RectTransform.Create("canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        NodeCount = 1;
        for (var p = 0; p < 10; p++) BuildPanel(canvas, p);
        var popup = Stretch("popup", canvas);
        var nested = popup.SceneObject.AddComponent<Canvas>();
        nested.OverrideSorting = true;
        nested.SortingOrder = 10;
        popup.SceneObject.AddComponent<GraphicRaycaster>();
        // The popup sorts at 10 but its group does not block raycasts, so it adds nodes without
        // taking the pointer from the panels.
        popup.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        for (var i = 0; i < 8; i++) Box("deco", popup, new float2(-400 + i * 100, 800), new float2(80, 80));
        // Counts the popup itself, since Stretch leaves counting to its caller while Box counts
        // its own node.
        NodeCount += 1;

        for (var i = 0; i < Positions; i++)
        {
            // One lap in X against three swings in Y; X stays within 20 to 520 and Y within 30 to
            // 930.
            var a = i * MathF.Tau / Positions;
            _path[i] = new float2(270 + 250 * MathF.Cos(a), 480 + 450 * MathF.Sin(a * 3));
        }
        _ui = _headless.Runtime.GetSystem<UiSystem>();
        for (var i = 0; i < Positions; i++) Frame(); // warm
    }

    [GlobalCleanup]
    public void Cleanup() => _headless.Dispose();

    /// <summary>One whole frame: input snapshot, canvas refresh, hit test, dispatch.</summary>
    [Benchmark]
    public void Frame()
    {
        // The remainder wraps the path. Warm-up uses exactly 240 positions, so the next call
        // starts again at point 0.
        var p = _path[_frame++ % Positions];
        _headless.Runtime.Input.SetPointerPosition(p);
        _headless.Runtime.Step(HeadlessRuntime.FrameTime);
    }

    /// <summary>One whole frame with the pointer resting on the UI: nothing under it changed.</summary>
    [Benchmark]
    public void StillFrame()
    {
        _headless.Runtime.Input.SetPointerPosition(_path[0]);
        _headless.Runtime.Step(HeadlessRuntime.FrameTime);
    }

    /// <summary>The hit test alone.</summary>
    [Benchmark]
    public Graphic? Raycast() => _ui.Raycast(_path[_frame++ % Positions]);

    private void BuildPanel(RectTransform canvas, int index)
    {
        var panel = Stretch($"panel{index}", canvas);
        // Only the bottom panel takes the pointer, so most misses walk the whole tree.
        panel.SceneObject.AddComponent<Image>().RaycastTarget = index == 0;
        // Panels 0, 3, 6 and 9 get a group.
        if (index % 3 == 0) panel.SceneObject.AddComponent<CanvasGroup>();
        NodeCount++;
        for (var b = 0; b < 14; b++)
        {
            // Buttons alternate between two columns while each sits 120 higher than the last, and
            // each panel shifts by 4: panel 9, button 13 lands at (336, 720).
            var pos = new float2(-300 + (b % 2) * 600 + index * 4, -840 + b * 120);
            var button = Box($"button{b}", panel, pos, new float2(400, 100));
            button.SceneObject.AddComponent<Button>();
            Box("label", button, float2.Zero, new float2(300, 60)).SceneObject.GetComponent<Image>()!.RaycastTarget = index % 2 == 0;
        }
    }

    private RectTransform Stretch(string name, Transform parent)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = float2.Zero;
        rect.AnchorMax = float2.One;
        rect.SizeDelta = float2.Zero;
        return rect;
    }

    private RectTransform Box(string name, Transform parent, float2 position, float2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        rect.SceneObject.AddComponent<Image>();
        NodeCount++;
        return rect;
    }
}
