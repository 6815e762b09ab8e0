using Engine.Core;
using Engine.Mathematics;
using Game.Tests.Board;

namespace Game.Tests.Placement;

/// <summary>Boards whose pieces come from the game's piece template (with count labels), and shapes to place on them.</summary>
internal static class PlacementFixture
{
    /// <summary>A board laid out from rows written top row first ('.' empty, '#' locked, a letter a colour), pieces with labels.</summary>
    public static global::Board LabeledBoard(string layout, int2[]? directions = null)
    {
        var rows = layout.Split('/');
        var board = BoardFixture.MakeBoard(rows[0].Length, rows.Length, directions);
        for (var r = 0; r < rows.Length; r++)
        {
            var y = rows.Length - 1 - r;
            for (var x = 0; x < rows[r].Length; x++)
            {
                var c = rows[r][x];
                if (c == '#') board.SlotGrid.Get(x, y).IsLock = true;
                else if (c != '.') BoardFixture.Put(board, new int2(x, y), LabeledPiece(c));
            }
        }
        board.ResetBoard();
        return board;
    }

    public static void PutLabeled(global::Board board, int2 cell, char color) => BoardFixture.Put(board, cell, LabeledPiece(color));

    public static Piece LabeledPiece(char color)
    {
        var piece = SceneObject.Instantiate(BoardPrefabs.Piece).GetComponent<Piece>()!;
        piece.InitRegionText();
        piece.Init();
        piece.InitColor(BoardFixture.ColorOf(color), null);
        return piece;
    }

    /// <summary>A one-colour shape from rows written top row first.</summary>
    public static Bubbles Shape(string rows, char color = 'r')
    {
        var bubbles = ShapeFixture.SpawnShape(ShapeFixture.Shape(rows));
        bubbles.SetColor(BoardFixture.ColorOf(color), null);
        return bubbles;
    }

    /// <summary>A multi-colour shape coloured in runs from the given colours (the last colours the first run).</summary>
    public static MultiColorBubbles MultiShape(string rows, string colors)
    {
        var bubbles = (MultiColorBubbles)ShapeFixture.SpawnShape(ShapeFixture.Shape(rows, colorOfShape: 2), multiColor: true);
        bubbles.SetColors(colors.Select(BoardFixture.ColorOf).ToArray());
        return bubbles;
    }

    /// <summary>The working copy as rows, top row first: the colour key of each cell, '.' when empty.</summary>
    public static string Preview(global::Board board)
    {
        var rows = new List<string>();
        for (var y = board.Size.y - 1; y >= 0; y--)
        {
            var row = new char[board.Size.x];
            for (var x = 0; x < board.Size.x; x++) row[x] = BoardFixture.KeyOf(board.TempItemGrid.Get(x, y));
            rows.Add(new string(row));
        }
        return string.Join("/", rows);
    }

    /// <summary>The cells of the working copy that hold one of the shape's pieces.</summary>
    public static HashSet<int2> CellsOf(global::Board board, Bubbles bubbles)
    {
        var cells = new HashSet<int2>();
        for (var x = 0; x < board.Size.x; x++)
            for (var y = 0; y < board.Size.y; y++)
                if (board.TempItemGrid.Get(x, y) is Piece piece && piece.Bubbles == bubbles) cells.Add(new int2(x, y));
        return cells;
    }
}
