using Desktop.Typography;
using RColor = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>Lays out and draws a block of text around a point (y up), aligned by fractions of its size.</summary>
internal static class TextBlock
{
    /// <summary>
    /// <paramref name="anchor"/>: which point of the block sits on (x, y): (0, 0) top-left … (1, 1) bottom-right.
    /// With a box (<paramref name="boxWidth"/> &gt; 0) lines align inside the box width instead.
    /// </summary>
    public static void Draw(FontAtlas font, TextLayout layout, string text, float size, float wrapWidth,
        (float X, float Y) anchor, float x, float y, RColor color, float boxWidth = 0f, bool snap = false)
    {
        var block = layout.Layout(text, size, wrapWidth);
        var width = boxWidth > 0 ? boxWidth : block.X;
        var left = x - anchor.X * width;
        var top = y + anchor.Y * block.Y;
        var lineHeight = layout.LineHeight(size);
        foreach (var line in layout.Lines)
        {
            var lx = left + (width - line.Width) * anchor.X;
            var ly = top;
            if (snap)
            {
                lx = MathF.Round(lx);
                ly = MathF.Round(ly);
            }
            font.DrawLine(text, line.Start, line.Length, lx, ly, size, color);
            top -= lineHeight;
        }
    }
}
