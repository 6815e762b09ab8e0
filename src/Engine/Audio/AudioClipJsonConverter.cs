/*
 * Turns a JSON string into an AudioClip through AudioClip.Load, which shares clips per path while
 * a runtime is current, and writes a clip back as one string.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Audio;

/// <summary>Clips in data assets are their content path.</summary>
public sealed class AudioClipJsonConverter : JsonConverter<AudioClip>
{
    public override AudioClip? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.String) throw new JsonException("expected the content path of an audio clip");
        var path = reader.GetString();
        // An empty or blank path means no clip, not an error.
        return string.IsNullOrWhiteSpace(path) ? null : AudioClip.Load(path);
    }

    public override void Write(Utf8JsonWriter writer, AudioClip value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.Path ?? value.Name);
}
