namespace Desktop.Typography;

/// <summary>Font metrics in ems (multiples of the font size).</summary>
public interface IGlyphMetrics
{
    float Advance(int codepoint);

    float LineHeight { get; }
}
