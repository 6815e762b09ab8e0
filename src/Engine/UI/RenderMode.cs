namespace Engine.UI;

/// <summary>How a canvas is placed: over the screen, or as a rectangle in the world.</summary>
public enum RenderMode
{
    ScreenSpaceOverlay,
    WorldSpace,
}
