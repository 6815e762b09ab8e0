using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Sizes its rectangle to its content. The width follows the text on the same object; the height
/// follows what the object's layout elements ask for (a text's wrapped height, a layout group's stack).
/// It acts when asked (the text's writer calls <see cref="SetLayoutHorizontal"/>) and whenever its
/// subtree is laid out, so a label or a stack can grow and shrink with its content.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    // Switching on or off changes the layout of a UI that otherwise stands still.
    protected override void OnEnable() => UiSystem.TreeChanged();

    protected override void OnDisable() => UiSystem.TreeChanged();

    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set
        {
            _horizontalFit = value;
            UiSystem.TreeChanged();
        }
    }

    private FitMode _horizontalFit = FitMode.PreferredSize;

    public FitMode VerticalFit
    {
        get => _verticalFit;
        set
        {
            _verticalFit = value;
            UiSystem.TreeChanged();
        }
    }

    private FitMode _verticalFit = FitMode.Unconstrained;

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

    /// <summary>Sets the height to the preferred height of the object's layout elements, keeping the anchors; nothing without any.</summary>
    public void SetLayoutVertical()
    {
        if (VerticalFit == FitMode.Unconstrained || IsDestroyed || Transform is not RectTransform rect) return;
        if (!LayoutUtility.HasLayoutElement(SceneObject)) return;
        var parentHeight = rect.Parent is RectTransform parent ? parent.Rect.Height : 0f;
        var anchorSpan = (rect.AnchorMax.Y - rect.AnchorMin.Y) * parentHeight;
        var height = LayoutUtility.GetPreferredHeight(rect) - anchorSpan;
        if (rect.SizeDelta.Y != height) rect.SizeDelta = new float2(rect.SizeDelta.X, height);
    }
}
