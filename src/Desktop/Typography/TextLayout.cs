namespace Desktop.Typography;

/// <summary>
/// Breaks a string into lines: at explicit breaks, and when a wrap width is given at the last
/// space that fits (a word longer than the width is cut). The line buffer is reused, so laying
/// out text every frame allocates nothing once warm.
/// </summary>
public sealed class TextLayout
{
    private readonly IGlyphMetrics _metrics;
    private TextLine[] _lines = new TextLine[8];

    public TextLayout(IGlyphMetrics metrics) => _metrics = metrics;

    public int LineCount { get; private set; }

    public ReadOnlySpan<TextLine> Lines => _lines.AsSpan(0, LineCount);

    public float LineHeight(float fontSize) => _metrics.LineHeight * fontSize;

    /// <summary>Lays out <paramref name="text"/>; <paramref name="wrapWidth"/> ≤ 0 keeps each line whole. Returns the block's size.</summary>
    public float2 Layout(string text, float fontSize, float wrapWidth)
    {
        LineCount = 0;
        int start = 0, lastSpace = -1;
        float width = 0, widthAtSpace = 0, widest = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (ch == '\n')
            {
                widest = MathF.Max(widest, Push(start, i - start, width));
                start = i + 1;
                width = 0;
                lastSpace = -1;
                continue;
            }
            var advance = _metrics.Advance(CodepointAt(text, i)) * fontSize;
            if (wrapWidth > 0 && width + advance > wrapWidth + 1e-3f && i > start && ch != ' ')
            {
                if (lastSpace > start)
                {
                    widest = MathF.Max(widest, Push(start, lastSpace - start, widthAtSpace));
                    width -= widthAtSpace + _metrics.Advance(' ') * fontSize;
                    start = lastSpace + 1;
                }
                else
                {
                    widest = MathF.Max(widest, Push(start, i - start, width));
                    start = i;
                    width = 0;
                }
                lastSpace = -1;
            }
            if (ch == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            width += advance;
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length) i++;
        }
        widest = MathF.Max(widest, Push(start, text.Length - start, width));
        return new float2(widest, LineCount * LineHeight(fontSize));
    }

    /// <summary>The code point starting at <paramref name="i"/> (a surrogate pair read as one).</summary>
    public static int CodepointAt(string text, int i)
    {
        var ch = text[i];
        if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            return char.ConvertToUtf32(ch, text[i + 1]);
        return ch;
    }

    private float Push(int start, int length, float width)
    {
        if (LineCount == _lines.Length) Array.Resize(ref _lines, _lines.Length * 2);
        _lines[LineCount++] = new TextLine(start, length, width);
        return width;
    }
}
