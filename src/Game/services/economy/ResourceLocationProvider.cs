using System.Text.Json.Serialization;

/// <summary>A fixed location and item id, held by components that spend or pay currency.</summary>
public class ResourceLocationProvider : IResourceLocationProvider
{
    [JsonInclude]
    public string m_ItemId = string.Empty;

    [JsonInclude]
    public ResourceLocation m_ResourceLocation;

    public ResourceLocationProvider() { }

    public ResourceLocationProvider(ResourceLocation location, string itemId)
    {
        m_ResourceLocation = location;
        m_ItemId = itemId;
    }

    public string GetItemId() => m_ItemId;

    public ResourceLocation GetLocation() => m_ResourceLocation;
}
