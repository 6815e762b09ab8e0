/*
 * Checks the win, lose, settings and ad panels by clicking their buttons through the pointer, as a
 * player would. Each test brings the level to the needed state, steps time until the panel has
 * opened, clicks, and then looks at the level that follows. Between clicks, time has to be
 * stepped, because panels fade and rewards arrive after a wait. The ad tests also check global
 * state, such as time scale, audio and physics, which the ad halts and must restore.
 */
using Engine.Audio;
using Engine.Core;

namespace Game.Tests.LevelFlow;

public class PanelFlowTests
{
    /// <summary>
    /// Reads the saved balance, with 0 when nothing has been stored yet.
    /// </summary>
    private static float Coins() => Engine.Settings.Prefs.GetFloat("Currency.Standard.Balance", 0f);

    [Fact]
    public void The_win_panels_next_button_credits_five_coins_and_plays_the_next_level()
    {
        using var game = new GameFixture();
        var first = game.WaitForLevel();
        first.OnWinLevel();
        game.Headless.StepSeconds(2f);
        var win = game.Panel<WinPanel>(WinPanel.Id);
        game.Click(win.nextBtn);
        // The second click must not pay again or skip a level: the balance has to equal a single
        // reward and the level has to be the second.
        game.Click(win.nextBtn);
        game.Headless.StepSeconds(WinPanel.CoinFlightWait + 0.1f);

        var second = game.WaitForLevel();
        Assert.NotSame(first, second);
        Assert.Same(game.Manager.levelManagerSO.LevelSOLs[1], second.currentLevelSO);
        Assert.Equal(WinPanel.RewardAmount, Coins());
        Assert.Equal("Level 2", game.Panel<IngamePanel>(IngamePanel.Id).LevelUI!._levelDisplayText!.Value);
        game.Headless.StepSeconds(1f);
        Assert.Equal(0f, win.visibility._CanvasGroup!.Alpha);
    }

    [Fact]
    public void The_lose_panels_retry_replays_the_same_level()
    {
        using var game = new GameFixture(reached: 2);
        var first = game.WaitForLevel();
        first.OnLoseLevel();
        game.Headless.StepSeconds(1.5f);
        game.Click(game.Panel<LosePanel>(LosePanel.Id).tryAgainBtn);
        var again = game.WaitForLevel();
        Assert.NotSame(first, again);
        Assert.Same(first.currentLevelSO, again.currentLevelSO);
        // A loss followed by a retry leaves progress alone, so the same list entry is chosen
        // again.
        Assert.Equal(2, GameFixture.StoredLevel);
        Assert.False(again.IsEndLevel);
    }

    [Fact]
    public void The_gear_opens_the_settings_whose_retry_reloads_the_level()
    {
        using var game = new GameFixture();
        var first = game.WaitForLevel();
        var gear = game.Runtime.FindObject("SettingsButton")!.GetComponent<Engine.UI.Button>()!;
        game.Click(gear);
        game.Headless.StepSeconds(0.5f);
        var settings = game.Panel<SettingPanel>(SettingPanel.Id);
        Assert.True(settings.visibility._CanvasGroup!.Interactable);
        game.Click(settings.retryBtn);
        var again = game.WaitForLevel();
        Assert.NotSame(first, again);
        Assert.Same(first.currentLevelSO, again.currentLevelSO);
    }

    [Fact]
    public void Play_on_shows_an_ad_that_pauses_the_game_and_revives_the_level_once_watched()
    {
        // There are no entering rows, so the two obstacles in row 2 are the only ones and their
        // move after the revival is easy to read.
        using var game = GameFixture.Playing(() => TestLevels.Make(null, new[] { "....", "....", "4.4.", "....", "...." }));
        var level = game.WaitForLevel();
        level.OnLoseLevel();
        game.Headless.StepSeconds(1.5f);
        var lose = game.Panel<LosePanel>(LosePanel.Id);
        var ad = game.Panel<SimulatedAdPanel>(SimulatedAdPanel.Id);

        game.Click(lose.playOnBtn.button);
        Assert.True(ad.IsShowing);
        Assert.Equal("RV_PlayOn", ad.Placement);
        // The game is halted in three places: scaled time, sound and physics. The ad itself must
        // still run to its end while the time scale is 0.
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(AudioListener.Pause);
        Assert.False(Engine.Physics.Physics.AutoSimulation);
        game.Headless.StepSeconds(0.5f);
        game.Click(ad.watchButton);
        // Stops 0.2 s before the ad ends, when the level must still be lost; the next 0.5 s passes
        // the end and brings the revival.
        game.Headless.StepSeconds(ad.adSeconds - 0.2f);
        Assert.True(level.IsEndLevel);
        game.Headless.StepSeconds(0.5f);

        Assert.False(ad.IsShowing);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
        Assert.True(Engine.Physics.Physics.AutoSimulation);
        Assert.False(level.IsEndLevel);
        // The revival lifts the obstacles from row 2 to row 0, away from the bottom.
        Assert.Equal("4.4.", TestLevels.Picture(level.ObstacleBoard)[0]);
        game.Headless.StepSeconds(1f);
        Assert.Equal(0f, lose.visibility._CanvasGroup!.Alpha);
    }

    [Fact]
    public void A_skipped_ad_grants_nothing_and_resumes_the_game()
    {
        using var game = new GameFixture();
        var level = game.WaitForLevel();
        level.OnLoseLevel();
        game.Headless.StepSeconds(1.5f);
        game.Click(game.Panel<LosePanel>(LosePanel.Id).playOnBtn.button);
        game.Headless.StepSeconds(0.5f);
        var ad = game.Panel<SimulatedAdPanel>(SimulatedAdPanel.Id);
        game.Click(ad.skipButton);
        // Waits well past the skip, so a revival granted late would be noticed as well.
        game.Headless.StepSeconds(3f);
        Assert.False(ad.IsShowing);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(level.IsEndLevel);
        // The lose panel stays usable, so the player can still choose what to do next.
        Assert.True(game.Panel<LosePanel>(LosePanel.Id).visibility._CanvasGroup!.Interactable);
    }
}
