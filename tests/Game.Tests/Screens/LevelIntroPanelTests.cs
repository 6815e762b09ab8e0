/*
 * Checks the intro card that opens boss and coin levels, inside a running game with a single
 * level. Start builds the game, subscribes a Recorder to the two intro events and then waits for
 * the level; the tests step frames and compare the recorded events with the card, the black panel
 * and the drag lock. The last test plays nothing: it compares the real level list with the levels
 * at which tutorial steps begin.
 */
using Engine.Core;
using Engine.Mathematics;
using Game.Tests.LevelFlow;
using Zentrel.Events;

namespace Game.Tests.Screens;

public sealed class LevelIntroPanelTests
{
    private sealed class Recorder
    {
        public readonly List<(string Event, int Frame, bool Locked)> Events = new();
    }

    /// <summary>A one-level game of that type; the recorder notes each intro event with the drag lock it saw.</summary>
    private static (GameFixture Game, Recorder Log) Start(LevelType type)
    {
        var game = GameFixture.Playing(() =>
        {
            var level = TestLevels.Make(new[] { "1..." }, null);
            level.levelType = type;
            return level;
        });
        var log = new Recorder();
        // The lock is read while the event is being raised, which lets tests tell its order
        // against the event within one frame. With no LevelController instance it is recorded as
        // unlocked, so a true value also proves that the level existed.
        void Note(string name) =>
            log.Events.Add((name, Time.FrameCount, LevelController.Instance is { } l && l.DragController.IsLocked));
        // Both handlers go on before WaitForLevel because the start event is raised during that
        // wait; subscribing afterwards would miss it.
        GameEventHandler.AddActionEvent(LevelIntroPanelEventCode.OnStartLevelIntro, () => Note("start"));
        GameEventHandler.AddActionEvent(LevelIntroPanelEventCode.OnFinishLevelIntro, () => Note("finish"));
        game.WaitForLevel();
        return (game, log);
    }

    private static LevelIntroPanel Panel(GameFixture game) => game.Runtime.FindObjectOfType<LevelIntroPanel>()!;

    [Fact]
    public void A_normal_level_plays_no_intro_and_leaves_dragging_alone()
    {
        var (game, log) = Start(LevelType.Normal);
        // Start returns the game inside a tuple, so it is bound to a using variable here to be
        // disposed when the test ends.
        using var _ = game;
        // Three seconds is longer than a whole intro of about 2.2 s, so one that started late
        // would still show up in the log.
        game.Headless.StepSeconds(3f);

        Assert.Empty(log.Events);
        Assert.False(game.Level.DragController.IsLocked);
        Assert.False(Panel(game).blackPanel!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(LevelType.Boss, "IntroCardBoss", "IntroIconBoss")]
    [InlineData(LevelType.Coin, "IntroCardCoin", "IntroIconCoin")]
    public void A_boss_or_coin_level_locks_dragging_announces_the_intro_and_shows_its_card(LevelType type, string card, string icon)
    {
        var (game, log) = Start(type);
        using var _ = game;
        var panel = Panel(game);

        var start = Assert.Single(log.Events);
        // The lock is already on when the start event is raised, so listeners to that event can
        // count on dragging being stopped.
        Assert.Equal(("start", true), (start.Event, start.Locked));
        Assert.True(game.Level.DragController.IsLocked);
        Assert.Equal(card, panel.introBackground!.Sprite!.Name);
        Assert.Equal(icon, panel.introIcon!.Sprite!.Name);
        Assert.True(panel.blackPanel!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_intro_darkens_to_three_quarters_drops_the_card_and_unlocks_just_after_the_finish_at_two_point_two_seconds()
    {
        var (game, log) = Start(LevelType.Boss);
        using var _ = game;
        var panel = Panel(game);
        var card = panel.introPanel!;
        var startFrame = log.Events[0].Frame;
        var peak = 0f;
        var firstY = float.NaN;
        var unlockFrame = -1;
        // Steps one frame per turn and stops at the first unlocked one. An intro of 2.2 s takes
        // about 132 frames at 60 per second; the limit of 200 makes a lock that is never released
        // fail the checks below instead of looping for ever.
        for (var i = 0; i < 200 && unlockFrame < 0; i++)
        {
            game.Headless.Step();
            if (panel.blackPanel!.SceneObject.ActiveSelf) peak = MathF.Max(peak, panel.blackPanel.Color.a);
            if (float.IsNaN(firstY)) firstY = card.AnchoredPosition.Y;
            if (!game.Level.DragController.IsLocked) unlockFrame = Time.FrameCount;
            // Frame 75 is 1.25 s into the intro.
            if (Time.FrameCount == startFrame + 75) Assert.Equal(0f, card.AnchoredPosition.Y, 2); // holding mid-screen
        }

        Assert.Equal(0.75f, peak, 3);
        Assert.InRange(firstY, -2300f, -1900f); // rising from below, the back ease dipping under first
        var finish = log.Events[1];
        Assert.Equal(("finish", true), (finish.Event, finish.Locked));
        // The finish event still saw the lock on, yet the unlock falls in the same frame: the
        // event is raised first and the lock released right after it.
        Assert.Equal(finish.Frame, unlockFrame);
        // The start frame's own step already counts for the first tweens: within two frames of 2.2 s.
        Assert.InRange((unlockFrame - startFrame) / 60f, LevelIntroPanel.TotalSeconds - 2f / 60f, LevelIntroPanel.TotalSeconds + 1f / 60f);
        Assert.False(panel.blackPanel!.SceneObject.ActiveSelf);
        // One start and one finish; a repeated event would raise the count.
        Assert.Equal(2, log.Events.Count);
        // The slide-out outlives the zero-length park below the screen: the card ends above, shrunk away.
        game.Headless.StepSeconds(0.3f);
        Assert.Equal(LevelIntroPanel.LeaveY, card.AnchoredPosition.Y);
        Assert.Equal(0f, card.Transform.LocalScale.X);
    }

    [Fact]
    public void A_second_intro_raises_the_card_from_below_the_screen_even_after_the_first_left_it_above()
    {
        var (game, _) = Start(LevelType.Coin);
        using var __ = game;
        var panel = Panel(game);
        var card = panel.introPanel!;
        // The extra half second lets the slide-out end, because it runs on after the finish event.
        game.Headless.StepSeconds(LevelIntroPanel.TotalSeconds + 0.5f);
        Assert.Equal(LevelIntroPanel.LeaveY, card.AnchoredPosition.Y);

        // Calling the handler directly replays the intro on the same panel, so it begins from the
        // state the first one left: card above the screen, scale zero.
        panel.HandleOnStartLevel();
        game.Headless.Step();
        Assert.True(card.AnchoredPosition.Y < -1900f, $"the card starts at {card.AnchoredPosition.Y}");
        // The first intro shrank the card to nothing, so the second has to restore the scale as
        // well as the position.
        Assert.Equal(1f, card.Transform.LocalScale.X);
        game.Headless.StepSeconds(0.5f);
        Assert.True(card.AnchoredPosition.Y < 0f, "still rising from below");
    }

    [Fact]
    public void The_level_label_hides_for_the_intro_and_pops_back_a_quarter_second_after_it()
    {
        var (game, log) = Start(LevelType.Boss);
        using var _ = game;
        var label = game.Runtime.FindObjectOfType<LevelUI>()!.Transform;
        // The label is already hidden when Start returns, since the start event came during the
        // wait for the level.
        Assert.Equal(0f, label.LocalScale.X);

        // The second recorded event is the finish, so stepping stops as the label begins its pop
        // and the scale read next must still be small.
        Assert.True(game.Headless.StepUntil(() => log.Events.Count == 2, 200));
        Assert.True(label.LocalScale.X < 0.5f);
        // The added 0.02 s is slightly more than one frame (about 0.017 s), enough to absorb
        // rounding to whole frames.
        game.Headless.StepSeconds(LevelUI.PopInSeconds + 0.02f);
        Assert.Equal(1f, label.LocalScale.X, 3);
    }

    [Fact]
    public void The_level_list_holds_boss_and_coin_levels_clear_of_the_tutorial_steps_that_open_with_the_level()
    {
        using var game = new GameFixture(tutorial: true);
        var levels = LevelContent.LoadLevelList().LevelSOLs;
        var booster = SceneObject.Find(TutorialBuilder.Template.Name)!.GetComponentInChildren<FTUEController_5_Booster>(true)!;
        // These steps take the screen or the drag from the level's start, while the intro card holds both
        // (the booster step's popup would open over the card); the steps that wait for the first match
        // come after the card has gone.
        int[] openWithTheLevel = [FTUEController_1.StartLevelIndex, FTUEController_2.StartLevelIndex, FTUEController_3.StartLevelIndex,
            booster.FTUELevelIndex - 1];

        foreach (var type in new[] { LevelType.Boss, LevelType.Coin })
        {
            // These are zero-based positions in the list. The booster step's FTUELevelIndex is
            // lowered by one above to be on the same footing: a value of 8 would stand for
            // position 7.
            var indices = Enumerable.Range(0, levels.Count).Where(i => levels[i].levelType == type).ToList();
            // Requiring two levels of each type also keeps the next check from passing on an empty
            // list.
            Assert.True(indices.Count >= 2, $"{type}: {indices.Count} levels");
            Assert.All(indices, i => Assert.DoesNotContain(i, openWithTheLevel));
        }
    }
}
