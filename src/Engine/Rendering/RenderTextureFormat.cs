namespace Engine.Rendering;

/// <summary>What an off-screen texture holds: colour as the host prefers, depth only, or 8 bits per channel ARGB.</summary>
public enum RenderTextureFormat
{
    Default = 0,
    Depth = 1,
    ARGB32 = 2,
}
