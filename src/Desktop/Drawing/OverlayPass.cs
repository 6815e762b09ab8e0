using Engine.Rendering;

namespace Desktop.Drawing;

/// <summary>
/// A camera drawn over the interface after a graphic: its own world commands, collected with its
/// culling mask and ordered for the camera it sees through.
/// </summary>
public sealed class OverlayPass
{
    public Camera Camera { get; internal set; } = null!;

    /// <summary>The camera whose pose and lens it draws with: its own, or the main camera's.</summary>
    public Camera View { get; internal set; } = null!;

    public DrawList List { get; } = new();
}
