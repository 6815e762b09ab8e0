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

    /// <summary>Draws an overlay camera's world pass here, over the UI drawn so far; Queue is its index in the builder's overlays.</summary>
    CameraPass,
}
