namespace Engine.UI;

/// <summary>How a canvas is placed: over the screen, over the screen in a camera's view, or as a rectangle in the world.</summary>
public enum RenderMode
{
    ScreenSpaceOverlay,
    WorldSpace,

    /// <summary>
    /// Laid out over the screen like an overlay, but drawn by its world camera: after that camera's
    /// world and below every overlay canvas. Without a live camera it is drawn as an overlay.
    /// </summary>
    ScreenSpaceCamera,
}
