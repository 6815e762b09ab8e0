/*
 * Plays the whole game to check the three boosters: unlocking, stock, the freeze, double damage
 * and the outlines. Each test starts a game on a chosen level, presses real buttons and lets a
 * seeded PointerBot take turns, so a run repeats exactly. The active flags, the damage multiplier
 * and the outline list are static on the button types, so they outlive a level and must be cleared
 * when a booster ends. Match tests lay pieces on the board directly, as the bot's drops do not
 * promise a match.
 */
using Engine.Core;
using Engine.Logging;
using Game.Tests.Board;
using Game.Tests.LevelFlow;

namespace Game.Tests.Boosters;

public class BoosterTests
{
    /// <summary>The game on the level shown as <paramref name="levelNumber"/>, its booster bar slid in.</summary>
    private static (GameFixture game, LevelController level) Playing(int levelNumber)
    {
        // The count of levels reached is one less than the number shown: level 3 means two
        // reached. The caller owns the returned game and must dispose it.
        var game = new GameFixture(seed: BotTests.Seed, reached: levelNumber - 1);
        var level = game.WaitForLevel();
        game.Headless.StepSeconds(0.6f);
        return (game, level);
    }

    /// <summary>
    /// Single makes the test fail when the bar holds no button of this type or more than one.
    /// </summary>
    private static T Button<T>(LevelController level) where T : BoosterButton =>
        level.BoosterPanel.boosterButtons.Values.OfType<T>().Single();

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void A_button_unlocks_from_its_level_on_and_shows_that_level_until_then(int levelNumber, bool works)
    {
        var (game, level) = Playing(levelNumber);
        using var _ = game;
        var freeze = Button<BoosterButton_Freeze>(level);

        Assert.Equal(3, freeze.unlockLevel);
        Assert.Equal(works, freeze.IsUnlocked);
        Assert.Equal(works, freeze.button!.Interactable);
        Assert.Equal(!works, freeze.lockBox!.ActiveSelf);
        Assert.Equal(works, freeze.unlockBox!.ActiveSelf);
        if (!works) Assert.Equal("Lv 3", freeze.unlockTxt!.Value);
    }

    [Fact]
    public void The_bar_names_its_buttons_after_their_boosters()
    {
        // By level 7 all three boosters are unlocked, which the loop checks.
        var (game, level) = Playing(7);
        using var _ = game;
        foreach (var (type, button) in level.BoosterPanel.boosterButtons)
        {
            Assert.Equal(type, button.boosterType);
            Assert.Equal(type.ToString(), button.boosterName);
            Assert.True(button.IsUnlocked);
        }
        // Sorting the keys uses the enum's order, so the expected list follows that and not the
        // place on the bar.
        Assert.Equal(new[] { BoosterType.Freeze, BoosterType.X2, BoosterType.Refresh }, level.BoosterPanel.boosterButtons.Keys.Order());
    }

    [Fact]
    public void A_last_stock_is_used_then_the_plus_sign_shows_and_a_press_without_stock_uses_nothing()
    {
        var (game, level) = Playing(7);
        using var _ = game;
        var refresh = Button<BoosterButton_RespawnBubbles>(level);
        refresh.amountPPref!.value = 1;
        var used = 0;
        var without = 0;
        refresh.OnUsed += _ => used++;
        refresh.OnClickedWithoutBooster += _ => without++;
        // Copied now, since the refresh changes the dock's own list. The last check compares
        // against this state from before the first press.
        var dock = level.BubblesSpawner.BubblesLs.ToList();
        var pattern = level.BubblesSpawner.currentPatternIndex;

        game.Click(refresh.button!);
        game.Headless.Step();
        Assert.Equal((1, 0, 0), (used, without, refresh.Stock));
        Assert.True(refresh.plusSign!.ActiveSelf);
        Assert.False(refresh.amountTxt!.SceneObject.ActiveSelf);
        Assert.NotEqual(pattern, level.BubblesSpawner.currentPatternIndex);
        // The default of -1 tells a stored 0 apart from a stock that was never saved.
        Assert.Equal(0, Engine.Settings.Prefs.GetInt(refresh.amountPPref.key, -1));

        // Read again, because the first press moved on to another pattern; the second must leave
        // this one alone.
        pattern = level.BubblesSpawner.currentPatternIndex;
        game.Click(refresh.button!);
        game.Headless.Step();
        Assert.Equal((1, 1, 0), (used, without, refresh.Stock));
        Assert.Equal(pattern, level.BubblesSpawner.currentPatternIndex);
        Assert.NotEqual(dock, level.BubblesSpawner.BubblesLs);
    }

    [Fact]
    public void A_freeze_counts_four_placements_down_holds_the_push_and_the_board_pushes_on_its_rhythm_after()
    {
        var (game, level) = Playing(3);
        using var _ = game;
        var freeze = Button<BoosterButton_Freeze>(level);
        var counter = level.CounterController.freezeCounterUI!;
        var pushes = 0;
        ObstacleBoard.OnMoveDown += () => pushes++;
        game.Click(freeze.button!);
        game.Headless.Step();
        Assert.True(BoosterButton_Freeze.IS_ACTIVE);
        Assert.True(level.ObstacleSpawner.isFreezed);
        Assert.True(level.ScreenFXController.frostFX!.ActiveSelf);
        // The first entry is the count straight after the press, before any placement. The fifth
        // turn adds a second "0", showing that the counter stays there once the freeze is over.
        var shown = new List<string> { counter.counterText!.Value };

        var bot = new PointerBot(game.Headless, BotTests.Seed);
        for (var turn = 1; turn <= 5; turn++)
        {
            Assert.True(bot.PlayTurn());
            // Dragging unlocks when the turn has played out, so the counter is read only after its
            // effects are done.
            game.Headless.StepUntil(() => !level.DragController.IsLocked, 600);
            shown.Add(counter.counterText.Value);
            if (turn < 4) Assert.True(BoosterButton_Freeze.IS_ACTIVE, $"frozen after turn {turn}");
        }

        Assert.Equal(new[] { "4", "3", "2", "1", "0", "0" }, shown);
        Assert.Equal(0, pushes);
        Assert.False(BoosterButton_Freeze.IS_ACTIVE);
        Assert.False(level.ObstacleSpawner.isFreezed);
        // The third placement's push check reset the turns; the sixth comes due again.
        Assert.True(bot.PlayTurn());
        game.Headless.StepUntil(() => !level.DragController.IsLocked, 600);
        Assert.Equal(1, pushes);
    }

    /// <summary>A three-placement freeze, ending on the placement whose push check comes due; what the board did.</summary>
    private static (int pushes, int turnCount, string obstacles) FreezeEndingOnAPushTurn()
    {
        var (game, level) = Playing(3);
        using var _ = game;
        var freeze = Button<BoosterButton_Freeze>(level);
        // One placement shorter than the usual four, so that the freeze ends on the third
        // placement, where a push is due.
        freeze.turnAmount = 3;
        var pushes = 0;
        ObstacleBoard.OnMoveDown += () => pushes++;
        game.Click(freeze.button!);
        game.Headless.Step();
        var bot = new PointerBot(game.Headless, BotTests.Seed);
        for (var turn = 0; turn < 3; turn++) Assert.True(bot.PlayTurn());
        game.Headless.StepUntil(() => !level.DragController.IsLocked, 600);
        Assert.False(BoosterButton_Freeze.IS_ACTIVE);
        // Sorted and joined into text, because the game is disposed on return and the order in
        // which obstacles are found should not affect the comparison.
        var obstacles = string.Join(";", level.ObstacleSpawner.GetComponentsInChildren<Obstacle>()
            .Where(o => !o.IsBroken).Select(o => $"{o.Index.x},{o.Index.y}").Order());
        return (pushes, level.ObstacleSpawner.TurnCount, obstacles);
    }

    [Fact]
    public void A_freeze_ending_on_a_push_turn_plays_out_the_same_every_run()
    {
        var first = FreezeEndingOnAPushTurn();
        var second = FreezeEndingOnAPushTurn();

        // Compares the pushes, turn count and obstacle cells of both runs together.
        Assert.Equal(first, second);
        // The freeze ends before that turn's push check, which then pushes.
        Assert.Equal(1, first.pushes);
    }

    [Fact]
    public void A_freeze_ends_at_once_when_the_last_obstacle_made_so_far_breaks()
    {
        var (game, level) = Playing(3);
        using var _ = game;
        var freeze = Button<BoosterButton_Freeze>(level);
        game.Click(freeze.button!);
        game.Headless.Step();
        var obstacles = level.ObstacleSpawner.GetComponentsInChildren<Obstacle>().Where(o => !o.IsBroken).ToList();
        // A precondition: with more obstacles still to come, clearing these does not finish the
        // level, so the freeze must end for lack of targets alone.
        Assert.True(obstacles.Count < level.ObstacleSpawner.MaxObstacleCount, "more obstacles are planned than made");

        foreach (var obstacle in obstacles) obstacle.DestroyAnimation();
        game.Headless.Step();

        Assert.False(BoosterButton_Freeze.IS_ACTIVE);
        Assert.False(level.ObstacleSpawner.isFreezed);
        Assert.False(freeze.outline!.ActiveSelf);
    }

    [Fact]
    public void Pressing_a_running_freeze_or_an_armed_double_damage_uses_nothing()
    {
        var (game, level) = Playing(7);
        using var _ = game;
        var freeze = Button<BoosterButton_Freeze>(level);
        var x2 = Button<BoosterButton_MultiplyDamage>(level);
        // Enough stock for both presses, so only the running booster can be what stops the second
        // one. One use each leaves 2.
        freeze.amountPPref!.value = 3;
        x2.amountPPref!.value = 3;

        game.Click(freeze.button!);
        game.Headless.Step();
        // Pressed while the freeze runs, so this also shows that one booster does not block the
        // other.
        game.Click(x2.button!);
        game.Headless.Step();
        game.Click(freeze.button!);
        game.Headless.Step();
        game.Click(x2.button!);
        game.Headless.Step();

        Assert.Equal(2, freeze.Stock);
        Assert.Equal(2, x2.Stock);
        Assert.True(BoosterButton_Freeze.IS_ACTIVE);
        Assert.True(BoosterButton_MultiplyDamage.IS_ACTIVE);
    }

    [Fact]
    public void Double_damage_stays_armed_over_drops_without_a_match_then_doubles_the_next_match_until_its_routine_ends()
    {
        var (game, level) = Playing(5);
        using var _ = game;
        var x2 = Button<BoosterButton_MultiplyDamage>(level);
        game.Click(x2.button!);
        game.Headless.Step(2);
        Assert.True(BoosterButton_MultiplyDamage.IS_ACTIVE);
        // Armed does not yet mean doubled: the flag is set while the multiplier stays 1 until a
        // match starts.
        Assert.Equal(1, BoosterButton_MultiplyDamage.MULTIPLIER);
        Assert.All(level.BubblesSpawner.BubblesLs.SelectMany(b => b.PieceLs), p => Assert.True(p.outline!.Enabled));
        Assert.NotEmpty(BoosterButton_MultiplyDamage.outlineList);
        var bot = new PointerBot(game.Headless, BotTests.Seed);
        var matches = 0;
        // The global prefix is needed because plain Board would name the Game.Tests.Board
        // namespace from here.
        global::Board.OnStartMatch += () => matches++;
        for (var turn = 0; turn < 3; turn++)
        {
            Assert.True(bot.PlayTurn());
            game.Headless.StepUntil(() => !level.DragController.IsLocked, 600);
            Assert.True(BoosterButton_MultiplyDamage.IS_ACTIVE);
            Assert.Equal(1, BoosterButton_MultiplyDamage.MULTIPLIER);
        }
        // Holds only for this seed. If the bot's play changes and a match occurs, the drops above
        // no longer test an unused booster.
        Assert.Equal(0, matches);

        // A full matching area of one colour, laid straight onto the board.
        var board = level.Board;
        var pool = level.BubblesSpawner.shapePool!;
        var shape = ShapeFixture.Shape("1");
        var color = level.BubblesSpawner.BubblesLs[0].PieceLs[0].CurrentColorSO!;
        var laid = 0;
        // Fills free slots from the top row down, left to right, until there are enough pieces for
        // a match. Slots taken by the earlier drops are skipped.
        for (var y = board.Size.y - 1; y >= 0 && laid < level.matchingCount; y--)
            for (var x = 0; x < board.Size.x && laid < level.matchingCount; x++)
            {
                if (board.SlotGrid.Get(x, y).Item != null) continue;
                var one = pool.Take<Bubbles>(shape);
                one.SetColor(color, null);
                BoardFixture.Put(board, new Engine.Mathematics.int2(x, y), one.PieceLs[0]);
                laid++;
            }
        // The pieces were put down without a drop, so the regions have to be rebuilt before
        // matching can see them as one area.
        board.BuildRegions();
        var multipliers = new List<int>();
        // Records the multiplier at the moment of the match, since it is back to 1 by the time the
        // test can look.
        global::Board.OnMatch += () => multipliers.Add(BoosterButton_MultiplyDamage.MULTIPLIER);

        board.MatchAfterDrop();
        Assert.Equal(2, BoosterButton_MultiplyDamage.MULTIPLIER);
        game.Headless.StepUntil(() => !board.IsWaitingForAnimation, 600);

        Assert.Equal(new[] { 2 }, multipliers);
        Assert.Equal(1, BoosterButton_MultiplyDamage.MULTIPLIER);
        Assert.False(BoosterButton_MultiplyDamage.IS_ACTIVE);
        Assert.Empty(BoosterButton_MultiplyDamage.outlineList);
        Assert.False(x2.outline!.ActiveSelf);
    }

    [Fact]
    public void Double_damage_covers_the_chained_match_of_two_layer_shapes_and_ends_with_its_routine()
    {
        var (game, level) = Playing(5);
        using var _ = game;
        game.Click(Button<BoosterButton_MultiplyDamage>(level).button!);
        game.Headless.Step(2);
        var board = level.Board;
        var pool = level.BubblesSpawner.shapePool!;
        var shape = ShapeFixture.Shape("1", layerAmount: 2);
        var color = level.BubblesSpawner.BubblesLs[0].PieceLs[0].CurrentColorSO!;
        // Two-layer pieces of one colour under a second layer of the same colour: the area matches, returns, matches again.
        for (var i = 0; i < level.matchingCount; i++)
        {
            var one = pool.Take<Bubbles>(shape);
            one.SetColor(color, color);
            // Fills rows from the top: on a board 4 wide, i = 5 gives x = 1 in the second row. No
            // slot is checked, as no turn has been played yet.
            var cell = new Engine.Mathematics.int2(i % board.Size.x, board.Size.y - 1 - i / board.Size.x);
            board.SetPiecePos(cell, one.PieceLs[0]);
            BoardFixture.Put(board, cell, one.PieceLs[0]);
        }
        board.BuildRegions();
        var multipliers = new List<int>();
        global::Board.OnMatch += () => multipliers.Add(BoosterButton_MultiplyDamage.MULTIPLIER);
        var ends = 0;
        global::Board.OnEndMatch += () => ends++;

        board.MatchAfterDrop();
        // Waits for the end of the whole match routine, because the first match is followed by a
        // second one from the layer below.
        game.Headless.StepUntil(() => ends > 0, 900);

        // Both matches see 2, so the booster is used up by the routine and not by its first match.
        Assert.Equal(new[] { 2, 2 }, multipliers);
        Assert.True(board.comboCount >= 1);
        Assert.Equal(1, BoosterButton_MultiplyDamage.MULTIPLIER);
        Assert.False(BoosterButton_MultiplyDamage.IS_ACTIVE);
    }

    [Fact]
    public void Outlines_pulse_between_half_and_full_alpha_while_double_damage_is_armed()
    {
        var (game, level) = Playing(5);
        using var _ = game;
        game.Click(Button<BoosterButton_MultiplyDamage>(level).button!);
        var alphas = new HashSet<float>();
        for (var i = 0; i < 60; i++)
        {
            game.Headless.Step();
            // Rounding removes float noise, so the range check below can use exact limits. Frames
            // may miss the extremes of the pulse, hence 0.55 and 0.95 as the marks to reach.
            foreach (var outline in BoosterButton_MultiplyDamage.outlineList) alphas.Add(MathF.Round(outline.Color.a, 2));
        }
        Assert.Contains(alphas, a => a <= 0.55f);
        Assert.Contains(alphas, a => a >= 0.95f);
        Assert.All(alphas, a => Assert.InRange(a, 0.5f, 1f));
    }

    [Fact]
    public void A_level_replaced_mid_freeze_leaves_nothing_frozen_and_the_next_level_plays()
    {
        var (game, level) = Playing(3);
        using var _ = game;
        using var log = new CaptureSink();
        game.Click(Button<BoosterButton_Freeze>(level).button!);
        game.Headless.Step();
        Assert.True(BoosterButton_Freeze.IS_ACTIVE);

        game.Manager.LoadLevel();
        var next = game.WaitForLevel(60);
        game.Headless.StepSeconds(0.6f);

        // This flag is static, so replacing the level does not reset it by itself; ending the
        // freeze has to.
        Assert.False(BoosterButton_Freeze.IS_ACTIVE);
        Assert.False(next.ObstacleSpawner.isFreezed);
        Assert.False(next.ScreenFXController.frostFX!.ActiveSelf);
        // Obstacles without an ice object count as not frozen.
        Assert.All(next.ObstacleSpawner.GetComponentsInChildren<Obstacle>(), o => Assert.True(o.ice == null || !o.ice.ActiveSelf));
        var bot = new PointerBot(game.Headless, BotTests.Seed);
        // Four turns, as long as a full freeze, so anything left counting from the old level would
        // have time to show up in the log.
        for (var turn = 0; turn < 4; turn++) Assert.True(bot.PlayTurn());
        Assert.DoesNotContain(log.Entries, e => e.Type is LogType.Error or LogType.Exception);
    }
}
