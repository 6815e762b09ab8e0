using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// A shape's cells as rows, top first: '.' is a hole, 'X' a piece, a digit 0-9 that value.
/// </summary>
public sealed class ShapeRowsConverter : JsonConverter<int[,]>
{
    public override int[,]? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        var cells = GridRows.ToCells(GridRows.ReadRows(ref reader));
        var values = new int[cells.GetLength(0), cells.GetLength(1)];
        for (var x = 0; x < cells.GetLength(0); x++)
            for (var r = 0; r < cells.GetLength(1); r++)
                values[x, r] = ValueOf(cells[x, r], x, r);
        return values;
    }

    public override void Write(Utf8JsonWriter writer, int[,] value, JsonSerializerOptions options) =>
        GridRows.WriteRows(writer, value, CharOf);

    private static int ValueOf(char c, int x, int r) => c switch
    {
        GridRows.Empty => 0,
        'X' or 'x' => 1,
        >= '0' and <= '9' => c - '0',
        _ => throw new JsonException($"row {r}, column {x}: '{c}' is not a cell ('.' hole, 'X' piece or a digit)"),
    };

    private static char CharOf(int value) => value switch
    {
        0 => GridRows.Empty,
        1 => 'X',
        > 1 and <= 9 => (char)('0' + value),
        _ => 'X', // only zero versus non-zero is read in play
    };
}
