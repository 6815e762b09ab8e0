/*
 * Calls the board's placement methods directly, without a scene or pointer input. PlaceBubbles
 * either refuses or writes a preview into the working grid TempItemGrid and the pieces'
 * BoardIndex; UpdateBoard then copies that preview into the slots, while ResetBoard drops it.
 * Tests lay out a small board, place a shape and read back the cells that hold its pieces. The
 * headless runtime comes first because boards and shapes are engine objects. Refusals are told
 * apart by the messages captured from the log.
 */
using Engine.Logging;
using Engine.Mathematics;
using Engine.Testing;
using Game.Tests.Board;

namespace Game.Tests.Placement;

public class PlacementTests
{
    /// <summary>
    /// A zero step favours no side, so a pour follows the plain list order of the fill directions.
    /// </summary>
    private static readonly int2 NoStep = int2.zero;

    [Fact]
    public void A_square_that_fits_lands_in_its_own_form_around_its_centre_piece()
    {
        using var headless = new HeadlessRuntime();
        var board = BoardFixture.MakeBoard(8, 10);
        var bubbles = PlacementFixture.Shape("11/11");

        Assert.True(board.PlaceBubbles(bubbles, new int2(3, 3), NoStep));

        Assert.Equal(new HashSet<int2> { new(3, 3), new(4, 3), new(3, 4), new(4, 4) }, PlacementFixture.CellsOf(board, bubbles));
        foreach (var piece in bubbles.PieceLs)
        {
            // The shape keeps its form, so each piece lands at its own index shifted by the
            // requested cell; the piece with index (0, 0) takes (3, 3) itself.
            Assert.Equal(piece.Index + new int2(3, 3), piece.BoardIndex);
            var slot = board.SlotGrid.Get(piece.BoardIndex.x, piece.BoardIndex.y);
            Assert.Equal(slot.Transform.Position, piece.Transform.Position);
            // The pieces already stand on the slots' positions, yet the slots stay empty because
            // this is only a preview.
            Assert.Null(slot.Item);
        }
        // The signature lists areas separated by spaces, each as key@cell:size; the second one is
        // the shape's area of four pieces.
        Assert.Equal("r@3,3:4", BoardFixture.Signature(board).Split(' ')[1]);
    }

    /// <summary>
    /// Column 7 is the last of 8, so the square would need column 8. The pour starts at (7, 3) and
    /// tries left, right, up and down: (6, 3) is taken, (8, 3) is off the board, then (7, 4) and
    /// (7, 2) complete the four.
    /// </summary>
    [Fact]
    public void At_the_right_edge_the_square_is_poured_into_the_nearest_free_cells_and_answers_true()
    {
        using var headless = new HeadlessRuntime();
        var board = BoardFixture.MakeBoard(8, 10);
        var bubbles = PlacementFixture.Shape("11/11");

        Assert.True(board.PlaceBubbles(bubbles, new int2(7, 3), NoStep));

        // Pieces in their order take p, then the nearest cells with the straight neighbours in list order.
        var expected = new[] { new int2(7, 3), new int2(6, 3), new int2(7, 4), new int2(7, 2) };
        // Compared as a sequence, because which piece gets which cell is part of the result.
        Assert.Equal(expected, bubbles.PieceLs.Select(p => p.BoardIndex));
        Assert.Equal(expected.ToHashSet(), PlacementFixture.CellsOf(board, bubbles));
    }

    /// <summary>
    /// The results match a stable sort by the dot product with the step, highest first. For (1, 0),
    /// the directions 1,0 1,1 1,-1 score 1, the two vertical ones 0 and those to the left -1;
    /// within a score the order of the zero-step list is kept.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "1,0 1,1 1,-1 0,1 0,-1 -1,0 -1,-1 -1,1")]
    [InlineData(0, 0, "-1,0 1,0 0,1 0,-1 -1,-1 -1,1 1,1 1,-1")]
    [InlineData(0, 1, "0,1 -1,1 1,1 -1,0 1,0 0,-1 -1,-1 1,-1")]
    public void Fill_directions_are_ordered_by_the_drag_step_keeping_list_order_among_equals(int dx, int dy, string expected)
    {
        using var headless = new HeadlessRuntime();
        var board = BoardFixture.MakeBoard(4, 4);

        var order = board.FillDirectionsToward(new int2(dx, dy)).ToArray();

        Assert.Equal(expected, string.Join(" ", order.Select(d => $"{d.x},{d.y}")));
    }

    [Fact]
    public void A_shape_over_an_area_of_exactly_its_size_fills_the_area_whatever_its_form()
    {
        using var headless = new HeadlessRuntime();
        // An L-shaped gap of four cells walled by locked cells.
        var board = BoardFixture.FromLayout("####/#.##/#..#/#.##");
        var bubbles = PlacementFixture.Shape("11/11");

        // In its own form the square would need (2, 2), which is locked. The gap has four cells
        // for four pieces, so it is filled completely instead.
        Assert.True(board.PlaceBubbles(bubbles, new int2(1, 1), NoStep));

        Assert.Equal(new HashSet<int2> { new(1, 0), new(1, 1), new(2, 1), new(1, 2) }, PlacementFixture.CellsOf(board, bubbles));
    }

    /// <summary>
    /// The rows show the order of the checks for a shape of four. Outside or locked cells are
    /// refused first. Area size comes next: three empty cells or a lone piece are too few and
    /// refused silently. Only an area that is large enough, such as the five b pieces, gets as far
    /// as the message about other bubbles.
    /// </summary>
    public static TheoryData<string, string, int, int, string?> Refusals => new()
    {
        // name, layout (top row first), x, y, message (null: none)
        { "left of the board", "..../..../..../....", -1, 0, "Invalid index" },
        { "above the board", "..../..../..../....", 1, 4, "Invalid index" },
        { "locked cell", "..../..../..../#...", 0, 0, "Invalid index" },
        { "empty area too small", "..../..../bbbb/...b", 0, 0, null },
        { "piece whose area is large enough", "..../..../bbbb/...b", 0, 1, "Has other bubbles" },
        { "piece whose area is too small", "..../..../..../.b..", 1, 0, null },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Refusals_come_in_order_with_their_messages(string name, string layout, int x, int y, string? message)
    {
        using var headless = new HeadlessRuntime();
        var board = BoardFixture.FromLayout(layout);
        var bubbles = PlacementFixture.Shape("11/11");
        // The capture starts after the board and shape exist, so only messages from the placement
        // are collected.
        using var log = new CaptureSink();

        Assert.False(board.PlaceBubbles(bubbles, new int2(x, y), NoStep), name);

        var messages = log.Messages(LogType.Log).ToArray();
        Assert.Equal(message == null ? Array.Empty<string>() : new[] { message }, messages);
    }

    [Fact]
    public void A_pour_that_runs_out_of_free_cells_says_so()
    {
        using var headless = new HeadlessRuntime();
        var board = BoardFixture.MakeBoard(4, 1);
        // Pieces put in the slots after the regions were built: the region still promises four cells.
        BoardFixture.Put(board, new int2(2, 0), BoardFixture.MakePiece(BoardFixture.ColorOf('b')));
        var bubbles = PlacementFixture.Shape("1111");
        using var log = new CaptureSink();

        // The outdated area of four passes the size check, but only cells 0, 1 and 3 are free for
        // four pieces. The refusal therefore comes from the pour itself.
        Assert.False(board.PlaceBubbles(bubbles, new int2(0, 0), NoStep));

        Assert.Equal(new[] { "Whyyy" }, log.Messages(LogType.Log));
    }

    [Fact]
    public void After_a_preview_the_leftover_area_is_tested_until_the_board_is_reset()
    {
        using var headless = new HeadlessRuntime();
        var board = BoardFixture.MakeBoard(7, 1);
        var bubbles = PlacementFixture.Shape("1111");
        using var log = new CaptureSink();
        Assert.True(board.PlaceBubbles(bubbles, new int2(1, 0), NoStep));
        // The shape's second piece sits on the requested cell 1, so the row covers cells 0 to 3.
        Assert.Equal("rrrr...", PlacementFixture.Preview(board));

        // Beside the preview only three cells are left: refused without a message.
        Assert.False(board.PlaceBubbles(bubbles, new int2(5, 0), new int2(1, 0)));
        // The board and the shape are both reset, since the preview left its traces in the working
        // grid and in the pieces.
        board.ResetBoard();
        bubbles.ResetShape();

        // Against the whole area again the shape is poured toward the drag step's side first.
        Assert.True(board.PlaceBubbles(bubbles, new int2(5, 0), new int2(1, 0)));
        Assert.Equal("...rrrr", PlacementFixture.Preview(board));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_new_preview_starts_from_the_slots_and_the_reset_drops_it()
    {
        using var headless = new HeadlessRuntime();
        var board = BoardFixture.MakeBoard(6, 6);
        var bubbles = PlacementFixture.Shape("11/11");
        board.PlaceBubbles(bubbles, new int2(0, 0), NoStep);

        Assert.True(board.PlaceBubbles(bubbles, new int2(3, 3), NoStep));
        // Four cells and not eight: the first preview is gone although the board was not reset in
        // between.
        Assert.Equal(4, PlacementFixture.CellsOf(board, bubbles).Count);
        Assert.Contains(new int2(3, 3), PlacementFixture.CellsOf(board, bubbles));

        board.ResetBoard();
        Assert.Empty(PlacementFixture.CellsOf(board, bubbles));
        Assert.Equal(".@0,0:36", BoardFixture.Signature(board));
    }

    [Fact]
    public void The_commit_copies_the_preview_into_the_slots_and_records_the_shape()
    {
        using var headless = new HeadlessRuntime();
        var board = BoardFixture.FromLayout("..../..../..../b...");
        var bubbles = PlacementFixture.Shape("11/11");
        board.PlaceBubbles(bubbles, new int2(2, 2), NoStep);

        board.UpdateBoard(bubbles);

        // Covers each cell, so the b piece that was there before and the empty cells must match
        // too, not only the placed shape.
        for (var x = 0; x < 4; x++)
            for (var y = 0; y < 4; y++)
                Assert.Same(board.TempItemGrid.Get(x, y), board.SlotGrid.Get(x, y).Item);
        Assert.Equal(new[] { bubbles }, board.BubblesLs);
        Assert.Equal(4, bubbles.PieceLs.Count(p => board.SlotGrid.Get(p.BoardIndex.x, p.BoardIndex.y).Item == p));
    }

    [Fact]
    public void Placing_again_where_the_pieces_stand_rebuilds_the_preview_from_their_cells()
    {
        using var headless = new HeadlessRuntime();
        var board = BoardFixture.MakeBoard(5, 5);
        var bubbles = PlacementFixture.Shape("11/11");
        board.PlaceBubbles(bubbles, new int2(1, 1), NoStep);
        board.UpdateBoard(bubbles);
        // Emptying the slots and rebuilding the areas imitates a shape being lifted. The pieces
        // keep their BoardIndex, and the new preview is built from it.
        foreach (var piece in bubbles.PieceLs) board.ClearSlot(piece.BoardIndex);
        board.BuildRegions();

        Assert.True(board.PlaceBubblesAtCurrentPosition(bubbles));

        Assert.Equal(new HashSet<int2> { new(1, 1), new(2, 1), new(1, 2), new(2, 2) }, PlacementFixture.CellsOf(board, bubbles));
        Assert.Contains(board.regionLs, r => r.Item != null && r.Size == 4);
    }

    [Fact]
    public void The_collision_check_finds_the_shapes_area_and_the_piece_areas_touching_it()
    {
        using var headless = new HeadlessRuntime();
        var board = BoardFixture.FromLayout("....g/b..../b....");
        var bubbles = PlacementFixture.Shape("11");
        // The shape takes (1, 0) and (2, 0). The b pieces at (0, 0) and (0, 1) touch it on the
        // left, while g at (4, 2) shares no side with it, so exactly one area is expected.
        Assert.True(board.PlaceBubbles(bubbles, new int2(1, 0), NoStep));

        board.CheckBubblesCollides(bubbles, out var bubblesRegion, out var collideRegions);

        Assert.NotNull(bubblesRegion);
        Assert.Equal(new HashSet<int2> { new(1, 0), new(2, 0) }, bubblesRegion.NearIndices.ToHashSet());
        var touching = Assert.Single(collideRegions);
        Assert.Equal('b', BoardFixture.KeyOf(touching.Item));
        // No result is read afterwards; the call only has to return without throwing.
        board.HandleCollideBubbles(bubbles);
    }
}
