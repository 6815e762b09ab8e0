namespace Engine.UI;

/// <summary>
/// The line a screen point stands for in a canvas's world: straight into the screen for overlay
/// and screen-space-camera canvases (any depth counts), the camera's ray for world-space canvases (only ahead of the camera).
/// </summary>
internal readonly record struct ScreenRay(float3 Origin, float3 Direction, bool BothWays)
{
    public static ScreenRay Overlay(float2 screen) => new(new float3(screen, 0), float3.UnitZ, true);

    public static bool TryFor(Canvas? canvas, float2 screen, IWorldProjector? projector, out ScreenRay ray)
    {
        var root = canvas?.RootCanvas;
        if (root == null || root.IsScreenSpace)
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

    /// <summary>
    /// Where the ray meets the z = 0 plane of a space with local-to-world matrix <paramref name="m"/>, in
    /// that space's x/y. Solved from the images of the x and y axes, so a flattened z scale still hits.
    /// </summary>
    public bool TryHitPlane(in Matrix4x4 m, out float2 local)
    {
        local = default;
        var origin = m.Translation;
        var x = new float3(m.M11, m.M12, m.M13);
        var y = new float3(m.M21, m.M22, m.M23);
        var normal = float3.Cross(x, y);
        var denom = float3.Dot(Direction, normal);
        if (MathF.Abs(denom) < 1e-12f) return false;
        var t = float3.Dot(origin - Origin, normal) / denom;
        if (t < 0 && !BothWays) return false;
        var d = Origin + Direction * t - origin;
        float xx = float3.Dot(x, x), xy = float3.Dot(x, y), yy = float3.Dot(y, y);
        var det = xx * yy - xy * xy;
        if (MathF.Abs(det) < 1e-12f) return false;
        float dx = float3.Dot(d, x), dy = float3.Dot(d, y);
        local = new float2((dx * yy - dy * xy) / det, (dy * xx - dx * xy) / det);
        return true;
    }
}
