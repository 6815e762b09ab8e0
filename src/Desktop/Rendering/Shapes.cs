using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>
/// The few primitives procedural sprites are made of, in a local space with y up. Winding does not
/// matter: back-face culling is off while sprites and UI draw.
/// </summary>
internal static class Shapes
{
    public const int CircleSegments = 36;

    public static void Rect(float x, float y, float w, float h, RColor c) => Raylib.DrawRectangleRec(new Rectangle(x, y, w, h), c);

    /// <summary>A rectangle with corners of <paramref name="radius"/> (clamped to half the shorter side).</summary>
    public static void RoundedRect(float x, float y, float w, float h, float radius, RColor c)
    {
        var shorter = MathF.Min(MathF.Abs(w), MathF.Abs(h));
        if (radius <= 0f || shorter <= 0f) { Rect(x, y, w, h, c); return; }
        var roundness = Math.Clamp(radius * 2f / shorter, 0f, 1f);
        Raylib.DrawRectangleRounded(new Rectangle(x, y, w, h), roundness, 8, c);
    }

    public static void Circle(Vector2 center, float radius, RColor c) => Raylib.DrawCircleSector(center, radius, 0, 360, CircleSegments, c);

    /// <summary>A pie slice; angles in degrees counter-clockwise from +x.</summary>
    public static void Sector(Vector2 center, float radius, float from, float to, RColor c)
    {
        var segments = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(to - from) / 10f));
        Raylib.DrawCircleSector(center, radius, from, to, segments, c);
    }

    public static void Ring(Vector2 center, float inner, float outer, float from, float to, RColor c)
    {
        var segments = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(to - from) / 10f));
        Raylib.DrawRing(center, inner, outer, from, to, segments, c);
    }

    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, RColor color) => Raylib.DrawTriangle(a, b, c, color);

    /// <summary>A thick segment with round ends.</summary>
    public static void Stroke(Vector2 a, Vector2 b, float thickness, RColor c)
    {
        Raylib.DrawLineEx(a, b, thickness, c);
        Circle(a, thickness * 0.5f, c);
        Circle(b, thickness * 0.5f, c);
    }

    /// <summary>A convex polygon given as a fan around its first point.</summary>
    public static void Fan(ReadOnlySpan<Vector2> points, RColor c)
    {
        for (var i = 1; i + 1 < points.Length; i++) Raylib.DrawTriangle(points[0], points[i], points[i + 1], c);
    }

    public static RColor Shade(RColor c, float k) =>
        new((byte)Math.Clamp(c.R * k, 0, 255), (byte)Math.Clamp(c.G * k, 0, 255), (byte)Math.Clamp(c.B * k, 0, 255), c.A);

    /// <summary>Towards white by <paramref name="t"/>.</summary>
    public static RColor Tint(RColor c, float t) =>
        new((byte)(c.R + (255 - c.R) * t), (byte)(c.G + (255 - c.G) * t), (byte)(c.B + (255 - c.B) * t), c.A);
}
