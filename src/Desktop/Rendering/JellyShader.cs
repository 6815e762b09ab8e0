namespace Desktop.Rendering;

/// <summary>
/// The lighting shader for mesh renderers (content/shaders/jelly.*), built twice: for meshes with
/// vertex colours, and a lighter build for the rest that interpolates two varyings fewer.
/// </summary>
public sealed class JellyShader : IDisposable
{
    private readonly JellyProgram _colored;
    private readonly JellyProgram _plain;

    private JellyShader(JellyProgram colored, JellyProgram plain)
    {
        _colored = colored;
        _plain = plain;
    }

    public static JellyShader? Load(string folder)
    {
        var vs = Path.Combine(folder, "jelly.vs");
        var fs = Path.Combine(folder, "jelly.fs");
        if (!File.Exists(vs) || !File.Exists(fs)) return null;
        string vertex = File.ReadAllText(vs), fragment = File.ReadAllText(fs);
        var colored = JellyProgram.Build(vertex, fragment, "#define VERTEX_COLORS\n");
        var plain = JellyProgram.Build(vertex, fragment, "");
        if (colored != null && plain != null) return new JellyShader(colored, plain);
        colored?.Dispose();
        plain?.Dispose();
        return null;
    }

    public void SetFrame(float3 lightDir, float3 lightColor, float3 ambient, float3 viewPos)
    {
        _colored.SetFrame(lightDir, lightColor, ambient, viewPos);
        _plain.SetFrame(lightDir, lightColor, ambient, viewPos);
    }

    /// <summary>Sets one draw's values on the build that suits the mesh and gives the material to draw it with.</summary>
    public Raylib_cs.Material SetDraw(bool vertexColors, Raylib_cs.Color color, float3 emission, int surface)
    {
        var program = vertexColors ? _colored : _plain;
        program.SetDraw(color, emission, surface);
        return program.Material;
    }

    public void Dispose()
    {
        _colored.Dispose();
        _plain.Dispose();
    }
}
