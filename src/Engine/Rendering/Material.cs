using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A shader name plus named values the host's shader reads ("_BaseColor", "_EmissionColor",
/// "_JellyMove" …) and keywords. <c>new Material(other)</c> is a deep copy: changing it never
/// touches the original.
/// </summary>
public sealed class Material
{
    public const string DefaultShader = "Lit";
    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;

    public static readonly int BaseColorId = Shader.PropertyToID("_BaseColor");
    public static readonly int EmissionColorId = Shader.PropertyToID("_EmissionColor");
    public static readonly int BaseMapId = Shader.PropertyToID("_BaseMap");

    private readonly MaterialProperties _properties = new();
    private Shader? _shader;
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);
    private int? _renderQueue;
    private SurfaceMode _surface;

    public Material(string shaderName = DefaultShader, string name = "Material")
    {
        ShaderName = shaderName;
        Name = name;
        _properties.SetColor(BaseColorId, Color.white);
    }

    /// <summary>A material drawn with <paramref name="shader"/>, whose passes <see cref="FindPass"/> looks up.</summary>
    public Material(Shader shader, string name = "Material")
        : this(shader.Name, name) => _shader = shader;

    public Material(Material source)
    {
        ShaderName = source.ShaderName;
        _shader = source._shader;
        Name = source.Name;
        _surface = source._surface;
        _renderQueue = source._renderQueue;
        _properties.CopyFrom(source._properties);
        _keywords.UnionWith(source._keywords);
    }

    public string Name { get; set; }

    public string ShaderName { get; set; }

    /// <summary>The shader drawn with: the one given, else the host's shader of <see cref="ShaderName"/>, if known.</summary>
    public Shader? Shader
    {
        get => _shader != null && _shader.Name == ShaderName ? _shader : Rendering.Shader.Find(ShaderName);
        set
        {
            _shader = value;
            if (value != null) ShaderName = value.Name;
            Version++;
        }
    }

    public int PassCount => Shader?.PassCount ?? 0;

    /// <summary>True once <see cref="Destroy"/> ran; the host draws nothing with a destroyed material.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Bumped on every change, so the host can cache what it uploaded.</summary>
    public int Version { get; private set; }

    /// <summary>The "_BaseColor" property; its alpha is the opacity in fade and transparent modes.</summary>
    public Color Color
    {
        get => GetColor(BaseColorId);
        set => SetColor(BaseColorId, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(BaseMapId);
        set => SetTexture(BaseMapId, value);
    }

    public SurfaceMode Surface
    {
        get => _surface;
        set { _surface = value; Version++; }
    }

    /// <summary>Draw order bucket; follows the surface mode unless set explicitly (set -1 to follow again).</summary>
    public int RenderQueue
    {
        get => _renderQueue ?? (_surface == SurfaceMode.Opaque ? OpaqueQueue : TransparentQueue);
        set { _renderQueue = value < 0 ? null : value; Version++; }
    }

    public IReadOnlyCollection<string> Keywords => _keywords;

    /// <summary>The index of the shader's pass of that name, or -1 (also without a known shader).</summary>
    public int FindPass(string passName) => Shader?.FindPass(passName) ?? -1;

    /// <summary>Releases the material; its owner drops it afterwards.</summary>
    public void Destroy()
    {
        IsDestroyed = true;
        Version++;
    }

    public IReadOnlyDictionary<int, float> Floats => _properties.Floats;

    public IReadOnlyDictionary<int, float4> Vectors => _properties.Vectors;

    public IReadOnlyDictionary<int, Texture?> Textures => _properties.Textures;

    public void SetFloat(string name, float value) => SetFloat(Shader.PropertyToID(name), value);

    public void SetFloat(int id, float value) { _properties.SetFloat(id, value); Version++; }

    public float GetFloat(string name) => GetFloat(Shader.PropertyToID(name));

    public float GetFloat(int id) => _properties.TryGetFloat(id, out var v) ? v : 0f;

    public bool HasFloat(string name) => _properties.TryGetFloat(Shader.PropertyToID(name), out _);

    public void SetVector(string name, float4 value) => SetVector(Shader.PropertyToID(name), value);

    public void SetVector(int id, float4 value) { _properties.SetVector(id, value); Version++; }

    public float4 GetVector(string name) => GetVector(Shader.PropertyToID(name));

    public float4 GetVector(int id) => _properties.TryGetVector(id, out var v) ? v : default;

    public bool HasVector(string name) => _properties.TryGetVector(Shader.PropertyToID(name), out _);

    public void SetColor(string name, Color value) => SetColor(Shader.PropertyToID(name), value);

    public void SetColor(int id, Color value) { _properties.SetColor(id, value); Version++; }

    public Color GetColor(string name) => GetColor(Shader.PropertyToID(name));

    public Color GetColor(int id) => _properties.TryGetColor(id, out var c) ? c : default;

    public bool HasColor(string name) => HasVector(name);

    public void SetTexture(string name, Texture? value) => SetTexture(Shader.PropertyToID(name), value);

    public void SetTexture(int id, Texture? value) { _properties.SetTexture(id, value); Version++; }

    public Texture? GetTexture(string name) => GetTexture(Shader.PropertyToID(name));

    public Texture? GetTexture(int id) => _properties.TryGetTexture(id, out var t) ? t : null;

    public bool HasTexture(string name) => _properties.TryGetTexture(Shader.PropertyToID(name), out _);

    public void EnableKeyword(string keyword)
    {
        if (_keywords.Add(keyword)) Version++;
    }

    public void DisableKeyword(string keyword)
    {
        if (_keywords.Remove(keyword)) Version++;
    }

    public void SetKeyword(string keyword, bool enabled)
    {
        if (enabled) EnableKeyword(keyword);
        else DisableKeyword(keyword);
    }

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    /// <summary>Takes every property, keyword and mode of <paramref name="source"/>; the shader stays.</summary>
    public void CopyPropertiesFrom(Material source)
    {
        _properties.CopyFrom(source._properties);
        _keywords.Clear();
        _keywords.UnionWith(source._keywords);
        _surface = source._surface;
        _renderQueue = source._renderQueue;
        Version++;
    }

    internal bool TryGetFloat(int id, out float value) => _properties.TryGetFloat(id, out value);

    internal bool TryGetVector(int id, out float4 value) => _properties.TryGetVector(id, out value);

    internal bool TryGetTexture(int id, out Texture? value) => _properties.TryGetTexture(id, out value);

    public override string ToString() => Name;
}
