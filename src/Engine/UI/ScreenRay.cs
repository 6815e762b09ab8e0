namespace Engine.UI;

/// <summary>
/// The line a screen point stands for in a canvas's world: straight into the screen for overlay
/// canvases (any depth counts), the camera's ray for world-space canvases (only ahead of the camera).
/// </summary>
internal readonly record struct ScreenRay(float3 Origin, float3 Direction, bool BothWays)
{
    public static ScreenRay Overlay(float2 screen) => new(new float3(screen, 0), float3.UnitZ, true);

    public static bool TryFor(Canvas? canvas, float2 screen, IWorldProjector? projector, out ScreenRay ray)
    {
        var root = canvas?.RootCanvas;
        if (root == null || root.RenderMode == RenderMode.ScreenSpaceOverlay)
        {
            ray = Overlay(screen);
            return true;
        }
        projector ??= root.EffectiveProjector;
        if (projector == null) { ray = default; return false; }
        var r = projector.ScreenPointToRay(screen);
        ray = new ScreenRay(r.Origin, r.Direction, false);
        return true;
    }

    /// <summary>Where the ray meets the z = 0 plane of a space whose local-to-world matrix is <paramref name="localToWorld"/>.</summary>
    public bool TryHitPlane(in Matrix4x4 localToWorld, out float3 local)
    {
        local = default;
        if (!Matrix4x4.Invert(localToWorld, out var inverse)) return false;
        var o = float3.Transform(Origin, inverse);
        var d = float3.TransformNormal(Direction, inverse);
        if (MathF.Abs(d.Z) < 1e-9f) return false;
        var t = -o.Z / d.Z;
        if (t < 0 && !BothWays) return false;
        local = o + d * t;
        return true;
    }
}
