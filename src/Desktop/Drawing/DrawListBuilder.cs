using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Desktop.Drawing;

/// <summary>
/// The engine's render and UI models as this frame's draw list: the main camera's world pass
/// (opaque, then transparent back to front), then the canvases, with the pass of each camera that
/// draws after a graphic marked right after that graphic. Plain code, so it is tested headless.
/// </summary>
public sealed class DrawListBuilder
{
    private readonly UiCollector _ui = new();
    private readonly List<OverlayPass> _overlays = new();
    private int _overlayCount;

    public DrawList List { get; } = new();

    /// <summary>The camera of the world pass, or null when the scene has none.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>This frame's cameras drawn over the interface; the UI list marks where each goes.</summary>
    public ReadOnlySpan<OverlayPass> Overlays => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_overlays)[.._overlayCount];

    public DrawList Build(Runtime runtime, int pictureWidth, int pictureHeight)
    {
        var list = List;
        list.Clear();
        Camera = runtime.TryGetSystem<RenderWorld>(out var world) ? world.MainCamera : null;
        if (world != null && Camera != null) WorldCollector.Collect(world, Camera, list);
        list.EndWorld();
        runtime.TryGetSystem<UiSystem>(out var ui);
        CollectOverlays(world, ui, pictureWidth, pictureHeight);
        if (ui != null) _ui.Collect(ui, Camera, pictureWidth, pictureHeight, list, Overlays);
        return list;
    }

    private void CollectOverlays(RenderWorld? world, UiSystem? ui, int pictureWidth, int pictureHeight)
    {
        for (var i = 0; i < _overlayCount; i++) _overlays[i].List.Clear();
        _overlayCount = 0;
        if (world == null) return;
        foreach (var camera in world.Cameras)
        {
            if (camera.DrawAfterGraphic == null || camera == Camera) continue;
            var view = camera.UseMainCameraView ? Camera : camera;
            if (view == null) continue;
            if (_overlayCount == _overlays.Count) _overlays.Add(new OverlayPass());
            var pass = _overlays[_overlayCount++];
            pass.Camera = camera;
            pass.View = view;
            WorldCollector.Collect(world, camera, view, pass.List);
            pass.List.EndWorld();
            // The labels that stand on the world (world-space canvases) belong to what the camera sees.
            if (ui != null) _ui.CollectWorldSpace(ui, camera, view, pictureWidth, pictureHeight, pass.List);
        }
    }
}
