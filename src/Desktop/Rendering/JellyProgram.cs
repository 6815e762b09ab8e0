using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>One build of the jelly shader, with its uniform locations looked up once and the material it is drawn with.</summary>
internal sealed unsafe class JellyProgram : IDisposable
{
    private readonly int _lightDir, _lightColor, _ambient, _viewPos, _emission, _surface;

    private JellyProgram(Shader shader)
    {
        Shader = shader;
        _lightDir = Raylib.GetShaderLocation(shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(shader, "ambientColor");
        _viewPos = Raylib.GetShaderLocation(shader, "viewPos");
        _emission = Raylib.GetShaderLocation(shader, "emission");
        _surface = Raylib.GetShaderLocation(shader, "surface");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = shader;
    }

    public Shader Shader { get; }

    /// <summary>The one material every mesh of this build is drawn with; its colour is set per draw.</summary>
    public Material Material;

    /// <summary>Builds the shader with <paramref name="defines"/> inserted after the version line; null when it does not compile.</summary>
    public static JellyProgram? Build(string vertex, string fragment, string defines)
    {
        var shader = Raylib.LoadShaderFromMemory(WithDefines(vertex, defines), WithDefines(fragment, defines));
        return Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault() ? new JellyProgram(shader) : null;
    }

    private static string WithDefines(string source, string defines)
    {
        if (defines.Length == 0) return source;
        var end = source.IndexOf('\n');
        return end < 0 ? source : source[..(end + 1)] + defines + source[(end + 1)..];
    }

    public void SetFrame(float3 lightDir, float3 lightColor, float3 ambient, float3 viewPos)
    {
        Set(_lightDir, lightDir);
        Set(_lightColor, lightColor);
        Set(_ambient, ambient);
        Set(_viewPos, viewPos);
    }

    public void SetDraw(Raylib_cs.Color color, float3 emission, int surface)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Set(_emission, emission);
        Raylib.SetShaderValue(Shader, _surface, &surface, ShaderUniformDataType.Int);
    }

    private void Set(int location, float3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        // The material's shader is ours: unload it once, through the shader, not the material.
        Raylib.UnloadShader(Shader);
    }
}
