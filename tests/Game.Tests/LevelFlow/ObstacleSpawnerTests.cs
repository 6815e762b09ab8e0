/*
 * Checks when the spawner pushes a new row onto the board, which row it takes and what stops it.
 * Levels are built from strings: the first argument lists the entering rows, the second the
 * starting board, with digits for health and dots for empty cells. Turn imitates one placement,
 * and TestLevels.Picture turns the board back into strings with the entry row first, so a push
 * shows up as rows shifting down by one. Pushes take effect in the grid at once, so the tests step
 * no frames between turns.
 */
using Engine.Core;
using Engine.Mathematics;

namespace Game.Tests.LevelFlow;

public class ObstacleSpawnerTests
{
    // The obstacle grid of an 8×10 board with 2×2 cells is 4 columns by 5 rows.
    private static readonly string[] Rows = { "1111", "2222", "3333" };

    /// <summary>One placement as the drag input counts it, then the board's end-of-match turn check.</summary>
    private static bool Turn(LevelController level)
    {
        // The count must rise before the check, which compares it with the threshold. The result
        // is true only when a row was pushed.
        level.ObstacleSpawner.TurnCount++;
        return level.ObstacleSpawner.CanSpawnNewObstacles();
    }

    [Fact]
    public void Placements_one_and_two_push_nothing_the_third_pushes_one_row_and_feeds_the_next_row()
    {
        using var game = GameFixture.Playing(() => TestLevels.Make(Rows, new[] { "....", "5..5" }));
        var level = game.WaitForLevel();
        // The last entering row is already on the board at the start, in row 0; the starting
        // board's own first row is blank to leave room for it.
        var start = new[] { "3333", "5..5", "....", "....", "...." };
        Assert.Equal(start, TestLevels.Picture(level.ObstacleBoard));

        Assert.False(Turn(level));
        Assert.False(Turn(level));
        Assert.Equal(start, TestLevels.Picture(level.ObstacleBoard));
        // A check below the threshold keeps the count, so placements add up across matches.
        Assert.Equal(2, level.ObstacleSpawner.TurnCount);

        Assert.True(Turn(level));
        Assert.Equal(new[] { "2222", "3333", "5..5", "....", "...." }, TestLevels.Picture(level.ObstacleBoard));
        Assert.Equal(0, level.ObstacleSpawner.TurnCount);
        // Two rows have entered by now: "3333" at the start and "2222" with this push.
        Assert.Equal(2, level.ObstacleSpawner.currentRow);
    }

    [Fact]
    public void A_wide_obstacle_block_covers_its_two_cells_and_stays_as_low_as_a_one_cell_block()
    {
        using var game = new GameFixture(reached: 9); // the tenth level brings a two-cell-wide block with its first row
        var level = game.WaitForLevel();
        Obstacle? wide = null;
        // Twelve turns allow up to four pushes. The block may already be there after the first
        // turn, and the loop ends as soon as one is found.
        for (var turn = 0; turn < 12 && wide == null; turn++)
        {
            Turn(level);
            wide = level.ObstacleSpawner.GetComponentsInChildren<Obstacle>().FirstOrDefault(o => o.targetSO.size.x == 2);
        }
        Assert.NotNull(wide);
        var cell = level.ObstacleBoard.ObstacleSize;
        // Only the width doubles. Height and depth both stay at one cell's y size, the same as for
        // the single block below.
        Assert.Equal(new float3(2 * cell.x, cell.y, cell.y), wide.CubeHolder.LocalScale);
        var single = level.ObstacleSpawner.GetComponentsInChildren<Obstacle>().First(o => o.targetSO.size == int2.one);
        Assert.Equal(new float3(cell.x, cell.y, cell.y), single.CubeHolder.LocalScale);
    }

    [Fact]
    public void Rows_enter_from_the_highest_row_index_down_and_later_pushes_bring_nothing_new()
    {
        using var game = GameFixture.Playing(() => TestLevels.Make(Rows, null));
        var level = game.WaitForLevel();
        var entered = new List<string> { TestLevels.Picture(level.ObstacleBoard)[0] };
        // After three pushes "3333" lies in row 3, one above the bottom row 4, so the loss check
        // does not interfere. The third push has no row left and leaves row 0 empty.
        for (var push = 0; push < 3; push++)
        {
            for (var t = 0; t < 3; t++) Turn(level);
            entered.Add(TestLevels.Picture(level.ObstacleBoard)[0]);
        }
        Assert.Equal(new[] { "3333", "2222", "1111", "...." }, entered);
        // Three rows of four obstacles make 12, and the planned maximum agrees because nothing was
        // placed at the start.
        Assert.Equal(12, level.ObstacleSpawner.spawnedCount);
        Assert.Equal(12, level.ObstacleSpawner.MaxObstacleCount);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_push_due_with_a_live_obstacle_in_the_bottom_row_loses_instead_of_pushing_a_doomed_one_does_not(
        bool doomed, bool loses)
    {
        using var game = GameFixture.Playing(() => TestLevels.Make(Rows, new[] { "....", "....", "....", "....", "4..." }));
        var level = game.WaitForLevel();
        var endings = new List<bool>();
        void OnEnd(bool won) => endings.Add(won);
        LevelController.OnEndLevel += OnEnd;
        try
        {
            // The matrix is indexed column first, then row, so this is the "4..." obstacle in the
            // bottom row.
            var bottom = level.ObstacleBoard.ObstacleGrid.Matrix[0, 4];
            // Damage equal to its full health of 4 dooms the obstacle before the push is due, so
            // it no longer causes a loss.
            if (doomed) bottom.OnTakeDamage(4);
            var before = TestLevels.Picture(level.ObstacleBoard);
            Turn(level);
            Turn(level);
            var answer = Turn(level);

            Assert.Equal(loses, level.IsEndLevel);
            Assert.Equal(loses ? new[] { false } : Array.Empty<bool>(), endings);
            // The count is reset in both cases, whether the due push runs or ends the level.
            Assert.Equal(0, level.ObstacleSpawner.TurnCount);
            if (loses)
            {
                Assert.False(answer);
                Assert.Equal(before, TestLevels.Picture(level.ObstacleBoard));
            }
            else
            {
                Assert.True(answer);
                Assert.Equal("3333", TestLevels.Picture(level.ObstacleBoard)[1]);
            }
        }
        finally
        {
            LevelController.OnEndLevel -= OnEnd;
        }
    }

    [Fact]
    public void While_frozen_the_third_placement_resets_the_count_and_nothing_moves()
    {
        using var game = GameFixture.Playing(() => TestLevels.Make(Rows, null));
        var level = game.WaitForLevel();
        level.ObstacleSpawner.isFreezed = true;
        var before = TestLevels.Picture(level.ObstacleBoard);
        // The third placement uses up the count although nothing moves, so the push is skipped,
        // not postponed; after thawing it takes three more placements to get one.
        for (var t = 0; t < 3; t++) Assert.False(Turn(level));
        Assert.Equal(0, level.ObstacleSpawner.TurnCount);
        Assert.Equal(before, TestLevels.Picture(level.ObstacleBoard));

        level.ObstacleSpawner.isFreezed = false;
        Turn(level);
        Turn(level);
        Assert.True(Turn(level));
        Assert.Equal("2222", TestLevels.Picture(level.ObstacleBoard)[0]);
    }

    [Fact]
    public void A_held_push_raises_its_notice_keeps_the_count_and_runs_when_the_tutorial_calls_again()
    {
        using var game = GameFixture.Playing(() => TestLevels.Make(Rows, null));
        var level = game.WaitForLevel();
        var notices = 0;
        void OnPush() => notices++;
        // The event and the hold flag are both static and shared by all spawners, so they reach
        // beyond this level.
        ObstacleSpawner.OnPushFTUE += OnPush;
        ObstacleSpawner.stopPushingFTUE = true;
        try
        {
            Turn(level);
            Turn(level);
            Assert.False(Turn(level));
            Assert.Equal(1, notices);
            // Unlike freezing, holding keeps the count at 3, so the push stays due.
            Assert.Equal(3, level.ObstacleSpawner.TurnCount);
            Assert.Equal("3333", TestLevels.Picture(level.ObstacleBoard)[0]);

            ObstacleSpawner.stopPushingFTUE = false;
            // Called directly and not through Turn, since no new placement is needed to release
            // the waiting push.
            Assert.True(level.ObstacleSpawner.CanSpawnNewObstacles());
            Assert.Equal("2222", TestLevels.Picture(level.ObstacleBoard)[0]);
        }
        finally
        {
            ObstacleSpawner.OnPushFTUE -= OnPush;
        }
    }

    /// <summary>
    /// Starting obstacles are created first. A plan of 5 runs out among them; 10 covers all 8 and
    /// leaves 2 for the entering row, which still counts as entered; -1 sets no limit, so all 12
    /// appear.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 0)]
    [InlineData(10, 10, 1)]
    [InlineData(-1, 12, 1)]
    public void A_planned_count_set_in_the_template_stops_creation_mid_row_and_no_later_row_enters(
        int planned, int spawned, int rowsEntered)
    {
        // 8 starting obstacles and one entering row of 4.
        using var game = GameFixture.Playing(() => TestLevels.Make(new[] { "1111" }, new[] { "....", "2222", "3333" }));
        // The limit has to be set once the spawner exists but before it creates obstacles, hence
        // the wait for the object and only then for the level.
        Assert.True(game.Headless.StepUntil(() => game.Runtime.FindObjectOfType<ObstacleSpawner>() != null, 10));
        game.Runtime.FindObjectOfType<ObstacleSpawner>()!._MaxObstacleCount = planned;
        var level = game.WaitForLevel();
        var picture = TestLevels.Picture(level.ObstacleBoard);
        Assert.Equal(spawned, level.ObstacleSpawner.spawnedCount);
        Assert.Equal(rowsEntered, level.ObstacleSpawner.currentRow);
        // Rows from index 1 down hold the starting obstacles and row 0 the entering ones, so a
        // plan of 10 splits into 8 and 2.
        Assert.Equal(Math.Min(spawned, 8), Count(picture[1..]));
        Assert.Equal(spawned - Math.Min(spawned, 8), Count(picture[..1]));
    }

    private static int Count(string[] rows) => rows.Sum(r => r.Count(char.IsDigit));
}
