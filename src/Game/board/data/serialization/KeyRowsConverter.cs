/*
 * Reads and writes a level's obstacle layout as raw key characters through GridRows, leaving the
 * lookup of kinds to LevelLayout once the level has loaded.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>An obstacle layout as rows of one-character keys, top first; '.' is an empty cell.</summary>
public sealed class KeyRowsConverter : JsonConverter<char[,]>
{
    public override char[,]? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        var cells = GridRows.ToCells(GridRows.ReadRows(ref reader));
        foreach (var c in cells)
        {
            // A space would otherwise load as a key and surface only later, as a layout problem.
            if (char.IsWhiteSpace(c)) throw new JsonException("rows hold one key per cell and '.' for an empty cell, no spaces");
        }
        return cells;
    }

    public override void Write(Utf8JsonWriter writer, char[,] value, JsonSerializerOptions options) =>
        GridRows.WriteRows(writer, value, c => c);
}
