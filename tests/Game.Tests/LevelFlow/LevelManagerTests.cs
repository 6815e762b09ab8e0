/*
 * Checks how the stored progress number picks a level, how a win or a loss affects it, and how a
 * reload replaces the running level. Apart from the pure index test, each test starts a headless
 * game through GameFixture, waits for the level, drives the controller or manager directly and
 * steps simulated time before asserting. The fixture stores the wanted progress before the game
 * starts and swaps in a numbered level list before the manager's first frame, so both are in place
 * for the first load. Panels and progress react to an ending after a delay, so the amount of time
 * stepped matters.
 */
using Engine.Core;

namespace Game.Tests.LevelFlow;

public class LevelManagerTests
{
    /// <summary>
    /// Below the count, the index is the level reached itself. From the count on, the expected
    /// values fit (reached - count + 14) % count: 25 of 20 gives 19, 26 of 20 gives 20 % 20 = 0,
    /// and 10 of 10 gives 14 % 10 = 4, so a list shorter than fifteen still gets a valid index.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 0)]
    [InlineData(19, 20, 19)]
    [InlineData(20, 20, 14)]
    [InlineData(25, 20, 19)]
    [InlineData(26, 20, 0)]
    [InlineData(10, 10, 4)]
    [InlineData(30, 30, 14)]
    [InlineData(45, 30, 29)]
    [InlineData(46, 30, 0)]
    public void The_level_reached_chooses_the_list_entry_and_loops_from_the_fifteenth(int reached, int count, int expected)
    {
        Assert.Equal(expected, LevelManager.ChooseLevelIndex(reached, count, LevelManager.DefaultLoopAtLevelIndex));
    }

    [Theory]
    [InlineData(0, 20, 0)]
    [InlineData(20, 20, 14)]
    [InlineData(26, 20, 0)]
    [InlineData(10, 10, 4)]
    public void The_manager_plays_the_chosen_entry_and_shows_the_level_reached_plus_one(int reached, int count, int expected)
    {
        using var game = new GameFixture(reached: reached, levels: () => TestLevels.Numbered(count));
        var level = game.WaitForLevel();
        Assert.Same(game.Manager.levelManagerSO.LevelSOLs[expected], level.currentLevelSO);
        // The controller keeps the progress number, not the wrapped list index: with 26 of 20 it
        // plays entry 0 while the label reads "Level 27".
        Assert.Equal(reached, level.levelIndex);
        Assert.Equal("Level " + (reached + 1), game.Panel<IngamePanel>(IngamePanel.Id).LevelUI!._levelDisplayText!.Value);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(int.MaxValue, LevelManager.MaxLevelReached)]
    [InlineData(LevelManager.MaxLevelReached + 1, LevelManager.MaxLevelReached)]
    public void A_stored_level_reached_out_of_range_is_clamped_to_a_playable_level_with_one_warning(int stored, int clamped)
    {
        // Opened before the fixture, so a warning logged while the game starts is captured too.
        using var log = new Engine.Logging.CaptureSink();
        using var game = new GameFixture(reached: stored, levels: () => TestLevels.Numbered(20));
        var level = game.WaitForLevel();
        // The clamped value must be written back to Prefs, not merely used for this load.
        Assert.Equal(clamped, GameFixture.StoredLevel);
        Assert.Same(game.Manager.levelManagerSO.LevelSOLs[LevelManager.ChooseLevelIndex(clamped, 20, LevelManager.DefaultLoopAtLevelIndex)],
            level.currentLevelSO);
        Assert.Equal("Level " + (clamped + 1), game.Panel<IngamePanel>(IngamePanel.Id).LevelUI!._levelDisplayText!.Value);
        // The second load finds a value already in range, so the log must still hold a single
        // warning afterwards.
        game.Manager.LoadLevel();
        game.WaitForLevel();
        Assert.Single(log.Messages(Engine.Logging.LogType.Warning), m => m.Contains("level reached"));
    }

    [Fact]
    public void A_win_raises_the_stored_level_half_a_second_later_and_opens_the_win_panel()
    {
        using var game = new GameFixture(levels: () => TestLevels.Numbered(3));
        var level = game.WaitForLevel();
        level.OnWinLevel();
        // Stops 0.05 s before the delay ends; the later step of 0.1 s lands 0.05 s after it. The
        // two steps bracket the moment when progress and panel change.
        game.Headless.StepSeconds(LevelController.WinPanelDelay - 0.05f);
        Assert.Equal(0, GameFixture.StoredLevel);
        Assert.False(game.Panel<WinPanel>(WinPanel.Id).visibility._CanvasGroup!.Interactable);
        game.Headless.StepSeconds(0.1f);
        Assert.Equal(1, GameFixture.StoredLevel);
        Assert.True(game.Panel<WinPanel>(WinPanel.Id).visibility._CanvasGroup!.Interactable);
        Assert.True(level.DragController.IsLocked);
    }

    [Fact]
    public void A_loss_leaves_the_stored_level_and_opens_the_lose_panel_after_a_quarter_second()
    {
        using var game = new GameFixture(levels: () => TestLevels.Numbered(3));
        var level = game.WaitForLevel();
        level.OnLoseLevel();
        var lose = game.Panel<LosePanel>(LosePanel.Id);
        game.Headless.StepSeconds(LevelController.LosePanelDelay - 0.05f);
        Assert.False(lose.visibility._CanvasGroup!.Interactable);
        game.Headless.StepSeconds(1f);
        Assert.True(lose.visibility._CanvasGroup!.Interactable);
        Assert.Equal(0, GameFixture.StoredLevel);
        Assert.True(level.IsEndLevel);
        Assert.True(level.DragController.isEndLevel);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_loss_and_a_win_in_the_same_frame_give_one_ending(bool winFirst)
    {
        using var game = new GameFixture(levels: () => TestLevels.Numbered(3));
        var level = game.WaitForLevel();
        var endings = new List<bool>();
        void OnEnd(bool won) => endings.Add(won);
        // The event is static and outlives this game, so the finally block detaches the handler;
        // otherwise it would go on recording endings raised by later tests.
        LevelController.OnEndLevel += OnEnd;
        try
        {
            // No frame runs between the two calls. The first must settle the ending, and the
            // second must neither raise the event nor change progress or panels.
            if (winFirst) { level.OnWinLevel(); level.OnLoseLevel(); }
            else { level.OnLoseLevel(); level.OnWinLevel(); }
            game.Headless.StepSeconds(1.5f);
        }
        finally
        {
            LevelController.OnEndLevel -= OnEnd;
        }
        Assert.Equal(new[] { winFirst }, endings);
        Assert.Equal(winFirst, game.Panel<WinPanel>(WinPanel.Id).visibility._CanvasGroup!.Interactable);
        Assert.Equal(!winFirst, game.Panel<LosePanel>(LosePanel.Id).visibility._CanvasGroup!.Interactable);
        Assert.Equal(winFirst ? 1 : 0, GameFixture.StoredLevel);
    }

    [Fact]
    public void The_stored_level_survives_a_restart_on_the_same_data_folder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "jv-levelflow-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first game is disposed before the second starts, so the level can only carry
            // over through the data folder. No level reached is passed to either fixture, since
            // that would overwrite the stored value under test.
            using (var first = new GameFixture(dataFolder: folder))
            {
                first.WaitForLevel().OnWinLevel();
                first.Headless.StepSeconds(1f);
                Assert.Equal(1, GameFixture.StoredLevel);
            }
            using var second = new GameFixture(dataFolder: folder);
            var level = second.WaitForLevel();
            Assert.Equal(1, level.levelIndex);
            Assert.Same(second.Manager.levelManagerSO.LevelSOLs[1], level.currentLevelSO);
            Assert.Equal("Level 2", second.Panel<IngamePanel>(IngamePanel.Id).LevelUI!._levelDisplayText!.Value);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Loading_again_replaces_the_level_object_and_a_load_under_way_starts_over()
    {
        using var game = new GameFixture(levels: () => TestLevels.Numbered(3));
        var first = game.WaitForLevel();
        // Two calls without a frame between them make the second arrive while the first load is
        // under way; exactly one controller may remain afterwards.
        game.Manager.LoadLevel();
        game.Manager.LoadLevel();
        var second = game.WaitForLevel();
        Assert.NotSame(first, second);
        Assert.False(SceneObject.Exists(first));
        Assert.Single(game.Runtime.FindObjectsOfType<LevelController>());
        Assert.Same(second, game.Manager.CurrentLevelController);
        Assert.Same(game.Manager.Transform, second.Transform.Parent);
    }
}
