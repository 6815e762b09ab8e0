using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>
/// Rounded rectangles as four quads with a shader that cuts the corners (content/shaders/rounded.*),
/// the same outline as <see cref="Shapes.RoundedRect"/> at a tenth of the triangles: a software
/// rasteriser pays for every triangle. Begin switches the batch to the shader, End back.
/// </summary>
public sealed class RoundedRects : IDisposable
{
    private readonly Shader _shader;
    private bool _active;

    private RoundedRects(Shader shader) => _shader = shader;

    public static RoundedRects? Load(string folder)
    {
        var vs = Path.Combine(folder, "rounded.vs");
        var fs = Path.Combine(folder, "rounded.fs");
        if (!File.Exists(vs) || !File.Exists(fs)) return null;
        var shader = Raylib.LoadShaderFromMemory(File.ReadAllText(vs), File.ReadAllText(fs));
        return Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault() ? new RoundedRects(shader) : null;
    }

    /// <summary>Draws one in a y-up local space; false (nothing drawn) for a flipped or empty rectangle, which the shapes handle.</summary>
    public bool Draw(float x, float y, float w, float h, float radius, RColor c)
    {
        if (!(w > 0f && h > 0f)) return false;
        Begin();
        var inner = CornerCoordinate(w, h, radius, out var outer);
        float cx = x + w * 0.5f, cy = y + h * 0.5f;
        Rlgl.CheckRenderBatchLimit(16);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Quarter(cx, cy, x + w, y + h, inner, outer);
        Quarter(cx, cy, x, y + h, inner, outer);
        Quarter(cx, cy, x, y, inner, outer);
        Quarter(cx, cy, x + w, y, inner, outer);
        Rlgl.End();
        Rlgl.SetTexture(0);
        return true;
    }

    /// <summary>
    /// The corner coordinate (offset from the corner's centre in radii) at the rectangle's centre,
    /// and in <paramref name="outer"/> at its corners; it runs linearly between, so the arc is where
    /// its length is 1. Radius clamped as the shapes clamp it; too small a one gives a plain rectangle
    /// (every point on a straight part).
    /// </summary>
    internal static float2 CornerCoordinate(float w, float h, float radius, out float2 outer)
    {
        var r = MathF.Min(radius, MathF.Min(w, h) * 0.5f);
        if (r <= 0.5f * 1e-3f * MathF.Max(w, h))
        {
            outer = new float2(-1f);
            return new float2(-1f);
        }
        outer = new float2(1f);
        return new float2((r - w * 0.5f) / r, (r - h * 0.5f) / r);
    }

    /// <summary>The quad from the centre to one outer corner; its corner coordinate runs from inner to outer.</summary>
    private static void Quarter(float cx, float cy, float ox, float oy, float2 inner, float2 outer)
    {
        Corner(cx, cy, inner.X, inner.Y);
        Corner(ox, cy, outer.X, inner.Y);
        Corner(ox, oy, outer.X, outer.Y);
        Corner(cx, oy, inner.X, outer.Y);
    }

    private static void Corner(float x, float y, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(x, y, 0f);
    }

    private void Begin()
    {
        if (_active) return;
        Raylib.BeginShaderMode(_shader);
        _active = true;
    }

    /// <summary>Back to the batch's own shader before anything else is drawn through it.</summary>
    public void End()
    {
        if (!_active) return;
        Raylib.EndShaderMode();
        _active = false;
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
