/*
 * Checks which commands DrawListBuilder emits and in what order, for the World list of scene
 * renderers and the Ui list of canvas content. Each test creates a HeadlessRuntime, fills a small
 * scene through the Scene helpers and passes the runtime to Build, which steps it once and returns
 * the finished list. Expected results are object names joined by spaces in draw order, so one
 * string comparison catches a wrong order, a missing object and an extra one alike.
 */
using Desktop.Drawing;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;

namespace Desktop.Tests;

public class DrawOrderTests
{
    /// <summary>
    /// Runs one frame before building, so the list reflects a scene that has been updated since the
    /// test last changed it. Width and height come from the runtime's own screen, which keeps the
    /// list and the canvases on the same picture size.
    /// </summary>
    private static DrawList Build(HeadlessRuntime host)
    {
        host.Step();
        return new DrawListBuilder().Build(host.Runtime, host.Runtime.Screen.Width, host.Runtime.Screen.Height);
    }

    /// <summary>
    /// From the camera at z -10 the distances are glassFar 16, label 13 and glassNear 11, which is
    /// the expected transparent order. The opaque cubes go ahead of all three and are not sorted
    /// near to far: solidFar at 18 precedes solidNear at 8.
    /// </summary>
    [Fact]
    public void Opaque_meshes_draw_first_then_transparent_things_farthest_first()
    {
        using var host = new HeadlessRuntime();
        Scene.Camera(new float3(0, 0, -10), quaternion.Identity);
        Scene.Cube("glassNear", new float3(0, 0, 1), SurfaceMode.Fade);
        Scene.Cube("solidFar", new float3(0, 0, 8));
        Scene.Cube("glassFar", new float3(0, 0, 6), SurfaceMode.Transparent);
        Scene.Cube("solidNear", new float3(0, 0, -2));
        // World text takes part in the same distance sort as the transparent cubes, so it has to
        // land between the two glass ones.
        var text = new SceneObject("label").AddComponent<WorldText>();
        text.Text = "12";
        text.Transform.Position = new float3(0, 0, 3);

        var list = Build(host);

        Assert.Equal("solidFar solidNear glassFar label glassNear", Scene.Names(list.World));
        Assert.Equal(0, list.Ui.Length);
    }

    /// <summary>
    /// Distances are 19, 10 and 30, so sorting by distance alone would give lateQueue, farButOnTop,
    /// near: the exact reverse of what is expected. lateQueue is given no sorting order yet still
    /// follows farButOnTop with its order of 1, so the render queue is compared before the sorting
    /// order.
    /// </summary>
    [Fact]
    public void Sorting_order_and_queue_outrank_distance_among_transparent_renderers()
    {
        using var host = new HeadlessRuntime();
        Scene.Camera(new float3(0, 0, -10), quaternion.Identity);
        Scene.Cube("farButOnTop", new float3(0, 0, 9), SurfaceMode.Fade).SortingOrder = 1;
        Scene.Cube("near", new float3(0, 0, 0), SurfaceMode.Fade);
        var late = Scene.Cube("lateQueue", new float3(0, 0, 20), SurfaceMode.Fade);
        late.SharedMaterial!.RenderQueue = Material.TransparentQueue + 100;

        Assert.Equal("near farButOnTop lateQueue", Scene.Names(Build(host).World));
    }

    /// <summary>
    /// Each object but the last fails for one reason of its own: masked layer, no mesh, inactive,
    /// empty text, no particles. A name that turns up in the result therefore points straight at
    /// the check that broke.
    /// </summary>
    [Fact]
    public void Renderers_the_camera_cannot_see_or_with_nothing_to_draw_are_left_out()
    {
        using var host = new HeadlessRuntime();
        var camera = Scene.Camera(new float3(0, 0, -10), quaternion.Identity);
        // Clears bit 5 alone, so layer 5 is culled while the other layers stay visible.
        camera.CullingMask = ~(1 << 5);
        Scene.Cube("hiddenLayer", float3.Zero).SceneObject.Layer = 5;
        Scene.Cube("noMesh", float3.Zero).Mesh = null;
        Scene.Cube("inactive", float3.Zero).SceneObject.SetActive(false);
        new SceneObject("emptyText").AddComponent<WorldText>();
        new SceneObject("idleParticles").AddComponent<ParticleSystem>().PlayOnAwake = false;
        Scene.Cube("shown", float3.Zero);

        Assert.Equal("shown", Scene.Names(Build(host).World));
    }

    /// <summary>
    /// The cube could be drawn if there were a camera, so an empty World list here comes from the
    /// missing camera and not from an empty scene.
    /// </summary>
    [Fact]
    public void Without_a_main_camera_only_the_overlay_is_drawn()
    {
        using var host = new HeadlessRuntime();
        Scene.Cube("cube", float3.Zero);
        Scene.Stretch("panel", Scene.Canvas("hud").Transform);

        var list = Build(host);

        Assert.Equal(0, list.WorldCount);
        Assert.Equal("panel", Scene.Names(list.Ui));
    }

    /// <summary>
    /// The canvases are created as 5, -1, 0 so that creation order cannot pass for sorting order.
    /// Within a canvas the walk is depth first: a parent, then each child with its whole subtree,
    /// before the next sibling.
    /// </summary>
    [Fact]
    public void Canvases_draw_by_sorting_order_and_inside_parents_before_children_in_sibling_order()
    {
        using var host = new HeadlessRuntime();
        var top = Scene.Canvas("top", 5);
        var bottom = Scene.Canvas("bottom", -1);
        var middle = Scene.Canvas("middle", 0);
        Scene.Stretch("topPanel", top.Transform);
        var panel = Scene.Stretch("panel", bottom.Transform);
        Scene.Stretch("first", panel.Transform);
        var second = Scene.Stretch("second", panel.Transform);
        Scene.Stretch("grandchild", second.Transform);
        Scene.Stretch("sibling", bottom.Transform);
        Scene.Stretch("middlePanel", middle.Transform);
        // Moves second, with its grandchild, ahead of first although it was created later; sibling
        // index decides, not age.
        second.Transform.SetAsFirstSibling();

        Assert.Equal("panel second grandchild first sibling middlePanel topPanel", Scene.Names(Build(host).Ui));
    }

    [Fact]
    public void Particles_under_a_screen_canvas_draw_in_its_pass_faded_with_it_and_not_in_the_world()
    {
        using var host = new HeadlessRuntime();
        Scene.Camera(new float3(0, 0, -10), quaternion.Identity);
        var hud = Scene.Canvas("hud", 2);
        var fading = Scene.Stretch("fading", hud.Transform);
        fading.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var confetti = RectTransform.Create("confetti", fading.Transform).SceneObject.AddComponent<ParticleSystem>();
        Scene.Stretch("over", Scene.Canvas("top", 3).Transform);
        var worldSparks = new SceneObject("sparks").AddComponent<ParticleSystem>();
        // Emission happens after this first step, and Build steps once more, so the particles must
        // still be alive after that frame to appear in the list.
        host.Step();
        confetti.Emit(3);
        worldSparks.Emit(3);

        var list = Build(host);

        Assert.Equal("sparks", Scene.Names(list.World));
        Assert.Equal("fading confetti over", Scene.Names(list.Ui));
        // Index 1 is confetti. The 0.5 comes from the CanvasGroup on its parent, which shows that
        // group alpha reaches particles as well as graphics.
        Assert.Equal(0.5f, list.Ui[1].Color.a, 4);
    }

    [Theory]
    [InlineData(true, "cameraPanel overlayPanel")]  // drawn by its camera, under every overlay
    [InlineData(false, "overlayPanel cameraPanel")] // no camera: an overlay of higher order
    public void A_screen_space_camera_canvas_draws_before_the_overlays_while_its_camera_lives(bool withCamera, string order)
    {
        using var host = new HeadlessRuntime();
        var camera = Scene.Camera(new float3(0, 0, -10), quaternion.Identity);
        var hud = Scene.Canvas("hud", 50);
        hud.RenderMode = RenderMode.ScreenSpaceCamera;
        // With a camera the canvas goes first despite its order of 50 against 0. With null it is
        // sorted among the overlays, where 50 puts it last.
        hud.WorldCamera = withCamera ? camera : null;
        Scene.Stretch("cameraPanel", hud.Transform);
        Scene.Stretch("overlayPanel", Scene.Canvas("top", 0).Transform);

        Assert.Equal(order, Scene.Names(Build(host).Ui));
    }

    /// <summary>
    /// The layers come out as root 0, other 3, popup 10. Without the override popup would draw
    /// inside root, ahead of after; with it, popup leaves its parent's sequence and takes
    /// popupChild along.
    /// </summary>
    [Fact]
    public void A_nested_canvas_that_overrides_sorting_draws_in_its_own_layer()
    {
        using var host = new HeadlessRuntime();
        var root = Scene.Canvas("root", 0);
        var popup = Scene.Stretch("popup", root.Transform);
        var own = popup.SceneObject.AddComponent<Canvas>();
        own.OverrideSorting = true;
        own.SortingOrder = 10;
        Scene.Stretch("popupChild", popup.Transform);
        Scene.Stretch("after", root.Transform);
        Scene.Stretch("onTop", Scene.Canvas("other", 3).Transform);

        Assert.Equal("after onTop popup popupChild", Scene.Names(Build(host).Ui));
    }

    /// <summary>
    /// A group's alpha applies to its own graphic and to everything below it: panel gets 0.5, and
    /// child gets its own 0.5 times the inherited 0.5, which is 0.25. At alpha 0 neither hidden nor
    /// hiddenChild yields a command, and neither does a text with an empty value.
    /// </summary>
    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree_and_invisible_subtrees_are_skipped()
    {
        using var host = new HeadlessRuntime();
        var canvas = Scene.Canvas("hud");
        var panel = Scene.Stretch("panel", canvas.Transform);
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var child = Scene.Stretch("child", panel.Transform);
        child.Color = new Color(1, 1, 1, 0.5f);
        var hidden = Scene.Stretch("hidden", canvas.Transform);
        hidden.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
        Scene.Stretch("hiddenChild", hidden.Transform);
        var text = RectTransform.Create("emptyText", canvas.Transform).SceneObject.AddComponent<Text>();
        text.Value = "";

        var ui = Build(host).Ui;

        Assert.Equal("panel child", Scene.Names(ui));
        Assert.Equal(0.5f, ui[0].Color.a, 4);
        Assert.Equal(0.25f, ui[1].Color.a, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scroll_view_or_a_mask_clips_its_content_between_clip_commands(bool mask)
    {
        using var host = new HeadlessRuntime();
        var canvas = Scene.Canvas("hud");
        var view = Scene.Stretch("view", canvas.Transform);
        if (mask) view.SceneObject.AddComponent<RectMask2D>();
        else view.SceneObject.AddComponent<ScrollRect>();
        Scene.Stretch("item", view.Transform);
        Scene.Stretch("after", canvas.Transform);

        var ui = Build(host).Ui;

        // Both clip commands carry the view's name, hence view three times: its own image, the
        // clip start and the clip end. The view's image lies outside its clip, and after comes
        // once the clip has closed.
        Assert.Equal("view view item view after", Scene.Names(ui));
        Assert.Equal([DrawKind.Image, DrawKind.ClipBegin, DrawKind.Image, DrawKind.ClipEnd, DrawKind.Image],
            ui.ToArray().Select(c => c.Kind));
    }
}
