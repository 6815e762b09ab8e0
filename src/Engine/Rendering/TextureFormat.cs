namespace Engine.Rendering;

/// <summary>How texels are laid out when a texture is uploaded.</summary>
public enum TextureFormat
{
    /// <summary>Red, green, blue, alpha; 8 bits each.</summary>
    RGBA32,

    /// <summary>Red, green, blue; 8 bits each.</summary>
    RGB24,

    /// <summary>Alpha only, 8 bits.</summary>
    Alpha8,
}
