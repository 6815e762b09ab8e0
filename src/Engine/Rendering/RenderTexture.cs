namespace Engine.Rendering;

/// <summary>
/// An off-screen picture the host renders into, described by its size and format. The host makes
/// these for a command buffer's temporary textures and binds them as global textures.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(string name, int width, int height, int depthBits, RenderTextureFormat format, FilterMode filter)
        : base(name)
    {
        Width = width;
        Height = height;
        DepthBits = depthBits;
        Format = format;
        Filter = filter;
    }

    public int Width { get; }

    public int Height { get; }

    public int DepthBits { get; }

    public RenderTextureFormat Format { get; }

    public FilterMode Filter { get; }
}
