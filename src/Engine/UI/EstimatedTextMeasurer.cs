/*
 * Counts columns and lines in one pass over the text, then scales both by the font size.
 */
namespace Engine.UI;

/// <summary>A font-free estimate (fixed advance per character) used until the host installs its own measurer.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public const float Advance = 0.55f;
    public const float LineHeight = 1.2f;

    public static readonly EstimatedTextMeasurer Instance = new();

    public float2 Measure(string text, int fontSize, float wrapWidth)
    {
        var advance = Advance * fontSize;
        // At size 20 the advance is 11, so a wrap width of 100 fits 9 columns; zero or less means
        // no wrapping.
        var maxColumns = wrapWidth > 0 ? Math.Max(1, (int)(wrapWidth / advance)) : int.MaxValue;
        int lines = 1, column = 0, widest = 0;
        foreach (var ch in text)
        {
            if (ch == '\n') { lines++; column = 0; continue; }
            if (column == maxColumns) { lines++; column = 0; }
            column++;
            widest = Math.Max(widest, column);
        }
        // Empty text still counts as one line of zero width.
        return new float2(widest * advance, lines * LineHeight * fontSize);
    }
}
