/*
 * Draws small pictograms from flat shapes, given a centre, a size and one colour. P turns a
 * unit-square point into drawing coordinates and L turns a unit length into a drawing length, so
 * the pictures scale with Size. The picture methods pass those results straight to Shapes and keep
 * no state between calls. Where shapes overlap, the later call has to cover the earlier one, so
 * the order of calls within a picture matters. LevelDressing and IntroCards build an Icon for a
 * mark and call one method on it.
 */
using System.Numerics;
using RColor = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>Icon drawings in a unit square (-0.5 … 0.5, y up) scaled to <see cref="Size"/> around <see cref="Center"/>.</summary>
internal readonly struct Icon(Vector2 center, float size, RColor color)
{
    public Vector2 Center { get; } = center;

    public float Size { get; } = size;

    /// <summary>
    /// Adds Center, so it suits positions; widths and radii go through L, which only scales. With
    /// Center (100, 100) and Size 40, P(0.5, 0) gives (120, 100).
    /// </summary>
    private Vector2 P(float u, float v) => Center + new Vector2(u, v) * Size;

    private float L(float k) => k * Size;

    public void Star()
    {
        Span<Vector2> pts = stackalloc Vector2[11];
        pts[0] = Center;
        for (var i = 0; i < 10; i++)
        {
            // Starts at the top and steps 36 degrees, alternating tips at 0.5 with notches at
            // 0.21, so ten points give five tips.
            var angle = MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? 0.5f : 0.21f;
            pts[i + 1] = P(MathF.Cos(angle) * r, MathF.Sin(angle) * r - 0.03f);
        }
        // The modulo closes the outline: at i = 10 the third corner is pts[1], where it began.
        for (var i = 1; i <= 10; i++) Shapes.Triangle(pts[0], pts[i], pts[i % 10 + 1], color);
    }

    public void Heart()
    {
        Shapes.Circle(P(-0.2f, 0.14f), L(0.24f), color);
        Shapes.Circle(P(0.2f, 0.14f), L(0.24f), color);
        // The side points sit on the lobes' outer edge: at v = 0.08 a lobe reaches about 0.432, so
        // the straight sides carry on from the circles with hardly a step.
        Span<Vector2> pts = [P(-0.435f, 0.08f), P(0f, -0.42f), P(0.435f, 0.08f), P(0f, 0.14f)];
        Shapes.Fan(pts, color);
    }

    public void Coin()
    {
        // Painted from the back: the 0.42 face leaves a darker rim 0.08 wide, then groove,
        // highlight and bar go on the face. Angles run counter-clockwise from the right, so 100 to
        // 170 puts the highlight at the upper left.
        Shapes.Circle(Center, L(0.5f), Shapes.Shade(color, 0.78f));
        Shapes.Circle(Center, L(0.42f), color);
        Shapes.Ring(Center, L(0.3f), L(0.34f), 0, 360, Shapes.Shade(color, 0.85f));
        Shapes.Ring(Center, L(0.36f), L(0.41f), 100, 170, Shapes.Tint(color, 0.6f));
        Shapes.RoundedRect(Center.X - L(0.06f), Center.Y - L(0.17f), L(0.12f), L(0.34f), L(0.05f), Shapes.Shade(color, 0.8f));
    }

    /// <summary>A cut gem: a crown with a light table over a pointed pavilion, facets shaded apart.</summary>
    public void Gem()
    {
        Vector2 a = P(-0.24f, 0.32f), b = P(0.24f, 0.32f), c = P(0.47f, 0.08f), d = P(-0.47f, 0.08f);
        // h1 and h2 divide the line from d to c, so crown and pavilion facets meet at shared
        // corners. The table needs two triangles, which carry the same tint to read as one facet.
        Vector2 h1 = P(-0.15f, 0.08f), h2 = P(0.15f, 0.08f), e = P(0f, -0.44f);
        Shapes.Triangle(d, a, h1, Shapes.Tint(color, 0.25f));
        Shapes.Triangle(a, b, h2, Shapes.Tint(color, 0.5f));
        Shapes.Triangle(a, h2, h1, Shapes.Tint(color, 0.5f));
        Shapes.Triangle(b, c, h2, color);
        Shapes.Triangle(d, h1, e, Shapes.Shade(color, 0.72f));
        Shapes.Triangle(h1, h2, e, Shapes.Shade(color, 0.88f));
        Shapes.Triangle(h2, c, e, Shapes.Shade(color, 0.62f));
    }

    public void Snowflake()
    {
        var t = L(0.08f);
        for (var i = 0; i < 3; i++)
        {
            // Three full diameters 60 degrees apart make six arms, so Branches runs once for each
            // end, chosen by the sign.
            var a = MathF.PI / 2 + i * MathF.PI / 3;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            Shapes.Stroke(Center - d * L(0.44f), Center + d * L(0.44f), t, color);
            Branches(d, 1f, t);
            Branches(d, -1f, t);
        }
    }

    private void Branches(Vector2 d, float sign, float t)
    {
        var tip = Center + d * L(0.28f) * sign;
        // At right angles to the arm, so adding it to or taking it from the outward direction
        // forks the twigs at 45 degrees. They reach 0.28 + 0.11 = 0.39 along the arm, short of its
        // end at 0.44.
        var side = new Vector2(-d.Y, d.X);
        Shapes.Stroke(tip, tip + (d * sign + side) * L(0.11f), t * 0.8f, color);
        Shapes.Stroke(tip, tip + (d * sign - side) * L(0.11f), t * 0.8f, color);
    }

    public void Bolt()
    {
        Span<Vector2> top = [P(0.12f, 0.5f), P(-0.28f, -0.04f), P(0.04f, -0.04f), P(0.16f, 0.12f)];
        Span<Vector2> bottom = [P(-0.1f, -0.5f), P(0.28f, 0.06f), P(-0.04f, 0.06f), P(-0.16f, -0.12f)];
        Shapes.Triangle(top[0], top[1], top[2], color);
        Shapes.Triangle(bottom[0], bottom[1], bottom[2], color);
        // Two triangles fill the slanted waist whose corners are the upper spike's base (v =
        // -0.04) and the lower spike's base (v = 0.06).
        Shapes.Triangle(P(-0.28f, -0.04f), P(0.28f, 0.06f), P(0.04f, -0.04f), color);
        Shapes.Triangle(P(-0.28f, -0.04f), P(-0.04f, 0.06f), P(0.28f, 0.06f), color);
    }

    /// <summary>Arcs chasing each other round a circle, each ending in an arrow head (refresh: two, retry: one).</summary>
    public void CircleArrows(int count)
    {
        var span = 360f / count;
        for (var i = 0; i < count; i++)
        {
            // Each arc stops 70 degrees short of its share, leaving room for the head and a gap.
            // With count 2 the arcs run 120 to 230 and 300 to 410; with count 1, 120 to 410. From
            // count 6 on, the share is below 70 and the end would fall before the start.
            var from = 90f + i * span + 30f;
            var to = from + span - 70f;
            Shapes.Ring(Center, L(0.27f), L(0.39f), from, to, color);
            var a = to * MathF.PI / 180f;
            var rim = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var along = new Vector2(-rim.Y, rim.X); // counter-clockwise
            // 0.33 is the middle of the band from 0.27 to 0.39, so the head sits evenly across the
            // arc's end.
            var basePoint = Center + rim * L(0.33f);
            Shapes.Triangle(basePoint + rim * L(0.14f), basePoint - rim * L(0.14f), basePoint + along * L(0.17f), color);
        }
    }

    public void Hand()
    {
        var skin = color;
        Shapes.RoundedRect(Center.X - L(0.09f), Center.Y - L(0.02f), L(0.16f), L(0.5f), L(0.08f), skin);           // pointing finger
        Shapes.RoundedRect(Center.X - L(0.27f), Center.Y - L(0.45f), L(0.52f), L(0.48f), L(0.14f), skin);           // palm
        // Folded fingers 0.12 high, stepped by 0.11 so that neighbours overlap slightly; they
        // follow the palm and stick out 0.04 past its right edge.
        for (var i = 0; i < 3; i++)
            Shapes.RoundedRect(Center.X + L(0.06f + i * 0.0f), Center.Y - L(0.06f + i * 0.11f), L(0.23f), L(0.12f), L(0.06f), Shapes.Shade(skin, 0.93f));
        Shapes.RoundedRect(Center.X - L(0.38f), Center.Y - L(0.2f), L(0.2f), L(0.12f), L(0.06f), skin);             // thumb
    }

    public void Arrow()
    {
        // The shaft ends at 0.10, above the head's base at 0.06, so no seam shows between them.
        Shapes.RoundedRect(Center.X - L(0.1f), Center.Y - L(0.45f), L(0.2f), L(0.55f), L(0.06f), color);
        Shapes.Triangle(P(-0.36f, 0.06f), P(0.36f, 0.06f), P(0f, 0.5f), color);
    }

    /// <summary>A thick V pointing down.</summary>
    public void Chevron()
    {
        var t = L(0.2f);
        Shapes.Stroke(P(-0.4f, 0.2f), P(0f, -0.2f), t, color);
        Shapes.Stroke(P(0.4f, 0.2f), P(0f, -0.2f), t, color);
        Shapes.Circle(P(0f, -0.2f), t * 0.5f, color);
        Shapes.Circle(P(-0.4f, 0.2f), t * 0.5f, color);
        Shapes.Circle(P(0.4f, 0.2f), t * 0.5f, color);
    }

    /// <summary>A skull: the boss levels' mark.</summary>
    public void Skull()
    {
        Shapes.Circle(P(0f, 0.08f), L(0.4f), color);
        Shapes.RoundedRect(Center.X - L(0.24f), Center.Y - L(0.44f), L(0.48f), L(0.3f), L(0.08f), color);
        var hole = Shapes.Shade(color, 0.25f);
        Shapes.Circle(P(-0.16f, 0.06f), L(0.11f), hole);
        Shapes.Circle(P(0.16f, 0.06f), L(0.11f), hole);
        Shapes.Triangle(P(0f, -0.04f), P(-0.05f, -0.14f), P(0.05f, -0.14f), hole);
        Shapes.Rect(Center.X - L(0.012f), Center.Y - L(0.44f), L(0.024f), L(0.14f), hole);
    }

    public void Lock()
    {
        Shapes.Ring(P(0f, 0.08f), L(0.17f), L(0.27f), 0, 180, Shapes.Shade(color, 0.85f));
        Shapes.Rect(Center.X - L(0.27f), Center.Y - L(0.02f), L(0.1f), L(0.1f), Shapes.Shade(color, 0.85f));
        Shapes.Rect(Center.X + L(0.17f), Center.Y - L(0.02f), L(0.1f), L(0.1f), Shapes.Shade(color, 0.85f));
        // Drawn after the shackle: the legs run down to -0.02 and the body's top is at 0.02, which
        // hides their ends.
        Shapes.RoundedRect(Center.X - L(0.36f), Center.Y - L(0.46f), L(0.72f), L(0.48f), L(0.08f), color);
        var hole = Shapes.Shade(color, 0.55f);
        Shapes.Circle(P(0f, -0.17f), L(0.075f), hole);
        Shapes.Rect(Center.X - L(0.03f), Center.Y - L(0.35f), L(0.06f), L(0.17f), hole);
    }

    public void Gear()
    {
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var s = new Vector2(-d.Y, d.X) * L(0.09f);
            // Teeth start at 0.3, inside the 0.36 disc drawn afterwards, so their roots are
            // covered and no gap opens at the rim.
            var inner = Center + d * L(0.3f);
            var outer = Center + d * L(0.5f);
            Span<Vector2> tooth = [inner - s, outer - s * 0.8f, outer + s * 0.8f, inner + s];
            Shapes.Fan(tooth, color);
        }
        Shapes.Circle(Center, L(0.36f), color);
        Shapes.Circle(Center, L(0.14f), Shapes.Shade(color, 0.55f));
    }

    public void Play()
    {
        Span<Vector2> pts = [P(-0.28f, 0.4f), P(-0.28f, -0.4f), P(0.42f, 0f)];
        Shapes.Fan(pts, color);
    }

    public void Check()
    {
        var t = L(0.14f);
        Shapes.Stroke(P(-0.32f, 0.02f), P(-0.1f, -0.22f), t, color);
        Shapes.Stroke(P(-0.1f, -0.22f), P(0.34f, 0.3f), t, color);
    }

    public void Cross()
    {
        var t = L(0.14f);
        Shapes.Stroke(P(-0.3f, -0.3f), P(0.3f, 0.3f), t, color);
        Shapes.Stroke(P(-0.3f, 0.3f), P(0.3f, -0.3f), t, color);
    }
}
