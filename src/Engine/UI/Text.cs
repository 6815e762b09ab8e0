namespace Engine.UI;

/// <summary>
/// A string drawn in the rectangle; the host measures and draws it with its font. In a layout it asks
/// for its unwrapped width and for its height wrapped at the width it has.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    public string Value
    {
        get => _value;
        set
        {
            _value = value;
            UiSystem.TreeChanged();
        }
    }

    private string _value = "";

    public int FontSize
    {
        get => _fontSize;
        set
        {
            _fontSize = value;
            UiSystem.TreeChanged();
        }
    }

    private int _fontSize = 36;

    public TextAnchor Alignment
    {
        get => _alignment;
        set
        {
            _alignment = value;
            UiSystem.TreeChanged();
        }
    }

    private TextAnchor _alignment = TextAnchor.UpperLeft;

    /// <summary>Break lines at the rectangle's width; off keeps each line whole.</summary>
    public bool Wrap
    {
        get => _wrap;
        set
        {
            _wrap = value;
            UiSystem.TreeChanged();
        }
    }

    private bool _wrap = true;

    /// <summary>Shrink or grow the font within [<see cref="MinFontSize"/>, <see cref="MaxFontSize"/>] to fit the rectangle.</summary>
    public bool AutoSize
    {
        get => _autoSize;
        set
        {
            _autoSize = value;
            UiSystem.TreeChanged();
        }
    }

    private bool _autoSize;

    public int MinFontSize
    {
        get => _minFontSize;
        set
        {
            _minFontSize = value;
            UiSystem.TreeChanged();
        }
    }

    private int _minFontSize = 10;

    public int MaxFontSize
    {
        get => _maxFontSize;
        set
        {
            _maxFontSize = value;
            UiSystem.TreeChanged();
        }
    }

    private int _maxFontSize = 72;

    public float MinWidth => 0f;

    public float PreferredWidth => GetPreferredWidth();

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float PreferredHeight => GetPreferredSize().Y;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    public void CalculateLayoutInputHorizontal() { }

    public void CalculateLayoutInputVertical() { }

    /// <summary>Size of the text at its font size, wrapped to the rectangle when wrapping.</summary>
    public float2 GetPreferredSize() => Measure(FontSize);

    /// <summary>Width of the widest line at the font size, unwrapped: what the text asks for horizontally.</summary>
    public float GetPreferredWidth() => Measure(FontSize, 0f).X;

    /// <summary>The font size to draw with: the set size, or with auto-size the largest that fits.</summary>
    public int ResolvedFontSize()
    {
        if (!AutoSize) return FontSize;
        var box = RectTransform.Rect.Size;
        for (var size = MaxFontSize; size > MinFontSize; size--)
        {
            var m = Measure(size);
            if (m.X <= box.X && m.Y <= box.Y) return size;
        }
        return MinFontSize;
    }

    private float2 Measure(int fontSize) => Measure(fontSize, Wrap ? RectTransform.Rect.Width : 0f);

    private float2 Measure(int fontSize, float wrapWidth)
    {
        var measurer = SceneObject.Runtime.TryGetSystem<UiSystem>(out var ui) ? ui.TextMeasurer : EstimatedTextMeasurer.Instance;
        return measurer.Measure(Value, fontSize, wrapWidth);
    }
}
