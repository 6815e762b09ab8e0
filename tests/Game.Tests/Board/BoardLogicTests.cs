/*
 * Runs the region, placement, collision, move-check and match-turn logic on BoardCells built from
 * text. The usual path is Cells for the grids, RegionBuilder.Build to fill a region list, then the
 * planner, shake or check under test reading both. Results are turned back into text by Signature
 * and Items, so expected values read like the layouts. Only the match-turn tests start a
 * HeadlessRuntime, because they step on its Time.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Testing;

namespace Game.Tests.Board;

/// <summary>
/// The board's plain logic on detached cells: slots and pieces made without any scene object, laid
/// out as text (top row first, '.' empty, '#' locked, a letter a colour).
/// </summary>
public class BoardLogicTests
{
    /// <summary>
    /// Stands in for the part that moves pieces and only logs each request, so a test can compare
    /// the moves asked for with the cells the planner filled.
    /// </summary>
    private sealed class RecordingMover : IPieceMover
    {
        public readonly List<(Piece Piece, int2 Cell)> Moves = new();

        public void MovePiece(Piece piece, int2 cell) => Moves.Add((piece, cell));
    }

    /// <summary>
    /// Builds the slot grid and the item grid from a layout whose rows must be as long as the
    /// first. Without given directions it passes a clone of the default ones, so the cells do not
    /// hold the static array itself.
    /// </summary>
    private static BoardCells Cells(string layout, int2[]? directions = null)
    {
        var rows = layout.Split('/');
        var width = rows[0].Length;
        var slots = new Grid<Slot>(width, rows.Length);
        var items = new Grid<BaseItem>(width, rows.Length);
        for (var r = 0; r < rows.Length; r++)
            for (var x = 0; x < width; x++)
            {
                // Text runs from the top down but y grows upwards: with three rows, text row 0
                // becomes y = 2.
                var y = rows.Length - 1 - r;
                var slot = new Slot();
                slot.Init();
                var c = rows[r][x];
                if (c == '#') slot.IsLock = true;
                else if (c != '.') slot.OnPlace(Piece(c));
                slots.Set(x, y, slot);
            }
        var cells = new BoardCells(slots, items, directions ?? (int2[])global::Board.DefaultFillDirections.Clone());
        // The item grid is still empty here. Copying has to wait until the slots hold their
        // pieces, or the working copy would start out blank.
        cells.CopySlotsToItems();
        return cells;
    }

    private static Piece Piece(char color)
    {
        var piece = new Piece();
        piece.InitColor(BoardFixture.ColorOf(color), null);
        return piece;
    }

    /// <summary>
    /// Writes each region as key@x,y:size, where x,y is its lowest cell by column and then by row.
    /// The cells inside a region are sorted first, so the text does not depend on the order they
    /// were found in. The order of the regions themselves is kept and is therefore part of what is
    /// tested.
    /// </summary>
    private static string Signature(List<Region> regions) =>
        string.Join(" ", regions.Select(r =>
        {
            var first = r.NearIndices.OrderBy(i => i.x).ThenBy(i => i.y).First();
            return $"{BoardFixture.KeyOf(r.Item)}@{first.x},{first.y}:{r.Size}";
        }));

    /// <summary>A detached shape of the given rows ('1' a piece), every piece in <paramref name="color"/>.</summary>
    private static T Shape<T>(string rows, string colors) where T : Bubbles, new()
    {
        var lines = rows.Split('/');
        var bubbles = new T { Size = new int2(lines[0].Length, lines.Length) };
        bubbles.PieceGrid = new Grid<Piece>(bubbles.Size.x, bubbles.Size.y);
        var n = 0;
        // Pieces are made column by column and from the bottom row up, which fixes both the order
        // of PieceLs and which colour each one gets. Colours repeat when there are more pieces
        // than letters: "s" colours a whole shape, while "bbaa" on a 2 by 2 shape makes column 0 b
        // and column 1 a.
        for (var q = 0; q < bubbles.Size.x; q++)
            for (var r = 0; r < bubbles.Size.y; r++)
            {
                if (lines[lines.Length - 1 - r][q] != '1') continue;
                var piece = Piece(colors[n++ % colors.Length]);
                piece.Bubbles = bubbles;
                bubbles.PieceGrid.Set(q, r, piece);
                bubbles.PieceLs.Add(piece);
            }
        return bubbles;
    }

    private static string Items(BoardCells cells)
    {
        // Rows are added from the highest y down, so the result has the same form as a layout and
        // can be compared with one directly.
        var rows = new List<string>();
        for (var y = cells.Size.y - 1; y >= 0; y--)
            rows.Add(new string(Enumerable.Range(0, cells.Size.x).Select(x => BoardFixture.KeyOf(cells.Items.Get(x, y))).ToArray()));
        return string.Join("/", rows);
    }

    /// <summary>
    /// In the first layout the locked cell at (0, 0) is in no region, so the empty area starts at
    /// (1, 0) and has 5 cells. The chequered layout shows the directions at work: with diagonals
    /// the five a cells join into one region and the four empty ones into another, while with four
    /// directions all nine cells stay apart.
    /// </summary>
    [Theory]
    [InlineData("aa../aa.b/#..b", false, "a@0,1:4 .@1,0:5 b@3,0:2")]
    [InlineData("a.a/.a./a.a", false, "a@0,0:5 .@0,1:4")]
    [InlineData("a.a/.a./a.a", true, "a@0,0:1 .@0,1:1 a@0,2:1 .@1,0:1 a@1,1:1 .@1,2:1 a@2,0:1 .@2,1:1 a@2,2:1")]
    public void Regions_split_the_valid_cells_into_empty_areas_and_areas_of_one_colour(string layout, bool straightOnly, string expected)
    {
        var cells = Cells(layout, straightOnly ? BoardFixture.FourDirections : null);
        var regions = new List<Region>();

        new RegionBuilder().Build(cells, null, regions);

        Assert.Equal(expected, Signature(regions));
    }

    [Fact]
    public void A_rebuild_reuses_the_regions_of_the_last_build()
    {
        var cells = Cells("ab/.b");
        var builder = new RegionBuilder();
        var regions = new List<Region>();
        builder.Build(cells, null, regions);
        // A copy of the list is needed, since the second build refills the same list object.
        var first = regions.ToList();

        builder.Build(cells, cells.Items, regions);

        Assert.Equal(first.Count, regions.Count);
        Assert.All(regions, r => Assert.Contains(r, first));
    }

    /// <summary>
    /// The second case walks past occupied cells from (0, 1) to the only empty one at (3, 1). With
    /// no empty cell at all the index stays as it was, so a caller cannot take the result to be
    /// free. An index below the board, here row -1, is also left alone.
    /// </summary>
    [Theory]
    [InlineData("..../.aa./....", 1, 1, 0, 1)]
    [InlineData("aaaa/aaa./aaaa", 0, 1, 3, 1)]
    [InlineData("aaaa/aaaa", 1, 1, 1, 1)]
    [InlineData("..../....", 2, -1, 2, -1)]
    public void Clamping_moves_an_index_to_the_nearest_valid_empty_cell(string layout, int x, int y, int ex, int ey)
    {
        var cells = Cells(layout);
        var index = new int2(x, y);

        new RegionBuilder().ClampIndex(cells, ref index);

        Assert.Equal(new int2(ex, ey), index);
    }

    [Fact]
    public void The_largest_rectangle_of_a_region_skips_its_narrow_arm()
    {
        var cells = Cells("a.../aaa./aaa./a...");
        var regions = new List<Region>();
        new RegionBuilder().Build(cells, null, regions);

        var rectangle = new RegionLabels().LargestArea(cells, regions.Single(r => r.Item != null));

        // The tuple holds the lowest and the highest corner, both inclusive. The region has 8
        // cells; columns 0 to 2 of rows 1 and 2 give 3 * 2 = 6, more than the 4 of the full-height
        // column 0.
        Assert.Equal((0, 1, 2, 2), rectangle);
    }

    public static TheoryData<string, int, int, int, int, PlacementResult, string> Previews => new()
    {
        // board, placement x, y, drag x, y, result, working copy after
        { "..../..../....", 1, 1, 0, 0, PlacementResult.Placed, ".ss./.ss./...." },
        // The own form would take the locked cell (3, 1): the shape is poured around (2, 1) instead.
        { "..../...#/....", 2, 1, 0, 1, PlacementResult.Placed, "..s./.ss./..s." },
        { "..../b..b/....", 9, 9, 0, 0, PlacementResult.InvalidIndex, "..../b..b/...." },
        { "bbbb/b..b/....", 0, 2, 0, 0, PlacementResult.Occupied, "bbbb/b..b/...." },
        { "bbbb/b..b/bbbb", 1, 1, 0, 0, PlacementResult.RegionTooSmall, "bbbb/b..b/bbbb" },
    };

    /// <summary>
    /// The first case puts the lower left piece on the given index. The failures differ in cause:
    /// (9, 9) is off the board, (0, 2) holds a b, and the last layout has 2 free cells for 4
    /// pieces. A failed plan must leave the working copy untouched and ask for no moves, while a
    /// successful one reports each of the 4 pieces at the cell where it was stored.
    /// </summary>
    [Theory]
    [MemberData(nameof(Previews))]
    public void A_preview_lands_in_its_own_form_or_is_poured_into_the_free_cells(string layout, int x, int y, int dx, int dy, PlacementResult result, string expected)
    {
        var cells = Cells(layout);
        var regions = new List<Region>();
        new RegionBuilder().Build(cells, null, regions);
        var shape = Shape<Bubbles>("11/11", "s");
        var mover = new RecordingMover();

        Assert.Equal(result, new PlacementPlanner().Plan(cells, regions, shape, new int2(x, y), new int2(dx, dy), mover));

        Assert.Equal(expected, Items(cells));
        Assert.Equal(result == PlacementResult.Placed ? 4 : 0, mover.Moves.Count);
        foreach (var (piece, cell) in mover.Moves) Assert.Same(piece, cells.Items.Get(cell.x, cell.y));
    }

    /// <summary>
    /// The colours are laid out again along the drag, whatever form the shape had. Dragging up puts
    /// b in the upper row although the shape carried it in its left column, and dragging left puts
    /// it in column 1 of the board. The expected text is the upper two cells, then the lower two.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "bb/aa")]
    [InlineData(0, -1, "aa/bb")]
    [InlineData(-1, 0, "ba/ba")]
    [InlineData(1, 0, "ab/ab")]
    public void A_two_colour_shape_lays_its_first_colour_on_the_cells_leading_in_the_drag(int dx, int dy, string expected)
    {
        var cells = Cells("..../..../....");
        var regions = new List<Region>();
        new RegionBuilder().Build(cells, null, regions);
        // Column by column: column 0 in b, column 1 in a; b is met first.
        var shape = Shape<MultiColorBubbles>("11/11", "bbaa");

        Assert.Equal(PlacementResult.Placed, new PlacementPlanner().Plan(cells, regions, shape, new int2(1, 1), new int2(dx, dy), new RecordingMover()));

        char At(int x, int y) => BoardFixture.KeyOf(cells.Items.Get(x, y));
        Assert.Equal(expected, $"{At(1, 2)}{At(2, 2)}/{At(1, 1)}{At(2, 1)}");
    }

    [Fact]
    public void A_placed_shape_collides_with_the_piece_areas_touching_its_own()
    {
        var cells = Cells("bb../....");
        var regions = new List<Region>();
        var shape = Shape<Bubbles>("1", "c");
        // The piece goes only into the working copy, not into a slot, so the build below is given
        // that grid to read. The piece at (2, 0) meets the b at (1, 1) only across a corner. The
        // empty area touches it as well but is not reported.
        cells.Items.Set(2, 0, shape.PieceLs[0]);
        cells.Items.Set(3, 1, null!);
        new RegionBuilder().Build(cells, cells.Items, regions);

        new CollisionShake().Find(cells, regions, shape, out var own, out var touching);

        Assert.NotNull(own);
        Assert.Equal(1, own!.Size);
        Assert.Equal("b", string.Concat(touching.Select(r => BoardFixture.KeyOf(r.Item))));
    }

    /// <summary>
    /// The push points from the first position to the second with the height dropped: (3, 5, 0)
    /// becomes (1, 0, 0). Equal positions have no direction and must give zero rather than a
    /// division by zero length.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(3f, 5f, 1f, 0f)]
    [InlineData(-2f, 0f, -1f, 0f)]
    public void A_push_is_flat_and_of_unit_length_or_zero(float dx, float height, float ex, float ez)
    {
        var push = CollisionShake.Push(new float3(1f, 0f, 1f), new float3(1f + dx, height, 1f));

        Assert.Equal(new float3(ex, 0f, ez), push);
    }

    /// <summary>
    /// A shape fits when its piece count is at most the size of the largest empty area; its form
    /// does not matter. With areas of 5, 3 and 2, a 6 fails alone, but adding a 5 makes a move
    /// possible. An empty dock has no move, and a full board is 0 percent empty.
    /// </summary>
    [Theory]
    // Empty areas of 5, 3 and 2 cells: 10 of 18.
    [InlineData("r...../rrrrrr/...r..", new[] { 6 }, false, 55.56f, 5)]
    [InlineData("r...../rrrrrr/...r..", new[] { 6, 5 }, true, 55.56f, 5)]
    [InlineData("r...../rrrrrr/...r..", new int[0], false, 55.56f, 5)]
    [InlineData("rr/rr", new[] { 1 }, false, 0f, 0)]
    public void The_move_check_asks_whether_some_dock_shape_fits_some_empty_area(string layout, int[] shapes, bool hasMove, float emptyPercent, int largestEmpty)
    {
        var cells = Cells(layout);
        var regions = new List<Region>();
        new RegionBuilder().Build(cells, null, regions);
        var dock = shapes.Select(n => Shape<Bubbles>(new string('1', n), "s")).ToList();

        Assert.Equal(hasMove, MoveCheck.HasMove(regions, dock));
        Assert.Equal(emptyPercent, MoveCheck.EmptyPercent(regions, cells.Size), 0.01f);
        Assert.Equal(shapes.Select(n => n <= largestEmpty), shapes.Select(n => MoveCheck.FitsSomeEmptyArea(regions, n)));
    }

    /// <summary>
    /// Follows one turn in order. It waits while a shape still has a shooting piece, reports the
    /// landing once that list is empty, and waits again after Settle. A Step at the same time does
    /// not end it; the headless step in between has to let time pass first.
    /// </summary>
    [Fact]
    public void The_end_of_match_wait_ends_when_the_shots_have_landed_and_after_a_push_settles()
    {
        using var headless = new HeadlessRuntime();
        var time = headless.Runtime.Time;
        var shape = Shape<Bubbles>("1", "a");
        var turn = new MatchTurn();
        var set = turn.NextMatchSet();
        set.Add(shape);
        shape.ShootingPieceLs.Add(shape.PieceLs[0]);

        turn.Begin(set);
        // Begin takes the set over, so the next matches must be collected in a different one and
        // cannot change the turn that is running.
        Assert.NotSame(set, turn.NextMatchSet());
        Assert.Equal(MatchTurn.Outcome.Waiting, turn.Step(time));
        shape.ShootingPieceLs.Clear();
        Assert.Equal(MatchTurn.Outcome.ShotsLanded, turn.Step(time));
        Assert.Equal(MatchTurn.Outcome.Waiting, turn.Settle(time));
        Assert.Equal(MatchTurn.Outcome.Waiting, turn.Step(time));
        headless.Step();

        Assert.Equal(MatchTurn.Outcome.Ended, turn.Step(time));
        Assert.False(turn.IsWaiting);
        Assert.Same(set, turn.EndedBubbles);
    }

    [Fact]
    public void A_matched_two_layer_shape_asks_for_its_second_layer_to_return()
    {
        using var headless = new HeadlessRuntime();
        var shape = Shape<Bubbles>("1", "a");
        shape.secondColorSO = BoardFixture.ColorOf('b');
        var turn = new MatchTurn();
        var set = turn.NextMatchSet();
        set.Add(shape);

        // No piece is shooting, so the first Step already reports the shots as landed. End then
        // asks for the second layer because the matched shape has a second colour.
        turn.Begin(set);

        Assert.Equal(MatchTurn.Outcome.ShotsLanded, turn.Step(headless.Runtime.Time));
        Assert.Equal(MatchTurn.Outcome.ReturnSecondLayers, turn.End());
    }
}
