/*
 * Each channel is scaled by 255, rounded and clamped, so values above 1 saturate; Rgb keeps the
 * unclamped floats.
 */
using EColor = Engine.Mathematics.Color;
using RColor = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>Engine colours (floats, may exceed 1) to the host's bytes.</summary>
internal static class RaylibColors
{
    public static RColor From(EColor c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    public static RColor From(EColor c, float alpha) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a * alpha));

    public static float3 Rgb(EColor c) => new(c.r, c.g, c.b);

    /// <summary>
    /// 0.5 gives 127.5, rounded to 128; 1.2 gives 306, clamped to 255.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
