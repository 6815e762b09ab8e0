/*
 * Checks the count labels that a board shows on its coloured areas. ResetBoard and an accepted
 * preview rebuild the areas, and the label of an area is carried by the piece at its CenterIndex.
 * When an area grows or shrinks, the label can therefore move to another piece, so tests look up
 * the centre again after each change. The boards come from PlacementFixture because their pieces
 * need label objects.
 */
using Engine.Assets;
using Engine.Mathematics;
using Engine.Testing;

namespace Game.Tests.Placement;

public class RegionLabelTests
{
    /// <summary>
    /// An empty cell yields null here, as neither the cast nor the null-forgiving mark checks it;
    /// the failure shows at the first use.
    /// </summary>
    private static Piece PieceAt(global::Board board, int2 cell) => (Piece)board.SlotGrid.Get(cell.x, cell.y).Item!;

    private static bool LabelShown(Piece piece) => piece._regionTextObject!.ActiveSelf;

    /// <summary>
    /// Single throws when no area or more than one contains the cell, so each lookup also checks
    /// that areas do not overlap there.
    /// </summary>
    private static Region RegionOf(global::Board board, int2 cell) => board.regionLs.Single(r => r.Contains(cell));

    private static LevelSO LevelMatching(int matchingCount)
    {
        var level = DataAsset.Create<LevelSO>("Level");
        level.matchingCount = matchingCount;
        return level;
    }

    [Theory]
    [InlineData(7, false)]
    [InlineData(8, true)]
    public void An_area_shows_its_count_from_eight_pieces_without_pulsing_below_the_match_size(int count, bool shown)
    {
        using var headless = new HeadlessRuntime();
        // The top row stays empty and the bottom row holds the run of pieces, padded with dots to
        // the board's width of ten.
        var board = PlacementFixture.LabeledBoard(".........." + "/" + new string('r', count).PadRight(10, '.'));

        var center = RegionOf(board, new int2(0, 0)).CenterIndex;
        // Integer division rounds down: 7 pieces give 6 / 2 = 3, and 8 give 7 / 2 = 3 as well.
        Assert.Equal(new int2((count - 1) / 2, 0), center);
        var piece = PieceAt(board, center);
        Assert.Equal(shown, LabelShown(piece));
        Assert.Equal(shown ? "8" : "", piece.RegionText!.TextMesh!.Text);
        Assert.False(piece.RegionText.IsPulsing);
        Assert.Equal(1, board.regionLs.Count(r => r.Item != null));
        // Counts over the whole run, so no second piece may show a label.
        Assert.Equal(shown ? 1 : 0, Enumerable.Range(0, count).Count(x => LabelShown(PieceAt(board, new int2(x, 0)))));
    }

    [Fact]
    public void The_label_pulses_exactly_at_or_above_the_match_size_and_stops_with_its_scale_restored()
    {
        using var headless = new HeadlessRuntime();
        var board = PlacementFixture.LabeledBoard("........../rrrrrrrr..");
        board.levelSO = LevelMatching(9);
        // The labels were set before the level was assigned, so another reset is needed to apply
        // the match size of 9.
        board.ResetBoard();
        var label = PieceAt(board, new int2(3, 0)).RegionText!;
        Assert.False(label.IsPulsing);

        PlacementFixture.PutLabeled(board, new int2(8, 0), 'r');
        board.ResetBoard();
        // Nine pieces move the centre from 3 to (9 - 1) / 2 = 4, so a different piece carries the
        // label now.
        var pulsing = PieceAt(board, new int2(4, 0)).RegionText!;
        Assert.Equal("9", pulsing.TextMesh!.Text);
        Assert.True(pulsing.IsPulsing);
        headless.Step(10);
        Assert.NotEqual(float3.One, pulsing.Transform.LocalScale);

        // One piece fewer at the far end: the same centre piece, now below the match size.
        board.ClearSlot(new int2(0, 0));
        board.ResetBoard();
        // Cells 1 to 8 remain, and their middle 4.5 rounds down to 4, the same carrier as before.
        Assert.Same(pulsing, PieceAt(board, RegionOf(board, new int2(4, 0)).CenterIndex).RegionText);
        Assert.Equal("8", pulsing.TextMesh.Text);
        Assert.False(pulsing.IsPulsing);
        Assert.Equal(float3.One, pulsing.Transform.LocalScale);
    }

    /// <summary>
    /// A rectangle with an even side has its middle between two cells, so the lower cell is the
    /// centre and the label is moved half a unit further. In the last layout a 4 by 2 and a 2 by 4
    /// rectangle both cover 8 cells; the expected centre (0, 1) belongs to the tall one.
    /// </summary>
    [Theory]
    [InlineData("...../...../rrr../rrr../rrr..", 1, 1, 0f, 0f)]
    [InlineData("...../...../...../rrrr./rrrr.", 1, 0, 0.5f, 0.5f)]
    [InlineData("...../rr.../rr.../rrrr./rrrr.", 0, 1, 0.5f, 0.5f)]
    public void The_label_sits_on_the_middle_of_the_largest_rectangle_reached_first(string layout, int cx, int cy, float beyondX, float beyondZ)
    {
        using var headless = new HeadlessRuntime();
        var board = PlacementFixture.LabeledBoard(layout);

        var region = RegionOf(board, new int2(0, 0));
        Assert.Equal(new int2(cx, cy), region.CenterIndex);
        var label = PieceAt(board, region.CenterIndex).RegionText!;
        Assert.True(LabelShown(PieceAt(board, region.CenterIndex)));
        var slot = board.SlotGrid.Get(cx, cy).Transform.Position;
        var canvas = label.Canvas!.Position;
        Assert.Equal(slot.X + beyondX, canvas.X, 4);
        Assert.Equal(slot.Z + beyondZ, canvas.Z, 4);
    }

    [Fact]
    public void Empty_areas_keep_their_centre_and_listeners_receive_the_whole_list()
    {
        using var headless = new HeadlessRuntime();
        var board = PlacementFixture.LabeledBoard("..../rrrr/rrrr");
        var empty = RegionOf(board, new int2(0, 2));
        // This value lies outside the 4 by 3 board, so finding it unchanged proves that it was not
        // computed again.
        empty.CenterIndex = new int2(9, 9);
        List<Region>? received = null;
        void Listen(List<Region> regions) => received = regions;
        global::Board.OnSetBubbleAmountText += Listen;
        try
        {
            board.SetTextAtCenterPosition(board.TempItemGrid, board.regionLs);
        }
        finally
        {
            // The event is static, so a listener left behind would outlive this test and be called
            // by others.
            global::Board.OnSetBubbleAmountText -= Listen;
        }

        Assert.Equal(new int2(9, 9), empty.CenterIndex);
        Assert.Same(board.regionLs, received);
    }

    /// <summary>
    /// In the first row, bars 2 and 3 with heights 5 and 6 share a height of 5, which gives 2 * 5 =
    /// 10. In { 2, 0, 2 } both outer bars cover 2 and the first one wins. No bars give all zeros.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 1, 5, 6, 2, 3 }, 10, 2, 3, 5)]
    [InlineData(new[] { 3, 3 }, 6, 0, 1, 3)]
    [InlineData(new[] { 2, 0, 2 }, 2, 0, 0, 2)]
    [InlineData(new int[0], 0, 0, 0, 0)]
    public void The_histogram_answers_the_first_largest_rectangle(int[] heights, int area, int first, int last, int height)
    {
        using var headless = new HeadlessRuntime();
        var board = PlacementFixture.LabeledBoard("..");

        Assert.Equal((area, first, last, height), board.LargestRectangleHistogram(heights));
    }

    [Fact]
    public void A_preview_that_grows_an_area_to_eight_shows_its_label_on_a_dragged_piece()
    {
        using var headless = new HeadlessRuntime();
        var board = PlacementFixture.LabeledBoard("....../....../rrrr..");
        var bubbles = PlacementFixture.Shape("1111", 'r');

        // The row covers (0, 1) to (3, 1), right above the four red pieces, so 4 + 4 reaches the
        // count of eight.
        Assert.True(board.PlaceBubbles(bubbles, new int2(1, 1), int2.zero));

        var region = RegionOf(board, new int2(0, 0));
        Assert.Equal(8, region.Size);
        // Read from the working grid, because the slots do not hold the pieces of a preview.
        var carrier = (Piece)board.TempItemGrid.Get(region.CenterIndex.x, region.CenterIndex.y);
        Assert.True(LabelShown(carrier));

        board.ResetBoard();
        bubbles.ResetShape();
        Assert.All(bubbles.PieceLs, p => Assert.False(LabelShown(p)));
    }
}
