/*
 * Checks how Board.PlaceBubbles spreads a two-colour shape over the cells it previews. Each test
 * builds a board, makes a shape with PlacementFixture, calls PlaceBubbles with a position and a
 * drag direction, then reads TempItemGrid or a preview string. Placement and commit are separate
 * steps: PlaceBubbles answers whether the shape fits and fills the preview, and UpdateBoard then
 * moves the pieces into SlotGrid.
 */
using Engine.Logging;
using Engine.Mathematics;
using Engine.Testing;
using Game.Tests.Board;

namespace Game.Tests.Placement;

/// <summary>
/// The shape "11/11" coloured from "ab" has its first run (column 0) in b: its colour list is
/// C1 = b, C2 = a.
/// </summary>
public class TwoColorPlacementTests
{
    /// <summary>
    /// The expected string is the top row (y = 4), a slash, then the bottom row (y = 3). Dragging
    /// up gives "bb/aa" because C1 = b takes the upper, leading cells. A zero drag gives the same
    /// result as dragging down.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "bb/aa")]
    [InlineData(0, -1, "aa/bb")]
    [InlineData(-1, 0, "ba/ba")]
    [InlineData(1, 0, "ab/ab")]
    [InlineData(0, 0, "aa/bb")]
    public void A_fitting_shape_lays_its_first_colour_on_the_cells_leading_in_the_drag(int dx, int dy, string expected)
    {
        using var headless = new HeadlessRuntime();
        var board = BoardFixture.MakeBoard(8, 10);
        var bubbles = PlacementFixture.MultiShape("11/11", "ab");

        Assert.True(board.PlaceBubbles(bubbles, new int2(3, 3), new int2(dx, dy)));

        char At(int x, int y) => BoardFixture.KeyOf(board.TempItemGrid.Get(x, y));
        Assert.Equal(expected, $"{At(3, 4)}{At(4, 4)}/{At(3, 3)}{At(4, 3)}");
        foreach (var piece in bubbles.PieceLs)
            Assert.Same(piece, board.TempItemGrid.Get(piece.BoardIndex.x, piece.BoardIndex.y));
    }

    /// <summary>
    /// Rows count from the bottom, so "###/..#/..#" leaves x 0 to 1 and y 0 to 1 free. In the last
    /// case the board's a at (0, 0) touches the lower half, so C2 = a goes there and b moves up.
    /// </summary>
    public static TheoryData<string, string, int, int, string> Pours => new()
    {
        // name, layout (top row first), placement x, y, expected preview
        {
            "no board piece near: cut by rows, C1 first", "###/..#/..#", 1, 1, ".../aa./bb."
        },
        {
            "C2 piece above the gap: candidates 0 and 1 tie, 0 wins", "#a#/..#/..#", 1, 1, ".a./aa./bb."
        },
        {
            "C2 pieces beside the first half: candidate 1 puts C2 there", "####/#..#/a..#", 2, 1, "..../.bb./aaa."
        },
    };

    [Theory]
    [MemberData(nameof(Pours))]
    public void A_poured_shape_is_cut_in_halves_that_touch_their_own_colour(string name, string layout, int x, int y, string expected)
    {
        using var headless = new HeadlessRuntime();
        var board = BoardFixture.FromLayout(layout);
        var bubbles = PlacementFixture.MultiShape("11/11", "ab");

        Assert.True(board.PlaceBubbles(bubbles, new int2(x, y), int2.zero), name);

        Assert.Equal(expected, PlacementFixture.Preview(board));
    }

    /// <summary>
    /// Ties go to the even neighbour: 5 pieces give 2.5 and so 2, while 7 give 3.5 and so 4.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    [InlineData(5, 2)]
    [InlineData(7, 4)]
    public void Half_of_the_pieces_rounds_ties_to_even(int pieces, int half) => Assert.Equal(half, global::Board.HalfOf(pieces));

    [Theory]
    [InlineData("a")]
    [InlineData("abc")]
    public void A_shape_of_other_than_two_colours_still_lays_every_piece(string colors)
    {
        using var headless = new HeadlessRuntime();
        var board = BoardFixture.FromLayout("###/..#/..#");
        var bubbles = PlacementFixture.MultiShape("11/11", colors);

        Assert.True(board.PlaceBubbles(bubbles, new int2(1, 1), int2.zero));
        board.UpdateBoard(bubbles);

        Assert.Equal(4, PlacementFixture.CellsOf(board, bubbles).Count);
        foreach (var piece in bubbles.PieceLs)
            Assert.Same(piece, board.SlotGrid.Get(piece.BoardIndex.x, piece.BoardIndex.y).Item);
    }

    [Fact]
    public void A_pour_into_a_gap_too_small_answers_false_without_a_message()
    {
        using var headless = new HeadlessRuntime();
        // Three free cells remain for four pieces, so the shape cannot fit.
        var board = BoardFixture.FromLayout("###/#.#/..#");
        var bubbles = PlacementFixture.MultiShape("11/11", "ab");
        using var log = new CaptureSink();

        Assert.False(board.PlaceBubbles(bubbles, new int2(1, 1), int2.zero));

        Assert.Empty(log.Entries);
    }
}
