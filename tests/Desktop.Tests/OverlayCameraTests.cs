/*
 * Builds a scene whose overlay camera is tied to a backdrop image through DrawAfterGraphic, then
 * inspects what DrawListBuilder makes of it. The main Ui list holds a CameraPass command at the
 * point where the overlay is to be drawn, and that command's Queue is an index into the builder's
 * Overlays. The entry found there carries the camera, the view to draw with and a draw list of its
 * own, so tests need the builder as well as the list. The last test checks the same arrangement on
 * the game's real lose panel.
 */
using Desktop.Drawing;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;

namespace Desktop.Tests;

/// <summary>A camera drawn over the interface after one graphic: where the list marks it and what its own list holds.</summary>
public class OverlayCameraTests
{
    /// <summary>
    /// Layers are bit positions in a culling mask: 1 &lt;&lt; BoardLayer is 1, which leaves layer 5
    /// out.
    /// </summary>
    private const int BoardLayer = 0;
    private const int OtherLayer = 5;

    /// <summary>
    /// Handles to the objects that tests later switch off or compare by identity. Build assigns all
    /// of them, so the null! initialisers never reach a test.
    /// </summary>
    private sealed class Stage
    {
        public Camera Main = null!;
        public Camera Overlay = null!;
        public Image Backdrop = null!;
        public CanvasGroup Group = null!;
    }

    /// <summary>A dimmed panel (backdrop, then a card) over two cubes on different layers, and an overlay camera after the backdrop.</summary>
    private static Stage Build()
    {
        var stage = new Stage { Main = Scene.Camera(new float3(0, 0, -10), quaternion.Identity) };
        Scene.Cube("board", float3.Zero).SceneObject.Layer = BoardLayer;
        Scene.Cube("sky", new float3(0, 2, 0)).SceneObject.Layer = OtherLayer;
        WorldLabel("boardLabel", BoardLayer);
        WorldLabel("skyLabel", OtherLayer);
        Scene.Stretch("hud", Scene.Canvas("ingame", 0).Transform);
        var panel = Scene.Canvas("panel", 10);
        // The group sits on the panel's canvas, above both backdrop and card, so setting its alpha
        // to 0 removes the two together.
        stage.Group = panel.SceneObject.AddComponent<CanvasGroup>();
        stage.Backdrop = Scene.Stretch("backdrop", panel.Transform);
        Scene.Box("card", panel.Transform, new float2(0.5f, 0.5f), float2.Zero, new float2(200, 100));
        var obj = new SceneObject("previewCamera");
        obj.Transform.Position = new float3(0, 0, 10);
        // Half a turn about y makes this camera look back along -z from z 10, opposite to the main
        // camera. Depth order through its own view is therefore the reverse of the main one.
        obj.Transform.Rotation = Mathf.Euler(0f, 180f, 0f);
        stage.Overlay = obj.AddComponent<Camera>();
        stage.Overlay.CullingMask = 1 << BoardLayer;
        stage.Overlay.ClearColor = false;
        stage.Overlay.DrawAfterGraphic = stage.Backdrop;
        return stage;
    }

    /// <summary>A label standing on the world in front of the main camera: a world-space canvas on <paramref name="layer"/>.</summary>
    private static void WorldLabel(string name, int layer)
    {
        var rect = RectTransform.Create(name + "Canvas");
        rect.SceneObject.Layer = layer;
        rect.SizeDelta = new float2(1, 1);
        rect.SceneObject.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        Scene.Stretch(name, rect);
    }

    /// <summary>
    /// Hands back the builder too, because a CameraPass command holds just an index and the pass
    /// itself lives in builder.Overlays.
    /// </summary>
    private static (DrawList List, DrawListBuilder Builder) Draw(HeadlessRuntime host)
    {
        host.Step();
        var builder = new DrawListBuilder();
        return (builder.Build(host.Runtime, host.Runtime.Screen.Width, host.Runtime.Screen.Height), builder);
    }

    [Fact]
    public void The_camera_is_marked_right_after_its_graphic_and_draws_only_its_layers_while_the_main_pass_keeps_everything()
    {
        using var host = new HeadlessRuntime();
        var stage = Build();

        var (list, builder) = Draw(host);

        Assert.Equal("board sky", Scene.Names(list.World));
        Assert.Equal("boardLabel skyLabel hud backdrop previewCamera card", Scene.Names(list.Ui));
        // Positions 0 to 3 are the two world labels, hud and backdrop, so the marker is 4 and
        // card, at 5, is drawn over the overlay's picture.
        var marker = list.Ui[4];
        Assert.Equal(DrawKind.CameraPass, marker.Kind);
        Assert.Equal(1, builder.Overlays.Length);
        Assert.Same(stage.Overlay, builder.Overlays[marker.Queue].Camera);
        // The overlay's mask drops sky and skyLabel from its own list, while the main World and Ui
        // lists above still hold both layers.
        Assert.Equal("board", Scene.Names(builder.Overlays[0].List.World));
        Assert.Equal("boardLabel", Scene.Names(builder.Overlays[0].List.Ui));
    }

    public enum Hidden { CameraObjectInactive, GraphicInactive, PanelFadedOut }

    /// <summary>
    /// The last value counts the overlay passes built, which is not the same as the markers placed.
    /// An inactive camera yields no pass at all; with the graphic inactive or faded out the camera
    /// is still live, so its pass is built but no Ui command refers to it.
    /// </summary>
    [Theory]
    [InlineData(Hidden.CameraObjectInactive, "boardLabel skyLabel hud backdrop card", 0)]
    [InlineData(Hidden.GraphicInactive, "boardLabel skyLabel hud card", 1)]
    [InlineData(Hidden.PanelFadedOut, "boardLabel skyLabel hud", 1)]
    public void Nothing_is_marked_when_the_camera_is_off_or_its_graphic_is_not_drawn(Hidden hidden, string ui, int overlays)
    {
        using var host = new HeadlessRuntime();
        var stage = Build();
        switch (hidden)
        {
            case Hidden.CameraObjectInactive: stage.Overlay.SceneObject.SetActive(false); break;
            case Hidden.GraphicInactive: stage.Backdrop.SceneObject.SetActive(false); break;
            case Hidden.PanelFadedOut: stage.Group.Alpha = 0f; break;
        }

        var (list, builder) = Draw(host);

        Assert.Equal(ui, Scene.Names(list.Ui));
        Assert.Equal(overlays, builder.Overlays.Length);
    }

    /// <summary>
    /// The cube names are relative to the overlay camera: from z 10, near is 4 units away and far
    /// is 16. From the main camera at z -10 it is the other way round, 16 and 4. Transparent cubes
    /// draw farthest first, so the order flips with the view, while the opaque board leads in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(true, "near far")]  // seen from the main camera at z −10: the far cube (z 6) first
    [InlineData(false, "far near")] // seen from its own place at z 10, looking back
    public void Through_the_main_view_the_overlay_orders_its_list_for_the_main_camera(bool mainView, string transparentOrder)
    {
        using var host = new HeadlessRuntime();
        var stage = Build();
        stage.Overlay.UseMainCameraView = mainView;
        Scene.Cube("near", new float3(0, 0, 6), SurfaceMode.Fade);
        Scene.Cube("far", new float3(0, 0, -6), SurfaceMode.Fade);

        var (_, builder) = Draw(host);

        var pass = builder.Overlays[0];
        Assert.Same(mainView ? stage.Main : stage.Overlay, pass.View);
        Assert.Equal("board " + transparentOrder, Scene.Names(pass.List.World));
    }

    [Fact]
    public void The_lose_panel_draws_the_boards_over_its_backdrop_under_its_card_only_while_it_is_open()
    {
        Rng.InitState(7);
        using var host = new HeadlessRuntime();
        Game.Scenes.GameBoot.Start(host.Runtime, Game.Scenes.GameBoot.MainScene);
        Assert.True(host.StepUntil(() => LevelController.Instance is { IsStarted: true }, 60));
        var level = LevelController.Instance!;
        var lose = (LosePanel)UIManager.Instance.GetPanel(LosePanel.Id);
        var backdrop = lose.Transform.Find(PlayOnRenderCamBuilder.BackdropName)!.SceneObject.GetComponent<Image>()!;
        var builder = new DrawListBuilder();
        // Gives the index of the first camera pass in the Ui list, or -1 when there is none.
        int Marker(DrawList list)
        {
            for (var i = 0; i < list.Ui.Length; i++)
                if (list.Ui[i].Kind == DrawKind.CameraPass) return i;
            return -1;
        }

        // The panel is given a second of game time to open before the list is built, and again to
        // close after Hide.
        lose.Show();
        host.StepSeconds(1f);
        var shown = builder.Build(host.Runtime, host.Runtime.Screen.Width, host.Runtime.Screen.Height);
        var at = Marker(shown);
        // Zero is refused as well as -1, since the next check reads the command just before the
        // marker.
        Assert.True(at > 0, "no camera pass in the lose panel");
        Assert.Same(backdrop, shown.Ui[at - 1].Source);
        var card = lose.panel.GetComponent<Image>()!;
        var cardAt = -1;
        for (var i = 0; i < shown.Ui.Length; i++)
            if (ReferenceEquals(shown.Ui[i].Source, card)) cardAt = i;
        Assert.True(cardAt > at, "the offer card is not drawn over the boards");
        var pass = builder.Overlays[0];
        Assert.Same(Camera.Main, pass.View);
        var drawn = new HashSet<object>();
        foreach (var c in pass.List.World) drawn.Add(c.Source);
        // Skips cells that are empty or whose obstacle no longer exists; First throws if no
        // obstacle is left to look for.
        var obstacle = level.ObstacleBoard.ObstacleGrid.Matrix.Cast<Obstacle?>().First(o => SceneObject.Exists(o))!;
        Assert.Contains(obstacle._cubeRenderer, drawn);

        lose.Hide();
        host.StepSeconds(1f);
        Assert.Equal(-1, Marker(builder.Build(host.Runtime, host.Runtime.Screen.Width, host.Runtime.Screen.Height)));
        // The same builder is reused from the open panel, so a count of 0 also shows that Build
        // clears the passes of the previous list.
        Assert.Equal(0, builder.Overlays.Length);
    }
}
