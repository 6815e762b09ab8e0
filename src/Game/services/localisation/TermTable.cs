using System.Text.Json.Serialization;
using Engine.Assets;

/// <summary>The texts of one language, by term key ("Settings-ON").</summary>
public sealed class TermTable : DataAsset
{
    [JsonInclude]
    public string language = string.Empty;

    [JsonInclude]
    public Dictionary<string, string> terms = new(StringComparer.Ordinal);
}
