using Engine.Core;

namespace Engine.UI;

/// <summary>Sizes one object asks its layout group for; a negative value leaves that size to the other elements.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    /// <summary>The object takes no part in its parent's layout and keeps its own rectangle.</summary>
    public bool IgnoreLayout { get; set; }

    public float MinWidth { get; set; } = -1f;

    public float MinHeight { get; set; } = -1f;

    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    public float FlexibleWidth { get; set; } = -1f;

    public float FlexibleHeight { get; set; } = -1f;

    public int LayoutPriority { get; set; } = 1;

    public void CalculateLayoutInputHorizontal() { }

    public void CalculateLayoutInputVertical() { }
}
