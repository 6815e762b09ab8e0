namespace Desktop.Drawing;

/// <summary>What one draw command paints; the renderer switches on it.</summary>
public enum DrawKind
{
    Mesh,
    Sprite,
    Line,
    Trail,
    Particles,
    WorldText,
    Image,
    Text,

    /// <summary>Starts clipping the following UI commands to the command's rectangle (a scroll view's viewport).</summary>
    ClipBegin,

    ClipEnd,
}
