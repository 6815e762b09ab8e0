/*
 * Checks the popup that offers a booster for a watched video, from the press on an empty booster
 * button to the credited stock. Start gives each test a running level with every stock at zero,
 * and PressWithoutStock opens the popup the way a player does. The tests then step past the open
 * animation before they click, because the popup's buttons are locked until it ends. They cover
 * the lock itself, the credit going to the right booster, and the popup's entry for each booster.
 */
using Engine.Rendering;
using QuorvGames.Monetization;

namespace Game.Tests.LevelFlow;

/// <summary>The level's booster buy popup, opened by a booster pressed without stock.</summary>
public class BoosterBuyPopupTests
{
    private const float OpenSeconds = BoosterBuyPopupBuilder.ScaleSeconds;

    /// <summary>
    /// Zeroes the stored amount of each booster after the level has settled, so that a press on any
    /// of them opens the popup instead of using stock. The caller owns the returned game and has to
    /// dispose it.
    /// </summary>
    private static (GameFixture Game, BoosterPanel Bar, BoosterBuyPopup Popup) Start()
    {
        var game = new GameFixture(reached: 20);
        var level = game.WaitForLevel();
        game.Headless.StepSeconds(1f);
        foreach (var button in level.BoosterPanel.boosterButtons.Values) button.amountPPref!.value = 0;
        return (game, level.BoosterPanel, level.BoosterPanel.boosterBuyPopup!);
    }

    /// <summary>
    /// One frame is stepped after the click, so the caller sees the popup just opened with its
    /// animation still running.
    /// </summary>
    private static void PressWithoutStock(GameFixture game, BoosterButton button)
    {
        game.Click(button.button!);
        game.Headless.Step();
    }

    [Fact]
    public void Both_buttons_stay_locked_until_each_open_animation_has_ended()
    {
        var (game, bar, popup) = Start();
        using var _ = game;
        var freeze = bar.boosterButtons[BoosterType.Freeze];

        PressWithoutStock(game, freeze);
        Assert.Same(freeze, popup.boosterButton);
        Assert.False(popup.buyBtn.interactable || popup.closeBtn.Interactable);
        game.Headless.StepSeconds(OpenSeconds + 0.05f);
        Assert.True(popup.buyBtn.interactable && popup.closeBtn.Interactable);

        game.Click(popup.closeBtn);
        Assert.False(popup.buyBtn.interactable || popup.closeBtn.Interactable);
        game.Headless.StepSeconds(1f);
        Assert.Equal(0f, popup.visibility._CanvasGroup!.Alpha);

        // The second showing must lock afresh, though the buttons were unlocked during the first.
        // The two steps look 0.1 s before the end of the animation and 0.05 s after it.
        popup.Show(freeze);
        game.Headless.StepSeconds(OpenSeconds - 0.1f);
        Assert.False(popup.buyBtn.interactable || popup.closeBtn.Interactable);
        game.Headless.StepSeconds(0.15f);
        Assert.True(popup.buyBtn.interactable && popup.closeBtn.Interactable);
        Assert.Equal(0, freeze.Stock);
    }

    [Fact]
    public void A_watched_video_for_double_damage_at_stock_0_raises_only_its_stock_to_1_and_the_button_shows_1()
    {
        var (game, bar, popup) = Start();
        using var _ = game;
        var x2 = bar.boosterButtons[BoosterType.X2];
        PressWithoutStock(game, x2);
        Assert.Equal(AdsLocation.RV_BoosterX2, popup.buyBtn.Location);
        game.Headless.StepSeconds(OpenSeconds + 0.05f);

        game.Click(popup.buyBtn.button);
        var ad = game.Panel<SimulatedAdPanel>(SimulatedAdPanel.Id);
        Assert.True(ad.IsShowing);
        Assert.Equal("RV_BoosterX2", ad.Placement);
        game.Headless.StepSeconds(0.5f);
        game.Click(ad.watchButton);
        game.Headless.StepSeconds(ad.adSeconds + 0.5f);

        // The other two stocks are checked as well, since a credit to the wrong booster would
        // leave the popup itself looking right. With stock above zero the button swaps its plus
        // sign for the amount.
        Assert.Equal(1, x2.Stock);
        Assert.Equal(0, bar.boosterButtons[BoosterType.Freeze].Stock);
        Assert.Equal(0, bar.boosterButtons[BoosterType.Refresh].Stock);
        Assert.Equal("1", x2.amountTxt!.Value);
        Assert.True(x2.amountTxt.SceneObject.ActiveSelf);
        Assert.False(x2.plusSign!.ActiveSelf);
        // The buy button is locked again while the popup closes, so a second click cannot ask for
        // another video.
        Assert.False(popup.buyBtn.interactable);
        game.Headless.StepSeconds(1f);
        Assert.Equal(0f, popup.visibility._CanvasGroup!.Alpha);
    }

    /// <summary>
    /// The popup is one object shared by the boosters, so the Freeze showing is closed without
    /// buying and anything it left behind would show up in the Refresh one: name, description,
    /// icon, placement or the booster credited.
    /// </summary>
    [Fact]
    public void Opened_for_freeze_then_for_refresh_it_shows_and_credits_refresh()
    {
        var (game, bar, popup) = Start();
        using var _ = game;
        PressWithoutStock(game, bar.boosterButtons[BoosterType.Freeze]);
        Assert.Equal("Freeze", popup.boosterNameTxt.Value);
        Assert.Equal(AdsLocation.RV_BoosterFreeze, popup.buyBtn.Location);
        game.Headless.StepSeconds(OpenSeconds + 0.05f);
        game.Click(popup.closeBtn);
        game.Headless.StepSeconds(0.5f);

        var refresh = bar.boosterButtons[BoosterType.Refresh];
        PressWithoutStock(game, refresh);
        Assert.Equal("Refresh", popup.boosterNameTxt.Value);
        Assert.Equal(popup.boosterBuyPopupDatas[BoosterType.Refresh].description, popup.descriptionTxt.Value);
        Assert.Equal("Refresh", popup.icon.Sprite!.Name);
        Assert.Equal(AdsLocation.RV_BoosterRefresh, popup.buyBtn.Location);

        // Grants the reward directly, without playing the simulated video; the path through the
        // video is covered by the double damage test.
        popup.OnBuyBtnClicked(new RVButtonBehavior.RewardGrantedEventData());
        Assert.Equal(1, refresh.Stock);
        Assert.Equal(0, bar.boosterButtons[BoosterType.Freeze].Stock);
    }

    /// <summary>
    /// Reads the popup's table without opening it. Each booster needs a placement of its own, or
    /// its videos would be reported under another booster.
    /// </summary>
    [Fact]
    public void Every_booster_has_its_popup_entry_with_its_own_placement()
    {
        var (game, _, popup) = Start();
        using var __ = game;
        Assert.Equal(AdsLocation.RV_BoosterFreeze, popup.boosterBuyPopupDatas[BoosterType.Freeze].location);
        Assert.Equal(AdsLocation.RV_BoosterX2, popup.boosterBuyPopupDatas[BoosterType.X2].location);
        Assert.Equal(AdsLocation.RV_BoosterRefresh, popup.boosterBuyPopupDatas[BoosterType.Refresh].location);
        Assert.All(popup.boosterBuyPopupDatas, e => Assert.False(string.IsNullOrEmpty(e.Value.boosterName)));
    }
}
