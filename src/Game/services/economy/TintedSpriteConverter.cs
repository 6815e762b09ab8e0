/*
 * Converts a sprite to and from its two JSON shapes. Read picks the shape by the current token and
 * hands an object to ReadTinted; both paths build the sprite in FromName, so the empty-name and
 * PNG rules hold for either. Write chooses the shape by the tint.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Mathematics;
using Engine.Rendering;

/// <summary>
/// A currency image in content: a sprite name (a procedural sprite, or a PNG path ending in ".png"), or
/// an object { "name": …, "tint": "#RRGGBB" } for a procedural sprite drawn in the currency's colour.
/// </summary>
public sealed class TintedSpriteConverter : JsonConverter<Sprite>
{
    public override Sprite? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.Null:
                return null;
            case JsonTokenType.String:
                return FromName(reader.GetString()!);
            case JsonTokenType.StartObject:
                return ReadTinted(ref reader, options);
            default:
                throw new JsonException("expected a sprite name or { \"name\", \"tint\" }");
        }
    }

    public override void Write(Utf8JsonWriter writer, Sprite value, JsonSerializerOptions options)
    {
        // White is also what ReadTinted assumes when no tint is given, so an object holding only a
        // name is written back as a plain string.
        if (value.Tint == Color.white)
        {
            // The path comes first because the name has lost its folder and extension:
            // "ui/coin.png" is named "coin", which would read back as a procedural sprite.
            writer.WriteStringValue(value.TexturePath ?? value.Name);
            return;
        }
        writer.WriteStartObject();
        writer.WriteString("name", value.TexturePath ?? value.Name);
        writer.WritePropertyName("tint");
        JsonSerializer.Serialize(writer, value.Tint, options);
        writer.WriteEndObject();
    }

    /// <summary>
    /// Enters on the opening brace and must leave the reader on the closing one, as the serializer
    /// demands of a converter. Field names are case-sensitive, and a repeated field keeps its last
    /// value.
    /// </summary>
    private static Sprite ReadTinted(ref Utf8JsonReader reader, JsonSerializerOptions options)
    {
        string? name = null;
        var tint = Color.white;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var property = reader.GetString();
            reader.Read();
            switch (property)
            {
                case "name":
                    name = reader.GetString();
                    break;
                case "tint":
                    tint = JsonSerializer.Deserialize<Color>(ref reader, options);
                    break;
                default:
                    throw new JsonException($"unknown sprite field '{property}'");
            }
        }
        // Checked after the loop so that the fields may come in either order; an explicit null
        // name fails here too.
        var sprite = FromName(name ?? throw new JsonException("a sprite needs a name"));
        sprite.Tint = tint;
        return sprite;
    }

    private static Sprite FromName(string text)
    {
        if (text.Length == 0) throw new JsonException("a sprite name cannot be empty");
        return text.EndsWith(".png", StringComparison.OrdinalIgnoreCase)
            ? new Sprite(Path.GetFileNameWithoutExtension(text), text)
            : new Sprite(text);
    }
}
