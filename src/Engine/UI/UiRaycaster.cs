using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Finds the topmost raycast target under a screen point: layers (root canvases and nested canvases
/// that override sorting) from the top — overlay over screen-space-camera over world space, then higher sorting order, then
/// the later enabled — and inside a layer later siblings and children over earlier ones and their parent.
/// Only layers with an enabled <see cref="GraphicRaycaster"/> take part.
/// </summary>
internal sealed class UiRaycaster
{
    private readonly List<Canvas> _layers = new();

    public Graphic? Raycast(List<Canvas> canvases, float2 screen, bool someGroupIgnoresParents)
    {
        CollectLayers(canvases);
        for (var i = 0; i < _layers.Count; i++)
        {
            var layer = _layers[i];
            if (!ScreenRay.TryFor(layer, screen, null, out var ray)) continue;
            var root = layer.Transform;
            var parent = root.Parent;
            if (parent != null && (parent.LossyScale.X == 0 || parent.LossyScale.Y == 0)) continue;
            var parentWorld = parent?.LocalToWorldMatrix ?? Matrix4x4.Identity;
            var blocks = parent == null || CanvasGroup.BlocksRaycastsInHierarchy(parent);
            var hit = Visit(root, layer, parentWorld, blocks, someGroupIgnoresParents, ray);
            if (hit != null) return hit;
        }
        return null;
    }

    private void CollectLayers(List<Canvas> canvases)
    {
        _layers.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled || !(c.OverrideSorting || c.IsRootCanvas) || !HasRaycaster(c)) continue;
            // Insertion keeps the list topmost-first without allocating.
            var at = _layers.Count;
            while (at > 0 && IsAbove(c, _layers[at - 1])) at--;
            _layers.Insert(at, c);
        }
    }

    private static bool HasRaycaster(Canvas canvas)
    {
        var components = canvas.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is GraphicRaycaster { Enabled: true, IsDestroyed: false }) return true;
        return false;
    }

    private static bool IsAbove(Canvas a, Canvas b)
    {
        var aPass = a.RootCanvas.DrawPass;
        var bPass = b.RootCanvas.DrawPass;
        if (aPass != bPass) return aPass > bPass;
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder > b.SortingOrder;
        return a.EnableStamp > b.EnableStamp;
    }

    private static Graphic? Visit(Transform t, Canvas layer, in Matrix4x4 parentWorld, bool blocks, bool restartable, in ScreenRay ray)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveSelf || RectTransformUtility.IsZeroScale(t)) return null;
        Graphic? graphic = null;
        var masked = false;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectMask2D { Enabled: true }:
                    masked = true;
                    break;
                case CanvasGroup { Enabled: true } g:
                    blocks = g.IgnoreParentGroups ? g.BlocksRaycasts : blocks && g.BlocksRaycasts;
                    break;
                case Canvas c when c != layer && c.Enabled && c.OverrideSorting:
                    return null; // its own layer
                case Graphic gr when graphic == null:
                    graphic = gr;
                    break;
            }
        }
        // Nothing under a group that does not block can be hit, unless a group below starts afresh.
        if (!blocks && !restartable) return null;
        var world = t.LocalMatrix * parentWorld;
        if (masked && t is RectTransform maskRect && !(ray.TryHitPlane(world, out var inMask) && maskRect.Rect.Contains(inMask))) return null;
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            var hit = Visit(t.GetChild(i), layer, world, blocks, restartable, ray);
            if (hit != null) return hit;
        }
        if (graphic == null || !blocks || !graphic.Enabled || !graphic.RaycastTarget || t is not RectTransform rect) return null;
        return ray.TryHitPlane(world, out var local) && rect.Rect.Contains(local) ? graphic : null;
    }
}
