using System.Text.Json.Serialization;
using Engine.Assets;

/// <summary>A data asset with a unique id written by content tooling; nothing writes it at run time.</summary>
public abstract class SerializableDataAsset : DataAsset
{
    [JsonInclude]
    protected internal string m_guid = string.Empty;

    public string guid => m_guid;
}
