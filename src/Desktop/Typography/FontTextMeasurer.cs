using Engine.UI;

namespace Desktop.Typography;

/// <summary>The UI's text measurer over the host font, so layout, auto-size and drawing agree.</summary>
public sealed class FontTextMeasurer : ITextMeasurer
{
    private readonly TextLayout _layout;

    public FontTextMeasurer(IGlyphMetrics metrics) => _layout = new TextLayout(metrics);

    public float2 Measure(string text, int fontSize, float wrapWidth) => _layout.Layout(text, fontSize, wrapWidth);
}
