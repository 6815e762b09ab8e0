using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Conversions between screen pixels, a rectangle's own space and the world. The projector is the
/// camera for world-space canvases; when omitted, the rectangle's canvas supplies it (overlay canvases need none).
/// </summary>
public static class RectTransformUtility
{
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, float2 screen, out float2 local) =>
        ScreenPointToLocalPointInRectangle(rect, screen, null, out local);

    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, float2 screen, IWorldProjector? projector, out float2 local)
    {
        local = default;
        if (!ScreenRay.TryFor(rect.SceneObject.GetComponentInParent<Canvas>(), screen, projector, out var ray)) return false;
        return ray.TryHitPlane(rect.LocalToWorldMatrix, out local);
    }

    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, float2 screen, IWorldProjector? projector, out float3 world)
    {
        world = default;
        if (!ScreenPointToLocalPointInRectangle(rect, screen, projector, out var local)) return false;
        world = rect.TransformPoint(new float3(local, 0));
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, float2 screen, IWorldProjector? projector = null) =>
        ScreenPointToLocalPointInRectangle(rect, screen, projector, out var local) && rect.Rect.Contains(local);

    /// <summary>Screen pixels of a world point: the point itself for overlay (null projector), else through the camera.</summary>
    public static float2 WorldToScreenPoint(IWorldProjector? projector, float3 world) =>
        projector == null ? new float2(world.X, world.Y) : projector.WorldToScreen(world);

    /// <summary>Screen pixels of a point given in a rectangle's own space.</summary>
    public static float2 LocalToScreenPoint(RectTransform rect, float2 local)
    {
        var root = rect.SceneObject.GetComponentInParent<Canvas>()?.RootCanvas;
        var projector = root == null || root.IsScreenSpace ? null : root.EffectiveProjector;
        return WorldToScreenPoint(projector, rect.TransformPoint(new float3(local, 0)));
    }

    /// <summary>A screen point in a canvas's own units (origin at the canvas pivot).</summary>
    public static bool ScreenToCanvasPoint(Canvas canvas, float2 screen, out float2 canvasPoint) =>
        ScreenPointToLocalPointInRectangle(canvas.RectTransform, screen, null, out canvasPoint);

    internal static bool IsZeroScale(Transform t) => t.LocalScale.X == 0 || t.LocalScale.Y == 0;
}
