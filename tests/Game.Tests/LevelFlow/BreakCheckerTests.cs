/*
 * Checks how broken obstacles decide a win, a cleared board and the progress bar. The tests build
 * small levels from digit rows, where each digit is an obstacle with that much health, and break
 * obstacles directly instead of firing bullets. A win depends on the number planned for the whole
 * level, not on the number standing at the moment.
 */
using Engine.Core;

namespace Game.Tests.LevelFlow;

public class BreakCheckerTests
{
    /// <summary>Damage as a bullet deals it: planned, then landed; the label reaching 0 breaks the obstacle.</summary>
    private static void Break(Obstacle obstacle)
    {
        var health = obstacle.Health;
        obstacle.OnTakeDamage(health);
        obstacle.UpdateUI(health);
    }

    /// <summary>
    /// The list is a snapshot, so a caller can break obstacles while looping over it.
    /// </summary>
    private static List<Obstacle> Live(LevelController level) =>
        level.ObstacleSpawner.GetComponentsInChildren<Obstacle>().Where(o => !o.IsBroken).ToList();

    [Fact]
    public void The_level_is_won_exactly_when_the_planned_number_has_broken_and_the_bar_follows()
    {
        // 3 starting and 3 entering obstacles are planned; the first entering row brings 2 of them at the start.
        using var game = GameFixture.Playing(() => TestLevels.Make(new[] { "1...", "2.2." }, new[] { "....", "3..3", ".3.." }));
        var level = game.WaitForLevel();
        var fills = new List<float>();
        void OnFill(float f) => fills.Add(f);
        // The event is static and outlives the game, so the handler is removed in a finally block
        // even when an assertion fails.
        ProgressBarUI.OnProgressChanged += OnFill;
        try
        {
            Assert.Equal(6, level.ObstacleSpawner.MaxObstacleCount);
            foreach (var obstacle in Live(level)) Break(obstacle);
            Assert.False(level.IsEndLevel);
            // Moves the turns on by hand to bring in the last entering obstacle; 5 of the 6 stood
            // at the start and are broken by now.
            for (var t = 0; t < 3; t++) { level.ObstacleSpawner.TurnCount++; level.ObstacleSpawner.CanSpawnNewObstacles(); }
            var last = Assert.Single(Live(level));
            Break(last);
            Assert.True(level.IsEndLevel);
        }
        finally
        {
            ProgressBarUI.OnProgressChanged -= OnFill;
        }
        // Each break reports its share once and in order: 1/6, 2/6, up to 6/6. Rounding to three
        // places keeps float error out of the comparison.
        Assert.Equal(Enumerable.Range(1, 6).Select(i => MathF.Round(i / 6f, 3)), fills.Select(f => MathF.Round(f, 3)));
    }

    [Fact]
    public void Breaking_everything_created_so_far_while_rows_remain_clears_the_board_but_does_not_win()
    {
        using var game = GameFixture.Playing(() => TestLevels.Make(new[] { "1111", "2..." }, null));
        var level = game.WaitForLevel();
        var clears = 0;
        void OnClear() => clears++;
        ObstacleBreakChecker.OnClearBoard += OnClear;
        try
        {
            var live = Live(level);
            // Of the 5 planned obstacles just the one from the bottom row has entered.
            Assert.Single(live);
            Break(live[0]);
        }
        finally
        {
            ObstacleBreakChecker.OnClearBoard -= OnClear;
        }
        Assert.Equal(1, clears);
        Assert.False(level.IsEndLevel);
    }

    [Fact]
    public void After_the_ending_obstacles_take_no_damage()
    {
        using var game = GameFixture.Playing(() => TestLevels.Make(new[] { "5555" }, null));
        var level = game.WaitForLevel();
        level.OnLoseLevel();
        var obstacle = Live(level)[0];
        // The same two steps as in Break, so both the health and the label have to ignore them.
        obstacle.OnTakeDamage(2);
        obstacle.UpdateUI(2);
        Assert.Equal(5, obstacle.Health);
        Assert.Equal(5, obstacle.ObstacleUI.Health);
    }
}
