/*
 * Turns a JSON string into a texture by loading the PNG at that content path during
 * deserialization, and writes a texture back as its path, or its name when the path is empty. Null
 * and blank strings give no texture.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Rendering;

/// <summary>Textures in data assets are the content path of a PNG file.</summary>
public sealed class Texture2DJsonConverter : JsonConverter<Texture2D>
{
    public override Texture2D? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.String) throw new JsonException("expected the content path of a PNG texture");
        var path = reader.GetString();
        if (string.IsNullOrWhiteSpace(path)) return null;
        try
        {
            return Texture2D.Load(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            // File and decoding errors become JSON errors with the cause kept inside; other
            // exception types pass through.
            throw new JsonException(e.Message, e);
        }
    }

    public override void Write(Utf8JsonWriter writer, Texture2D value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.Path.Length > 0 ? value.Path : value.Name);
}
