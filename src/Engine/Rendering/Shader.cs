using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Process-wide ids for material property names, so hot paths set properties without hashing
/// strings; and the current world's global shader textures.
/// </summary>
public static class Shader
{
    private static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static readonly List<string> Names = new();
    private static readonly Lock Gate = new();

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
}
