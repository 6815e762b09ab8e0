using System.Text.Json.Serialization;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A texture whose pixels live in memory, made in code or read from a PNG file. Pixels are stored
/// row by row from the bottom row up (x right, y up), the order shaders sample in.
/// </summary>
[JsonConverter(typeof(Texture2DJsonConverter))]
public sealed class Texture2D : Texture
{
    private readonly Color32[] _pixels;

    public Texture2D(int width, int height, string name = "Texture2D")
        : base(name, width, height) => _pixels = new Color32[width * height];

    private Texture2D(PngReader.Image image, string name, string path)
        : base(name, image.Width, image.Height, path) => _pixels = image.Pixels;

    /// <summary>Reads a PNG file; a file that is not a PNG this reader decodes fails with its path.</summary>
    public static Texture2D FromFile(string file) =>
        new(PngReader.Read(file), System.IO.Path.GetFileNameWithoutExtension(file), string.Empty);

    /// <summary>Reads a PNG under the current world's content folder, by its path there ("Textures/Dots.png").</summary>
    public static Texture2D Load(string contentPath)
    {
        var root = Runtime.Current?.Assets.ContentRoot ?? Assets.AssetDatabase.DefaultContentRoot;
        var file = System.IO.Path.Combine(root, contentPath);
        return new Texture2D(PngReader.Read(file), System.IO.Path.GetFileNameWithoutExtension(file), contentPath);
    }

    /// <summary>The pixels, bottom row first, without a copy.</summary>
    public ReadOnlySpan<Color32> Pixels => _pixels;

    public Color32 GetPixel(int x, int y) => _pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color32 color) => _pixels[Index(x, y)] = color;

    public Color32[] GetPixels32() => (Color32[])_pixels.Clone();

    public void SetPixels32(ReadOnlySpan<Color32> pixels)
    {
        if (pixels.Length != _pixels.Length)
            throw new ArgumentException($"{Name} holds {_pixels.Length} pixels, not {pixels.Length}.", nameof(pixels));
        pixels.CopyTo(_pixels);
    }

    /// <summary>Every pixel set to one colour.</summary>
    public void Fill(Color32 color) => Array.Fill(_pixels, color);

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside {Name} ({Width}×{Height}).");
        return y * Width + x;
    }
}
