namespace Engine.Rendering;

/// <summary>Which point of the text block sits on the object's position.</summary>
public enum WorldTextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
