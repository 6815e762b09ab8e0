/*
 * Converts a serialized dictionary to and from its stored form, so the JSON holds that form's
 * fields rather than key-value properties. SerializedDictionaryJsonConverterFactory creates one
 * closed instance for each dictionary type it is asked about.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zentrel.SerializedDataStructure;

internal sealed class SerializedDictionaryJsonConverter<TKey, TValue> : JsonConverter<SerializedDictionary<TKey, TValue>>
    where TKey : notnull
{
    public override SerializedDictionary<TKey, TValue>? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        // Null tokens have already returned above, so a null result here counts as malformed data.
        var form = JsonSerializer.Deserialize<SerializedDictionaryStoredForm<TKey, TValue>>(ref reader, options)
                   ?? throw new JsonException("expected the stored lists of a dictionary");
        return SerializedDictionary<TKey, TValue>.FromStoredForm(form);
    }

    public override void Write(Utf8JsonWriter writer, SerializedDictionary<TKey, TValue> value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value.ToStoredForm(), options);
}
