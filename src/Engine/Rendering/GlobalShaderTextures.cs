namespace Engine.Rendering;

/// <summary>Textures every shader of the world can read, by property id.</summary>
public sealed class GlobalShaderTextures
{
    private readonly Dictionary<int, Texture> _textures = new();

    public int Count => _textures.Count;

    /// <summary>Publishes <paramref name="texture"/> under the id; null takes the id's texture away.</summary>
    public void Set(int propertyId, Texture? texture)
    {
        if (texture == null) _textures.Remove(propertyId);
        else _textures[propertyId] = texture;
    }

    public Texture? Get(int propertyId) => _textures.GetValueOrDefault(propertyId);

    public bool Contains(int propertyId) => _textures.ContainsKey(propertyId);
}
