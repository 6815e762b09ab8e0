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
        var r = MathF.Min(radius, MathF.Min(w, h) * 0.5f);
        // Too small a radius is a plain rectangle for the shapes too: every point on a straight part.
        var plain = r <= 0.5f * 1e-3f * MathF.Max(w, h);
        float cx = x + w * 0.5f, cy = y + h * 0.5f;
        var inner = plain ? new float2(-1f) : new float2((r - w * 0.5f) / r, (r - h * 0.5f) / r);
        var outer = plain ? new float2(-1f) : new float2(1f);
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
