using System.Text.Json.Serialization;

namespace Zentrel.SerializedDataStructure;

/// <summary>What a serialized dictionary looks like in a content file.</summary>
internal sealed class SerializedDictionaryStoredForm<TKey, TValue>
{
    [JsonInclude] public List<TKey>? m_Keys;
    [JsonInclude] public List<TValue>? m_Values;
    [JsonInclude] public TKey m_KeyTemp = default!;
    [JsonInclude] public TValue m_ValueTemp = default!;
}
