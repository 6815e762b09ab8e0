using System.Numerics;
using RColor = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>
/// The level intro's cards: a round badge with a sunburst, gold for coin levels and red for boss
/// levels, and the large level-type mark that sits on it.
/// </summary>
internal static class IntroCards
{
    private const int Rays = 16;

    private static readonly RColor CoinRim = new(255, 199, 64, 255);
    private static readonly RColor CoinFace = new(190, 100, 20, 255);
    private static readonly RColor BossRim = new(235, 77, 82, 255);
    private static readonly RColor BossFace = new(120, 24, 48, 255);
    private static readonly RColor Bone = new(245, 240, 230, 255);

    public static bool TryDraw(string name, float x, float y, float w, float h, RColor c)
    {
        switch (name)
        {
            case "IntroCardCoin": Badge(x, y, w, h, CoinRim, CoinFace, c); return true;
            case "IntroCardBoss": Badge(x, y, w, h, BossRim, BossFace, c); return true;
            case "IntroIconCoin": Mark(x, y, w, h, CoinRim, c).Coin(); return true;
            case "IntroIconBoss": Mark(x, y, w, h, Bone, c).Skull(); return true;
            default: return false;
        }
    }

    /// <summary>Sun rays behind a ringed disc, the face darker than the rim so the mark stands out.</summary>
    private static void Badge(float x, float y, float w, float h, RColor rim, RColor face, RColor tint)
    {
        var centre = new Vector2(x + w * 0.5f, y + h * 0.5f);
        var radius = MathF.Min(w, h) * 0.5f;
        var ray = Multiply(Shapes.Tint(rim, 0.35f), tint);
        for (var i = 0; i < Rays; i++)
        {
            var a = i * MathF.Tau / Rays;
            Shapes.Triangle(centre, centre + Dir(a - 0.09f) * radius, centre + Dir(a + 0.09f) * radius, ray);
        }
        Shapes.Circle(centre, radius * 0.78f, Multiply(Shapes.Shade(rim, 0.7f), tint));
        Shapes.Circle(centre, radius * 0.72f, Multiply(rim, tint));
        Shapes.Circle(centre, radius * 0.62f, Multiply(face, tint));
        Shapes.Ring(centre, radius * 0.58f, radius * 0.6f, 0, 360, Multiply(Shapes.Tint(face, 0.3f), tint));
    }

    private static Icon Mark(float x, float y, float w, float h, RColor color, RColor tint) =>
        new(new Vector2(x + w * 0.5f, y + h * 0.5f), MathF.Min(w, h), Multiply(color, tint));

    private static Vector2 Dir(float a) => new(MathF.Cos(a), MathF.Sin(a));

    private static RColor Multiply(RColor a, RColor b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
