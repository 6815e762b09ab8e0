using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The host's programs for the off-screen depth shaders (content/shaders/depth*): depth only,
/// encoded depth and normals, and the grey view of a depth texture. Each is drawn with one material.
/// </summary>
public sealed unsafe class DepthPrograms : IDisposable
{
    private readonly int _normalsFar, _greyNear, _greyFar;

    private DepthPrograms(Shader depth, Shader normals, Shader grey)
    {
        Depth = MaterialOf(depth);
        DepthNormals = MaterialOf(normals);
        Grey = MaterialOf(grey);
        _normalsFar = Raylib.GetShaderLocation(normals, "farPlane");
        _greyNear = Raylib.GetShaderLocation(grey, "nearPlane");
        _greyFar = Raylib.GetShaderLocation(grey, "farPlane");
    }

    public Material Depth;

    public Material DepthNormals;

    public Material Grey;

    public static DepthPrograms? Load(string folder)
    {
        string Read(string name)
        {
            var path = Path.Combine(folder, name);
            return File.Exists(path) ? File.ReadAllText(path) : "";
        }
        string vertex = Read("depth.vs"), greyVertex = Read("depthgrey.vs");
        if (vertex.Length == 0 || greyVertex.Length == 0) return null;
        var depth = Build(vertex, Read("depth.fs"));
        var normals = Build(vertex, Read("depthnormals.fs"));
        var grey = Build(greyVertex, Read("depthgrey.fs"));
        if (depth is { } d && normals is { } n && grey is { } g) return new DepthPrograms(d, n, g);
        foreach (var built in new[] { depth, normals, grey })
            if (built is { } s) Raylib.UnloadShader(s);
        return null;
    }

    /// <summary>The camera planes the encodings and the grey view measure distance against.</summary>
    public void SetPlanes(float near, float far)
    {
        Raylib.SetShaderValue(DepthNormals.Shader, _normalsFar, &far, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Grey.Shader, _greyNear, &near, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Grey.Shader, _greyFar, &far, ShaderUniformDataType.Float);
    }

    private static Shader? Build(string vertex, string fragment)
    {
        if (fragment.Length == 0) return null;
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        return Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault() ? shader : null;
    }

    private static Material MaterialOf(Shader shader)
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        return material;
    }

    public void Dispose()
    {
        // The materials' shaders are ours: unload each once, through the shader.
        Raylib.UnloadShader(Depth.Shader);
        Raylib.UnloadShader(DepthNormals.Shader);
        Raylib.UnloadShader(Grey.Shader);
    }
}
