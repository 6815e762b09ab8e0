using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>The lighting shader for mesh renderers (content/shaders/jelly.*), with its uniform locations looked up once.</summary>
public sealed unsafe class JellyShader : IDisposable
{
    private readonly int _lightDir, _lightColor, _ambient, _viewPos, _emission, _surface;

    private JellyShader(Shader shader)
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

    /// <summary>The one material every mesh is drawn with; its colour is set per draw.</summary>
    public Material Material;

    public static JellyShader? Load(string folder)
    {
        var vs = Path.Combine(folder, "jelly.vs");
        var fs = Path.Combine(folder, "jelly.fs");
        if (!File.Exists(vs) || !File.Exists(fs)) return null;
        var shader = Raylib.LoadShaderFromMemory(File.ReadAllText(vs), File.ReadAllText(fs));
        return Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault() ? new JellyShader(shader) : null;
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
