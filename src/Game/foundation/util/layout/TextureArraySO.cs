using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Logging;
using Engine.Rendering;

/// <summary>
/// Builds one texture array from its textures, one layer each, on the first read, and with
/// <see cref="globalSetting"/> publishes it to every shader under <see cref="propertyName"/>.
/// </summary>
public class TextureArraySO : DataAsset
{
    public const string NoTextureMessage = "TextureArray need at least 1 texture.";

    public bool globalSetting = true;
    public bool generateMipMaps = true;
    public int anisoLevel = 1;
    public FilterMode filterMode = FilterMode.Bilinear;
    public TextureWrapMode textureWrapMode = TextureWrapMode.Clamp;
    public TextureFormat textureFormat = TextureFormat.RGBA32;

    /// <summary>Authoring note only; nothing reads it at run time.</summary>
    public string shaderName = string.Empty;

    public string propertyName = string.Empty;
    public List<Texture2D>? textureArray = new();

    [JsonIgnore]
    protected int m_propertyID;

    [JsonIgnore]
    protected Texture2DArray? m_Texture2DArray;

    /// <summary>The array, built on the first read; later reads give the same one.</summary>
    public Texture2DArray texture2DArray => m_Texture2DArray ??= Build();

    public int propertyID => m_propertyID;

    public static implicit operator Texture2DArray(TextureArraySO asset) => asset.texture2DArray;

    private Texture2DArray Build()
    {
        if (textureArray == null || textureArray.Count == 0)
        {
            Log.Error(NoTextureMessage);
            throw new InvalidOperationException(NoTextureMessage);
        }
        m_propertyID = Shader.PropertyToID(propertyName);
        int width = 0, height = 0;
        foreach (var texture in textureArray)
        {
            width = Math.Max(width, texture.Width);
            height = Math.Max(height, texture.Height);
        }
        var array = new Texture2DArray(width, height, textureArray.Count, textureFormat, generateMipMaps, Name)
        {
            WrapMode = textureWrapMode,
            FilterMode = filterMode,
            AnisoLevel = anisoLevel,
        };
        for (var layer = 0; layer < textureArray.Count; layer++) array.CopyFrom(textureArray[layer], layer);
        array.Apply(updateMipmaps: true);
        if (globalSetting) Shader.SetGlobalTexture(m_propertyID, array);
        return array;
    }
}
