/*
 * Turns one draw command at a time into rlgl geometry, with positions mirrored into the host's
 * space. BeginFrame has to run before Draw, because it stores the eye and camera axes that
 * ribbons, particles and camera-facing texts are built from. Draw then picks a routine by the
 * command's kind. Sprites and texts push their own matrix, while lines, trails and particles emit
 * quads already placed in the world. Rounded drawing may stay active from one sprite to the next,
 * so it is ended before anything else draws, and the caller ends it once more after the last
 * command.
 */
using Desktop.Drawing;
using Desktop.Typography;
using Engine.Rendering;
using Raylib_cs;
using ECamera = Engine.Rendering.Camera;
using RColor = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>Sprites, lines, trails, particles and texts of the world pass, drawn through the batch in host (mirrored) space.</summary>
public sealed class WorldPainter
{
    private const float OutlineFraction = 0.06f;

    /// <summary>
    /// Eight directions of nearly equal reach: a diagonal of 0.7 and 0.7 is about 0.99 long, so the
    /// rim is equally thick all round.
    /// </summary>
    private static readonly System.Numerics.Vector2[] OutlineOffsets =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7f, 0.7f), new(-0.7f, 0.7f), new(0.7f, -0.7f), new(-0.7f, -0.7f),
    ];

    private readonly SpritePainter _sprites;
    private readonly FontAtlas? _font;
    private readonly TextLayout? _layout;
    private readonly Texture2D _dot;
    private readonly RoundedRects? _rounded;
    private ECamera? _camera;
    /// <summary>
    /// Already mirrored, so they may only be combined with mirrored positions.
    /// </summary>
    private float3 _eye, _right, _up;

    public WorldPainter(SpritePainter sprites, FontAtlas? font, Texture2D dot, RoundedRects? rounded)
    {
        _rounded = rounded;
        _sprites = sprites;
        _font = font;
        // The layout exists exactly when the font does; Text draws nothing without them.
        _layout = font == null ? null : new TextLayout(font);
        _dot = dot;
    }

    public void BeginFrame(ECamera camera)
    {
        _camera = camera;
        var t = camera.Transform;
        _eye = HostCamera.Mirror(t.Position);
        _right = HostCamera.Mirror(t.Right);
        _up = HostCamera.Mirror(t.Up);
    }

    /// <summary>
    /// The kind decides the cast of Source, so a command whose kind and source disagree throws
    /// InvalidCastException.
    /// </summary>
    public void Draw(in DrawCommand c)
    {
        if (c.Kind != DrawKind.Sprite) EndRounded();
        switch (c.Kind)
        {
            case DrawKind.Sprite: Sprite(c); break;
            case DrawKind.Line: Line((LineRenderer)c.Source); break;
            case DrawKind.Trail: Trail((TrailRenderer)c.Source); break;
            case DrawKind.Particles: Particles((ParticleSystem)c.Source); break;
            case DrawKind.WorldText: Text(c); break;
        }
    }

    private void Sprite(in DrawCommand c)
    {
        var r = (SpriteRenderer)c.Source;
        var sprite = r.Sprite!;
        var size = r.Size;
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(HostCamera.ToHost(c.World)));
        // Scaling happens about the local origin, which is the pivot, so a sprite with an
        // off-centre pivot swings to the pivot's other side. A single flip also reverses the
        // winding, which would matter if backface culling were on.
        if (r.FlipX || r.FlipY) Rlgl.Scalef(r.FlipX ? -1 : 1, r.FlipY ? -1 : 1, 1);
        // The pivot is a fraction of the size: 0.5 on a width of 2 gives x = -1, so the sprite
        // spans -1 to 1.
        var x = -sprite.Pivot.X * size.X;
        var y = -sprite.Pivot.Y * size.Y;
        var radius = sprite.CornerRadius / SpriteRenderer.PixelsPerUnit;
        var color = RaylibColors.From(c.Color);
        // Only untextured rounded rectangles try this path; when Draw returns false the sprite
        // painter takes over below.
        var rounded = _rounded != null && sprite.TexturePath == null && ProceduralSprites.IsRoundedRect(sprite.Name)
            && _rounded.Draw(x, y, size.X, size.Y, radius, color);
        if (!rounded)
        {
            EndRounded();
            _sprites.Draw(sprite, x, y, size.X, size.Y, radius, color);
        }
        Rlgl.PopMatrix();
    }

    /// <summary>Back to the batch's own shader; before anything else draws.</summary>
    public void EndRounded() => _rounded?.End();

    private void Line(LineRenderer line)
    {
        var n = line.PositionCount;
        // Four points give three segments when open and four when looped, the last joining point 3
        // back to point 0.
        var segments = line.Loop ? n : n - 1;
        for (var i = 0; i < segments; i++)
        {
            var j = (i + 1) % n;
            // The closing segment of a four-point loop would reach 4/3, so it is capped at 1 and
            // keeps the end's width and colour throughout.
            float ta = i / (float)(n - 1), tb = Math.Min(1f, (i + 1) / (float)(n - 1));
            Ribbon(line.GetWorldPosition(i), line.GetWorldPosition(j), line.WidthAt(ta), line.WidthAt(tb),
                RaylibColors.From(line.ColorAt(ta)), RaylibColors.From(line.ColorAt(tb)));
        }
    }

    private void Trail(TrailRenderer trail)
    {
        var points = trail.Points;
        var head = trail.Transform.Position;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            // The newest point is joined to the transform's current position, so the trail stays
            // attached between recorded points.
            var b = i + 1 < points.Length ? points[i + 1].Position : head;
            // One minus age, so fresh points take the start look: age 0.25 with widths 2 to 0
            // gives 0.75 and a width of 1.5.
            var fa = 1f - trail.AgeFraction(a);
            var fb = i + 1 < points.Length ? 1f - trail.AgeFraction(points[i + 1]) : 1f;
            Ribbon(a.Position, b, Mix(trail.EndWidth, trail.StartWidth, fa), Mix(trail.EndWidth, trail.StartWidth, fb),
                RaylibColors.From(Engine.Mathematics.Color.Lerp(trail.EndColor, trail.StartColor, fa)),
                RaylibColors.From(Engine.Mathematics.Color.Lerp(trail.EndColor, trail.StartColor, fb)));
        }
    }

    private static float Mix(float a, float b, float t) => a + (b - a) * t;

    /// <summary>A flat strip from a to b turned towards the eye.</summary>
    private void Ribbon(float3 worldA, float3 worldB, float widthA, float widthB, RColor colorA, RColor colorB)
    {
        var a = HostCamera.Mirror(worldA);
        var b = HostCamera.Mirror(worldB);
        var along = b - a;
        if (along.LengthSquared() < 1e-10f) return;
        // Perpendicular to both the segment and the direction to the eye, which turns the strip's
        // broad face to the viewer.
        var side = float3.Cross(along, _eye - a);
        // The segment points straight at the eye, so no side direction exists and normalizing
        // would give NaN.
        if (side.LengthSquared() < 1e-10f) return;
        side = float3.Normalize(side);
        var sa = side * (widthA * 0.5f);
        var sb = side * (widthB * 0.5f);
        Rlgl.CheckRenderBatchLimit(4);
        // rlgl keeps the last texture for quads: name the blank one, or the strip samples a glyph or a dot.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        // The corners go round the outline; swapping two of them would fold the strip into a bow
        // tie.
        Vertex(a - sa, colorA);
        Vertex(b - sb, colorB);
        Vertex(b + sb, colorB);
        Vertex(a + sa, colorA);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(float3 p, RColor c)
    {
        // rlgl stores the current colour with each vertex, so the colour has to be set first.
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private void Particles(ParticleSystem system)
    {
        Rlgl.SetTexture(_dot.Id);
        foreach (ref readonly var p in system.Particles)
        {
            var center = HostCamera.Mirror(p.Position);
            // Half the size along each camera axis keeps the quad parallel to the view plane.
            var r = _right * (p.Size * 0.5f);
            var u = _up * (p.Size * 0.5f);
            var c = RaylibColors.From(p.Color);
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            // Starts at the top left and goes down first, with v growing downwards.
            Corner(center - r + u, 0, 0);
            Corner(center - r - u, 0, 1);
            Corner(center + r - u, 1, 1);
            Corner(center + r + u, 1, 0);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    private static void Corner(float3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private void Text(in DrawCommand c)
    {
        if (_font == null || _layout == null) return;
        var text = (WorldText)c.Source;
        var matrix = c.World;
        if (text.FaceCamera)
        {
            var t = text.Transform;
            // Keeps the text's scale and position but swaps its rotation for the camera's.
            // Row-vector order applies scale first, then rotation, then translation.
            matrix = Matrix4x4.CreateScale(t.LossyScale) * Matrix4x4.CreateFromQuaternion(_camera!.Transform.Rotation)
                * Matrix4x4.CreateTranslation(t.Position);
        }
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(HostCamera.ToHost(matrix)));
        var anchor = Anchor(text.Alignment);
        // A dark rim first, so light text reads on light jelly as well as on the dark board.
        var rim = RaylibColors.From(new Engine.Mathematics.Color(0.06f, 0.07f, 0.16f, c.Color.a * 0.85f));
        // The rim grows with the text: a font size of 10 shifts the copies by 0.6.
        var d = text.FontSize * OutlineFraction;
        for (var i = 0; i < OutlineOffsets.Length; i++)
        {
            var o = OutlineOffsets[i];
            TextBlock.Draw(_font, _layout, text.Text, text.FontSize, 0f, anchor, o.X * d, o.Y * d, rim);
        }
        // Drawn last because it shares a plane with the rim copies, so order puts it on top.
        TextBlock.Draw(_font, _layout, text.Text, text.FontSize, 0f, anchor, 0f, 0f, RaylibColors.From(c.Color));
        Rlgl.PopMatrix();
    }

    /// <summary>Horizontal and vertical placement as fractions: 0 left/top, 0.5 centre, 1 right/bottom.</summary>
    private static (float X, float Y) Anchor(WorldTextAlignment a) => a switch
    {
        WorldTextAlignment.TopLeft => (0f, 0f),
        WorldTextAlignment.Top => (0.5f, 0f),
        WorldTextAlignment.TopRight => (1f, 0f),
        WorldTextAlignment.Left => (0f, 0.5f),
        WorldTextAlignment.Right => (1f, 0.5f),
        WorldTextAlignment.BottomLeft => (0f, 1f),
        WorldTextAlignment.Bottom => (0.5f, 1f),
        WorldTextAlignment.BottomRight => (1f, 1f),
        _ => (0.5f, 0.5f),
    };
}
