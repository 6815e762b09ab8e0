using System.Text.Json;
using Engine.Assets;

namespace Game.Tests.Variables;

/// <summary>Builds assets from JSON exactly as the content loader reads them (fields, hooks, strictness).</summary>
internal static class AssetJson
{
    public static T Read<T>(string json) where T : DataAsset =>
        JsonSerializer.Deserialize<T>(json, AssetDatabase.SerializerOptions)!;

    public static string Write(DataAsset asset) => JsonSerializer.Serialize(asset, asset.GetType(), AssetDatabase.SerializerOptions);

    public static T Stored<T>(string key, string initial = "0") where T : DataAsset =>
        Read<T>($$"""{ "m_Key": "{{key}}", "m_InitialValue": {{initial}} }""");
}
