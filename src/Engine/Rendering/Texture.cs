namespace Engine.Rendering;

/// <summary>
/// An image for materials and shaders: an image file under content/ that the host loads (only its
/// path is kept), or one of the textures made in code with a size and pixels.
/// </summary>
public class Texture
{
    public Texture(string path)
    {
        Path = path;
        Name = System.IO.Path.GetFileNameWithoutExtension(path);
    }

    protected Texture(string name, int width, int height, string path = "")
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width}×{height}.");
        Path = path;
        Name = name;
        Width = width;
        Height = height;
    }

    /// <summary>The content path the texture comes from; empty for one made in code.</summary>
    public string Path { get; }

    public string Name { get; set; }

    /// <summary>Pixels across; 0 for a path-only texture until the host reads it.</summary>
    public int Width { get; }

    public int Height { get; }

    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Repeat;

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Anisotropic filtering level, 1 (off) to 16.</summary>
    public int AnisoLevel { get; set; } = 1;

    public override string ToString() => Path.Length > 0 ? Path : Name;
}
