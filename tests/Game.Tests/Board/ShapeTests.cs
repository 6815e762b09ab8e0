/*
 * Checks a whole shape: the layout from its asset, colouring, fitting into regions, movement, its
 * state machine and its clean-up. Shapes come from ShapeFixture without a pool, so each test owns
 * a fresh one under its own HeadlessRuntime. Grid y grows upwards while asset rows are written
 * from the top, and many expected values follow from that flip. Movement happens per frame, so
 * those tests step the runtime and then read positions.
 */
using Engine.Mathematics;
using Engine.Testing;

namespace Game.Tests.Board;

public class ShapeTests
{
    /// <summary>
    /// The centre cell is half of size minus one, rounded down: a 3 by 2 shape gives (1, 0) and a 2
    /// by 2 shape gives (0, 0). In "111/100" that cell is a hole, so no centre piece is expected.
    /// </summary>
    [Theory]
    // Row 0 of the asset is the top of the shape: it lands on the shape's highest grid row.
    [InlineData("111/100", "0,0 0,1 1,1 2,1", null)]
    [InlineData("010/111", "0,0 1,0 1,1 2,0", "1,0")]
    [InlineData("1/1/1", "0,0 0,1 0,2", "0,1")]
    [InlineData("11/11", "0,0 0,1 1,0 1,1", "0,0")]
    public void Pieces_are_laid_out_from_the_asset_rows(string rows, string expectedCells, string? expectedCenter)
    {
        using var headless = new HeadlessRuntime();

        var bubbles = ShapeFixture.SpawnShape(ShapeFixture.Shape(rows));

        // Sorted as text, so the expected cells must be listed in that order and not in build
        // order.
        Assert.Equal(expectedCells, string.Join(" ", bubbles.PieceLs.Select(p => $"{p.Index.x},{p.Index.y}").Order()));
        foreach (var piece in bubbles.PieceLs)
        {
            Assert.Same(piece, bubbles.PieceGrid.Get(piece.Index.x, piece.Index.y));
            Assert.Same(bubbles, piece.Bubbles);
            Assert.Same(bubbles.PiecesHolder, piece.Transform.Parent);
        }
        Assert.Equal(expectedCenter, bubbles.CenterPiece == null ? null : $"{bubbles.CenterPiece.Index.x},{bubbles.CenterPiece.Index.y}");
        // The collider reaches one cell beyond the shape on each side: 3 by 2 pieces give a box of
        // 5 by 1 by 4.
        Assert.Equal(new float3(bubbles.Size.x + 2, 1, bubbles.Size.y + 2), bubbles.BoxCollider!.Size);
    }

    [Fact]
    public void A_three_wide_shape_is_centred_on_its_holder_and_names_its_pieces_in_build_order()
    {
        using var headless = new HeadlessRuntime();

        var bubbles = ShapeFixture.SpawnShape(ShapeFixture.Shape("111/100"));

        string At(int x, int y) => bubbles.PieceGrid.Get(x, y).Name;
        // Building goes column by column with the top row first, so (0, 1) comes before (0, 0).
        // Holes use up no number.
        Assert.Equal(new[] { "Piece 0", "Piece 1", "Piece 2", "Piece 3" }, new[] { At(0, 1), At(0, 0), At(1, 1), At(2, 1) });
        // Position is the cell minus half of size minus one: for (0, 1) in a 3 by 2 shape, x is 0
        // - 1 = -1 and z is 1 - 0.5 = 0.5.
        Assert.Equal(new float3(-1f, 0f, 0.5f), bubbles.PieceGrid.Get(0, 1).Transform.LocalPosition);
        Assert.Equal(new float3(0f, 0f, 0.5f), bubbles.PieceGrid.Get(1, 1).Transform.LocalPosition);
        Assert.Equal(new float3(1f, 0f, 0.5f), bubbles.PieceGrid.Get(2, 1).Transform.LocalPosition);
        Assert.Equal(new float3(-1f, 0f, -0.5f), bubbles.PieceGrid.Get(0, 0).Transform.LocalPosition);
    }

    /// <summary>
    /// Seven pieces in three colours make runs of 7 / 3 = 2: BB, GG, then R with its two and the
    /// one left over. With fewer pieces than colours, as in "11" with RGB, the last colour takes
    /// them all. An empty colour list leaves the pieces uncoloured, written as dots.
    /// </summary>
    [Theory]
    // Runs from the last colour to the first; leftovers of the division keep the first colour.
    [InlineData("1111/1110", "RGB", "BBGGRRR")]
    [InlineData("1", "RG", "G")]
    [InlineData("11/11", "RG", "GGRR")]
    [InlineData("111/110", "RG", "GGRRR")]
    [InlineData("11", "RGB", "BB")]
    [InlineData("11/11", "", "....")]
    public void SetColors_colours_runs_in_grid_walk_order(string rows, string colors, string expected)
    {
        using var headless = new HeadlessRuntime();
        var bubbles = (MultiColorBubbles)ShapeFixture.SpawnShape(ShapeFixture.Shape(rows, colorOfShape: 2), multiColor: true);

        bubbles.SetColors(colors.Select(BoardFixture.ColorOf).ToArray());

        var walk = "";
        // Within a column this goes upwards from y = 0, the reverse of the build order, so piece
        // names cannot stand in for this walk.
        for (var i = 0; i < bubbles.Size.x; i++)
            for (var j = 0; j < bubbles.Size.y; j++)
                if (bubbles.PieceGrid.Get(i, j) is { } piece) walk += BoardFixture.KeyOf(piece);
        Assert.Equal(expected, walk);
        // Skipped without colours, where the dots would be compared with an empty list. The match
        // relies on each test colour being named by its letter.
        if (colors.Length > 0)
            Assert.Equal(expected.Distinct().Select(c => c.ToString()), bubbles.GetColors().Select(c => c.Name));
    }

    [Fact]
    public void A_multi_colour_shape_fits_any_region_and_a_one_colour_shape_needs_as_many_cells_as_pieces()
    {
        using var headless = new HeadlessRuntime();
        var one = ShapeFixture.SpawnShape(ShapeFixture.Shape("11/11"));
        var multi = ShapeFixture.SpawnShape(ShapeFixture.Shape("11/11", colorOfShape: 2), multiColor: true);
        var small = new Region();
        small.NearIndices.Add(new int2(0, 0));
        var four = new Region();
        // Four cells in a line take a 2 by 2 shape, so for one colour only the number of cells
        // counts and not their arrangement.
        for (var i = 0; i < 4; i++) four.NearIndices.Add(new int2(i, 0));

        Assert.False(one.IsFitInRegion(small));
        Assert.True(one.IsFitInRegion(four));
        Assert.True(multi.IsFitInRegion(small));
    }

    /// <summary>
    /// The last step is cut to the distance left: 2 goes to 1.1, then 0.2, then exactly 0. A start
    /// of 0.3 arrives in one frame without overshooting.
    /// </summary>
    [Theory]
    [InlineData(2f, new[] { 1.1f, 0.2f, 0f })]
    [InlineData(1.8f, new[] { 0.9f, 0f })]
    [InlineData(0.9f, new[] { 0f })]
    [InlineData(0.3f, new[] { 0f })]
    public void A_shape_on_the_dock_glides_home_by_0_9_units_per_frame(float distance, float[] remaining)
    {
        using var headless = new HeadlessRuntime();
        var bubbles = ShapeFixture.SpawnShape(ShapeFixture.Shape("11"));
        bubbles.StartPosition = new float3(1f, 0f, -9f);
        bubbles.Transform.Position = bubbles.StartPosition + new float3(0f, 0f, distance);

        foreach (var expected in remaining)
        {
            headless.Step();
            Assert.Equal(expected, float3.Distance(bubbles.Transform.Position, bubbles.StartPosition), 4);
        }
    }

    [Fact]
    public void A_dragged_shape_moves_its_pieces_holder_toward_the_drag_target_and_on_the_board_it_stays()
    {
        using var headless = new HeadlessRuntime();
        var bubbles = ShapeFixture.SpawnShape(ShapeFixture.Shape("11"));
        // While dragging, only the holder moves below the shape. After three frames it would have
        // gone 2.7, so it stops at the target's 2.
        bubbles.TargetPosition = new float3(0f, 0f, 2f);
        bubbles.BubblesStateMachine.Fire(Bubbles.Trigger.Drag);

        headless.Step();
        Assert.Equal(0.9f, bubbles.PiecesHolder.LocalPosition.Z, 4);
        headless.Step(2);
        Assert.Equal(2f, bubbles.PiecesHolder.LocalPosition.Z, 4);

        bubbles.BubblesStateMachine.Fire(Bubbles.Trigger.Place);
        // Put away from its start position on purpose: a shape on the dock would glide back, one
        // on the board must stay.
        bubbles.Transform.Position = new float3(3f, 0f, 3f);
        headless.Step();
        Assert.Equal(new float3(3f, 0f, 3f), bubbles.Transform.Position);
    }

    [Fact]
    public void The_state_machine_scales_the_pieces_holder_and_refuses_a_drag_on_the_board()
    {
        using var headless = new HeadlessRuntime();
        var bubbles = ShapeFixture.SpawnShape(ShapeFixture.Shape("11"));
        // Two different scales, so each change of state shows in the holder's size.
        bubbles.scaleOnDock = 0.5f;
        bubbles.scaleOnBoard = 1f;
        var machine = bubbles.BubblesStateMachine;

        // On the dock these two triggers are ignored without an exception; a shape can be placed
        // only from a drag.
        machine.Fire(Bubbles.Trigger.Release);
        machine.Fire(Bubbles.Trigger.Place);
        Assert.Equal(Bubbles.State.OnDock, machine.State);

        machine.Fire(Bubbles.Trigger.Drag);
        Assert.Equal(Bubbles.State.Dragging, machine.State);
        Assert.Equal(float3.One, bubbles.PiecesHolder.LocalScale);

        machine.Fire(Bubbles.Trigger.Release);
        Assert.Equal(new float3(0.5f), bubbles.PiecesHolder.LocalScale);

        machine.Fire(Bubbles.Trigger.Drag);
        machine.Fire(Bubbles.Trigger.Place);
        Assert.Equal(Bubbles.State.OnBoard, machine.State);
        // Release is ignored on the board, but Drag throws, so callers must check the state before
        // starting a drag.
        machine.Fire(Bubbles.Trigger.Release);
        Assert.Throws<InvalidOperationException>(() => machine.Fire(Bubbles.Trigger.Drag));
    }

    [Fact]
    public void A_shape_whose_last_piece_left_destroys_itself()
    {
        using var headless = new HeadlessRuntime();
        var bubbles = ShapeFixture.SpawnShape(ShapeFixture.Shape("1"));
        var piece = bubbles.PieceLs[0];

        piece.ReleaseFromShape();
        // The shape removes itself by the next frame and not inside ReleaseFromShape.
        headless.Step();

        Assert.False(Engine.Core.SceneObject.Exists(bubbles.SceneObject));
    }

    [Fact]
    public void ResetShape_puts_every_piece_back_and_hides_its_label()
    {
        using var headless = new HeadlessRuntime();
        var bubbles = ShapeFixture.SpawnShape(ShapeFixture.Shape("11/10"));
        // The top right piece of the 2 by 2 grid. Its home is 1 - 0.5 = 0.5 on both x and z, which
        // is where the reset must return it.
        var piece = bubbles.PieceGrid.Get(1, 1);
        piece.Transform.LocalPosition = new float3(7f, 0f, 7f);
        piece._regionTextObject!.SetActive(true);

        bubbles.ResetShape();

        Assert.Equal(new float3(0.5f, 0f, 0.5f), piece.Transform.LocalPosition);
        Assert.False(piece._regionTextObject.ActiveSelf);
    }
}
