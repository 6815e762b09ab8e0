/*
 * Drives a running level through a loss followed by PlayOn and checks what the player gets back.
 * GameFixture.Playing starts a 10×10 level with obstacles on one chosen line, BoardFill.Lay puts a
 * drawn set of pieces on its board, and then OnLoseLevel and PlayOn are called in that order. The
 * tests cover which piece regions are cleared, how far the obstacles move up, what health they
 * regain, and that the level ends again when there is still no move.
 */
using Engine.Core;

namespace Game.Tests.LevelFlow;

public class PlayOnTests
{
    // A 10×10 board: 100 cells, a 5×5 obstacle grid.
    private static readonly string[] Crowded =
    {
        "aaaaabbbb.", "aaaaabbbb.", "aaaaabbbb.", "aaaaabbbb.", "aaaaa.....",
        "..........", "..........", "..........", "..........", "cccccccccc",
    };

    private static LevelSO TenByTen(string[] initial, string[]? dock = null) =>
        TestLevels.Make(null, initial, width: 10, height: 10, dock: dock);

    /// <summary>
    /// Draws obstacles of health 4 in columns 0 and 2 of the given row, counted from 0 at the top.
    /// The same drawing serves as the starting layout and as the expected picture after a play on.
    /// </summary>
    private static string[] ObstaclesOnLine(int line)
    {
        var rows = new[] { ".....", ".....", ".....", ".....", "....." };
        rows[line] = "4.4..";
        return rows;
    }

    [Theory]
    [InlineData(10, 1, 10, 1)]
    [InlineData(9, 1, 50, 1)]
    [InlineData(10, 2, 10, 0)]
    [InlineData(9, 2, 50, 0)]
    public void A_crowded_board_loses_its_two_largest_piece_regions_and_a_close_line_moves_up_two_rows(
        int bottomPieces, int lastLine, int piecesAfter, int lineAfter)
    {
        using var game = GameFixture.Playing(() => TenByTen(ObstaclesOnLine(lastLine)));
        var level = game.WaitForLevel();
        // Crowded is shared by all cases, so the bottom row is changed on a copy.
        var rows = (string[])Crowded.Clone();
        rows[9] = new string('c', bottomPieces).PadRight(10, '.');
        BoardFill.Lay(level, rows);
        // 25 + 16 pieces above the bottom row: 49 % or 50 % empty.
        Assert.Equal(100 - 41 - bottomPieces, level.Board.GetEmptyPercent());

        level.OnLoseLevel();
        level.PlayOn();

        Assert.False(level.IsEndLevel);
        Assert.False(level.DragController.isEndLevel);
        Assert.Equal(piecesAfter, BoardFill.Pieces(level));
        Assert.Equal(ObstaclesOnLine(lineAfter), TestLevels.Picture(level.ObstacleBoard));
    }

    [Fact]
    public void Equal_region_sizes_clear_in_board_order_and_a_single_region_clears_alone()
    {
        using var game = GameFixture.Playing(() => TenByTen(ObstaclesOnLine(0)));
        var level = game.WaitForLevel();
        // Three regions of 19 cells: two columns each and one more cell in the bottom row; 57 pieces.
        var rows = Enumerable.Range(0, 10).Select(r => r == 9 ? "a..b..c..." : "aa.bb.cc..").ToArray();
        BoardFill.Lay(level, rows);
        // 57 pieces leave 43 % empty, below the half at which nothing would be cleared for
        // crowding.
        Assert.True(level.Board.GetEmptyPercent() < 50f);
        var cleared = level.RegionsToClear().Select(r => ((Piece)r.Item!).CurrentColorSO!.Name).ToArray();
        Assert.Equal(new[] { "Strawberry", "Blueberry" }, cleared);

        level.OnLoseLevel();
        level.PlayOn();
        Assert.Equal(19, BoardFill.Pieces(level));
        // Only the third region fills column 6 in all ten rows, so this shows which of the three
        // equal regions survived.
        Assert.All(Enumerable.Range(0, 10), y => Assert.IsType<Piece>(level.Board.SlotGrid.Get(6, y).Item));
    }

    [Fact]
    public void A_board_on_which_no_dock_shape_fits_is_cleared_even_when_half_empty_and_play_continues()
    {
        using var game = GameFixture.Playing(() => TenByTen(ObstaclesOnLine(0), new[] { "Square3x3", "Square3x3", "Square3x3" }));
        var level = game.WaitForLevel();
        // Walls split the empty cells into areas of at most 8; 56 of 100 cells are empty.
        var wall = "aaaaaaaaab";
        var open = "....a....b";
        BoardFill.Lay(level, open, wall, open, open, wall, open, open, wall, open, open);
        Assert.Equal(56f, level.Board.GetEmptyPercent());
        // A 3×3 square needs nine cells, one more than the largest open area has.
        Assert.False(level.Board.HasMove());

        level.OnLoseLevel();
        level.PlayOn();

        // The 44 pieces form just two regions: the walls joined by column 4 (27 + 7 = 34) and
        // column 9 (10). Clearing the two largest therefore empties the board.
        Assert.Equal(0, BoardFill.Pieces(level));
        Assert.True(level.Board.HasMove());
        Assert.False(level.IsEndLevel);
        Assert.All(level.BubblesSpawner.BubblesLs, b => Assert.True(b.isMovable));
    }

    [Fact]
    public void A_play_on_that_still_leaves_no_move_ends_the_level_again()
    {
        using var game = GameFixture.Playing(() => TenByTen(ObstaclesOnLine(0), new[] { "Square3x3", "Square3x3", "Square3x3" }));
        var level = game.WaitForLevel();
        // Walls of single cells (no two touching cells share a colour) close areas of 8; two blocks of 4
        // are the largest regions, and clearing them leaves areas of 8 again.
        BoardFill.Lay(level, WallsWithTwoBlocks());
        Assert.False(level.Board.HasMove());
        var before = BoardFill.Pieces(level);
        var endings = new List<bool>();
        void OnEnd(bool won) => endings.Add(won);
        // The event is static and outlives this game, so the handler is removed in the finally
        // block even when a call throws.
        LevelController.OnEndLevel += OnEnd;
        try
        {
            level.OnLoseLevel();
            level.PlayOn();
        }
        finally
        {
            LevelController.OnEndLevel -= OnEnd;
        }
        // The 44 wall pieces remain of 52; only the two blocks of 4 went.
        Assert.Equal(before - 8, BoardFill.Pieces(level));
        Assert.True(level.IsEndLevel);
        // The first loss comes from OnLoseLevel, the second from PlayOn finding no move.
        Assert.Equal(new[] { false, false }, endings);
    }

    private static string[] WallsWithTwoBlocks()
    {
        var rows = new string[10];
        for (var r = 0; r < 10; r++)
        {
            var row = new char[10];
            for (var x = 0; x < 10; x++)
            {
                var isWall = r is 2 or 5 or 8 || x is 4 or 9;
                // Column parity picks the pair and row parity the letter within it: even columns
                // alternate a and b, odd ones c and d. Any 2×2 square thus holds four different
                // colours, so not even diagonal neighbours match.
                row[x] = isWall ? "abcd"[2 * (x % 2) + r % 2] : '.';
            }
            rows[r] = new string(row);
        }
        // The blocks touch only row 2, which holds a and c, and column 4, which holds a and b
        // beside the d block. Neither block meets its own colour, so each stays a region of
        // exactly 4.
        foreach (var (x, r) in new[] { (0, 0), (1, 0), (0, 1), (1, 1) }) rows[r] = rows[r][..x] + 'b' + rows[r][(x + 1)..];
        foreach (var (x, r) in new[] { (5, 0), (6, 0), (5, 1), (6, 1) }) rows[r] = rows[r][..x] + 'd' + rows[r][(x + 1)..];
        return rows;
    }

    [Fact]
    public void A_play_on_gives_obstacles_back_the_health_their_labels_show()
    {
        using var game = GameFixture.Playing(() => TenByTen(ObstaclesOnLine(1)));
        var level = game.WaitForLevel();
        var obstacle = level.ObstacleBoard.ObstacleGrid.Matrix[0, 1];
        // Only OnTakeDamage is called, without UpdateUI, so Health drops from 4 to 1 with no label
        // update requested.
        obstacle.OnTakeDamage(3);
        Assert.Equal(1, obstacle.Health);
        level.OnLoseLevel();
        level.PlayOn();
        Assert.Equal(4, obstacle.Health);
        Assert.Equal(4, obstacle.ObstacleUI.Health);
    }
}
