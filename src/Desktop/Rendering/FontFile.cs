using Desktop.Typography;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The font's glyphs rasterised and packed into an atlas image on a worker thread (no GPU needed),
/// started before the window opens so start-up does both at once; the atlas is uploaded after.
/// </summary>
public sealed unsafe class FontFile
{
    public const int Padding = 4;

    private FontFile(GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas, int[] codepoints)
    {
        Glyphs = glyphs;
        Recs = recs;
        Count = count;
        Atlas = atlas;
        Codepoints = codepoints;
    }

    internal GlyphInfo* Glyphs { get; }

    internal Rectangle* Recs { get; }

    internal int Count { get; }

    internal Image Atlas { get; }

    public int[] Codepoints { get; }

    public static Task<FontFile?> Prepare(string path, string contentRoot) => Task.Run(() => Read(path, contentRoot));

    private static FontFile? Read(string path, string contentRoot)
    {
        if (!File.Exists(path)) return null;
        var codepoints = GlyphSet.Build(contentRoot);
        var bytes = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, bytes.Length, FontAtlas.LoadSize, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, FontAtlas.LoadSize, Padding, 0);
        return new FontFile(glyphs, recs, codepoints.Length, atlas, codepoints);
    }
}
