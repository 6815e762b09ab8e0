/*
 * Keeps shader values in three dictionaries, one per value type, as the backing store of both
 * Material and MaterialPropertyBlock. The TryGet methods report whether an id is present, so
 * callers pick their own default. Changes are not counted here; Material raises its own Version.
 */
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>Named float, vector and texture values keyed by <see cref="Shader.PropertyToID"/>; colours are stored as vectors.</summary>
internal sealed class MaterialProperties
{
    private readonly Dictionary<int, float> _floats = new();
    private readonly Dictionary<int, float4> _vectors = new();
    /// <summary>
    /// A null texture is still an entry: TryGetTexture then returns true with null, and IsEmpty is
    /// false.
    /// </summary>
    private readonly Dictionary<int, Texture?> _textures = new();

    public bool IsEmpty => _floats.Count == 0 && _vectors.Count == 0 && _textures.Count == 0;

    public IReadOnlyDictionary<int, float> Floats => _floats;

    public IReadOnlyDictionary<int, float4> Vectors => _vectors;

    public IReadOnlyDictionary<int, Texture?> Textures => _textures;

    public void SetFloat(int id, float value) => _floats[id] = value;

    public bool TryGetFloat(int id, out float value) => _floats.TryGetValue(id, out value);

    public void SetVector(int id, float4 value) => _vectors[id] = value;

    public bool TryGetVector(int id, out float4 value) => _vectors.TryGetValue(id, out value);

    /// <summary>
    /// Colours share the vector store, so a colour and a vector set under one id replace each
    /// other.
    /// </summary>
    public void SetColor(int id, Color value) => _vectors[id] = value.ToVector();

    public bool TryGetColor(int id, out Color value)
    {
        var found = _vectors.TryGetValue(id, out var v);
        // On a miss v is all zeros, giving (0, 0, 0, 0) along with false.
        value = new Color(v.X, v.Y, v.Z, v.W);
        return found;
    }

    public void SetTexture(int id, Texture? value) => _textures[id] = value;

    public bool TryGetTexture(int id, out Texture? value) => _textures.TryGetValue(id, out value);

    public void CopyFrom(MaterialProperties other)
    {
        // Clearing first makes this a replacement, not a merge; other must be a different
        // instance, or its values would be gone before the loops read them.
        Clear();
        foreach (var (k, v) in other._floats) _floats[k] = v;
        foreach (var (k, v) in other._vectors) _vectors[k] = v;
        foreach (var (k, v) in other._textures) _textures[k] = v;
    }

    public void Clear()
    {
        _floats.Clear();
        _vectors.Clear();
        _textures.Clear();
    }
}
