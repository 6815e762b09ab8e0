/*
 * Lets content give a surface as one colour or as an object, and stores it as an object. Read
 * picks the form from the token type; a bare colour and each object member both go through
 * ReadColor, which hands the parsing to NestedJson. No state is kept between calls.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Mathematics;

/// <summary>Reads a material as a bare colour or as { "baseColor", "emissionColor" }; writes the object form.</summary>
public sealed class MaterialDataConverter : JsonConverter<MaterialData>
{
    public override MaterialData? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.Null:
                return null;
            case JsonTokenType.String:
                // Only the base colour is given, so emissionColor keeps its black default.
                return new MaterialData { baseColor = ReadColor(ref reader, options, "") };
            case JsonTokenType.StartObject:
                return ReadObject(ref reader, options);
            default:
                throw new JsonException("expected a colour or an object with baseColor and emissionColor");
        }
    }

    public override void Write(Utf8JsonWriter writer, MaterialData value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(nameof(MaterialData.baseColor));
        JsonSerializer.Serialize(writer, value.baseColor, options);
        writer.WritePropertyName(nameof(MaterialData.emissionColor));
        JsonSerializer.Serialize(writer, value.emissionColor, options);
        writer.WriteEndObject();
    }

    private static MaterialData ReadObject(ref Utf8JsonReader reader, JsonSerializerOptions options)
    {
        var material = new MaterialData();
        // Ends on the closing brace, leaving the reader on the value's last token as the
        // serializer requires.
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            reader.Read();
            // Names match in any letter case. A missing member keeps its default, so {} gives
            // white with black emission; a repeated one takes the last value.
            if (name.Equals(nameof(MaterialData.baseColor), StringComparison.OrdinalIgnoreCase))
                material.baseColor = ReadColor(ref reader, options, "." + name);
            else if (name.Equals(nameof(MaterialData.emissionColor), StringComparison.OrdinalIgnoreCase))
                material.emissionColor = ReadColor(ref reader, options, "." + name);
            else
                throw new JsonException($"unknown material field '{name}'");
        }
        return material;
    }

    /// <summary>
    /// The reader must already stand on the colour's value; member is empty for a bare colour, or a
    /// dot and the name as content spells it.
    /// </summary>
    private static Color ReadColor(ref Utf8JsonReader reader, JsonSerializerOptions options, string member) =>
        Engine.Assets.NestedJson.Deserialize<Color>(ref reader, options, member);
}
