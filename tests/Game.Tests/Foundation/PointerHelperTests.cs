/*
 * Checks the helpers that relate the pointer to UI elements and to planes in the world. A test
 * starts a headless runtime, moves or presses a simulated pointer and steps a frame before it
 * asks, so that the input has been processed. CentreBox gives the UI tests something to hit, and
 * LookingDown gives the plane tests a camera above the ground. The plane tests compare
 * ScreenPointOnPlane, which is given the camera, with Utils.GetWorldPosition, which is not.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;
using Zentrel.Helpers;

namespace Game.Tests.Foundation;

public class PointerHelperTests
{
    /// <summary>A 200×200 box at the canvas centre: on a 540×960 screen it covers (220..320, 430..530) px.</summary>
    private static Image CentreBox()
    {
        var canvas = RectTransform.Create("canvas").SceneObject.AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        var box = RectTransform.Create("box", canvas.Transform);
        box.SizeDelta = new float2(200, 200);
        return box.SceneObject.AddComponent<Image>();
    }

    /// <summary>
    /// The point (315, 525) lies just inside the corner at (320, 530), so it checks the extent of
    /// the box. The last case repeats the centre with RaycastTarget off, where the same box must
    /// not count.
    /// </summary>
    [Theory]
    [InlineData(270f, 480f, true, true)]
    [InlineData(315f, 525f, true, true)]
    [InlineData(100f, 100f, true, false)]
    [InlineData(270f, 480f, false, false)]
    public void The_pointer_is_over_UI_only_above_a_raycast_target(float x, float y, bool raycastTarget, bool expected)
    {
        using var h = new HeadlessRuntime();
        CentreBox().RaycastTarget = raycastTarget;
        h.PointerMove(x, y);
        h.Step();

        Assert.Equal(expected, ExtensionMethods.IsPointerOverUIObject());
        Assert.Equal(expected, Utils.IsPointerOverUIObject());
    }

    [Fact]
    public void Without_any_UI_the_pointer_is_over_nothing()
    {
        using var h = new HeadlessRuntime();
        h.PointerDown(270, 480);
        h.Step();

        Assert.False(Utils.IsPointerOverUIObject());
        Assert.False(PlayerInputHelper.IsPressedGUIElement());
    }

    [Fact]
    public void The_single_pointer_presses_a_UI_element_from_down_through_release()
    {
        using var h = new HeadlessRuntime();
        CentreBox();
        var seen = new List<bool>();
        // Each call adds one answer after one step, so the expected list reads frame by frame.
        void Frame() { h.Step(); seen.Add(PlayerInputHelper.IsPressedGUIElement()); }

        h.PointerMove(270, 480); Frame();       // hovering, not pressed
        h.PointerDown(270, 480); Frame();       // goes down on the box
        Frame();                                // held
        h.PointerMove(100, 100); Frame();       // held, dragged off the box
        h.PointerMove(270, 480); Frame();       // held, back on it
        h.PointerUp(); Frame();                 // released over it
        Frame();                                // after release

        // The frame of the release still counts as pressed, and the next one does not. Dragging
        // off the box gives false only while the pointer is away, because the position is checked
        // anew in each frame.
        Assert.Equal(new[] { false, true, true, false, true, true, false }, seen);
    }

    private static Camera LookingDown(HeadlessRuntime h, bool orthographic = false)
    {
        var obj = new SceneObject("camera") { Tag = "MainCamera" };
        obj.Transform.Position = new float3(0, 10, 0);
        // The view points straight down, so +Z serves as the up direction. The usual +Y would be
        // parallel to the view and could not fix the camera's roll.
        obj.Transform.Rotation = Mathf.LookRotation(-float3.UnitY, float3.UnitZ);
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        return camera;
    }

    [Theory]
    [InlineData(270f, 480f, 0f)]
    [InlineData(400f, 700f, 0f)]
    [InlineData(40f, 900f, 3f)]
    [InlineData(400f, 100f, -2f)]
    public void Screen_points_land_on_the_plane_under_the_pointer(float x, float y, float height)
    {
        using var h = new HeadlessRuntime();
        var camera = LookingDown(h);
        h.PointerMove(x, y);
        h.Step();

        // A plane holds the points where normal · p + distance = 0, so the plane at a given height
        // needs the negated height as its distance: y - 3 = 0 for height 3.
        var onPlane = new Plane(float3.UnitY, -height).ScreenPointOnPlane(camera);
        var world = Utils.GetWorldPosition(new float3(x, y, 0), height);

        foreach (var hit in new[] { onPlane, world })
        {
            Assert.Equal(height, hit.Y, 3);
            // Projecting the hit back must give the pointer's pixel again, which checks X and Z
            // without repeating the ray arithmetic. One decimal leaves room for rounding.
            var back = camera.WorldToScreenPoint(hit);
            Assert.Equal(x, back.X, 1);
            Assert.Equal(y, back.Y, 1);
            Assert.True(back.Z > 0);
        }
    }

    [Fact]
    public void A_plane_behind_the_camera_gives_a_point_behind_it_but_no_world_position()
    {
        using var h = new HeadlessRuntime();
        var camera = LookingDown(h);
        h.PointerMove(400, 700);
        h.Step();

        // The camera is at height 10 and looks down, so the plane at height 20 is behind it.
        // ScreenPointOnPlane follows the ray backwards to that plane, while GetWorldPosition gives
        // zero for it.
        var behind = new Plane(float3.UnitY, -20f).ScreenPointOnPlane(camera);

        Assert.Equal(20f, behind.Y, 3);
        Assert.True(camera.WorldToScreenPoint(behind).Z < 0);
        Assert.Equal(float3.Zero, Utils.GetWorldPosition(new float3(400, 700, 0), 20f));
    }

    [Fact]
    public void A_ray_parallel_to_the_plane_gives_its_origin_and_no_world_position()
    {
        using var h = new HeadlessRuntime();
        var obj = new SceneObject("camera") { Tag = "MainCamera" };
        obj.Transform.Position = new float3(0, 1, 0);
        var camera = obj.AddComponent<Camera>();
        // With an orthographic camera that is not rotated, the ray through any pixel is horizontal
        // and does not meet the plane y = 0. In perspective, a pixel above or below the centre
        // would have a tilted ray.
        camera.Orthographic = true;
        h.PointerMove(400, 700);
        h.Step();

        var point = new Plane(float3.UnitY, 0f).ScreenPointOnPlane(camera);

        Assert.Equal(camera.ScreenPointToRay(new float2(400, 700)).Origin, point);
        Assert.Equal(float3.Zero, Utils.GetWorldPosition(new float3(400, 700, 0), 0f));
    }
}
