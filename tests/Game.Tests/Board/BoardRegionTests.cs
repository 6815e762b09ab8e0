using Engine.Mathematics;
using Engine.Testing;

namespace Game.Tests.Board;

public class BoardRegionTests
{
    [Theory]
    // A board with no pieces is one empty region holding every cell.
    [InlineData(".../.../...", false, ".@0,0:9")]
    // Corner-touching pieces join with the diagonals and stay apart with four directions.
    [InlineData("R./.R", false, ".@0,0:2 R@0,1:2")]
    [InlineData("R./.R", true, ".@0,0:1 R@0,1:1 R@1,0:1 .@1,1:1")]
    // Different colours never share a region; empty areas never hold a piece.
    [InlineData("RG", false, "R@0,0:1 G@1,0:1")]
    [InlineData("RRG/..G", false, ".@0,0:2 R@0,1:2 G@2,0:2")]
    // Listed by first cell, column by column from column 0, each column from row 0 up.
    [InlineData("G.R/RG./.RG", false, ".@0,0:1 R@0,1:2 G@0,2:3 .@1,2:2 R@2,2:1")]
    [InlineData("G.R/RG./.RG", true, ".@0,0:1 R@0,1:1 G@0,2:1 R@1,0:1 G@1,1:1 .@1,2:1 G@2,0:1 .@2,1:1 R@2,2:1")]
    // Locked cells belong to no region.
    [InlineData(".#./...", false, ".@0,0:5")]
    [InlineData("R#R/.#.", true, ".@0,0:1 R@0,1:1 .@2,0:1 R@2,1:1")]
    public void Regions_partition_the_valid_cells_by_colour_and_fill_directions(string layout, bool fourDirections, string expected)
    {
        using var headless = new HeadlessRuntime();
        var board = BoardFixture.FromLayout(layout, fourDirections ? BoardFixture.FourDirections : null);

        Assert.Equal(expected, BoardFixture.Signature(board));
    }

    [Fact]
    public void Regions_built_from_a_preview_read_its_items_and_the_slots_validity()
    {
        using var headless = new HeadlessRuntime();
        var board = BoardFixture.FromLayout("#../...");
        var preview = new Grid<BaseItem>(3, 2);
        var red = BoardFixture.MakePiece(BoardFixture.ColorOf('R'));
        preview.Set(1, 0, red);
        preview.Set(0, 1, red); // on a locked slot: not part of any region

        board.BuildRegions(preview);

        Assert.Equal(".@0,0:4 R@1,0:1", BoardFixture.Signature(board));
        Assert.Null(board.SlotGrid.Get(1, 0).Item);
    }

    [Fact]
    public void Rebuilding_reuses_the_previous_regions()
    {
        using var headless = new HeadlessRuntime();
        var board = BoardFixture.FromLayout("R./.G");
        var before = board.regionLs.ToList();

        board.BuildRegions();

        Assert.Equal(before.Count, board.regionLs.Count);
        Assert.All(board.regionLs, r => Assert.Contains(r, before));
    }

    [Theory]
    // A valid empty cell and any negative row stay.
    [InlineData(".../.../...", 1, 1, 1, 1)]
    [InlineData(".../.../...", 1, -1, 1, -1)]
    [InlineData(".../.../...", -4, -2, -4, -2)]
    // An occupied cell moves to the first empty cell breadth-first in fill-direction order.
    [InlineData(".../R../...", 0, 1, 1, 1)]
    [InlineData(".../RR./...", 1, 1, 2, 1)]
    [InlineData("RRR/RRR/R.R", 1, 2, 1, 0)]
    // Left of, right of and above the board, the search walks onto the nearest empty cell.
    [InlineData(".../.../...", -1, 1, 0, 1)]
    [InlineData(".../.../...", 5, 1, 2, 1)]
    [InlineData(".../.../...", 1, 5, 1, 2)]
    [InlineData("R../.../...", -1, 2, 0, 1)]
    // Locked cells are never chosen.
    [InlineData("#../.../...", -1, 2, 0, 1)]
    // A board with no valid empty cell leaves the index as it was.
    [InlineData("RRR/RRR/RRR", 1, 1, 1, 1)]
    [InlineData("RRR/RRR/RRR", 7, 12, 7, 12)]
    [InlineData("RR#/R#R/#RR", -2, 1, -2, 1)]
    public void ClampIndex_moves_onto_the_nearest_valid_empty_cell(string layout, int x, int y, int expectedX, int expectedY)
    {
        using var headless = new HeadlessRuntime();
        var board = BoardFixture.FromLayout(layout);
        var index = new int2(x, y);

        board.ClampIndex(ref index);

        Assert.Equal(new int2(expectedX, expectedY), index);
    }

    [Theory]
    // Empty regions of 1 to 3 cells are marked; a 4-cell one and piece regions are not.
    [InlineData("..R../RRRRR/....R", 4, "xx.xx/...../.....")]
    [InlineData("..R../RRRRR/....R", 5, "xx.xx/...../xxxx.")]
    [InlineData("..R../RRRRR/....R", 1, "...../...../.....")]
    public void ShowInvalidQuad_marks_the_empty_regions_smaller_than_the_shape(string layout, int capacity, string expected)
    {
        using var headless = new HeadlessRuntime();
        var board = BoardFixture.FromLayout(layout);

        board.ShowInvalidQuad(capacity);

        Assert.Equal(expected, Marks(board));
        board.ClearInvalidQuad();
        Assert.DoesNotContain('x', Marks(board));
    }

    private static string Marks(global::Board board)
    {
        var rows = new List<string>();
        for (var y = board.Size.y - 1; y >= 0; y--)
        {
            var row = "";
            for (var x = 0; x < board.Size.x; x++)
                row += board.SlotGrid.Get(x, y).InvalidGO!.ActiveSelf ? 'x' : '.';
            rows.Add(row);
        }
        return string.Join("/", rows);
    }
}
