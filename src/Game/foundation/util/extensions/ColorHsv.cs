/*
 * Splits a colour into hue, saturation and value and rebuilds it, so that a caller can scale
 * brightness without shifting the hue. Alpha is not carried through: the rebuilt colour is opaque.
 */
using Engine.Mathematics;

/// <summary>Hue, saturation and value of a colour (each 0..1); value may exceed 1 for bright colours.</summary>
internal static class ColorHsv
{
    public static void RgbToHsv(Color c, out float h, out float s, out float v)
    {
        var max = Math.Max(c.r, Math.Max(c.g, c.b));
        var min = Math.Min(c.r, Math.Min(c.g, c.b));
        var delta = max - min;
        v = max;
        s = max > 0f ? delta / max : 0f;
        if (delta <= 0f) { h = 0f; return; }
        if (max == c.r) h = (c.g - c.b) / delta;
        else if (max == c.g) h = 2f + (c.b - c.r) / delta;
        else h = 4f + (c.r - c.g) / delta;
        h /= 6f;
        // Hues just below red come out negative and wrap: (1, 0, 0.5) gives -0.5, then -0.083,
        // then 0.917.
        if (h < 0f) h += 1f;
    }

    public static Color HsvToRgb(float h, float s, float v)
    {
        if (s <= 0f) return new Color(v, v, v, 1f);
        var sector = h * 6f;
        // The remainder sends h = 1 (sector 6) back to sector 0, giving the same red as h = 0.
        var i = (int)MathF.Floor(sector) % 6;
        var f = sector - MathF.Floor(sector);
        var p = v * (1f - s);
        var q = v * (1f - s * f);
        var t = v * (1f - s * (1f - f));
        return i switch
        {
            0 => new Color(v, t, p, 1f),
            1 => new Color(q, v, p, 1f),
            2 => new Color(p, v, t, 1f),
            3 => new Color(p, q, v, 1f),
            4 => new Color(t, p, v, 1f),
            _ => new Color(v, p, q, 1f),
        };
    }
}
