using Engine.Logging;
using Game.Tests.Services.Analytics;
using QuorvGames.Analytics;
using QuorvGames.Monetization;
using Zentrel.Events;

namespace Game.Tests.LevelFlow;

/// <summary>The lose and win panels of the main scene, timed on scaled frames from the moment each is shown.</summary>
public class EndPanelTests
{
    private static LevelProgressUI.LevelProgressUIConfig[] Features()
    {
        using var rt = new Engine.Testing.HeadlessRuntime();
        return Engine.Assets.Resources.Load<LevelProgressFeaturesSO>(EndPanelBuilder.FeaturesPath)!.features;
    }

    private static float Coins() => Engine.Settings.Prefs.GetFloat("Currency.Standard.Balance", 0f);

    /// <summary>A level whose bottom obstacle row is blocked on an empty board: the offer is the rise only.</summary>
    private static GameFixture BlockedBottomRow() =>
        GameFixture.Playing(() => TestLevels.Make(null, new[] { "....", "....", "....", "....", "4..." }));

    [Fact]
    public void Try_again_is_locked_until_0_8_s_then_reloads_the_same_level_and_reports_the_reason_chosen()
    {
        using var game = BlockedBottomRow();
        var level = game.WaitForLevel();
        var lose = game.Panel<LosePanel>(LosePanel.Id);
        lose.Show();
        Assert.Equal("Level 1", lose.levelTxt.Value);

        game.Headless.StepSeconds(0.75f);
        Assert.False(lose.playOnBtn.interactable);
        game.Click(lose.tryAgainBtn);
        Assert.Same(level, game.Level);

        game.Headless.StepSeconds(0.1f);
        Assert.True(lose.playOnBtn.interactable);
        game.Click(lose.tryAgainBtn);
        var again = game.WaitForLevel();
        Assert.NotSame(level, again);
        Assert.Same(level.currentLevelSO, again.currentLevelSO);
        Assert.Equal(PlayOnOffer.OutOfSpaceTop, GA_LevelData.FailReason);
    }

    [Fact]
    public void The_play_on_camera_is_active_only_while_the_lose_panel_is_open()
    {
        using var game = new GameFixture();
        game.WaitForLevel();
        var cam = PlayOnRenderCam.Instance!;
        Assert.False(cam.SceneObject.ActiveSelf);
        var lose = game.Panel<LosePanel>(LosePanel.Id);

        lose.Show();
        Assert.True(cam.SceneObject.ActiveSelf);
        lose.Hide();
        Assert.False(cam.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_offer_is_chosen_at_0_55_s_and_its_rise_preview_loops_until_the_panel_hides()
    {
        using var game = BlockedBottomRow();
        var level = game.WaitForLevel();
        var lose = game.Panel<LosePanel>(LosePanel.Id);
        var obstacle = level.ObstacleBoard.ObstacleGrid.Matrix[0, 4];
        var home = level.ObstacleBoard.GetPositionByIndex(obstacle.Index, obstacle.targetSO.size);
        obstacle.SetPositionImmediately(home);
        lose.Show();
        game.Headless.StepSeconds(0.5f);
        Assert.Equal(PlayOnOffer.UnknownText, lose.reasonTxt.Value);

        game.Headless.StepSeconds(0.1f);
        Assert.Equal(PlayOnOffer.ObstaclesText, lose.reasonTxt.Value);
        Assert.True(lose.moveUpObstacleImage.ActiveSelf);
        Assert.False(lose.removeBubbleImage.ActiveSelf);
        game.Headless.StepSeconds(0.6f);
        Assert.NotEqual(home, obstacle.Transform.Position);
        game.Headless.StepSeconds(0.5f);
        Assert.Equal(home, obstacle.Transform.Position);
        game.Headless.StepSeconds(0.9f);
        Assert.NotEqual(home, obstacle.Transform.Position);

        lose.Hide();
        obstacle.SetPositionImmediately(home);
        game.Headless.StepSeconds(2.5f);
        Assert.Equal(home, obstacle.Transform.Position);
        Assert.Equal(new Engine.Mathematics.int2(0, 4), obstacle.Index);
    }

    /// <summary>An analytics back end that fails on the play-on step, so the level controller's play-on throws.</summary>
    private sealed class FailingStepService : RecordingService, MainLevelEvent.ILogger
    {
        public void MainLevelStarted(string levelType, string levelNumber, GA_LevelData currentLevelInfo) { }

        public void MainLevelStep(string levelType, string levelNumber, GA_LevelData currentLevelInfo) =>
            throw new InvalidOperationException("step refused");

        public void MainLevelFailed(string levelType, string levelNumber, string failReason, GA_LevelData currentLevelInfo) { }

        public void MainLevelCompleted(string levelType, string levelNumber, GA_LevelData currentLevelInfo) { }

        public void MainLevelAbandoned(string levelType, string levelNumber, GA_LevelData currentLevelInfo) { }
    }

    [Fact]
    public void A_play_on_that_throws_is_logged_as_an_error_and_the_panel_still_hides_with_its_previews_stopped()
    {
        using var game = BlockedBottomRow();
        var level = game.WaitForLevel();
        AnalyticsManager.Instance!.services.Add(level.SceneObject.AddComponent<FailingStepService>());
        var lose = game.Panel<LosePanel>(LosePanel.Id);
        level.OnLoseLevel();
        game.Headless.StepSeconds(1.5f);
        using var log = new CaptureSink();

        lose.OnPlayOnBtnClicked(new RVButtonBehavior.RewardGrantedEventData());

        Assert.True(log.Contains("step refused"));
        Assert.Equal(1, log.Count(LogType.Error));
        Assert.False(lose.tryAgainBtn.Interactable);
        Assert.False(lose.playOnBtn.interactable);
        Assert.Empty(lose.pieces);
        game.Headless.StepSeconds(1f);
        Assert.Equal(0f, lose.visibility._CanvasGroup!.Alpha);
    }

    [Fact]
    public void Next_opens_at_1_35_s_credits_5_coins_at_once_flies_them_and_loads_the_next_level_after_1_5_s()
    {
        using var game = new GameFixture(reached: 1);
        var first = game.WaitForLevel();
        var win = game.Panel<WinPanel>(WinPanel.Id);
        var collected = 0;
        GameEventHandler.AddActionEvent(CurrencyIconAnimationEventCode.OnCollect, _ => collected++);
        first.OnWinLevel();
        game.Headless.StepSeconds(WinPanel.CoinFlightWait / 3f);
        Assert.Equal("Level 2", win.levelTxt.Value);
        Assert.Equal("5", win.rewardAmountTxt.Value);
        game.Headless.StepSeconds(0.5f - WinPanel.CoinFlightWait / 3f + 1.3f);
        Assert.False(win.nextBtn.Interactable);
        game.Headless.StepSeconds(0.1f);
        Assert.True(win.nextBtn.Interactable);

        var before = Coins();
        game.Click(win.nextBtn);
        Assert.Equal(before + 5f, Coins());
        Assert.False(win.nextBtn.Interactable);
        game.Headless.StepSeconds(1.4f);
        Assert.Same(first, game.Level);
        game.Headless.StepSeconds(0.2f);
        var second = game.WaitForLevel();
        Assert.NotSame(first, second);
        Assert.Equal(2, second.levelIndex);
        Assert.Equal(before + 5f, Coins());
        Assert.Equal(5, collected);
    }

    [Fact]
    public void A_win_that_completes_a_feature_opens_next_1_25_s_later()
    {
        using var game = new GameFixture(reached: Features()[0].endLevel - 1);
        var level = game.WaitForLevel();
        var win = game.Panel<WinPanel>(WinPanel.Id);
        level.OnWinLevel();
        game.Headless.StepSeconds(0.5f + 2.55f);
        Assert.False(win.nextBtn.Interactable);
        game.Headless.StepSeconds(0.1f);
        Assert.True(win.nextBtn.Interactable);
    }

    [Theory]
    [InlineData(1.5f, "7.5")]
    [InlineData(2f, "10")]
    [InlineData(1.1f, "5.5")]
    public void The_multiplied_label_shows_5_times_the_arc_but_a_granted_multiply_reward_only_stops_the_arc(float multiplier, string shown)
    {
        using var game = new GameFixture();
        game.WaitForLevel();
        var win = game.Panel<WinPanel>(WinPanel.Id);
        var before = Coins();

        win.OnMultiplyRewardArcChangeValue(multiplier);
        win.multiplyRewardArc.isRunning = true;
        win.OnGrantMultiplyReward(new RVButtonBehavior.RewardGrantedEventData());

        Assert.Equal(shown, win.multipliedRewardAmountTxt.Value);
        Assert.False(win.multiplyRewardArc.isRunning);
        Assert.Equal(before, Coins());
    }

    [Fact]
    public void Every_authored_feature_starts_before_it_ends_and_the_first_ten_levels_hold_two()
    {
        var features = Features();
        Assert.Equal(2, features.Length);
        Assert.All(features, f => Assert.True(f.startLevel < f.endLevel, f.Name));
        Assert.All(features, f => Assert.InRange(f.endLevel, 1, 10));
    }
}
