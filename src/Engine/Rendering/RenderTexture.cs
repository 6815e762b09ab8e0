namespace Engine.Rendering;

/// <summary>
/// An off-screen picture the host renders into, described by its size, depth bits and format. The
/// host makes these for a command buffer's temporary textures and publishes them as global textures.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(string name, int width, int height, int depthBits, RenderTextureFormat format, FilterMode filter)
        : base(name, width, height)
    {
        DepthBits = depthBits;
        Format = format;
        FilterMode = filter;
    }

    public int DepthBits { get; }

    public RenderTextureFormat Format { get; }
}
