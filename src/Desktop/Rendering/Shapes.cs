using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>
/// The few primitives procedural sprites are made of, as triangles at z = 0 of a local space with
/// y up (raylib's own 2D shapes put vertices at the batch's running depth, which shifts them in
/// the world pass). Winding does not matter: back-face culling is off while sprites and UI draw.
/// </summary>
internal static class Shapes
{
    private const float MaxStepDegrees = 10f;

    public static void Rect(float x, float y, float w, float h, RColor c)
    {
        Begin(6, c);
        V(x, y); V(x + w, y); V(x + w, y + h);
        V(x, y); V(x + w, y + h); V(x, y + h);
        Rlgl.End();
    }

    /// <summary>A rectangle with corners of <paramref name="radius"/> (clamped to half the shorter side).</summary>
    public static void RoundedRect(float x, float y, float w, float h, float radius, RColor c)
    {
        var r = MathF.Min(radius, MathF.Min(MathF.Abs(w), MathF.Abs(h)) * 0.5f);
        if (r <= 0.5f * 1e-3f * MathF.Max(MathF.Abs(w), MathF.Abs(h))) { Rect(x, y, w, h, c); return; }
        Rect(x + r, y, w - 2 * r, h, c);
        Rect(x, y + r, r, h - 2 * r, c);
        Rect(x + w - r, y + r, r, h - 2 * r, c);
        Sector(new Vector2(x + w - r, y + h - r), r, 0, 90, c);
        Sector(new Vector2(x + r, y + h - r), r, 90, 180, c);
        Sector(new Vector2(x + r, y + r), r, 180, 270, c);
        Sector(new Vector2(x + w - r, y + r), r, 270, 360, c);
    }

    public static void Circle(Vector2 center, float radius, RColor c) => Sector(center, radius, 0, 360, c);

    /// <summary>A pie slice; angles in degrees counter-clockwise from +x.</summary>
    public static void Sector(Vector2 center, float radius, float from, float to, RColor c)
    {
        var steps = Steps(from, to);
        Begin(steps * 3, c);
        var previous = At(center, radius, from);
        for (var i = 1; i <= steps; i++)
        {
            var next = At(center, radius, from + (to - from) * i / steps);
            V(center); V(previous); V(next);
            previous = next;
        }
        Rlgl.End();
    }

    public static void Ring(Vector2 center, float inner, float outer, float from, float to, RColor c)
    {
        var steps = Steps(from, to);
        Begin(steps * 6, c);
        for (var i = 0; i < steps; i++)
        {
            var a0 = from + (to - from) * i / steps;
            var a1 = from + (to - from) * (i + 1) / steps;
            Vector2 i0 = At(center, inner, a0), o0 = At(center, outer, a0), i1 = At(center, inner, a1), o1 = At(center, outer, a1);
            V(i0); V(o0); V(o1);
            V(i0); V(o1); V(i1);
        }
        Rlgl.End();
    }

    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, RColor color)
    {
        Begin(3, color);
        V(a); V(b); V(c);
        Rlgl.End();
    }

    /// <summary>A thick segment with round ends.</summary>
    public static void Stroke(Vector2 a, Vector2 b, float thickness, RColor c)
    {
        var d = b - a;
        if (d.LengthSquared() > 1e-12f)
        {
            var side = Vector2.Normalize(new Vector2(-d.Y, d.X)) * (thickness * 0.5f);
            Begin(6, c);
            V(a - side); V(b - side); V(b + side);
            V(a - side); V(b + side); V(a + side);
            Rlgl.End();
        }
        Circle(a, thickness * 0.5f, c);
        Circle(b, thickness * 0.5f, c);
    }

    /// <summary>A convex polygon given as a fan around its first point.</summary>
    public static void Fan(ReadOnlySpan<Vector2> points, RColor c)
    {
        if (points.Length < 3) return;
        Begin((points.Length - 2) * 3, c);
        for (var i = 1; i + 1 < points.Length; i++) { V(points[0]); V(points[i]); V(points[i + 1]); }
        Rlgl.End();
    }

    public static RColor Shade(RColor c, float k) =>
        new((byte)Math.Clamp(c.R * k, 0, 255), (byte)Math.Clamp(c.G * k, 0, 255), (byte)Math.Clamp(c.B * k, 0, 255), c.A);

    /// <summary>Towards white by <paramref name="t"/>.</summary>
    public static RColor Tint(RColor c, float t) =>
        new((byte)(c.R + (255 - c.R) * t), (byte)(c.G + (255 - c.G) * t), (byte)(c.B + (255 - c.B) * t), c.A);

    private static int Steps(float from, float to) => Math.Max(2, (int)MathF.Ceiling(MathF.Abs(to - from) / MaxStepDegrees));

    private static Vector2 At(Vector2 center, float radius, float degrees)
    {
        var a = degrees * (MathF.PI / 180f);
        return new Vector2(center.X + MathF.Cos(a) * radius, center.Y + MathF.Sin(a) * radius);
    }

    private static void Begin(int vertices, RColor c)
    {
        Rlgl.CheckRenderBatchLimit(vertices);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
    }

    private static void V(float x, float y) => Rlgl.Vertex3f(x, y, 0f);

    private static void V(Vector2 p) => Rlgl.Vertex3f(p.X, p.Y, 0f);
}
