/*
 * Wraps one MaterialProperties store and exposes it publicly, without a shader, keywords or a
 * change counter. Name overloads turn the name into an id through Shader.PropertyToID and then use
 * the same entry as the id overloads. Get methods hide a missing value behind a zero default,
 * while TryGet methods tell a missing value from one set to zero.
 */
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>Per-renderer overrides of material values; the material itself stays shared and untouched.</summary>
public sealed class MaterialPropertyBlock
{
    private readonly MaterialProperties _properties = new();

    public bool IsEmpty => _properties.IsEmpty;

    /// <summary>
    /// A live view of the store, not a snapshot: later Set, Clear and CopyFrom calls show through
    /// it.
    /// </summary>
    public IReadOnlyDictionary<int, float> Floats => _properties.Floats;

    public IReadOnlyDictionary<int, float4> Vectors => _properties.Vectors;

    public IReadOnlyDictionary<int, Texture?> Textures => _properties.Textures;

    public void SetFloat(string name, float value) => _properties.SetFloat(Shader.PropertyToID(name), value);

    public void SetFloat(int id, float value) => _properties.SetFloat(id, value);

    public float GetFloat(string name) => GetFloat(Shader.PropertyToID(name));

    public float GetFloat(int id) => _properties.TryGetFloat(id, out var v) ? v : 0f;

    public void SetVector(string name, float4 value) => _properties.SetVector(Shader.PropertyToID(name), value);

    public void SetVector(int id, float4 value) => _properties.SetVector(id, value);

    public float4 GetVector(string name) => GetVector(Shader.PropertyToID(name));

    public float4 GetVector(int id) => _properties.TryGetVector(id, out var v) ? v : default;

    public void SetColor(string name, Color value) => _properties.SetColor(Shader.PropertyToID(name), value);

    public void SetColor(int id, Color value) => _properties.SetColor(id, value);

    public Color GetColor(string name) => GetColor(Shader.PropertyToID(name));

    /// <summary>
    /// Reads the vector store, so a value set with SetVector(id, (1, 0, 0, 1)) comes back as the
    /// colour with those four components.
    /// </summary>
    public Color GetColor(int id) => _properties.TryGetColor(id, out var c) ? c : default;

    public void SetTexture(string name, Texture? value) => _properties.SetTexture(Shader.PropertyToID(name), value);

    /// <summary>
    /// Null does not remove the entry; only Clear or CopyFrom takes ids out of the block.
    /// </summary>
    public void SetTexture(int id, Texture? value) => _properties.SetTexture(id, value);

    public bool TryGetFloat(int id, out float value) => _properties.TryGetFloat(id, out value);

    public bool TryGetVector(int id, out float4 value) => _properties.TryGetVector(id, out value);

    public bool TryGetColor(int id, out Color value) => _properties.TryGetColor(id, out value);

    public bool TryGetTexture(int id, out Texture? value) => _properties.TryGetTexture(id, out value);

    public void Clear() => _properties.Clear();

    /// <summary>
    /// Drops this block's own values first, then copies the entries; texture objects are shared by
    /// reference, but later sets on either block leave the other unchanged.
    /// </summary>
    internal void CopyFrom(MaterialPropertyBlock other) => _properties.CopyFrom(other._properties);
}
