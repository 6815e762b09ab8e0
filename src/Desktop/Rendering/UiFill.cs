/*
 * Draws an image revealed by its FillAmount. Straight fills push a clip rectangle on the UiPass,
 * draw the whole sprite and pop the clip, so the picture is cut and not squeezed. Radial fills
 * build their own triangles in the image's colour and need no clip.
 */
using System.Numerics;
using Engine.UI;
using RColor = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>
/// Partly filled images. Horizontal and vertical fills clip the whole drawing to the revealed
/// part; a radial fill draws the revealed pie of a round sprite, or of the rectangle otherwise.
/// </summary>
internal static class UiFill
{
    public static void Draw(Image image, SpritePainter sprites, float x, float y, float w, float h, float scale, RColor color, UiPass pass)
    {
        var amount = image.FillAmount;
        if (image.FillMethod == FillMethod.Radial360)
        {
            Radial(image, x, y, w, h, amount, color);
            return;
        }
        float cx = x, cy = y, cw = w, ch = h;
        if (image.FillMethod == FillMethod.Horizontal)
        {
            cw = w * amount;
            // With w = 200 and amount 0.25, origin 1 keeps the right 50: cx = x + 150.
            if (image.FillOrigin == 1) cx = x + w - cw;
        }
        else
        {
            ch = h * amount;
            if (image.FillOrigin == 1) cy = y + h - ch;
        }
        // Clips live in picture space, so the local part is converted with the placement of the
        // command being drawn.
        pass.PushClipRect(UiPass.Bounds(pass.Current, cx, cy, cw, ch));
        var sprite = image.Sprite;
        if (sprite == null) Shapes.Rect(x, y, w, h, color);
        else sprites.Draw(sprite, x, y, w, h, sprite.CornerRadius * scale, color);
        pass.PopClip();
    }

    private static void Radial(Image image, float x, float y, float w, float h, float amount, RColor color)
    {
        var start = image.FillOrigin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        var sweep = 360f * amount;
        // Angles grow counter-clockwise, so a clockwise fill ends at its start: origin 2 with
        // amount 0.25 covers 0 to 90 degrees.
        var (from, to) = image.FillClockwise ? (start - sweep, start) : (start, start + sweep);
        var center = new Vector2(x + w * 0.5f, y + h * 0.5f);
        var name = image.Sprite?.Name;
        if (name != null && image.Sprite!.TexturePath == null && ProceduralSprites.IsRound(name))
        {
            var r = MathF.Min(w, h) * 0.5f;
            // 0.68 of the outer radius equals the full ring's 0.34 / 0.5, so the hole keeps its
            // size when the fill completes.
            if (name == "Ring") Shapes.Ring(center, r * 0.68f, r, from, to, color);
            else Shapes.Sector(center, r, from, to, color);
            return;
        }
        // The pie of the rectangle: a fan from the centre to points on its edge.
        var steps = Math.Max(2, (int)MathF.Ceiling(sweep / 4f));
        var previous = Edge(center, w * 0.5f, h * 0.5f, from);
        for (var i = 1; i <= steps; i++)
        {
            var next = Edge(center, w * 0.5f, h * 0.5f, from + (to - from) * i / steps);
            Shapes.Triangle(center, previous, next, color);
            previous = next;
        }
    }

    private static Vector2 Edge(Vector2 center, float hw, float hh, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // The ray leaves through whichever side it meets first. For half sizes 2 and 1 at 45
        // degrees, min(2.83, 1.41) gives the point (1, 1) from the centre.
        var t = MathF.Min(MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.MaxValue, MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.MaxValue);
        return center + d * t;
    }
}
