using System.Numerics;
using RColor = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>
/// Sprites without a picture file, drawn from their name with shapes into a rectangle (local
/// space, y up). Icons keep a square inside the rectangle; an unknown name is a rounded rectangle.
/// </summary>
internal static class ProceduralSprites
{
    public static void Draw(string name, float x, float y, float w, float h, float cornerRadius, RColor c)
    {
        if (LevelDressing.TryDraw(name, x, y, w, h, cornerRadius, c)) return;
        if (IntroCards.TryDraw(name, x, y, w, h, c)) return;
        if (IsRoundedRect(name))
        {
            Shapes.RoundedRect(x, y, w, h, cornerRadius, c);
            return;
        }
        var size = MathF.Min(w, h);
        var icon = new Icon(new Vector2(x + w * 0.5f, y + h * 0.5f), size, c);
        switch (name)
        {
            case "Circle": Shapes.Circle(icon.Center, size * 0.5f, c); break;
            case "Ring": Shapes.Ring(icon.Center, size * 0.34f, size * 0.5f, 0, 360, c); break;
            case "Star": icon.Star(); break;
            case "Heart": icon.Heart(); break;
            case "Coin": icon.Coin(); break;
            case "Gem": icon.Gem(); break;
            case "Snowflake": icon.Snowflake(); break;
            case "Bolt": icon.Bolt(); break;
            case "Refresh": icon.CircleArrows(2); break;
            case "Retry": icon.CircleArrows(1); break;
            case "Hand": icon.Hand(); break;
            case "Arrow": icon.Arrow(); break;
            case "Lock": icon.Lock(); break;
            case "Gear": icon.Gear(); break;
            case "Play": icon.Play(); break;
            case "Check": icon.Check(); break;
            case "Cross": icon.Cross(); break;
            case "Chevron": icon.Chevron(); break;
        }
    }

    /// <summary>True for names drawn as a rounded rectangle: every name that is not an icon.</summary>
    public static bool IsRoundedRect(string name) => name is not ("Circle" or "Ring" or "Star" or "Heart" or "Coin" or "Gem" or "Snowflake"
        or "Bolt" or "Refresh" or "Retry" or "Hand" or "Arrow" or "Lock" or "Gear" or "Play" or "Check" or "Cross" or "Chevron");

    /// <summary>True for names drawn as a disc, so a radial fill can follow the outline.</summary>
    public static bool IsRound(string name) => name is "Circle" or "Ring" or "Coin";
}
