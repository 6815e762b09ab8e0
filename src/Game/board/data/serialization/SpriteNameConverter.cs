using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Rendering;

/// <summary>
/// A sprite in content is its name: a procedural sprite the host draws by that name, or the
/// path of a PNG under content/ when the text ends in ".png".
/// </summary>
public sealed class SpriteNameConverter : JsonConverter<Sprite>
{
    public override Sprite? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.String) throw new JsonException("expected a sprite name");
        var text = reader.GetString()!;
        if (text.Length == 0) throw new JsonException("a sprite name cannot be empty");
        return text.EndsWith(".png", StringComparison.OrdinalIgnoreCase)
            ? new Sprite(Path.GetFileNameWithoutExtension(text), text)
            : new Sprite(text);
    }

    public override void Write(Utf8JsonWriter writer, Sprite value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.TexturePath ?? value.Name);
}
