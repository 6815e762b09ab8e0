/*
 * Feeds pointer input into the runtime and reads the joystick through its shared data asset, which
 * holds the settings and answers with drag values in pixels or as a fraction of the drag size. The
 * stick component registers itself as the asset's source, and the visual reads the same asset to
 * place two images. Input is seen when a frame runs, so each pointer change is followed by a step.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using QuorvGames;

namespace Game.Tests.Framework.Tools;

public sealed class VirtualJoyStickTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();
    private readonly VirtualJoyStickSharedData _data = DataAsset.Create<VirtualJoyStickSharedData>();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// The data is set before the component is added, because the stick registers itself with it
    /// during the add: the tests find it as the source without stepping a frame.
    /// </summary>
    private VirtualJoyStick Stick() => (VirtualJoyStick)new SceneObject("stick").AddComponent(new VirtualJoyStick { data = _data });

    [Fact]
    public void Defaults_and_no_source_read_as_no_drag()
    {
        Assert.Equal((200f, true, false), (_data.DragSize, _data.Clamp, _data.MouseDownFollow));
        Assert.False(_data.Dragging);
        Assert.Equal(float3.Zero, _data.NormalizedDrag);
        Assert.Equal(float3.Zero, _data.CurrentMouse);
    }

    [Fact]
    public void The_stick_registers_itself_and_without_a_drag_the_knob_is_the_pointer()
    {
        var stick = Stick();
        Assert.Same(stick, _data.source);
        _runtime.PointerMove(300, 400);
        _runtime.Step();

        Assert.False(_data.Dragging);
        Assert.Equal(float3.Zero, _data.RawDragVector);
        Assert.Equal(float3.Zero, _data.NormalizedDrag);
        Assert.Equal(new float3(300, 400, 0), _data.GetClampedCurrentMouse());
    }

    /// <summary>
    /// With the default size of 200, a pull of 100 gives 0.5. A pull of 400 is held to 1 with the
    /// knob at 100 + 200 = 300, or gives 2 at the pointer when unclamped. With follow on, a pull of
    /// 300 leaves the knob at the pointer, 400, and drags the base to 400 - 200 = 200.
    /// </summary>
    [Theory]
    [InlineData(100f, true, false, 0.5f, 200f, 100f)]
    [InlineData(400f, true, false, 1f, 300f, 100f)]
    [InlineData(400f, false, false, 2f, 500f, 100f)]
    [InlineData(300f, true, true, 1f, 400f, 200f)]
    public void A_drag_to_the_right_deflects_the_stick(float dx, bool clamp, bool follow, float deflection, float knobX, float downX)
    {
        _data.Clamp = clamp;
        _data.MouseDownFollow = follow;
        Stick();
        _runtime.PointerDown(100, 500);
        // The press needs its own frame, so that its position is taken as the start of the drag
        // before the pointer moves.
        _runtime.Step();
        _runtime.PointerMove(100 + dx, 500);
        _runtime.Step();

        Assert.True(_data.Dragging);
        AssertClose(new float3(deflection, 0, 0), _data.NormalizedDrag);
        AssertClose(new float3(knobX, 500, 0), _data.ClampedCurrentMouse);
        AssertClose(new float3(downX, 500, 0), _data.MouseDown);

        _runtime.PointerUp();
        _runtime.Step();
        Assert.False(_data.Dragging);
        Assert.Equal(float3.Zero, _data.NormalizedDrag);
    }

    [Fact]
    public void The_visual_shows_base_and_knob_in_canvas_units_only_while_dragging()
    {
        Stick();
        var screen = RectTransform.Create("canvas");
        var canvas = screen.SceneObject.AddComponent<Canvas>();
        screen.SceneObject.AddComponent<GraphicRaycaster>();
        var baseImage = RectTransform.Create("base", screen).SceneObject.AddComponent<Image>();
        var knobImage = RectTransform.Create("knob", screen).SceneObject.AddComponent<Image>();
        var visual = (VirtualJoyStickVisual)screen.SceneObject.AddComponent(new VirtualJoyStickVisual { data = _data, mouseDownImage = baseImage, mouseCurrImage = knobImage });
        _runtime.Step();

        Assert.Same(canvas, visual.parentCanvas);
        // With the anchor at zero, the anchored position counts from the canvas corner, as pointer
        // positions do.
        Assert.Equal(float2.Zero, visual.mouseCurrRectTransform!.AnchorMax);
        Assert.False(baseImage.Enabled || knobImage.Enabled);

        _runtime.PointerDown(100, 200);
        _runtime.Step();
        _runtime.PointerMove(500, 200);
        _runtime.Step();
        _runtime.Step();

        var scale = canvas.ScaleFactor;
        Assert.True(baseImage.Enabled && knobImage.Enabled);
        AssertClose(new float3(100 / scale, 200 / scale, 0), new float3(visual.mouseDownRectTransform!.AnchoredPosition, 0));
        // The pointer is 400 pixels from the press, so the clamp holds the knob at 100 + 200 =
        // 300. Dividing by the scale factor turns pixels into canvas units.
        AssertClose(new float3(300 / scale, 200 / scale, 0), new float3(visual.mouseCurrRectTransform.AnchoredPosition, 0));
    }

    internal static void AssertClose(float3 expected, float3 actual, float tolerance = 1e-3f) =>
        Assert.True(float3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
