using Engine.Core;

namespace Engine.UI;

/// <summary>Sizes one object asks its layout group for; a negative value leaves that size to the other elements.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    // Switching on or off changes the layout of a UI that otherwise stands still.
    protected override void OnEnable() => UiSystem.TreeChanged();

    protected override void OnDisable() => UiSystem.TreeChanged();

    /// <summary>The object takes no part in its parent's layout and keeps its own rectangle.</summary>
    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set
        {
            _ignoreLayout = value;
            UiSystem.TreeChanged();
        }
    }

    private bool _ignoreLayout;

    public float MinWidth
    {
        get => _minWidth;
        set
        {
            _minWidth = value;
            UiSystem.TreeChanged();
        }
    }

    private float _minWidth = -1f;

    public float MinHeight
    {
        get => _minHeight;
        set
        {
            _minHeight = value;
            UiSystem.TreeChanged();
        }
    }

    private float _minHeight = -1f;

    public float PreferredWidth
    {
        get => _preferredWidth;
        set
        {
            _preferredWidth = value;
            UiSystem.TreeChanged();
        }
    }

    private float _preferredWidth = -1f;

    public float PreferredHeight
    {
        get => _preferredHeight;
        set
        {
            _preferredHeight = value;
            UiSystem.TreeChanged();
        }
    }

    private float _preferredHeight = -1f;

    public float FlexibleWidth
    {
        get => _flexibleWidth;
        set
        {
            _flexibleWidth = value;
            UiSystem.TreeChanged();
        }
    }

    private float _flexibleWidth = -1f;

    public float FlexibleHeight
    {
        get => _flexibleHeight;
        set
        {
            _flexibleHeight = value;
            UiSystem.TreeChanged();
        }
    }

    private float _flexibleHeight = -1f;

    public int LayoutPriority
    {
        get => _layoutPriority;
        set
        {
            _layoutPriority = value;
            UiSystem.TreeChanged();
        }
    }

    private int _layoutPriority = 1;

    public void CalculateLayoutInputHorizontal() { }

    public void CalculateLayoutInputVertical() { }
}
