/*
 * Checks which canvas receives the pointer when several cover the same pixel, and how canvas
 * points map to screen pixels. The sorting tests follow one path: build canvases whose images
 * overlap, place the pointer, run a frame with Step, then read the hovered object's name from
 * UiSystem. The runtime is created before the scene objects, and hover is read only after a Step,
 * because the frame is what refreshes it.
 */
using Engine.Mathematics;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public class CanvasSortingTests
{
    /// <summary>Maps world x/y straight to screen pixels, looking down +z from z = -10.</summary>
    private sealed class FlatProjector : IWorldProjector
    {
        public float2 WorldToScreen(float3 world) => new(world.X, world.Y);
        /// <summary>
        /// The ray keeps the pixel's x and y, so it meets a plane facing z, such as the canvas at z
        /// = 5, at that same point. Starting at z = -10 puts that canvas ahead of it.
        /// </summary>
        public Ray ScreenPointToRay(float2 screen) => new(new float3(screen, -10), float3.UnitZ);
    }

    [Theory]
    [InlineData(0, 0, "second")]   // tie: the later enabled wins
    [InlineData(5, 0, "first")]
    [InlineData(-1, 0, "second")]
    [InlineData(0, 32767, "second")]
    public void Higher_sorting_order_is_hit_first(int firstOrder, int secondOrder, string expected)
    {
        using var h = new HeadlessRuntime();
        UiBuild.FullImage("first", UiBuild.Canvas("a", firstOrder).Transform);
        UiBuild.FullImage("second", UiBuild.Canvas("b", secondOrder).Transform);
        h.PointerMove(100, 100);
        h.Step();
        Assert.Equal(expected, h.Runtime.GetSystem<UiSystem>().Hovered?.Name);
    }

    [Theory]
    [InlineData(false, 100, "late")]     // nested without override: hierarchy order inside the parent canvas
    [InlineData(true, 100, "nested")]
    [InlineData(true, -100, "late")]
    public void Nested_canvas_sorts_on_its_own_only_when_it_overrides(bool overrideSorting, int order, string expected)
    {
        using var h = new HeadlessRuntime();
        var root = UiBuild.Canvas("root");
        var holder = UiBuild.Stretch("holder", root.Transform);
        var nested = holder.SceneObject.AddComponent<Canvas>();
        nested.OverrideSorting = overrideSorting;
        nested.SortingOrder = order;
        // With OverrideSorting on, the nested canvas is a layer of its own, which the pointer
        // reaches only through a raycaster on the same object. Without this line the "nested" case
        // would fail.
        holder.SceneObject.AddComponent<GraphicRaycaster>();
        UiBuild.FullImage("nested", holder);
        // Created after holder, so it is the later sibling and wins unless the nested canvas sorts
        // by its own, higher order.
        UiBuild.FullImage("late", root.Transform);
        h.PointerMove(100, 100);
        h.Step();
        Assert.Equal(expected, h.Runtime.GetSystem<UiSystem>().Hovered?.Name);
    }

    [Fact]
    public void World_space_canvas_is_reached_through_the_projector_and_lies_under_overlays()
    {
        using var h = new HeadlessRuntime();
        var world = UiBuild.Canvas("world", 1000);
        world.RenderMode = RenderMode.WorldSpace;
        world.RectTransform.SizeDelta = new float2(4, 2);
        world.RectTransform.LocalPosition = new float3(100, 200, 5);
        world.RectTransform.LocalScale = new float3(10, 10, 1); // 40×20 px at (80..120, 190..210)
        UiBuild.FullImage("plate", world.Transform);

        h.PointerMove(110, 205);
        h.Step();
        var ui = h.Runtime.GetSystem<UiSystem>();
        Assert.Null(ui.Hovered); // no camera yet

        ui.WorldProjector = new FlatProjector();
        // The pointer has not moved since the last frame; assigning the projector is enough for
        // the hover to be worked out again.
        h.Step();
        Assert.Equal("plate", ui.Hovered?.Name);
        // Undoes position and scale: (110 - 100) / 10 = 1 and (205 - 200) / 10 = 0.5.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(world.RectTransform, new float2(110, 205), out var local));
        Assert.Equal(new float2(1, 0.5f), local);
        // The reverse mapping: 100 + 2 * 10 = 120 and 200 + 1 * 10 = 210, the plate's upper-right
        // corner.
        Assert.Equal(new float2(120, 210), RectTransformUtility.LocalToScreenPoint(world.RectTransform, new float2(2, 1)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(world.RectTransform, new float2(130, 205)));

        // Order -5 beats the world canvas's 1000, so the render mode decides before the orders do.
        UiBuild.FullImage("overlay", UiBuild.Canvas("hud", -5).Transform);
        h.Step();
        Assert.Equal("overlay", ui.Hovered?.Name);
    }

    [Fact]
    public void Overlay_local_points_are_in_canvas_units()
    {
        using var h = new HeadlessRuntime();
        var canvas = UiBuild.Canvas();
        // At scale 0.5, measured from the centre (270, 480): (540 - 270) / 0.5 = 540 and (960 -
        // 480) / 0.5 = 960.
        Assert.True(RectTransformUtility.ScreenToCanvasPoint(canvas, new float2(540, 960), out var p));
        Assert.Equal(new float2(540, 960), p); // upper-right corner: half the 1080×1920 canvas from its centre
        Assert.Equal(new float2(270, 480), RectTransformUtility.LocalToScreenPoint(canvas.RectTransform, float2.Zero));
    }

    [Theory]
    [InlineData(true, 50, "overlay")]   // a camera canvas lies under every overlay, whatever its order
    [InlineData(false, 50, "camera")]   // without its camera it is an overlay and sorts by order
    [InlineData(false, -50, "overlay")]
    public void A_screen_space_camera_canvas_is_laid_out_like_an_overlay_and_drawn_below_overlays(bool withCamera, int order, string expected)
    {
        using var h = new HeadlessRuntime();
        var cameraCanvas = UiBuild.Canvas("cameraCanvas", order);
        cameraCanvas.RenderMode = RenderMode.ScreenSpaceCamera;
        cameraCanvas.PlaneDistance = 5f;
        if (withCamera)
            cameraCanvas.WorldCamera = new Engine.Core.SceneObject("Camera").AddComponent<Engine.Rendering.Camera>();
        UiBuild.FullImage("camera", cameraCanvas.Transform);
        UiBuild.FullImage("overlay", UiBuild.Canvas("overlayCanvas", 0).Transform);
        h.PointerMove(100, 100);
        h.Step();

        Assert.Equal(expected, h.Runtime.GetSystem<UiSystem>().Hovered?.Name);
        // The lower pass lies underneath, which is why order 50 in pass 1 still loses to the
        // overlay's 0. Without a camera the canvas is in pass 2 and its order counts again.
        Assert.Equal(withCamera ? 1 : 2, cameraCanvas.DrawPass);
        Assert.True(RectTransformUtility.ScreenToCanvasPoint(cameraCanvas, new float2(540, 960), out var p));
        Assert.Equal(new float2(540, 960), p);
    }
}
