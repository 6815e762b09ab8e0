/*
 * Plays levels through the pointer with a greedy bot, to check turn counting, the difficulty of
 * the shipped list and the choice of level by progress. The game and the bot get the same seed,
 * which fixes the dock's shuffle and the bot's tie-breaks. The long test runs each level once per
 * seed through PlayLevel, gathers the failures and reports them together. The last tests check how
 * progress past the end of the list maps back into it.
 */
namespace Game.Tests.LevelFlow;

public class BotTests
{
    public const int Seed = 7;

    [Fact]
    public void The_bot_places_shapes_through_the_pointer_and_each_placement_counts_one_turn()
    {
        using var game = new GameFixture(seed: Seed);
        var level = game.WaitForLevel();
        var bot = new PointerBot(game.Headless, Seed);
        for (var i = 1; i <= 2; i++)
        {
            Assert.True(bot.PlayTurn());
            Assert.Equal(i, level.ObstacleSpawner.TurnCount);
        }
        // The dock starts with three shapes, so two placements leave one.
        Assert.Single(level.BubblesSpawner.BubblesLs);
        Assert.Equal(0, bot.RefusedDrops);
    }

    [Fact]
    public void A_refused_drop_counts_no_turn()
    {
        using var game = new GameFixture(seed: Seed);
        var level = game.WaitForLevel();
        var bubbles = level.BubblesSpawner.BubblesLs[0];
        // Without this wait the drag could start before the shape can be picked up, and the test
        // would pass with no drop refused at all.
        Assert.True(game.Headless.StepUntil(() => bubbles.BoxCollider!.IsActiveAndEnabled, 120));
        var camera = Engine.Rendering.Camera.Main!;
        var dock = camera.WorldToScreenPoint(bubbles.Transform.Position);
        // Picked up and put down beside the dock, far from the board.
        game.Headless.Drag(new float2(dock.X, dock.Y), new float2(dock.X + 5, dock.Y - 5), frames: 6);
        game.Headless.Step(2);
        Assert.Equal(0, level.ObstacleSpawner.TurnCount);
        Assert.Contains(bubbles, level.BubblesSpawner.BubblesLs);
        Assert.Equal(3, level.BubblesSpawner.BubblesLs.Count);
    }

    /// <summary>The draws the whole-list run plays each level with: the dock's shuffle and the bot's tie-breaks.</summary>
    public static readonly int[] ListSeeds = [1, 2, 3, 4, 5];

    /// <summary>Levels a greedy player must win on every draw: a first level that is lost is a first level players quit.</summary>
    public const int AlwaysWonLevels = 3;

    /// <summary>
    /// Upper limit on the turns of one run; a run that has not won by then does not count as a win.
    /// </summary>
    public const int TurnBudget = 150;

    [Fact]
    public void Every_level_of_the_list_is_won_by_the_bot_on_most_draws_the_first_three_on_all_and_none_is_lost_on_its_first_turn()
    {
        int count;
        // The count is read in a runtime of its own, closed before the first game is made.
        using (new Engine.Testing.HeadlessRuntime()) count = LevelContent.LoadLevelList().LevelSOLs.Count;
        Assert.True(count >= 20, $"{count} levels");
        var rows = new List<string>();
        // Failures are collected rather than asserted one by one, so a single run names every
        // level that is too hard, followed by the win counts of the whole list.
        var failures = new List<string>();
        using var log = new Engine.Logging.CaptureSink();
        for (var index = 0; index < count; index++)
        {
            var wins = 0;
            var runs = new List<string>();
            foreach (var seed in ListSeeds)
            {
                var (outcome, turns, firstTurnLost) = PlayLevel(index, seed);
                if (outcome == PointerBot.Outcome.Won) wins++;
                runs.Add($"{outcome} in {turns}");
                if (firstTurnLost) failures.Add($"level {index + 1} lost on its first turn with seed {seed}");
            }
            // With 5 seeds the first three levels need 5 wins, and the later ones (5 + 1) / 2 = 3,
            // a plain majority.
            var needed = index < AlwaysWonLevels ? ListSeeds.Length : (ListSeeds.Length + 1) / 2;
            rows.Add($"level {index + 1}: won {wins}/{ListSeeds.Length} ({string.Join(", ", runs)})");
            if (wins < needed) failures.Add($"level {index + 1} won {wins} times, needs {needed}");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures.Concat(rows)));
        // A whole run of play logs no error or exception (they are caught by the frame loop, so only the log shows them).
        Assert.DoesNotContain(log.Entries, e => e.Type is Engine.Logging.LogType.Error or Engine.Logging.LogType.Exception or Engine.Logging.LogType.Assert);
    }

    /// <summary>
    /// Plays one level in a fresh game and reports a first-turn loss apart from later ones. Having
    /// no move at all on the opening board counts as such a loss, with 0 turns.
    /// </summary>
    private static (PointerBot.Outcome Outcome, int Turns, bool FirstTurnLost) PlayLevel(int index, int seed)
    {
        using var game = new GameFixture(seed: seed, reached: index);
        var level = game.WaitForLevel();
        var bot = new PointerBot(game.Headless, seed);
        if (!bot.PlayTurn()) return (PointerBot.Outcome.NoMove, 0, true);
        // The first turn's effects have to play out before its result is read; the wait ends when
        // dragging is unlocked or the level is over.
        game.Headless.StepUntil(() => !level.DragController.IsLocked || level.IsEndLevel, 600);
        if (level.IsEndLevel && bot.State() == PointerBot.Outcome.Lost) return (PointerBot.Outcome.Lost, 1, true);
        var outcome = bot.Play(TurnBudget);
        return (outcome, bot.Turns, false);
    }

    /// <summary>
    /// The cases fit a lap of 26 over 20 levels. Progress 20 goes back to index 14 and 25 to index
    /// 19, the last level; 26 starts again at 0, so 40 gives 40 - 26 = 14. The level's own index
    /// keeps the raw progress, not the wrapped one.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(19, 19)]
    [InlineData(20, 14)]
    [InlineData(25, 19)]
    [InlineData(26, 0)]
    [InlineData(40, 14)]
    public void The_level_reached_chooses_the_shipped_level_and_past_the_end_loops_back_to_the_fifteenth(int reached, int index)
    {
        using var game = new GameFixture(seed: Seed, reached: reached);
        var level = game.WaitForLevel();
        Assert.Equal(20, game.Manager.levelManagerSO.LevelSOLs.Count);
        Assert.Same(game.Manager.levelManagerSO.LevelSOLs[index], level.currentLevelSO);
        Assert.Equal(reached, level.levelIndex);
    }

    [Fact]
    public void Winning_the_last_level_of_a_lap_plays_the_first_level_next()
    {
        using var game = new GameFixture(seed: Seed, reached: 25);
        var level = game.WaitForLevel();
        var levels = game.Manager.levelManagerSO.LevelSOLs;
        Assert.Same(levels[^1], level.currentLevelSO);
        var bot = new PointerBot(game.Headless, Seed);
        Assert.Equal(PointerBot.Outcome.Won, bot.Play(TurnBudget));

        var win = game.Panel<WinPanel>(WinPanel.Id);
        // The new progress is stored by the win itself, before Next is pressed.
        Assert.True(game.Headless.StepUntil(() => GameFixture.StoredLevel == 26, 120), "the win did not raise the level reached");
        Assert.True(game.Headless.StepUntil(() => win.nextBtn.Interactable, 600), "the win panel's Next did not open");
        game.Click(win.nextBtn);
        // The reference check is needed because the level just won may still be the current one
        // for some frames, and it has started too.
        Assert.True(game.Headless.StepUntil(() => !ReferenceEquals(LevelController.Instance, level) && LevelController.Instance is { IsStarted: true }, 600));
        Assert.Same(levels[0], game.Level.currentLevelSO);
        Assert.Equal(26, game.Level.levelIndex);
    }
}
