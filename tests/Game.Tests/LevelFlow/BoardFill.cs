/*
 * Puts a running level's board into a known state for tests and counts what lies on it. Lay spawns
 * a single-cell shape for each letter, colours it and hands its piece to the slot; Pieces reads
 * the same slot grid back.
 */
using Engine.Mathematics;

namespace Game.Tests.LevelFlow;

/// <summary>Lays pieces on a running level's board from rows written top row first: a letter is a colour, '.' empty.</summary>
internal static class BoardFill
{
    /// <summary>
    /// A letter outside this table makes Lay throw KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<char, string> Colors = new() { ['a'] = "Strawberry", ['b'] = "Blueberry", ['c'] = "Lemon", ['d'] = "Lime" };

    public static void Lay(LevelController level, params string[] rows)
    {
        var board = level.Board;
        var single = TestLevels.Shape("Single");
        for (var r = 0; r < rows.Length; r++)
        {
            // The board's y grows upwards, so with 10 rows the first string lands on y = 9 and the
            // last on y = 0.
            var y = rows.Length - 1 - r;
            for (var x = 0; x < rows[r].Length; x++)
            {
                if (rows[r][x] == '.') continue;
                var bubbles = level.BubblesSpawner.SpawnBubbles(single);
                bubbles.SetColor(TestLevels.Color(Colors[rows[r][x]]), null);
                var piece = bubbles.PieceLs.First();
                piece.Transform.Position = board.GetSlotPosition(x, y);
                board.SlotGrid.Get(x, y).OnPlace(piece);
                // The temporary grid gets the same piece as the slot, and ResetBoard runs once
                // after the last one.
                board.TempItemGrid.Set(x, y, piece);
            }
        }
        board.ResetBoard();
    }

    public static int Pieces(LevelController level)
    {
        var n = 0;
        for (var x = 0; x < level.Board.Size.x; x++)
            for (var y = 0; y < level.Board.Size.y; y++)
                if (level.Board.SlotGrid.Get(x, y).Item is Piece) n++;
        return n;
    }

    public static int2[] Cells(params (int x, int y)[] cells) => cells.Select(c => new int2(c.x, c.y)).ToArray();
}
