using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Desktop.Drawing;

/// <summary>
/// The engine's render and UI models as this frame's draw list: the main camera's world pass
/// (opaque, then transparent back to front), then the canvases. Plain code, so it is tested headless.
/// </summary>
public sealed class DrawListBuilder
{
    private readonly UiCollector _ui = new();

    public DrawList List { get; } = new();

    /// <summary>The camera of the world pass, or null when the scene has none.</summary>
    public Camera? Camera { get; private set; }

    public DrawList Build(Runtime runtime, int pictureWidth, int pictureHeight)
    {
        var list = List;
        list.Clear();
        Camera = runtime.TryGetSystem<RenderWorld>(out var world) ? world.MainCamera : null;
        if (world != null && Camera != null) WorldCollector.Collect(world, Camera, list);
        list.EndWorld();
        if (runtime.TryGetSystem<UiSystem>(out var ui)) _ui.Collect(ui, Camera, pictureWidth, pictureHeight, list);
        return list;
    }
}
