using System.Text;
using System.Text.Json;

/// <summary>
/// Grids in content are written as a designer sees them: one string per row, the top row
/// first, one character per cell. In code they are [column, row] arrays whose row 0 is that
/// top row (the row farthest from the player).
/// </summary>
public static class GridRows
{
    public const char Empty = '.';

    /// <summary>Reads a JSON array of equally long strings.</summary>
    public static string[] ReadRows(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("expected an array of row strings, top row first");
        var rows = new List<string>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.String) throw new JsonException($"row {rows.Count} is not a string");
            rows.Add(reader.GetString()!);
        }
        for (var r = 1; r < rows.Count; r++)
        {
            if (rows[r].Length != rows[0].Length)
                throw new JsonException($"row {r} has {rows[r].Length} cells but row 0 has {rows[0].Length}");
        }
        return rows.ToArray();
    }

    /// <summary>Rows (top first) to a [column, row] array of their characters.</summary>
    public static char[,] ToCells(string[] rows)
    {
        var width = rows.Length == 0 ? 0 : rows[0].Length;
        var cells = new char[width, rows.Length];
        for (var r = 0; r < rows.Length; r++)
            for (var x = 0; x < width; x++)
                cells[x, r] = rows[r][x];
        return cells;
    }

    /// <summary>A [column, row] array back to rows, top first.</summary>
    public static void WriteRows<T>(Utf8JsonWriter writer, T[,] cells, Func<T, char> toChar)
    {
        writer.WriteStartArray();
        var row = new StringBuilder();
        for (var r = 0; r < cells.GetLength(1); r++)
        {
            row.Clear();
            for (var x = 0; x < cells.GetLength(0); x++) row.Append(toChar(cells[x, r]));
            writer.WriteStringValue(row.ToString());
        }
        writer.WriteEndArray();
    }
}
