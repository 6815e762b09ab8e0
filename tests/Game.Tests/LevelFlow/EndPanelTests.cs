/*
 * Exercises the panels that follow a loss and a win by stepping scaled time to just before and
 * just after each moment that matters. The lose tests cover the offer read from both boards, its
 * looping previews, the lock on the buttons, and what play on and try again do to the level. The
 * win tests cover when Next opens, the coin credit and the load of the next level. Helpers build
 * the boards, and two analytics services, one that records and one that throws, are added to the
 * live manager to observe or upset the panels.
 */
using Engine.Logging;
using Engine.Mathematics;
using Game.Tests.Services.Analytics;
using QuorvGames.Analytics;
using QuorvGames.Monetization;
using Zentrel.Events;

namespace Game.Tests.LevelFlow;

/// <summary>The lose and win panels of the main scene, timed on scaled frames from the moment each is shown.</summary>
public class EndPanelTests
{
    /// <summary>
    /// Loads the authored features in a short-lived runtime of its own. Callers use it before they
    /// make their game, to work out which level to start from.
    /// </summary>
    private static LevelProgressUI.LevelProgressUIConfig[] Features()
    {
        using var rt = new Engine.Testing.HeadlessRuntime();
        return Engine.Assets.Resources.Load<LevelProgressFeaturesSO>(EndPanelBuilder.FeaturesPath)!.features;
    }

    /// <summary>
    /// Reads the stored balance rather than a label, and gives 0 when nothing has been stored yet.
    /// </summary>
    private static float Coins() => Engine.Settings.Prefs.GetFloat("Currency.Standard.Balance", 0f);

    /// <summary>A level whose bottom obstacle row is blocked on an empty board: the offer is the rise only.</summary>
    private static GameFixture BlockedBottomRow() =>
        GameFixture.Playing(() => TestLevels.Make(null, new[] { "....", "....", "....", "....", "4..." }));

    // A 10×10 board (100 cells) under a 5×5 obstacle grid; boards are written top row first.
    private static readonly string[] Empty = Enumerable.Repeat("..........", 10).ToArray();

    /// <summary>41 pieces in two large regions and a bottom row of 10 (49 % empty) or 9 (50 % empty).</summary>
    private static string[] Crowded(int bottomPieces) =>
    [
        "aaaaabbbb.", "aaaaabbbb.", "aaaaabbbb.", "aaaaabbbb.", "aaaaa.....",
        "..........", "..........", "..........", "..........", new string('c', bottomPieces).PadRight(10, '.'),
    ];

    /// <summary>Full but for two single holes: no 2×2 square fits anywhere.</summary>
    private static readonly string[] Full =
    [
        ".abbaabbaa", "aabbaabbaa", "aabbaabbaa", "aabbaabbaa", "aabbaabbaa",
        "aabba.bbaa", "aabbaabbaa", "aabbaabbaa", "aabbaabbaa", "aabbaabbaa",
    ];

    /// <summary>
    /// Three shapes that fit nowhere on the Full board, which leaves the player without a move.
    /// </summary>
    private static readonly string[] Squares = ["Square2x2", "Square2x2", "Square2x2"];

    /// <summary>
    /// Lists the live obstacles row by row from y = 0. The order is fixed, so tests can pair each
    /// obstacle with a home position by index.
    /// </summary>
    private static Obstacle[] Obstacles(LevelController level)
    {
        var grid = level.ObstacleBoard.ObstacleGrid;
        var list = new List<Obstacle>();
        for (var y = 0; y < grid.Height; y++)
            for (var x = 0; x < grid.Width; x++)
                if (Engine.Core.SceneObject.Exists(grid.Matrix[x, y])) list.Add(grid.Matrix[x, y]);
        return list.ToArray();
    }

    /// <summary>
    /// Puts two obstacles on one line of the 5×5 grid. Lines count from the top, so 0 is the
    /// farthest from the board and 4 the bottom row.
    /// </summary>
    private static string[] ObstaclesOnLine(int line)
    {
        var rows = new[] { ".....", ".....", ".....", ".....", "....." };
        rows[line] = "4.4..";
        return rows;
    }

    public static TheoryData<string, int, string[], string[]?, string, bool, bool, string> Offers => new()
    {
        { "out of slots, 49 % empty", 4, Crowded(10), null, PlayOnOffer.BothText, true, true, PlayOnOffer.OutOfSpaceTop },
        { "out of slots, 50 % empty", 4, Crowded(9), null, PlayOnOffer.ObstaclesText, true, false, PlayOnOffer.OutOfSpaceTop },
        { "out of slots, no move", 4, Full, Squares, PlayOnOffer.BothText, true, true, PlayOnOffer.OutOfSpaceBoth },
        { "a move left", 0, Empty, null, PlayOnOffer.UnknownText, false, false, "earlier reason" },
        { "no move, last line 0", 0, Full, Squares, PlayOnOffer.RemovalText, false, true, PlayOnOffer.OutOfSpaceBot },
        { "no move, last line 1", 1, Full, Squares, PlayOnOffer.BothText, true, true, PlayOnOffer.OutOfSpaceBot },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void The_offer_read_from_the_boards_at_0_55_s_names_its_previews_and_they_run_on_the_boards(string board, int line,
        string[] pieces, string[]? dock, string text, bool rise, bool removal, string reason)
    {
        using var game = GameFixture.Playing(() => TestLevels.Make(null, ObstaclesOnLine(line), width: 10, height: 10, dock: dock));
        var level = game.WaitForLevel();
        BoardFill.Lay(level, pieces);
        var obstacles = Obstacles(level);
        // Obstacles are put at rest first, so that the recorded homes are final positions and
        // later differences come from the preview alone.
        level.ObstacleBoard.ReturnObstacleToOriginalPos();
        var homes = obstacles.Select(o => o.Transform.Position).ToArray();
        // A known value, so that the row with a move left can prove the panel does not overwrite
        // the reason.
        GA_LevelData.FailReason = "earlier reason";
        var lose = game.Panel<LosePanel>(LosePanel.Id);

        lose.Show();
        // The offer is chosen at 0.55 s; 0.3 s later its previews are well under way, with
        // obstacles off their homes and pieces below full scale.
        game.Headless.StepSeconds(0.55f + 0.3f);

        Assert.Equal(text, lose.reasonTxt.Value);
        Assert.Equal(reason, GA_LevelData.FailReason);
        Assert.Equal(rise, lose.moveUpObstacleImage.ActiveSelf);
        Assert.Equal(removal, lose.removeBubbleImage.ActiveSelf);
        // Compared with the flag rather than asserted true, so a preview that runs without being
        // offered fails as well.
        Assert.True(rise == obstacles.Where((o, i) => o.Transform.Position != homes[i]).Any(), board + ": obstacles rising");
        // The count is checked because All is true for an empty list.
        Assert.True(removal == (lose.pieces.Count > 0 && lose.pieces.All(p => p.Transform.LocalScale.X < 1f)), board + ": groups shrinking");

        // Hidden, the loops stop: whatever the last tweens left stays put.
        lose.Hide();
        // Tweens already started may still finish after the hide, so they get 0.6 s before the
        // snapshot. Over the next 2.5 s a loop that was still alive would show as a change.
        game.Headless.StepSeconds(0.6f);
        var scales = lose.pieces.Select(p => p.Transform.LocalScale).ToArray();
        var positions = obstacles.Select(o => o.Transform.Position).ToArray();
        game.Headless.StepSeconds(2.5f);
        Assert.Equal(scales, lose.pieces.Select(p => p.Transform.LocalScale));
        Assert.Equal(positions, obstacles.Select(o => o.Transform.Position));
    }

    [Fact]
    public void Play_on_puts_previewed_pieces_back_to_scale_1_and_obstacles_home_before_the_level_acts_and_hides_on_an_error()
    {
        using var game = GameFixture.Playing(() => TestLevels.Make(null, ObstaclesOnLine(4), width: 10, height: 10));
        var level = game.WaitForLevel();
        BoardFill.Lay(level, Crowded(10));
        // This service makes the level's play-on throw, so the same test also checks that the
        // panel hides on an error.
        AnalyticsManager.Instance!.services.Add(level.SceneObject.AddComponent<FailingStepService>());
        var obstacles = Obstacles(level);
        level.ObstacleBoard.ReturnObstacleToOriginalPos();
        var homes = obstacles.Select(o => o.Transform.Position).ToArray();
        var lose = game.Panel<LosePanel>(LosePanel.Id);
        lose.Show();
        game.Headless.StepSeconds(0.55f + 0.3f);
        // Copied because play on empties the panel's own list, while the pieces still have to be
        // checked afterwards.
        var previewed = lose.pieces.ToArray();
        Assert.NotEmpty(previewed);
        Assert.All(previewed, p => Assert.True(p.Transform.LocalScale.X < 1f));
        // At least one obstacle has to be away from home here, or the check that they return would
        // prove nothing.
        Assert.Contains(obstacles, o => o.Transform.Position != homes[Array.IndexOf(obstacles, o)]);
        using var log = new CaptureSink();

        lose.OnPlayOnBtnClicked(new RVButtonBehavior.RewardGrantedEventData());

        // The level's own clear and lift have only just started from there: nothing has moved yet this frame.
        Assert.All(previewed, p => Assert.Equal(float3.One, p.Transform.LocalScale));
        Assert.All(obstacles.Select((o, i) => (o, i)), x => Assert.Equal(homes[x.i], x.o.Transform.Position));
        Assert.Empty(lose.pieces);
        // The exception is logged once and does not reach the caller.
        Assert.Equal(1, log.Count(LogType.Error));
        Assert.False(level.IsEndLevel);
        game.Headless.StepSeconds(1f);
        Assert.Equal(0f, lose.visibility._CanvasGroup!.Alpha);
        Assert.False(PlayOnRenderCam.Instance!.SceneObject.ActiveSelf);
    }

    /// <summary>Keeps the fail reason of each failed level the analytics hear of.</summary>
    private sealed class FailRecordingService : RecordingService, MainLevelEvent.ILogger
    {
        /// <summary>
        /// Holds the reasons in the order reported, so a test can check their number as well as
        /// their text.
        /// </summary>
        public readonly List<string> Reasons = new();

        public void MainLevelStarted(string levelType, string levelNumber, GA_LevelData currentLevelInfo) { }

        public void MainLevelStep(string levelType, string levelNumber, GA_LevelData currentLevelInfo) { }

        public void MainLevelFailed(string levelType, string levelNumber, string failReason, GA_LevelData currentLevelInfo) =>
            Reasons.Add(failReason);

        public void MainLevelCompleted(string levelType, string levelNumber, GA_LevelData currentLevelInfo) { }

        public void MainLevelAbandoned(string levelType, string levelNumber, GA_LevelData currentLevelInfo) { }
    }

    /// <summary>
    /// A click at 0.75 s falls inside the lock and must leave the level in place, while the same
    /// click at 0.85 s reloads it.
    /// </summary>
    [Fact]
    public void Try_again_is_locked_until_0_8_s_then_reloads_the_same_level_and_reports_the_reason_chosen()
    {
        using var game = BlockedBottomRow();
        var level = game.WaitForLevel();
        var analytics = AnalyticsManager.Instance!;
        var failures = analytics.SceneObject.AddComponent<FailRecordingService>();
        analytics.services.Add(failures);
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
        // The reload makes a new controller for the same level data.
        Assert.Same(level.currentLevelSO, again.currentLevelSO);
        Assert.Equal(PlayOnOffer.OutOfSpaceTop, GA_LevelData.FailReason);
        // Exactly one entry: the click during the lock reported no failure.
        Assert.Equal([PlayOnOffer.OutOfSpaceTop], failures.Reasons);
    }

    /// <summary>
    /// How the showing before the tested one was closed; None means the tested one is the first.
    /// </summary>
    public enum Exit { None, PlayOn, TryAgain }

    [Theory]
    [InlineData(Exit.None)]
    [InlineData(Exit.PlayOn)]
    [InlineData(Exit.TryAgain)]
    public void Play_on_is_locked_until_0_8_s_on_every_showing_whichever_way_the_last_one_closed(Exit previous)
    {
        using var game = BlockedBottomRow();
        game.WaitForLevel();
        var lose = game.Panel<LosePanel>(LosePanel.Id);
        if (previous != Exit.None)
        {
            lose.Show();
            // Long enough to pass the lock, so the first showing ends with its buttons open. That
            // is the state which must not leak into the next one.
            game.Headless.StepSeconds(1f);
            if (previous == Exit.PlayOn) lose.OnPlayOnBtnClicked(new RVButtonBehavior.RewardGrantedEventData());
            else game.Click(lose.tryAgainBtn);
            // Try again loads a new level, but the panel object fetched above stays in use, so the
            // second showing runs on the same instance.
            game.WaitForLevel();
            game.Headless.StepSeconds(1f);
        }

        lose.Show();
        // The three looks fall at 0.1, 0.75 and 0.85 s. The first catches a button left open by
        // the last showing, the other two frame the 0.8 s limit.
        game.Headless.StepSeconds(0.1f);
        Assert.False(lose.playOnBtn.interactable);
        game.Headless.StepSeconds(0.65f);
        Assert.False(lose.playOnBtn.interactable);
        game.Headless.StepSeconds(0.1f);
        Assert.True(lose.playOnBtn.interactable);
        Assert.True(lose.tryAgainBtn.Interactable);
    }

    /// <summary>
    /// The hide comes at 0.3 s and the check at 0.6 s, just after the choice at 0.55 s. Stopping
    /// the routine in Hide would leave the text and the rise image unset.
    /// </summary>
    [Fact]
    public void A_hide_during_the_show_leaves_the_routine_running_so_the_offer_is_still_chosen_at_0_55_s()
    {
        using var game = BlockedBottomRow();
        game.WaitForLevel();
        var lose = game.Panel<LosePanel>(LosePanel.Id);
        lose.Show();
        game.Headless.StepSeconds(0.3f);

        lose.Hide();
        game.Headless.StepSeconds(0.3f);

        Assert.Equal(PlayOnOffer.ObstaclesText, lose.reasonTxt.Value);
        Assert.True(lose.moveUpObstacleImage.ActiveSelf);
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
        // Checked without stepping a frame: showing and hiding switch the camera at once.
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
        // Set at home directly, so that the position can be compared exactly and no entry movement
        // gets mixed in.
        obstacle.SetPositionImmediately(home);
        lose.Show();
        game.Headless.StepSeconds(0.5f);
        // Until the choice is made the panel shows the text for an unknown reason.
        Assert.Equal(PlayOnOffer.UnknownText, lose.reasonTxt.Value);

        game.Headless.StepSeconds(0.1f);
        Assert.Equal(PlayOnOffer.ObstaclesText, lose.reasonTxt.Value);
        Assert.True(lose.moveUpObstacleImage.ActiveSelf);
        Assert.False(lose.removeBubbleImage.ActiveSelf);
        // The looks from here on fall at 1.2, 1.7 and 2.6 s after the show: the obstacle is away,
        // home again, then away once more. The third proves that the preview loops and did not
        // just run once.
        game.Headless.StepSeconds(0.6f);
        Assert.NotEqual(home, obstacle.Transform.Position);
        game.Headless.StepSeconds(0.5f);
        Assert.Equal(home, obstacle.Transform.Position);
        game.Headless.StepSeconds(0.9f);
        Assert.NotEqual(home, obstacle.Transform.Position);

        lose.Hide();
        // Put home by hand after the hide, so any movement in the next 2.5 s would come from a
        // loop still running.
        obstacle.SetPositionImmediately(home);
        game.Headless.StepSeconds(2.5f);
        Assert.Equal(home, obstacle.Transform.Position);
        // The preview moves the obstacle on screen alone; its place in the grid stays the same.
        Assert.Equal(new Engine.Mathematics.int2(0, 4), obstacle.Index);
    }

    /// <summary>An analytics back end that fails on the play-on step, so the level controller's play-on throws.</summary>
    private sealed class FailingStepService : RecordingService, MainLevelEvent.ILogger
    {
        public void MainLevelStarted(string levelType, string levelNumber, GA_LevelData currentLevelInfo) { }

        /// <summary>
        /// Just this event throws, so a level can still start and fail normally before play on is
        /// tried.
        /// </summary>
        public void MainLevelStep(string levelType, string levelNumber, GA_LevelData currentLevelInfo) =>
            throw new InvalidOperationException("step refused");

        public void MainLevelFailed(string levelType, string levelNumber, string failReason, GA_LevelData currentLevelInfo) { }

        public void MainLevelCompleted(string levelType, string levelNumber, GA_LevelData currentLevelInfo) { }

        public void MainLevelAbandoned(string levelType, string levelNumber, GA_LevelData currentLevelInfo) { }
    }

    /// <summary>
    /// Here the loss goes through the level controller, where the preview test above shows the
    /// panel directly.
    /// </summary>
    [Fact]
    public void A_play_on_that_throws_is_logged_as_an_error_and_the_panel_still_hides_with_its_previews_stopped()
    {
        using var game = BlockedBottomRow();
        var level = game.WaitForLevel();
        AnalyticsManager.Instance!.services.Add(level.SceneObject.AddComponent<FailingStepService>());
        var lose = game.Panel<LosePanel>(LosePanel.Id);
        level.OnLoseLevel();
        game.Headless.StepSeconds(1.5f);
        // Capture starts after the loss, so the single error counted below belongs to play on.
        using var log = new CaptureSink();

        lose.OnPlayOnBtnClicked(new RVButtonBehavior.RewardGrantedEventData());

        Assert.True(log.Contains("step refused"));
        Assert.Equal(1, log.Count(LogType.Error));
        // Both buttons are locked although play on failed, so nothing can be pressed while the
        // panel fades out.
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
        // Counts one event per coin that lands, to be compared with the 5 coins of the reward.
        GameEventHandler.AddActionEvent(CurrencyIconAnimationEventCode.OnCollect, _ => collected++);
        first.OnWinLevel();
        game.Headless.StepSeconds(WinPanel.CoinFlightWait / 3f);
        // The label counts from 1, so level index 1 reads as Level 2.
        Assert.Equal("Level 2", win.levelTxt.Value);
        Assert.Equal("5", win.rewardAmountTxt.Value);
        // The steps add up to 1.8 s after the win, whatever the value of the wait constant. The
        // panel appears 0.5 s after the win and opens Next 1.35 s later, at 1.85 s, so it is
        // locked here and open after the next 0.1 s.
        game.Headless.StepSeconds(0.5f - WinPanel.CoinFlightWait / 3f + 1.3f);
        Assert.False(win.nextBtn.Interactable);
        game.Headless.StepSeconds(0.1f);
        Assert.True(win.nextBtn.Interactable);
        // The multiplier arc and its button stay hidden and idle.
        Assert.Equal(float3.Zero, win.multiplyRewardArc.Transform.LocalScale);
        Assert.Equal(float3.Zero, win.multiplyRVBtn.Transform.LocalScale);
        Assert.False(win.multiplyRewardArc.isRunning);

        var before = Coins();
        game.Click(win.nextBtn);
        // The balance is credited by the click, before any coin has flown. The same sum is checked
        // after the flight, when the landing coins must not have added to it.
        Assert.Equal(before + 5f, Coins());
        Assert.False(win.nextBtn.Interactable);
        // The load waits for the coins: at 1.4 s the first level is still current, and at 1.6 s
        // the 1.5 s wait is over.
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
        // Winning the level just before the feature's end is what completes it.
        using var game = new GameFixture(reached: Features()[0].endLevel - 1);
        var level = game.WaitForLevel();
        var win = game.Panel<WinPanel>(WinPanel.Id);
        level.OnWinLevel();
        // Next opens at 1.35 + 1.25 = 2.6 s after the panel appears, which is 3.1 s after the win.
        // The looks fall at 3.05 and 3.15 s.
        game.Headless.StepSeconds(0.5f + 2.55f);
        Assert.False(win.nextBtn.Interactable);
        game.Headless.StepSeconds(0.1f);
        Assert.True(win.nextBtn.Interactable);
    }

    [Fact]
    public void The_new_feature_banner_comes_to_rest_on_the_card_clear_of_the_stars_and_the_raised_icon()
    {
        using var game = new GameFixture(reached: Features()[0].endLevel - 1);
        var level = game.WaitForLevel();
        var win = game.Panel<WinPanel>(WinPanel.Id);
        level.OnWinLevel();
        // Long enough for the panel's animations to end, since the test is about where the banner
        // rests.
        game.Headless.StepSeconds(5f);

        var progress = win.levelProgressUI;
        var banner = Bounds(progress.newFeatureRT!);
        var card = Bounds((Engine.UI.RectTransform)progress.Transform.Parent!);
        var icon = Bounds(progress.iconContainer!);
        Assert.True(progress.newFeatureRT!.SceneObject.ActiveInHierarchy);
        Assert.InRange(banner.Min.Y, card.Min.Y, card.Max.Y);
        Assert.InRange(banner.Max.Y, card.Min.Y, card.Max.Y);
        // Heights alone are compared: the banner has to lie wholly below or wholly above the icon,
        // and touching edges are allowed.
        Assert.True(banner.Max.Y <= icon.Min.Y || banner.Min.Y >= icon.Max.Y, "the banner overlaps the feature icon");
    }

    /// <summary>
    /// Takes corners 0 and 2 as opposite ones. Using the smaller and larger of each coordinate
    /// makes the order of the corners irrelevant, but the result fits rectangles without rotation.
    /// </summary>
    private static (float2 Min, float2 Max) Bounds(Engine.UI.RectTransform rect)
    {
        Span<float3> corners = stackalloc float3[4];
        rect.GetWorldCorners(corners);
        var min = new float2(MathF.Min(corners[0].X, corners[2].X), MathF.Min(corners[0].Y, corners[2].Y));
        var max = new float2(MathF.Max(corners[0].X, corners[2].X), MathF.Max(corners[0].Y, corners[2].Y));
        return (min, max);
    }

    /// <summary>
    /// The label is the base reward of 5 times the arc's value, so 1.5 gives 7.5, and a whole
    /// result is written without decimals.
    /// </summary>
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
        // Set running by hand, because the arc is idle in the game and the stop could not be seen
        // otherwise.
        win.multiplyRewardArc.isRunning = true;
        win.OnGrantMultiplyReward(new RVButtonBehavior.RewardGrantedEventData());

        Assert.Equal(shown, win.multipliedRewardAmountTxt.Value);
        Assert.False(win.multiplyRewardArc.isRunning);
        // Granting the multiplied reward leaves the balance alone; the coins come from Next.
        Assert.Equal(before, Coins());
    }

    /// <summary>
    /// Guards the authored data the win tests rely on: they start at the first feature's end level
    /// minus 1, so that end has to be at least 1.
    /// </summary>
    [Fact]
    public void Every_authored_feature_starts_before_it_ends_and_the_first_ten_levels_hold_two()
    {
        var features = Features();
        Assert.Equal(2, features.Length);
        Assert.All(features, f => Assert.True(f.startLevel < f.endLevel, f.Name));
        Assert.All(features, f => Assert.InRange(f.endLevel, 1, 10));
    }
}
