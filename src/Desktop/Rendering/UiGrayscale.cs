using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>
/// Draws interface graphics whose material is the grayscale one (content/shaders/grayscale.*): their
/// pictures, shapes and text in grey levels. Without the shader the colour alone is turned grey.
/// </summary>
public sealed class UiGrayscale : IDisposable
{
    private readonly Shader? _shader;
    private bool _active;

    private UiGrayscale(Shader? shader) => _shader = shader;

    public bool HasShader => _shader != null;

    public static UiGrayscale Load(string folder)
    {
        var vs = Path.Combine(folder, "grayscale.vs");
        var fs = Path.Combine(folder, "grayscale.fs");
        if (!File.Exists(vs) || !File.Exists(fs)) return new UiGrayscale(null);
        var shader = Raylib.LoadShaderFromMemory(File.ReadAllText(vs), File.ReadAllText(fs));
        return new UiGrayscale(Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault() ? shader : null);
    }

    /// <summary>Luminance of a colour, alpha kept (the shader's weights).</summary>
    public static RColor Grey(RColor c)
    {
        var grey = (byte)Math.Clamp(MathF.Round(c.R * 0.299f + c.G * 0.587f + c.B * 0.114f), 0f, 255f);
        return new RColor(grey, grey, grey, c.A);
    }

    /// <summary>Switches the batch to grey drawing, or back; flushes only on a change.</summary>
    public void Set(bool grey)
    {
        if (_shader is not { } shader || grey == _active) return;
        _active = grey;
        if (grey) Raylib.BeginShaderMode(shader);
        else Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        Set(false);
        if (_shader is { } shader) Raylib.UnloadShader(shader);
    }
}
