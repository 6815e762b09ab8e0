/*
 * Drives the developer cheat panel inside a complete headless game and checks what it does to the
 * running level, the stored level index and the lose and win panels. The tests build a
 * GameFixture, wait for a level, look the panel up in the scene and then call its Cheat component
 * directly or reach it through simulated taps and keys. Level numbers typed by a person count from
 * 1 while the stored index counts from 0, so the expected values differ by one. Panels are checked
 * only after some seconds of game time have been stepped.
 */
using Engine.Audio;
using Engine.Core;
using Game.Tests.LevelFlow;

namespace Game.Tests.Services;

public class CheatTests
{
    /// <summary>
    /// The flag is set in the beforeStart callback, ahead of the game's start, because the panel
    /// exists only in a developer mode game. The reached argument becomes the stored level index
    /// the test begins with.
    /// </summary>
    private static GameFixture DeveloperGame(int reached = 0) =>
        new(reached: reached, beforeStart: _ => GameDataSO.Instance!.m_IsDevMode = true);

    /// <summary>
    /// Usable only on a developer mode game with a level on screen: FindObject gives null without
    /// the panel, and the lookup then throws.
    /// </summary>
    private static Cheat Panel(GameFixture game) =>
        game.Runtime.FindObject(CheatPanelBuilder.Name)!.GetComponent<Cheat>()!;

    /// <summary>
    /// The stored index is the typed number minus one, held at 0 or above: 12 gives 11, while 1, 0
    /// and -4 all give 0. The row with the smallest int guards the order of the steps, since
    /// subtracting first would wrap round to 2147483647. Spaces around the number are accepted.
    /// </summary>
    [Theory]
    [InlineData("1", 0)]
    [InlineData("0", 0)]
    [InlineData("-4", 0)]
    [InlineData("-2147483648", 0)]
    [InlineData(" 12 ", 11)]
    [InlineData("12", 11)]
    public void Skip_stores_the_typed_level_number_as_the_level_to_play_then_loses_the_level(string typed, int stored)
    {
        using var game = DeveloperGame(reached: 3);
        var level = game.WaitForLevel();
        var cheat = Panel(game);
        cheat.levelInputField!.Value = typed;
        cheat.SkipLevel();

        Assert.Equal(stored, GameFixture.StoredLevel);
        Assert.True(level.IsEndLevel);
        // The level has ended as soon as SkipLevel returns, but the panel is given a second before
        // it must accept input.
        game.Headless.StepSeconds(1f);
        Assert.True(game.Panel<LosePanel>(LosePanel.Id).visibility._CanvasGroup!.Interactable);
    }

    /// <summary>
    /// The second row is all digits but exceeds the int maximum of 2147483647, so it must be
    /// refused like plain text.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("99999999999")]
    [InlineData("")]
    [InlineData("1.5")]
    [InlineData("١٢")] // digits of another script are not the decimal integer typed here
    public void Skip_with_text_that_is_not_a_number_changes_nothing_and_the_level_goes_on(string typed)
    {
        // Starting from 3 makes a wrong write visible: a failed parse that stored its default of 0
        // would not pass for an unchanged value.
        using var game = DeveloperGame(reached: 3);
        var level = game.WaitForLevel();
        var cheat = Panel(game);
        cheat.levelInputField!.Value = typed;
        cheat.SkipLevel();
        // A second passes before the checks so that a loss arriving late would also be caught.
        game.Headless.StepSeconds(1f);
        Assert.Equal(3, GameFixture.StoredLevel);
        Assert.False(level.IsEndLevel);
    }

    [Fact]
    public void After_a_skip_to_12_the_lose_panels_retry_plays_level_12()
    {
        using var game = DeveloperGame();
        game.WaitForLevel();
        var cheat = Panel(game);
        cheat.levelInputField!.Value = "12";
        cheat.SkipLevel();
        game.Headless.StepSeconds(1.5f);
        game.Click(game.Panel<LosePanel>(LosePanel.Id).tryAgainBtn);

        var again = game.WaitForLevel();
        var levels = game.Manager.levelManagerSO.LevelSOLs;
        Assert.Equal(11, again.levelIndex);
        // Index 11 need not be a position in the level list. ChooseLevelIndex maps it using the
        // list's length and the loop index, so the expected asset comes from the same call.
        Assert.Same(levels[LevelManager.ChooseLevelIndex(11, levels.Count, game.Manager.loopAtLevelIndex)], again.currentLevelSO);
        Assert.Equal("Level 12", game.Panel<IngamePanel>(IngamePanel.Id).LevelUI!._levelDisplayText!.Value);
    }

    [Fact]
    public void Next_level_wins_as_a_player_does_win_sound_win_panel_and_the_level_reached_raised()
    {
        using var game = DeveloperGame(reached: 4);
        var level = game.WaitForLevel();
        // The cast relies on the headless game playing through the silent backend, whose Played
        // list records the clips.
        var backend = (SilentAudioBackend)game.Runtime.GetSystem<AudioWorld>().Backend;
        Panel(game).NextLevel();

        Assert.True(level.IsEndLevel);
        Assert.Contains("Win", backend.Played.Select(v => v.Clip.Name));
        game.Headless.StepSeconds(1f);
        Assert.True(game.Panel<WinPanel>(WinPanel.Id).visibility._CanvasGroup!.Interactable);
        Assert.Equal(5, GameFixture.StoredLevel);
    }

    [Fact]
    public void The_panel_is_on_the_in_level_screen_only_in_developer_mode()
    {
        // The braces dispose the plain game before the developer game starts, because both go
        // through the static GameDataSO.Instance.
        using (var plain = new GameFixture())
        {
            plain.WaitForLevel();
            Assert.Null(plain.Runtime.FindObject(CheatPanelBuilder.Name));
        }
        using var game = DeveloperGame();
        game.WaitForLevel();
        var panel = game.Runtime.FindObject(CheatPanelBuilder.Name)!;
        Assert.NotNull(panel.Transform.Parent!.SceneObject.GetComponent<IngamePanel>());
    }

    [Fact]
    public void A_level_number_typed_into_the_panel_and_skipped_to_through_the_pointer_is_stored()
    {
        using var game = DeveloperGame();
        var level = game.WaitForLevel();
        var cheat = Panel(game);
        var field = cheat.levelInputField!;
        var centre = GameFixture.ScreenCentre(field.RectTransform);
        // The tap gives the field focus, without which the typed 7 would not reach it.
        game.Headless.Tap(centre.X, centre.Y);
        game.Headless.Type("7");
        game.Click(game.Runtime.FindObject("SkipButton")!.GetComponent<Engine.UI.Button>()!);

        // Clicking the button takes focus away from the field, and the text must survive that: 7
        // is stored as 6.
        Assert.False(field.IsFocused);
        Assert.Equal(6, GameFixture.StoredLevel);
        Assert.True(level.IsEndLevel);
    }

    [Theory]
    [InlineData(false, 1)] // the developer refresh key deals the next pattern
    [InlineData(true, 0)]  // typed into the level field, it is text, not a shortcut
    public void The_refresh_key_stands_aside_while_the_level_field_takes_typing(bool typing, int patternsDealt)
    {
        using var game = DeveloperGame();
        var level = game.WaitForLevel();
        var dock = level.BubblesSpawner;
        // The index is read before the key press, so the check measures a step of 1 or 0 and does
        // not depend on the starting pattern.
        var before = dock.currentPatternIndex;
        var field = Panel(game).levelInputField!;
        if (typing)
        {
            var centre = GameFixture.ScreenCentre(field.RectTransform);
            game.Headless.Tap(centre.X, centre.Y);
        }

        game.Headless.PressKey(Engine.Input.Key.T);

        Assert.Equal(typing, field.IsFocused);
        Assert.Equal(before + patternsDealt, dock.currentPatternIndex);
    }
}
