using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Layers of equal size and format sampled as one texture. Pixels are copied into each layer's
/// full-size level; <see cref="Apply"/> then rebuilds the smaller levels and hands the array to the
/// graphics device. The desktop host draws nothing that samples one.
/// </summary>
public sealed class Texture2DArray : Texture
{
    // [layer][mip level] → pixels of that level, bottom row first.
    private readonly Color32[][][] _levels;

    public Texture2DArray(int width, int height, int depth, TextureFormat format, bool mipChain, string name = "Texture2DArray")
        : base(name, width, height)
    {
        if (depth < 1) throw new ArgumentOutOfRangeException(nameof(depth), "A texture array needs at least one layer.");
        Depth = depth;
        Format = format;
        MipmapCount = mipChain ? 1 + (int)Math.Log2(Math.Max(width, height)) : 1;
        _levels = new Color32[depth][][];
        for (var layer = 0; layer < depth; layer++)
        {
            _levels[layer] = new Color32[MipmapCount][];
            for (var mip = 0; mip < MipmapCount; mip++)
                _levels[layer][mip] = new Color32[MipWidth(mip) * MipHeight(mip)];
        }
    }

    public int Depth { get; }

    public TextureFormat Format { get; }

    /// <summary>Levels per layer: the full size and, with a mip chain, each half size down to 1×1.</summary>
    public int MipmapCount { get; }

    /// <summary>How many times the array went to the graphics device.</summary>
    public int UploadCount { get; private set; }

    public int MipWidth(int mip) => Math.Max(1, Width >> mip);

    public int MipHeight(int mip) => Math.Max(1, Height >> mip);

    /// <summary>Bytes one layer's levels take in <see cref="Format"/>.</summary>
    public long LayerByteSize
    {
        get
        {
            var texelBytes = Format switch { TextureFormat.RGBA32 => 4, TextureFormat.RGB24 => 3, _ => 1 };
            long bytes = 0;
            for (var mip = 0; mip < MipmapCount; mip++) bytes += (long)MipWidth(mip) * MipHeight(mip) * texelBytes;
            return bytes;
        }
    }

    /// <summary>Copies the source's pixels into the full-size level of <paramref name="layer"/>; the sizes must match.</summary>
    public void CopyFrom(Texture2D source, int layer)
    {
        if ((uint)layer >= (uint)Depth) throw new ArgumentOutOfRangeException(nameof(layer), $"{Name} has {Depth} layers, not {layer + 1}.");
        if (source.Width != Width || source.Height != Height)
            throw new ArgumentException($"{source.Name} is {source.Width}×{source.Height}; {Name} layers are {Width}×{Height}.", nameof(source));
        source.Pixels.CopyTo(_levels[layer][0]);
    }

    /// <summary>A copy of one level of one layer.</summary>
    public Color32[] GetPixels32(int layer, int mip = 0) => (Color32[])_levels[layer][mip].Clone();

    /// <summary>Sends the array to the graphics device, first rebuilding every smaller level from the full size when asked.</summary>
    public void Apply(bool updateMipmaps = true)
    {
        if (updateMipmaps)
            foreach (var layer in _levels)
                for (var mip = 1; mip < MipmapCount; mip++)
                    Downsample(layer[mip - 1], MipWidth(mip - 1), MipHeight(mip - 1), layer[mip], MipWidth(mip), MipHeight(mip));
        UploadCount++;
    }

    /// <summary>Each texel of the smaller level is the average of the (up to) 2×2 texels it covers.</summary>
    private static void Downsample(Color32[] from, int fromWidth, int fromHeight, Color32[] to, int toWidth, int toHeight)
    {
        for (var y = 0; y < toHeight; y++)
            for (var x = 0; x < toWidth; x++)
            {
                int r = 0, g = 0, b = 0, a = 0, n = 0;
                for (var dy = 0; dy < 2; dy++)
                    for (var dx = 0; dx < 2; dx++)
                    {
                        int sx = x * 2 + dx, sy = y * 2 + dy;
                        if (sx >= fromWidth || sy >= fromHeight) continue;
                        var c = from[sy * fromWidth + sx];
                        r += c.r; g += c.g; b += c.b; a += c.a; n++;
                    }
                to[y * toWidth + x] = new Color32((byte)((r + n / 2) / n), (byte)((g + n / 2) / n), (byte)((b + n / 2) / n), (byte)((a + n / 2) / n));
            }
    }
}
