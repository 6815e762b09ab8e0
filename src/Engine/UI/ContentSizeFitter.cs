using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Sizes its rectangle to the text on the same object. It acts on request, when the text's writer
/// calls <see cref="SetLayoutHorizontal"/>, so a label can grow and shrink with its content.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; } = FitMode.PreferredSize;

    /// <summary>Sets the width to the text's unwrapped width, keeping the anchors; nothing when unconstrained or without a text.</summary>
    public void SetLayoutHorizontal()
    {
        if (HorizontalFit == FitMode.Unconstrained || IsDestroyed) return;
        var text = GetComponent<Text>();
        if (text == null) return;
        var rect = text.RectTransform;
        var parentWidth = rect.Parent is RectTransform parent ? parent.Rect.Width : 0f;
        var anchorSpan = (rect.AnchorMax.X - rect.AnchorMin.X) * parentWidth;
        rect.SizeDelta = new float2(text.GetPreferredWidth() - anchorSpan, rect.SizeDelta.Y);
    }
}
