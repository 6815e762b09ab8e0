/*
 * Holds four integer edge widths and calls UiSystem.TreeChanged on every edge write, so changing
 * one edge in place is announced just as assigning a whole new LayoutGroup.Padding is.
 */
namespace Engine.UI;

/// <summary>Padding inside a layout group's rectangle, in canvas units.</summary>
public sealed class RectOffset
{
    public RectOffset() { }

    /// <summary>
    /// Assigns through the properties, so each of the four writes calls TreeChanged.
    /// </summary>
    public RectOffset(int left, int right, int top, int bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    public int Left
    {
        get => _left;
        set
        {
            // There is no equality check, so writing the same value also signals a change.
            _left = value;
            UiSystem.TreeChanged();
        }
    }

    private int _left;

    public int Right
    {
        get => _right;
        set
        {
            _right = value;
            UiSystem.TreeChanged();
        }
    }

    private int _right;

    public int Top
    {
        get => _top;
        set
        {
            _top = value;
            UiSystem.TreeChanged();
        }
    }

    private int _top;

    public int Bottom
    {
        get => _bottom;
        set
        {
            _bottom = value;
            UiSystem.TreeChanged();
        }
    }

    private int _bottom;

    public int Horizontal => Left + Right;

    public int Vertical => Top + Bottom;
}
