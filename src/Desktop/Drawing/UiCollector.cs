/*
 * Walks the transform tree under each canvas layer and appends UI commands to a DrawList in
 * painting order. Collect sorts the canvases into layers, then Visit recurses through each tree,
 * and a UiFrame passed by reference carries the camera, picture size, target list and overlays.
 * DrawListBuilder calls CollectWorldSpace for each overlay camera and then Collect for the
 * interface itself. The layer lists are scratch space shared by these calls, so one collection
 * must finish before the next starts.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Desktop.Drawing;

/// <summary>
/// Turns the UI system's canvases into UI draw commands: world-space canvases first, then
/// screen-space-camera canvases, then overlay canvases, each by sorting order (later enabled on a
/// tie), and inside each, parents before children
/// and earlier siblings before later ones. Canvas-group alpha is multiplied on the way down.
/// </summary>
internal sealed class UiCollector
{
    /// <summary>
    /// Parallel lists: _layerIndex[n] is the position of _layers[n] in the UI system's canvas list,
    /// so both must be inserted into at the same place.
    /// </summary>
    private readonly List<Canvas> _layers = new();
    private readonly List<int> _layerIndex = new();

    public void Collect(UiSystem ui, Camera? camera, int width, int height, DrawList list) =>
        Collect(ui, camera, width, height, list, ReadOnlySpan<OverlayPass>.Empty);

    public void Collect(UiSystem ui, Camera? camera, int width, int height, DrawList list, ReadOnlySpan<OverlayPass> overlays) =>
        Collect(ui, camera, null, width, height, list, overlays);

    /// <summary>Only the world-space canvases on layers <paramref name="culling"/> sees, placed through <paramref name="camera"/>.</summary>
    public void CollectWorldSpace(UiSystem ui, Camera culling, Camera camera, int width, int height, DrawList list) =>
        Collect(ui, camera, culling, width, height, list, ReadOnlySpan<OverlayPass>.Empty);

    /// <summary>
    /// A null worldSpaceOf collects every layer; otherwise it is the camera whose culling mask
    /// picks the world-space layers, while camera does the placing.
    /// </summary>
    private void Collect(UiSystem ui, Camera? camera, Camera? worldSpaceOf, int width, int height, DrawList list, ReadOnlySpan<OverlayPass> overlays)
    {
        SortLayers(ui.Canvases);
        var frame = new UiFrame(camera, width, height, list, overlays);
        foreach (var layer in _layers)
        {
            // UiFrame projects world-space corners through the camera, so these layers cannot be
            // placed without one.
            if (layer.RootCanvas.RenderMode == RenderMode.WorldSpace && camera == null) continue;
            if (worldSpaceOf != null && (layer.RootCanvas.RenderMode != RenderMode.WorldSpace || !worldSpaceOf.SeesLayer(layer.SceneObject.Layer))) continue;
            var root = layer.Transform;
            // A nested layer starts its walk below its ancestors, so their fade is fetched here;
            // Visit adds the groups on the root itself.
            var alpha = root.Parent == null ? 1f : CanvasGroup.AlphaInHierarchy(root.Parent);
            frame.WorldSpace = layer.RootCanvas.RenderMode == RenderMode.WorldSpace;
            Visit(root, layer, alpha, ref frame);
        }
        _layers.Clear();
    }

    private void SortLayers(IReadOnlyList<Canvas> canvases)
    {
        _layers.Clear();
        _layerIndex.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            // A nested canvas that does not override sorting is no layer of its own: its graphics
            // come out while its parent layer is walked.
            if (!c.IsActiveAndEnabled || !(c.OverrideSorting || c.IsRootCanvas)) continue;
            // Insertion from the end: sorting orders 0, 5, 0 in one pass end up as canvases 0, 2,
            // 1, the later of the equal pair staying behind the earlier.
            var at = _layers.Count;
            while (at > 0 && DrawsBefore(c, i, _layers[at - 1], _layerIndex[at - 1])) at--;
            _layers.Insert(at, c);
            _layerIndex.Insert(at, i);
        }
    }

    /// <summary>The canvases list is in enable order, so a later index means enabled later.</summary>
    private static bool DrawsBefore(Canvas a, int aIndex, Canvas b, int bIndex)
    {
        // The pass comes from the root canvas, so a nested canvas's sorting order cannot move it
        // out of its root's pass.
        var aPass = a.RootCanvas.DrawPass;
        var bPass = b.RootCanvas.DrawPass;
        if (aPass != bPass) return aPass < bPass;
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder < b.SortingOrder;
        return aIndex < bIndex;
    }

    /// <summary>
    /// The fade is passed by value, so a group affects its own object and descendants but not its
    /// siblings.
    /// </summary>
    private static void Visit(Transform t, Canvas layer, float alpha, ref UiFrame frame)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveSelf || t.LocalScale.X == 0 || t.LocalScale.Y == 0) return;
        Graphic? graphic = null;
        ScrollRect? scroll = null;
        ParticleSystem? particles = null;
        var masked = false;
        // Components are only gathered in this loop and emitted after it, so a CanvasGroup listed
        // after the graphic still fades it.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true } g:
                    // With 0.5 inherited and 0.8 here the result is 0.4, or 0.8 when the group
                    // ignores its parents.
                    alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
                    break;
                // The test against layer lets a layer's own root through; without the return, a
                // nested layer would be drawn twice.
                case Canvas c when c != layer && c.Enabled && c.OverrideSorting:
                    return; // drawn as a layer of its own
                case Graphic { Enabled: true } gr when graphic == null:
                    graphic = gr;
                    break;
                case ScrollRect { Enabled: true } s:
                    scroll = s;
                    break;
                case ParticleSystem { Enabled: true, ParticleCount: > 0 } p when !frame.WorldSpace:
                    particles = p;
                    break;
                case RectMask2D { Enabled: true }:
                    masked = true;
                    break;
            }
        }
        if (alpha <= 0f) return;
        if (graphic != null) Emit(graphic, alpha, ref frame);
        if (particles != null) EmitParticles(particles, alpha, ref frame);
        // The object's own graphic is already in the list, so only its children are clipped. Clip
        // returns true only when it added a ClipBegin, and that flag decides whether a ClipEnd
        // follows, which keeps the pairs balanced.
        var clipped = scroll != null && frame.Clip(scroll.Viewport ?? (RectTransform)t);
        var maskClipped = masked && t is RectTransform maskRect && frame.Clip(maskRect);
        for (var i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), layer, alpha, ref frame);
        // The mask was opened last, so it closes first.
        if (maskClipped) frame.List.Add(DrawKind.ClipEnd, obj.GetComponent<RectMask2D>()!);
        if (clipped) frame.List.Add(DrawKind.ClipEnd, scroll!);
    }

    /// <summary>True when a screen-space canvas holds <paramref name="t"/>: its particles belong to that canvas's pass.</summary>
    public static bool OnScreenCanvas(Transform t)
    {
        // The climb starts at the parent and keeps overwriting root, so the topmost canvas
        // decides, not the nearest.
        Canvas? root = null;
        for (var p = t.Parent; p != null; p = p.Parent)
            if (p.SceneObject.GetComponent<Canvas>() is { } c) root = c;
        return root != null && root.IsScreenSpace;
    }

    /// <summary>The particles are in screen pixels (y up); the command carries the fade and the picture height to flip them.</summary>
    private static void EmitParticles(ParticleSystem particles, float alpha, ref UiFrame frame)
    {
        // This skips UiFrame.Place, so Center, Angle and Scale keep the zeros set by Add.
        ref var c = ref frame.List.Add(DrawKind.Particles, particles);
        c.Color = Engine.Mathematics.Color.white.WithAlpha(alpha);
        c.Size = new float2(frame.Width, frame.Height);
    }

    private static void Emit(Graphic graphic, float alpha, ref UiFrame frame)
    {
        var color = graphic.Color * graphic.StateTint;
        if (graphic is Image { Sprite: { } sprite }) color *= sprite.Tint;
        color.a *= alpha;
        if (color.a <= 0f) return;
        DrawKind kind;
        if (graphic is Image) kind = DrawKind.Image;
        else if (graphic is Text text && text.Value.Length > 0) kind = DrawKind.Text;
        else return;
        if (graphic.Transform is not RectTransform rect) return;
        // This reference points into the list's array, which the next Add may replace by a larger
        // one, so the command must be complete before any CameraPass is added.
        ref var c = ref frame.List.Add(kind, graphic);
        c.Color = color;
        if (!frame.Place(rect, ref c))
        {
            frame.List.DropLast();
            return;
        }
        // Reached only for a graphic that was placed, so a hidden one marks no camera pass.
        // Cameras sharing a graphic are marked in overlay order, and Queue keeps the index for
        // finding the pass.
        for (var i = 0; i < frame.Overlays.Length; i++)
        {
            var overlay = frame.Overlays[i].Camera;
            if (!ReferenceEquals(overlay.DrawAfterGraphic, graphic)) continue;
            ref var pass = ref frame.List.Add(DrawKind.CameraPass, overlay);
            pass.Queue = i;
        }
    }
}
