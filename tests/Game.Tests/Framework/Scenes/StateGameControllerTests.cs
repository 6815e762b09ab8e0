/*
 * Covers the controller that moves a game between playing, paused, ended and prepared states,
 * together with the level lists that choose what it plays. Wins and losses are sent over the event
 * bus, as a level would send them, and take effect once the runtime is stepped. Loading also takes
 * frames, so tests step after each start before they look at the session. The storages are checked
 * on their own too, for indexes before, within and past the list.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Testing;
using QuorvGames;
using Zentrel.Events;
using State = QuorvGames.StateGameController.State;

namespace Game.Tests.Framework.Scenes;

public sealed class StateGameControllerTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    private static void Win() => GameEventHandler.Invoke(LevelEventCode.OnWinLevel, []);

    private static void Lose() => GameEventHandler.Invoke(LevelEventCode.OnLoseLevel, []);

    /// <summary>
    /// The handler is attached before the start so that the first change to Playing is recorded.
    /// Two frames are enough for the level to be loaded and running on return.
    /// </summary>
    private (StateGameController Controller, List<State> Changes) Started(LevelStorage storage)
    {
        var controller = TemplateLevels.Controller(storage);
        var changes = new List<State>();
        controller.StateChanged += () => changes.Add(controller.CurrentState);
        controller.StartNextLevel();
        _runtime.Step(2);
        return (controller, changes);
    }

    /// <summary>
    /// Index of the last level won; -1 means that none has been won.
    /// </summary>
    private static int Stored(StateGameController c) => c.playerAchievedLevel.GetValue();

    [Fact]
    public void It_starts_ended_with_a_child_runner_and_the_stored_progress_default()
    {
        // A controller without a storage can still be created; only starting a level needs one.
        var controller = TemplateLevels.Controller(null);
        Assert.Equal(State.GameEnded, controller.CurrentState);
        Assert.Null(controller.CurrentSession);
        Assert.Equal("Coroutine-Runner", controller.levelLoadingRunner!.Name);
        Assert.Same(controller.Transform, controller.levelLoadingRunner.Transform.Parent);
        Assert.Equal(-1, Stored(controller));
        Assert.Equal("PLAYER_ACHIEVED_LEVEL", StateGameController.PlayerAchievedLevelKey);
    }

    [Fact]
    public void Without_a_storage_the_next_level_is_only_a_warning()
    {
        using var capture = new CaptureSink();
        TemplateLevels.Controller(null).StartNextLevel();
        Assert.Contains("LevelStorage is null", capture.Messages(LogType.Warning));
    }

    [Fact]
    public void A_fresh_install_plays_the_first_level_a_loss_replays_it_and_a_win_at_the_end_starts_over()
    {
        var (controller, changes) = Started(TemplateLevels.Storage<LevelStorage>(5));
        // Stored progress is -1, and the next level is the one after it, -1 + 1 = 0.
        Assert.Equal(("Level 0", State.Playing), (TemplateLevels.PlayingLevel(controller), controller.CurrentState));

        Lose();
        _runtime.Step();
        // A loss ends the game but leaves the progress at -1, so the next start gives Level 0
        // again.
        Assert.Equal((State.GameEnded, -1), (controller.CurrentState, Stored(controller)));
        controller.StartNextLevel();
        _runtime.Step(2);
        Assert.Equal("Level 0", TemplateLevels.PlayingLevel(controller));

        // Each round wins the current level and starts the following one: Levels 0 to 3 are won,
        // so 3 is stored while Level 4 plays.
        for (var i = 0; i < 4; i++)
        {
            Win();
            _runtime.Step();
            controller.StartNextLevel();
            _runtime.Step(2);
        }
        Assert.Equal(("Level 4", 3), (TemplateLevels.PlayingLevel(controller), Stored(controller)));
        Win();
        _runtime.Step();
        // The last of the five levels is now stored, so the next index would be 5, which wraps to
        // Level 0.
        Assert.Equal(4, Stored(controller));
        controller.StartNextLevel();
        _runtime.Step(2);
        Assert.Equal("Level 0", TemplateLevels.PlayingLevel(controller));
        Assert.Equal(new[] { State.Playing, State.GameEnded }, changes.Take(2));
    }

    [Fact]
    public void The_previous_level_is_removed_when_the_next_one_loads()
    {
        var (controller, _) = Started(TemplateLevels.Storage<LevelStorage>(3));
        // Held across the change, because the session will point to the new level by the time the
        // old one is checked.
        var first = controller.CurrentSession!.LevelController;
        Win();
        _runtime.Step();
        Assert.True(SceneObject.Exists(first)); // an ended level stays until the next one replaces it
        controller.StartNextLevel();
        _runtime.Step(3);
        Assert.False(SceneObject.Exists(first));
        Assert.Equal("Level 1", TemplateLevels.PlayingLevel(controller));
    }

    [Fact]
    public void Starting_twice_in_one_frame_loads_the_first_level_only()
    {
        var storage = TemplateLevels.Storage<LevelStorage>(3);
        var controller = TemplateLevels.Controller(storage);
        controller.StartLevel(storage.levelAssets[1]);
        controller.StartLevel(storage.levelAssets[2]);
        _runtime.Step(3);
        Assert.Equal("Level 1", TemplateLevels.PlayingLevel(controller));
        // The second start must not even build its level, so no object of that name may exist.
        Assert.Null(SceneObject.Find("Level 2"));
    }

    [Fact]
    public void Pause_and_resume_reach_the_level_and_change_the_state_twice_only_in_their_states()
    {
        var (controller, changes) = Started(TemplateLevels.Storage<LevelStorage>(2));
        var level = controller.CurrentSession!.LevelController;
        var heard = new List<string>();
        level.LevelPaused += _ => heard.Add("paused");
        level.LevelResumed += _ => heard.Add("resumed");
        // Drops the Playing entry recorded while the level started.
        changes.Clear();

        // Of these five calls only the first Pause and the last Resume count: resuming while
        // playing, pausing twice and preparing while paused are all ignored.
        controller.Resume();
        controller.Pause();
        controller.Pause();
        controller.Prepare();
        controller.Resume();

        Assert.Equal(new[] { "paused", "resumed" }, heard);
        Assert.Equal(new[] { State.Pause, State.Playing }, changes);
    }

    [Fact]
    public void A_level_ending_while_paused_ends_the_game_and_prepare_follows_only_then()
    {
        var (controller, changes) = Started(TemplateLevels.Storage<LevelStorage>(2));
        controller.Pause();
        Lose();
        _runtime.Step();
        Assert.Equal(State.GameEnded, controller.CurrentState);
        controller.Prepare();
        // The first call moves on from GameEnded; the second finds the state already at Prepare
        // and adds no change.
        controller.Prepare();
        Assert.Equal(new[] { State.Playing, State.Pause, State.GameEnded, State.Prepare }, changes);
    }

    [Fact]
    public void A_second_session_started_while_playing_raises_no_change()
    {
        var storage = TemplateLevels.Storage<LevelStorage>(3);
        var (controller, changes) = Started(storage);
        controller.StartLevel(storage.levelAssets[2]);
        _runtime.Step(3);
        Assert.Equal("Level 2", TemplateLevels.PlayingLevel(controller));
        // The level is replaced, but the state was Playing before and after, so listeners are not
        // told.
        Assert.Equal(new[] { State.Playing }, changes);
    }

    /// <summary>
    /// With five levels, Stay clamps 7 to 4 and -2 to 0. LoopBack wraps past the end, 7 % 5 = 2 and
    /// 5 % 5 = 0, while a negative index gives 0.
    /// </summary>
    [Theory]
    [InlineData(7, LevelStorage.EndOfLevelBehaviour.Stay, "Level 4")]
    [InlineData(-2, LevelStorage.EndOfLevelBehaviour.Stay, "Level 0")]
    [InlineData(7, LevelStorage.EndOfLevelBehaviour.LoopBack, "Level 2")]
    [InlineData(5, LevelStorage.EndOfLevelBehaviour.LoopBack, "Level 0")]
    [InlineData(-3, LevelStorage.EndOfLevelBehaviour.LoopBack, "Level 0")]
    public void The_base_storage_clamps_or_wraps(int index, LevelStorage.EndOfLevelBehaviour behaviour, string level)
    {
        var storage = TemplateLevels.Storage<LevelStorage>(5);
        Assert.Equal(level, storage.GetLevel(index, behaviour)!.Name);
    }

    /// <summary>
    /// Indexes inside the ten levels stay as they are. Past the end, a start of 3 loops over the
    /// seven levels 3 to 9: 16 gives 3 + (16 - 3) % 7 = 9, and 17 gives 3 again. A start of 20 is
    /// held to 9, leaving a loop of one level, and -4 is held to 0, so 12 gives 12 % 10 = 2.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(3, 9, 9)]
    [InlineData(3, 10, 3)]
    [InlineData(3, 16, 9)]
    [InlineData(3, 17, 3)]
    [InlineData(3, -1, 0)]
    [InlineData(20, 10, 9)]
    [InlineData(20, 11, 9)]
    [InlineData(-4, 12, 2)]
    public void The_loop_back_storage_loops_over_the_levels_from_its_start(int start, int index, int expected)
    {
        var storage = TemplateLevels.Storage<LoopBackLevelStorage>(10);
        storage.loopBackStartLevel = start;
        Assert.Equal(expected, storage.GetLevelIndex(index));
        Assert.Equal("Level " + expected, storage.GetLevel(index, LevelStorage.EndOfLevelBehaviour.LoopBack)!.Name);
        // Without a behaviour argument the index is clamped, and the loop start has no effect.
        Assert.Equal("Level " + Math.Clamp(index, 0, 9), storage.GetLevel(index)!.Name);
    }

    [Fact]
    public void An_empty_list_gives_no_level_and_logs_an_error()
    {
        using var capture = new CaptureSink();
        var storage = TemplateLevels.Storage<LoopBackLevelStorage>(0);
        Assert.Null(storage.GetLevel(0));
        Assert.Null(storage.GetLevel(4, LevelStorage.EndOfLevelBehaviour.LoopBack));
        // Counted before the controller below asks for a level, so it is one error for each call
        // above.
        Assert.Equal(2, capture.Messages(LogType.Error).Count());

        var controller = TemplateLevels.Controller(storage);
        controller.StartNextLevel();
        _runtime.Step(2);
        Assert.Null(controller.CurrentSession);
    }

    [Fact]
    public void An_asset_missing_from_the_storage_stores_minus_one_on_a_win()
    {
        var storage = TemplateLevels.Storage<LevelStorage>(2);
        // This asset is also named "Level 0", like one in the storage, so the -1 below shows that
        // a level is not found by its name.
        var stray = TemplateLevels.Storage<LevelStorage>(1).levelAssets[0];
        var controller = TemplateLevels.Controller(storage);
        // Progress starts at 0 because the default is already -1 and would hide whether the win
        // wrote anything.
        controller.playerAchievedLevel.SetValue(0);
        controller.StartLevel(stray);
        _runtime.Step(2);
        Win();
        _runtime.Step();
        Assert.Equal(-1, Stored(controller));
        Assert.Equal(-1, storage.GetLevelIndex(stray));
    }
}
