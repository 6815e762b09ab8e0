using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A shader the host knows by name, with its named passes; plus the process-wide ids for material
/// property names (so hot paths set properties without hashing strings) and the current runtime's
/// global textures.
/// </summary>
public sealed class Shader
{
    /// <summary>The lit jelly surface every material uses unless told otherwise.</summary>
    public const string LitName = Material.DefaultShader;

    /// <summary>A plain lit surface whose "ShadowCaster" pass writes only depth.</summary>
    public const string VertexLitName = "Basic/VertexLit";

    /// <summary>Writes view-space normals and depth, encoded into the four 8-bit channels.</summary>
    public const string DepthNormalsName = "Internal/DepthNormalsTexture";

    /// <summary>Unlit; shows the global texture "_CustomCameraDepthTexture" as grey levels, near bright, far dark.</summary>
    public const string DepthGreyName = "Debug/DepthGrey";

    /// <summary>How interface graphics are drawn when they name no material of their own.</summary>
    public const string UIDefaultName = "UI/Default";

    /// <summary>Draws an interface graphic in grey levels of its colours (luminance), alpha kept.</summary>
    public const string UIGrayscaleName = "UI/Grayscale";

    public const string ShadowCasterPass = "ShadowCaster";

    private static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static readonly List<string> Names = new();
    private static readonly Lock Gate = new();

    private static readonly Dictionary<string, Shader> Known = new Shader[]
    {
        new(LitName, "ForwardBase"),
        new(VertexLitName, "Vertex", ShadowCasterPass),
        new(DepthNormalsName, "DepthNormals"),
        new(DepthGreyName, "Unlit"),
        new(UIDefaultName, "Default"),
        new(UIGrayscaleName, "Default"),
    }.ToDictionary(s => s.Name, StringComparer.Ordinal);

    private readonly string[] _passes;

    /// <summary>A shader of this name and passes; <see cref="Find"/> only knows the host's own.</summary>
    public Shader(string name, params string[] passNames)
    {
        Name = name;
        _passes = passNames;
    }

    public string Name { get; }

    public int PassCount => _passes.Length;

    public string GetPassName(int index) => _passes[index];

    /// <summary>The index of the pass with this name, or -1.</summary>
    public int FindPass(string passName) => Array.IndexOf(_passes, passName);

    /// <summary>One of the shaders the host draws with, or null for a name it does not know.</summary>
    public static Shader? Find(string name) => Known.GetValueOrDefault(name);

    public static int PropertyToID(string name)
    {
        lock (Gate)
        {
            if (Ids.TryGetValue(name, out var id)) return id;
            id = Names.Count;
            Names.Add(name);
            Ids[name] = id;
            return id;
        }
    }

    public static string NameOf(int id)
    {
        lock (Gate) return id >= 0 && id < Names.Count ? Names[id] : string.Empty;
    }

    /// <summary>Publishes a texture to every shader of the current world under the property id.</summary>
    public static void SetGlobalTexture(int propertyId, Texture? texture) => Globals.Set(propertyId, texture);

    public static void SetGlobalTexture(string name, Texture? texture) => SetGlobalTexture(PropertyToID(name), texture);

    public static Texture? GetGlobalTexture(int propertyId) => Globals.Get(propertyId);

    public static Texture? GetGlobalTexture(string name) => GetGlobalTexture(PropertyToID(name));

    private static GlobalShaderTextures Globals =>
        (Runtime.Current ?? throw new InvalidOperationException("No runtime is running.")).GetSystem<RenderWorld>().GlobalTextures;

    public override string ToString() => Name;
}
