/*
 * Maps picture names to drawings for bars, counters, level icons and the frost overlay. TryDraw
 * picks the case: Framed lays a plate over a rim, Mark places an Icon in the middle of the
 * rectangle, and Frost layers fading bands and snowflakes. Nothing is kept between calls beyond
 * the fixed colours. The caller's colour is the plate itself for frames, but a tint multiplied
 * into the fixed colour for level icons.
 */
using System.Numerics;
using RColor = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>
/// The pictures the level types name (bar frames, counter frames, level icons) and the frost
/// overlay, drawn from shapes: each level type has a rim colour of its own, gold for coin levels and
/// red for boss levels.
/// </summary>
internal static class LevelDressing
{
    private static readonly RColor NormalRim = new(84, 105, 189, 255);
    private static readonly RColor CoinRim = new(255, 199, 64, 255);
    private static readonly RColor BossRim = new(235, 77, 82, 255);
    private static readonly RColor Star = new(255, 204, 56, 255);
    private static readonly RColor Bone = new(245, 240, 230, 255);

    private const int FrostBands = 12;

    /// <summary>
    /// Returns false without drawing when the name is not listed. Progress bars use half their
    /// height as radius and ignore cornerRadius; only the counter frames read it.
    /// </summary>
    public static bool TryDraw(string name, float x, float y, float w, float h, float cornerRadius, RColor c)
    {
        switch (name)
        {
            case "ProgressBarNormal": Framed(x, y, w, h, h * 0.5f, NormalRim, c); return true;
            case "ProgressBarCoin": Framed(x, y, w, h, h * 0.5f, CoinRim, c); return true;
            case "ProgressBarBoss": Framed(x, y, w, h, h * 0.5f, BossRim, c); return true;
            case "CounterBarNormal": Framed(x, y, w, h, Radius(w, h, cornerRadius), NormalRim, c); return true;
            case "CounterBarCoin": Framed(x, y, w, h, Radius(w, h, cornerRadius), CoinRim, c); return true;
            case "CounterBarBoss": Framed(x, y, w, h, Radius(w, h, cornerRadius), BossRim, c); return true;
            case "LevelIconNormal": Mark(x, y, w, h, Multiply(Star, c)).Star(); return true;
            case "LevelIconCoin": Mark(x, y, w, h, Multiply(CoinRim, c)).Coin(); return true;
            case "LevelIconBoss": Mark(x, y, w, h, Multiply(Bone, c)).Skull(); return true;
            case "Frost": Frost(x, y, w, h, c); return true;
            default: return false;
        }
    }

    private static float Radius(float w, float h, float cornerRadius) =>
        cornerRadius > 0f ? cornerRadius : MathF.Min(w, h) * 0.25f;

    /// <summary>A plate of the image's colour inside a rim of the level type's colour.</summary>
    private static void Framed(float x, float y, float w, float h, float radius, RColor rim, RColor inner)
    {
        // The rim takes the plate's alpha, so both fade together.
        var rimColor = new RColor(rim.R, rim.G, rim.B, inner.A);
        Shapes.RoundedRect(x, y, w, h, radius, rimColor);
        var inset = MathF.Max(3f, MathF.Min(w, h) * 0.1f);
        // Reducing the radius by the inset keeps the rim evenly wide round the corners. A 200 by
        // 40 bar with radius 20 has inset 4, giving a 192 by 32 plate with radius 16.
        Shapes.RoundedRect(x + inset, y + inset, w - 2 * inset, h - 2 * inset, MathF.Max(0f, radius - inset), inner);
    }

    private static Icon Mark(float x, float y, float w, float h, RColor c)
    {
        var size = MathF.Min(w, h);
        return new Icon(new Vector2(x + w * 0.5f, y + h * 0.5f), size, c);
    }

    /// <summary>Frost creeping in from the screen's edges, thickest at the border, with a flake in each corner.</summary>
    private static void Frost(float x, float y, float w, float h, RColor c)
    {
        var band = MathF.Min(w, h) * 0.01f;
        for (var i = 0; i < FrostBands; i++)
        {
            // Fades inwards in equal steps: with c.A at 255 the outermost band gets 89 and the
            // last one 7.
            var alpha = (byte)(c.A * (1f - i / (float)FrostBands) * 0.35f);
            var k = new RColor(c.R, c.G, c.B, alpha);
            float inset = i * band, x0 = x + inset, y0 = y + inset, ww = w - 2 * inset, hh = h - 2 * inset;
            Shapes.Rect(x0, y0, ww, band, k);
            Shapes.Rect(x0, y0 + hh - band, ww, band, k);
            // The side strips leave out the top and bottom bands, so the translucent corners are
            // not blended twice.
            Shapes.Rect(x0, y0 + band, band, hh - 2 * band, k);
            Shapes.Rect(x0 + ww - band, y0 + band, band, hh - 2 * band, k);
        }
        var flake = MathF.Min(w, h) * 0.16f;
        // A flake's arms reach 0.44 of its size, so a centre 0.55 in keeps it inside the
        // rectangle.
        var edge = flake * 0.55f;
        new Icon(new Vector2(x + edge, y + edge), flake, c).Snowflake();
        new Icon(new Vector2(x + w - edge, y + edge), flake, c).Snowflake();
        new Icon(new Vector2(x + edge, y + h - edge), flake, c).Snowflake();
        new Icon(new Vector2(x + w - edge, y + h - edge), flake, c).Snowflake();
    }

    /// <summary>
    /// Scales channel by channel, with 255 as neutral; the division rounds down, so 128 by 128
    /// gives 64.
    /// </summary>
    private static RColor Multiply(RColor a, RColor b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
