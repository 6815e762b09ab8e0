/*
 * Checks the obstacle board: its grids, pushes towards the player, lifts above the top edge,
 * bottom-row tracking and column labels. Row 0 is the far edge and rows grow towards the player,
 * so a lift can give an obstacle a negative row, where the board keeps it in a separate
 * out-of-board collection. Tests place obstacles through the fixture, call the board and compare
 * indices and grid cells at once, but step time before checking positions, because movement is
 * animated. Push and lift events are static, so tests that count them unsubscribe in a finally
 * block.
 */
using Engine.Core;
using Engine.Mathematics;

namespace Game.Tests.Obstacles;

public class ObstacleBoardTests
{
    [Fact]
    public void The_board_has_a_slot_per_board_cell_and_a_coarser_obstacle_grid()
    {
        // Eight by twelve slots with cells of two give four by six obstacle cells, and 8 * 12 = 96
        // slot children.
        using var f = new ObstacleFixture(8, 12, cell: 2);
        Assert.Equal((4, 6), (f.Board.ObstacleGrid.Width, f.Board.ObstacleGrid.Height));
        Assert.Equal(96, f.Board.Transform.ChildCount);
        Assert.Equal("(0, 0)", f.Board.ObstacleSlotGrid.Get(0, 0).SceneObject.Name);
        Assert.Equal("(7, 11)", f.Board.ObstacleSlotGrid.Get(7, 11).SceneObject.Name);
        Assert.Equal(new float3(-3.5f, 0f, 6.5f), f.Board.GetIndexPosition(new int2(0, 0)));
    }

    [Fact]
    public void A_tall_obstacle_entering_from_above_is_stored_only_where_it_is_inside()
    {
        using var f = new ObstacleFixture();
        // The anchor is the row nearest the player, so a height of 2 at row 0 also covers row -1,
        // outside the board.
        var tall = f.Place(3, 0, w: 1, h: 2);

        Assert.Same(tall, f.Board.ObstacleGrid.Get(3, 0));
        // One covered cell has no slot, so the lookup returns null rather than a partial list, and
        // no slot is given the obstacle.
        f.Board.GetObstacleSlots(new int2(3, 0), new int2(1, 2), out var slots);
        Assert.Null(slots);
        Assert.DoesNotContain(f.Board.ObstacleSlotGrid.Matrix.Cast<ObstacleSlot>(), s => s.Item != null);

        f.Board.MoveObstaclesDown();
        // One push brings the upper half into row 0, and both slots now hold the obstacle.
        Assert.Equal(new int2(3, 1), tall.Index);
        Assert.Same(tall, f.Board.ObstacleSlotGrid.Get(3, 0).Item);
        Assert.Same(tall, f.Board.ObstacleSlotGrid.Get(3, 1).Item);
    }

    [Fact]
    public void A_push_moves_everything_above_the_bottom_row_one_row_nearer()
    {
        using var f = new ObstacleFixture();
        var pushes = 0;
        void Count() => pushes++;
        ObstacleBoard.OnMoveDown += Count;
        try
        {
            var far = f.Place(0, 0);
            var wide = f.Place(1, 3, w: 2);
            // Row 6 is the last of the fixture's seven, so there is no row left to move into.
            var bottom = f.Place(5, 6, health: 0);
            var doomed = f.Place(4, 2);
            // Planned health falls to 0 while the label still shows 3, so the obstacle is spent
            // but not yet broken. Its index moves with the push, yet its body stays put for the
            // bullets still on the way.
            doomed.OnTakeDamage(3);
            var doomedPosition = doomed.Transform.Position;

            f.Board.MoveObstaclesDown();
            f.Headless.StepSeconds(0.6f);

            Assert.Equal(1, pushes);
            Assert.Equal(new int2(0, 1), far.Index);
            Assert.Equal(new int2(1, 4), wide.Index);
            // A width of 2 at column 1 also fills column 2, so the grid has to carry both cells
            // along.
            Assert.Same(wide, f.Board.ObstacleGrid.Get(2, 4));
            Assert.Null(f.Board.ObstacleGrid.Get(1, 3));
            Assert.Equal(new int2(5, 6), bottom.Index);
            Assert.Equal(new int2(4, 3), doomed.Index);
            AssertNear(f.Board.GetPositionByIndex(new int2(0, 1), int2.one), far.Transform.Position);
            AssertNear(doomedPosition, doomed.Transform.Position);
        }
        finally
        {
            // Without this the static event would keep calling the counter in later tests.
            ObstacleBoard.OnMoveDown -= Count;
        }
    }

    [Fact]
    public void A_push_brings_a_lifted_obstacle_back_and_the_check_forgets_it()
    {
        using var f = new ObstacleFixture();
        var lifted = f.Place(2, 0);
        f.Board.MoveObstaclesUp(false, 1);
        // A lift of one row from row 0 leaves the index at -1 and puts the obstacle among those
        // outside the board.
        Assert.Equal(new int2(2, -1), lifted.Index);
        Assert.True(f.Board.hasOutBoardObstacles);

        f.Board.MoveObstaclesDown();
        Assert.Equal(new int2(2, 0), lifted.Index);
        Assert.Same(lifted, f.Board.ObstacleGrid.Get(2, 0));
        // The push alone restores index and grid cell; the flag is read only after this check has
        // run.
        f.Board.CheckToRemoveOutBoardObstacles();
        Assert.False(f.Board.hasOutBoardObstacles);
    }

    /// <summary>
    /// A real lift changes index, grid, out-of-board list and event count. A fake one moves only
    /// the transforms, so the grid must still hold the obstacle at its old cell.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Move_up_lifts_for_real_or_only_on_screen(bool isFake)
    {
        using var f = new ObstacleFixture();
        var ups = 0;
        void Count() => ups++;
        ObstacleBoard.OnMoveUp += Count;
        try
        {
            var first = f.Place(1, 0);
            var second = f.Place(3, 1);
            var home = second.Transform.Position;

            f.Board.MoveObstaclesUp(isFake, 2);
            f.Headless.StepSeconds(0.6f);

            // Lifting by two takes row 1 to row -1 on screen in both modes.
            AssertNear(f.Board.GetPositionByIndex(new int2(3, -1), int2.one), second.Transform.Position);
            Assert.Equal(isFake ? 0 : 1, ups);
            Assert.Equal(isFake ? new int2(1, 0) : new int2(1, -2), first.Index);
            Assert.Equal(isFake ? new int2(3, 1) : new int2(3, -1), second.Index);
            Assert.Equal(isFake ? 0 : 2, f.Board.outBoardObstacles.Count);
            Assert.Equal(isFake, ReferenceEquals(f.Board.ObstacleGrid.Get(3, 1), second));

            f.Board.ReturnObstacleToOriginalPos();
            if (isFake) AssertNear(home, second.Transform.Position);
        }
        finally
        {
            ObstacleBoard.OnMoveUp -= Count;
        }
    }

    /// <summary>
    /// The upper half has no slot even before the move, so the target position has to come from
    /// anchor and size, not from covered slots.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tall_obstacle_partly_above_the_board_moves_up_and_returns_from_its_own_anchor(bool isFake)
    {
        using var f = new ObstacleFixture();
        var tall = f.Place(3, 0, w: 1, h: 2);
        var home = tall.Transform.Position;

        f.Board.MoveObstaclesUp(isFake, 1);
        f.Headless.StepSeconds(0.6f);
        AssertNear(f.Board.GetPositionByIndex(new int2(3, -1), new int2(1, 2)), tall.Transform.Position);
        Assert.Equal(isFake ? new int2(3, 0) : new int2(3, -1), tall.Index);

        if (!isFake) return;
        f.Board.ReturnObstacleToOriginalPos();
        AssertNear(home, tall.Transform.Position);
    }

    /// <summary>
    /// The return comes 0.2 s into the move, and the half second afterwards would show a move still
    /// running, as it would pull the obstacle away from home again.
    /// </summary>
    [Fact]
    public void Returning_during_a_preview_move_cuts_the_move_short()
    {
        using var f = new ObstacleFixture();
        var obstacle = f.Place(2, 3);
        var home = obstacle.Transform.Position;
        f.Board.MoveObstaclesUp(true, 2);
        f.Headless.StepSeconds(0.2f);

        f.Board.ReturnObstacleToOriginalPos();
        f.Headless.StepSeconds(0.5f);
        AssertNear(home, obstacle.Transform.Position);
    }

    [Fact]
    public void Bottom_row_tracking_and_the_live_obstacle_check()
    {
        using var f = new ObstacleFixture();
        // The result 0 stands both for an empty board and for an obstacle in row 0.
        Assert.Equal(0, f.Board.GetLastLineIndex());
        Assert.False(f.Board.CheckIfOutOfSlotsToMoveDown());

        f.Place(0, 0);
        Assert.Equal(0, f.Board.GetLastLineIndex());
        var bottom = f.Place(2, 6, health: 1);
        Assert.Equal(6, f.Board.GetLastLineIndex());
        Assert.Contains(bottom, f.Board.lastLineObstacles);
        Assert.True(f.Board.CheckIfOutOfSlotsToMoveDown());

        // Planned damage alone ends the blocking, since only obstacles with health left count. The
        // obstacle leaves the bottom-row list when its label reaches 0 and it breaks.
        bottom.OnTakeDamage(1);
        Assert.False(f.Board.CheckIfOutOfSlotsToMoveDown());
        bottom.UpdateUI(1);
        Assert.DoesNotContain(bottom, f.Board.lastLineObstacles);
        Assert.Equal(0, f.Board.GetLastLineIndex());
    }

    [Fact]
    public void Only_the_lowest_obstacle_of_a_column_shows_its_label()
    {
        using var f = new ObstacleFixture();
        var upper = f.Place(1, 2);
        var lower = f.Place(1, 4);
        f.Board.EnableObstacleCanvasAllBoard();
        Assert.Equal((0f, 1f), (upper.CanvasGroup!.Alpha, lower.CanvasGroup!.Alpha));

        // Three damage breaks the lower obstacle, which makes the upper one the lowest of its
        // column and shows its label at once.
        lower.UpdateUI(3);
        Assert.Equal(1f, upper.CanvasGroup.Alpha);
    }

    [Fact]
    public void A_broken_obstacle_lifted_above_the_board_no_longer_holds_back_new_rows()
    {
        using var f = new ObstacleFixture();
        var lifted = f.Place(0, 0, health: 1);
        f.Board.MoveObstaclesUp(false, 1);

        // Breaking must also drop the obstacle from the out-of-board collection; otherwise the
        // next push would bring it back into row 0.
        lifted.UpdateUI(1);
        Assert.False(f.Board.hasOutBoardObstacles);
        f.Board.MoveObstaclesDown();
        Assert.Null(f.Board.ObstacleGrid.Get(0, 0));
    }

    private static void AssertNear(float3 expected, float3 actual)
    {
        // The tolerance absorbs rounding left by animated movement.
        Assert.True(float3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");
    }
}
