/*
 * Walks a DrawList's UI commands in order and draws each over what is already there. Draw sets the
 * viewport and empties the clip stack, and DrawCommands sends each command to its handler. Images
 * and texts are drawn between Place, which pushes a matrix, and PopMatrix; particles and clips
 * work directly in picture coordinates. The clip stack is shared by clip commands, UiFill and
 * nested camera lists, so pushes and pops must pair up. Grey drawing is switched per graphic by
 * ColorOf and turned off before particles, cameras and the end of the pass.
 */
using Desktop.Drawing;
using Desktop.Typography;
using Engine.UI;
using Raylib_cs;
using Image = Engine.UI.Image;
using RColor = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>
/// The canvases over the world: each command's rectangle is drawn in a y-up local space centred on
/// it (turned and mirrored as the element is), so shapes, pictures and text share one placement.
/// </summary>
public sealed class UiPass
{
    private const int MaxClipDepth = 16;

    private readonly SpritePainter _sprites;
    private readonly FontAtlas? _font;
    private readonly TextLayout? _layout;
    private readonly UiGrayscale? _grayscale;
    private readonly Rectangle[] _clips = new Rectangle[MaxClipDepth];
    private int _clipDepth;
    private PictureViewport _viewport;
    private Drawing.DrawCommand _current;

    private readonly Texture2D _dot;

    public UiPass(SpritePainter sprites, FontAtlas? font, Texture2D dot = default, UiGrayscale? grayscale = null)
    {
        _dot = dot;
        _sprites = sprites;
        _font = font;
        _grayscale = grayscale;
        _layout = font == null ? null : new TextLayout(font);
    }

    /// <summary>Draws the overlay camera of that index over the UI drawn so far; the UI goes on after it.</summary>
    public Action<int>? CameraPass { get; set; }

    public void Draw(DrawList list, PictureViewport viewport)
    {
        _viewport = viewport;
        _clipDepth = 0;
        Rlgl.DisableBackfaceCulling();
        DrawCommands(list.Ui);
        while (_clipDepth > 0) PopClip();
        // The shader goes off and the batch is flushed before culling returns, because queued
        // triangles are drawn with the state in force at the flush, and flipped ones would vanish.
        _grayscale?.Set(false);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// An overlay camera's world-space canvases, drawn inside the pass that marked the camera: the
    /// clipping of the commands around it is left as it is.
    /// </summary>
    public void DrawNested(DrawList list)
    {
        Rlgl.DisableBackfaceCulling();
        // Clips left open by the nested list are popped down to this depth only, so those of the
        // surrounding list survive.
        var depth = _clipDepth;
        DrawCommands(list.Ui);
        while (_clipDepth > depth) PopClip();
        Rlgl.DrawRenderBatchActive();
    }

    private void DrawCommands(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly var c in commands)
        {
            switch (c.Kind)
            {
                case DrawKind.Image: Place(c); Image(c); Rlgl.PopMatrix(); break;
                case DrawKind.Text: Place(c); Text(c); Rlgl.PopMatrix(); break;
                case DrawKind.Particles: Particles(c); break;
                case DrawKind.ClipBegin: PushClip(c); break;
                case DrawKind.ClipEnd: PopClip(); break;
                case DrawKind.CameraPass: DrawCamera(c.Queue); break;
            }
        }
    }

    private void DrawCamera(int index)
    {
        if (CameraPass == null) return;
        // What is queued so far must reach the screen before the camera draws, or it could land on
        // top of the camera's picture or be drawn with its state.
        _grayscale?.Set(false);
        Rlgl.DrawRenderBatchActive();
        CameraPass(index);
        // The callback may have switched culling back on, and the remaining commands need it off.
        Rlgl.DisableBackfaceCulling();
    }

    private static void Place(in DrawCommand c)
    {
        Rlgl.PushMatrix();
        var unturned = c.Angle == 0f;
        // An unturned element snaps to half pixels: a centre of 10.3 becomes 10.5, so a width of 5
        // spans 8 to 13 exactly. A turned one keeps its exact centre.
        Rlgl.Translatef(unturned ? MathF.Round(c.Center.X * 2f) * 0.5f : c.Center.X, unturned ? MathF.Round(c.Center.Y * 2f) * 0.5f : c.Center.Y, 0);
        Rlgl.Translatef(0, 0, -0.5f); // inside the 2D view's depth range rather than on its near plane
        if (!unturned) Rlgl.Rotatef(c.Angle * 180f / MathF.PI, 0, 0, 1);
        // Picture y runs down, so -1 makes local y run up; a negative height means mirrored
        // vertically and cancels that flip.
        Rlgl.Scalef(1, c.Size.Y < 0 ? 1 : -1, 1);
    }

    /// <summary>The command being drawn (fills clip relative to its placement).</summary>
    internal ref readonly DrawCommand Current => ref _current;

    private void Image(in DrawCommand c)
    {
        // UiFill reads this through Current to turn its local clip into a picture rectangle, so it
        // must be set before any fill is drawn.
        _current = c;
        var image = (Image)c.Source;
        // The width keeps its sign, which mirrors the drawing; the height loses it because Place
        // has already applied it.
        float w = c.Size.X, h = MathF.Abs(c.Size.Y);
        float x = -w * 0.5f, y = -h * 0.5f;
        if (image.PreserveAspect && image.Sprite != null) Fit(image, c.Scale, ref x, ref y, ref w, ref h);
        // Also switches the grey shader for this graphic, so it has to run before anything is
        // drawn.
        var color = ColorOf(c);
        var sprite = image.Sprite;
        var filled = image.Type == ImageType.Filled && image.FillMethod != FillMethod.None;
        // An empty fill draws nothing, and one at 1 or more falls through to the ordinary drawing
        // without a clip.
        if (filled && image.FillAmount <= 0f) return;
        if (filled && image.FillAmount < 1f)
        {
            UiFill.Draw(image, _sprites, x, y, w, h, c.Scale, color, this);
            return;
        }
        if (image.Type == ImageType.Sliced && image.FillMethod is FillMethod.Horizontal or FillMethod.Vertical && image.FillAmount < 1f)
        {
            if (image.FillAmount <= 0f) return;
            // The nine pieces are laid out again in the smaller rectangle, so the borders stay
            // whole where a clip would cut one off.
            ShrinkToFill(image, ref x, ref y, ref w, ref h);
        }
        // TrySliced returns false when the sprite has no loaded picture, and the sprite is then
        // drawn unsliced.
        if (sprite == null) Shapes.Rect(x, y, w, h, color);
        else if (image.Type == ImageType.Sliced && _sprites.TrySliced(sprite, x, y, w, h, c.Scale, color)) { }
        else _sprites.Draw(sprite, x, y, w, h, sprite.CornerRadius * c.Scale, color);
    }

    /// <summary>Each particle a soft round quad of its size, from screen pixels (y up) to picture pixels (y down).</summary>
    private void Particles(in DrawCommand c)
    {
        var system = (Engine.Rendering.ParticleSystem)c.Source;
        // For this command Size.Y serves as the height to flip against: with 1080, a particle at y
        // = 100 lands at 980.
        var height = c.Size.Y;
        _grayscale?.Set(false);
        Rlgl.SetTexture(_dot.Id);
        foreach (ref readonly var p in system.Particles)
        {
            var color = p.Color;
            // The command's alpha fades the whole system on top of each particle's own alpha.
            color.a *= c.Color.a;
            var k = RaylibColors.From(color);
            float x = p.Position.X, y = height - p.Position.Y, r = p.Size * 0.5f;
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(k.R, k.G, k.B, k.A);
            Rlgl.TexCoord2f(0, 0); Rlgl.Vertex3f(x - r, y - r, -0.5f);
            Rlgl.TexCoord2f(0, 1); Rlgl.Vertex3f(x - r, y + r, -0.5f);
            Rlgl.TexCoord2f(1, 1); Rlgl.Vertex3f(x + r, y + r, -0.5f);
            Rlgl.TexCoord2f(1, 0); Rlgl.Vertex3f(x + r, y - r, -0.5f);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>The part of the rectangle a sliced fill reveals, measured from its fill origin as filled images clip.</summary>
    private static void ShrinkToFill(Image image, ref float x, ref float y, ref float w, ref float h)
    {
        if (image.FillMethod == FillMethod.Horizontal)
        {
            var filled = w * image.FillAmount;
            // With w = 200 and an amount of 0.25, origin 1 moves x by 150 and leaves a width of
            // 50.
            if (image.FillOrigin == 1) x += w - filled;
            w = filled;
        }
        else
        {
            var filled = h * image.FillAmount;
            if (image.FillOrigin == 1) y += h - filled;
            h = filled;
        }
    }

    private static void Fit(Image image, float scale, ref float x, ref float y, ref float w, ref float h)
    {
        var full = image.RectTransform.Rect;
        var fit = image.GetDrawingRect();
        // Both rectangles are in the element's units, so only their difference, scaled to picture
        // pixels, shifts the centred local rectangle.
        x += (fit.X - full.X) * scale;
        y += (fit.Y - full.Y) * scale;
        w = fit.Width * scale;
        h = fit.Height * scale;
    }

    private void Text(in DrawCommand c)
    {
        if (_font == null || _layout == null) return;
        var text = (Engine.UI.Text)c.Source;
        float w = c.Size.X, h = MathF.Abs(c.Size.Y);
        var size = text.ResolvedFontSize() * c.Scale;
        var (ax, ay) = Anchor(text.Alignment);
        // The anchor's y counts from the top while local y runs up, hence the minus: MiddleLeft
        // gives (-w / 2, 0). A wrap width of 0 is passed when wrapping is off, and turned text is
        // not snapped to whole units.
        TextBlock.Draw(_font, _layout, text.Value, size, text.Wrap ? w : 0f, (ax, ay),
            -w * 0.5f + ax * w, h * 0.5f - ay * h, ColorOf(c), boxWidth: w, snap: c.Angle == 0f);
    }

    /// <summary>The command's colour, with grey drawing switched on or off for its graphic's material.</summary>
    private RColor ColorOf(in DrawCommand c)
    {
        var color = RaylibColors.From(c.Color);
        var grey = c.Source is Graphic g && g.Material.ShaderName == Engine.Rendering.Shader.UIGrayscaleName;
        // With the shader the colour stays as it is and the shader does the greying; without it
        // only this tint is turned grey. Set is called for ordinary graphics too, which ends a
        // preceding grey run.
        if (_grayscale is { HasShader: true }) _grayscale.Set(grey);
        else if (grey) color = UiGrayscale.Grey(color);
        return color;
    }

    /// <summary>
    /// Fractions count from the top left, as TextBlock.Draw expects its anchor; the last arm takes
    /// every value not listed.
    /// </summary>
    private static (float X, float Y) Anchor(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft => (0f, 0f),
        TextAnchor.UpperCenter => (0.5f, 0f),
        TextAnchor.UpperRight => (1f, 0f),
        TextAnchor.MiddleLeft => (0f, 0.5f),
        TextAnchor.MiddleCenter => (0.5f, 0.5f),
        TextAnchor.MiddleRight => (1f, 0.5f),
        TextAnchor.LowerLeft => (0f, 1f),
        TextAnchor.LowerCenter => (0.5f, 1f),
        _ => (1f, 1f),
    };

    /// <summary>Clips what follows to a picture rectangle (intersected with the clip already in force).</summary>
    internal void PushClipRect(Rectangle r)
    {
        // A nested clip can only narrow the one around it, so the top entry alone describes the
        // whole stack.
        if (_clipDepth > 0) r = Intersect(r, _clips[_clipDepth - 1]);
        if (_clipDepth < MaxClipDepth) _clips[_clipDepth] = r;
        _clipDepth++;
        Apply();
    }

    internal void PopClip()
    {
        // A pop without a matching push is ignored.
        if (_clipDepth == 0) return;
        _clipDepth--;
        Apply();
    }

    /// <summary>Picture rectangle (top-left origin) of a local y-up rectangle under the current matrix, as a bounding box.</summary>
    internal static Rectangle Bounds(in DrawCommand c, float x, float y, float w, float h)
    {
        var cos = MathF.Cos(c.Angle);
        var sin = MathF.Sin(c.Angle);
        // Repeats the flip, turn and shift of Place on the CPU, without its half-pixel snapping;
        // the two must stay in step.
        var flip = c.Size.Y < 0 ? 1f : -1f;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var i = 0; i < 4; i++)
        {
            // Bit 0 of i picks the left or right side and bit 1 the lower or upper one. A 4 by 2
            // rectangle turned by 90 degrees yields a box 2 wide and 4 high.
            var px = (i & 1) == 0 ? x : x + w;
            var py = ((i >> 1) == 0 ? y : y + h) * flip;
            var sx = c.Center.X + px * cos - py * sin;
            var sy = c.Center.Y + px * sin + py * cos;
            minX = MathF.Min(minX, sx); maxX = MathF.Max(maxX, sx);
            minY = MathF.Min(minY, sy); maxY = MathF.Max(maxY, sy);
        }
        return new Rectangle(minX, minY, maxX - minX, maxY - minY);
    }

    private void PushClip(in DrawCommand c)
    {
        float w = c.Size.X, h = MathF.Abs(c.Size.Y);
        PushClipRect(Bounds(c, -w * 0.5f, -h * 0.5f, w, h));
    }

    private void Apply()
    {
        // Queued triangles are clipped by the scissor in force when they are flushed, so they go
        // out before it changes.
        Rlgl.DrawRenderBatchActive();
        if (_clipDepth == 0)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        var r = _clips[Math.Min(_clipDepth, MaxClipDepth) - 1];
        Rlgl.EnableScissorTest();
        var (x, y, w, h) = _viewport.Scissor(r.X, r.Y, r.Width, r.Height);
        Rlgl.Scissor(x, y, w, h);
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.X + a.Width, b.X + b.Width);
        var y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        // Rectangles that do not meet give size 0, not a negative one: spans 0 to 10 and 20 to 30
        // would give -10.
        return new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
