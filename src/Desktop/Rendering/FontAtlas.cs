using Desktop.Typography;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>
/// The content font loaded once at a large size into one texture, with its metrics copied into
/// managed tables. Text is drawn glyph by glyph straight from the C# string as textured quads (in
/// a y-up local space, so the same code serves the UI and the world): no string is ever marshalled.
/// </summary>
public sealed unsafe class FontAtlas : IGlyphMetrics, IDisposable
{
    public const int LoadSize = 72;
    private const float LineSpacing = 1.2f;

    private readonly Font _font;
    private readonly int[] _glyphOf; // code point -> glyph index, -1 when missing
    private readonly Glyph[] _glyphs;
    private readonly int _fallback;
    private readonly float _texWidth;
    private readonly float _texHeight;

    private FontAtlas(Font font, int[] codepoints)
    {
        _font = font;
        var max = codepoints.Length == 0 ? 127 : codepoints.Max();
        _glyphOf = new int[max + 1];
        Array.Fill(_glyphOf, -1);
        _glyphs = new Glyph[font.GlyphCount];
        float pad = font.GlyphPadding, size = font.BaseSize;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            _glyphs[i] = new Glyph(
                (g.OffsetX - pad) / size, (g.OffsetY - pad) / size,
                (r.Width + 2 * pad) / size, (r.Height + 2 * pad) / size,
                (g.AdvanceX == 0 ? r.Width : g.AdvanceX) / size,
                new Rectangle(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad));
            if (g.Value >= 0 && g.Value <= max) _glyphOf[g.Value] = i;
        }
        _fallback = Lookup('?');
        _texWidth = font.Texture.Width;
        _texHeight = font.Texture.Height;
    }

    public float LineHeight => LineSpacing;

    /// <summary>Uploads a prepared font's atlas; null when it could not be read.</summary>
    public static FontAtlas? Load(FontFile? file)
    {
        if (file == null || file.Atlas.Width == 0) return null;
        var font = new Font
        {
            BaseSize = LoadSize,
            GlyphCount = file.Count,
            GlyphPadding = FontFile.Padding,
            Glyphs = file.Glyphs,
            Recs = file.Recs,
            Texture = Raylib.LoadTextureFromImage(file.Atlas),
        };
        Raylib.UnloadImage(file.Atlas);
        if (font.Texture.Id == 0) return null;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontAtlas(font, file.Codepoints);
    }

    public float Advance(int codepoint) => _glyphs[Lookup(codepoint)].Advance;

    /// <summary>Draws one line starting at pen (x, top of the line) in a y-up space; <paramref name="size"/> is the font size.</summary>
    public void DrawLine(string text, int start, int length, float x, float top, float size, RColor color)
    {
        // Glyph boxes sit on the line with the spacing shared above and below.
        var y = top - (LineSpacing - 1f) * 0.5f * size;
        Rlgl.SetTexture(_font.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0, 0, 1);
        var end = start + length;
        for (var i = start; i < end; i++)
        {
            var cp = TextLayout.CodepointAt(text, i);
            if (cp > 0xFFFF) i++;
            ref readonly var g = ref _glyphs[Lookup(cp)];
            if (cp != ' ') Quad(g, x, y, size);
            x += g.Advance * size;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Quad(in Glyph g, float penX, float top, float size)
    {
        Rlgl.CheckRenderBatchLimit(4);
        float x0 = penX + g.OffsetX * size, y0 = top - g.OffsetY * size;
        float x1 = x0 + g.Width * size, y1 = y0 - g.Height * size;
        float u0 = g.Source.X / _texWidth, v0 = g.Source.Y / _texHeight;
        float u1 = (g.Source.X + g.Source.Width) / _texWidth, v1 = (g.Source.Y + g.Source.Height) / _texHeight;
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex3f(x0, y0, 0f);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex3f(x0, y1, 0f);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex3f(x1, y1, 0f);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex3f(x1, y0, 0f);
    }

    private int Lookup(int codepoint)
    {
        var i = codepoint >= 0 && codepoint < _glyphOf.Length ? _glyphOf[codepoint] : -1;
        return i >= 0 ? i : Math.Max(0, _fallback);
    }

    public void Dispose() => Raylib.UnloadFont(_font);

    private readonly record struct Glyph(float OffsetX, float OffsetY, float Width, float Height, float Advance, Rectangle Source);
}
