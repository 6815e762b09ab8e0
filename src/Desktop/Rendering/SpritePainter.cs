using Desktop.Typography;
using Engine.Rendering;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>Draws a sprite into a rectangle of a y-up local space: its picture when it has one, else its shape.</summary>
public sealed class SpritePainter
{
    /// <summary>Share of the rectangle a text sprite fills at most.</summary>
    private const float TextFill = 0.9f;

    private readonly TextureCache _textures;
    private readonly FontAtlas? _font;
    private readonly TextLayout? _layout;

    public SpritePainter(TextureCache textures, FontAtlas? font = null)
    {
        _textures = textures;
        _font = font;
        _layout = font == null ? null : new TextLayout(font);
    }

    public void Draw(Sprite sprite, float x, float y, float w, float h, float cornerRadius, RColor color)
    {
        if (sprite.GlyphText != null)
            Text(sprite.GlyphText, x, y, w, h, color);
        else if (sprite.TexturePath != null && _textures.TryGet(sprite.TexturePath, out var texture))
            Picture(texture, new Rectangle(0, 0, texture.Width, texture.Height), x, y, w, h, color);
        else
            ProceduralSprites.Draw(sprite.Name, x, y, w, h, cornerRadius, color);
    }

    /// <summary>A text sprite: its text as large as fits the rectangle, centred in it.</summary>
    private void Text(string text, float x, float y, float w, float h, RColor color)
    {
        if (_font == null || _layout == null || text.Length == 0) return;
        var unit = _layout.Layout(text, 1f, 0f);
        if (unit.X <= 0f || unit.Y <= 0f) return;
        var size = MathF.Min(w * TextFill / unit.X, h * TextFill / unit.Y);
        TextBlock.Draw(_font, _layout, text, size, 0f, (0.5f, 0.5f), x + w * 0.5f, y + h * 0.5f, color);
    }

    /// <summary>Nine pieces: the borders (in pixels of the picture, scaled by <paramref name="borderScale"/>) keep their size.</summary>
    public bool TrySliced(Sprite sprite, float x, float y, float w, float h, float borderScale, RColor color)
    {
        if (sprite.TexturePath == null || !_textures.TryGet(sprite.TexturePath, out var texture)) return false;
        var b = sprite.Border; // left, bottom, right, top
        Span<float> xs = [x, x + b.X * borderScale, x + w - b.Z * borderScale, x + w];
        Span<float> ys = [y, y + b.Y * borderScale, y + h - b.W * borderScale, y + h];
        Span<float> us = [0, b.X, texture.Width - b.Z, texture.Width];
        Span<float> vs = [texture.Height, texture.Height - b.Y, b.W, 0];
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
                Picture(texture, new Rectangle(us[i], vs[j + 1], us[i + 1] - us[i], vs[j] - vs[j + 1]), xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j], color);
        return true;
    }

    /// <summary>A part of a picture on a rectangle, the picture's top at the rectangle's top (y up).</summary>
    private static void Picture(Texture2D texture, Rectangle source, float x, float y, float w, float h, RColor c)
    {
        if (w == 0 || h == 0) return;
        float u0 = source.X / texture.Width, u1 = (source.X + source.Width) / texture.Width;
        float v0 = source.Y / texture.Height, v1 = (source.Y + source.Height) / texture.Height;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex3f(x, y + h, 0f);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex3f(x, y, 0f);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex3f(x + w, y, 0f);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex3f(x + w, y + h, 0f);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
