/*
 * Tests the booster tutorial step in two settings: a hand-built bar and tutorial canvas around a
 * single Freeze button, and the main scene through TutorialGame. The path under test runs from the
 * popup's got-it click, through an icon flying to the button, to the stored count rising by two
 * when it lands. In the plain variant the step completes there; with isForceClickBooster set it
 * goes on until the booster is used. In the hand-built tests RunToGotIt has to come before any
 * check on the flight.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Settings;
using Engine.UI;
using Game.Tests.LevelFlow;

namespace Game.Tests.Screens.Tutorial;

public sealed class BoosterStepTests : UiFixture
{
    /// <summary>A stored count under a key of the test's choosing.</summary>
    private sealed class Count : PPrefIntVariable
    {
        public Count(string key) => m_Key = key;
    }

    private readonly FTUEController_5_Booster _step;
    private readonly BoosterButton _booster;
    private readonly Count _count = new("Booster.Freeze.Count");

    /// <summary>
    /// Builds a small scene for the step to run in. The bar and the tutorial get separate canvases
    /// with their own sorting order and raycaster, because the tests depend on which of them
    /// receives a tap.
    /// </summary>
    public BoosterStepTests()
    {
        var bar = RectTransform.Create("Bar");
        PanelBuilder.Stretch(bar);
        bar.SceneObject.AddComponent<Canvas>().SortingOrder = UiSorting.BoosterBar;
        bar.SceneObject.AddComponent<GraphicRaycaster>();
        var buttonRect = PanelBuilder.Centred("Freeze", bar, new float2(-230, -880), new float2(82, 82));
        // A booster button on a bar canvas below the tutorial's.
        buttonRect.SceneObject.AddComponent<Image>();
        buttonRect.SceneObject.AddComponent<Button>();
        _booster = buttonRect.SceneObject.AddComponent<BoosterButton>();
        _booster.icon = PanelBuilder.Centred("Icon", buttonRect, float2.Zero, new float2(60, 60));
        _booster.amountPPref = _count;
        // Starting at one makes the gift visible as 1 to 3, and a later use as 3 to 2.
        _count.value = 1;

        var canvas = RectTransform.Create("Tutorial");
        PanelBuilder.Stretch(canvas);
        canvas.SceneObject.AddComponent<Canvas>().SortingOrder = UiSorting.Tutorial;
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        var layer = TutorialBuilder.Step(canvas, "Booster");
        var popup = TutorialBuilder.Popup(layer.Rect, float2.Zero, "Freeze", "Two to try.");
        _step = layer.Root.SceneObject.AddComponent<FTUEController_5_Booster>();
        (_step.darkLayer, _step.popupAnim, _step.gotItBtn, _step.hand) = (layer.Visibility, popup.Anim, popup.Button, popup.Hand);
        _step.icon = PanelBuilder.Centred("Icon", (RectTransform)popup.Anim.Transform, new float2(-300, 0), new float2(150, 150));
        _step.iconCopy = TutorialBuilder.BoosterIconCopy;
        _step.boosterCircleMask = PanelBuilder.Centred("Mask", layer.Rect, float2.Zero, new float2(200, 200));
        _step.hand_BoosterButton = new SceneObject("BoosterHand");
        _step.hand_BoosterButton.Transform.SetParent(layer.Rect, false);
        _step.hand_BoosterButton.SetActive(false);
        // The step finds its target through this delegate; a type other than Freeze gets null.
        _step.findBoosterButton = type => type == BoosterType.Freeze ? _booster : null;
    }

    /// <summary>
    /// Taps the rect's centre on the screen, so the click goes to whatever is on top there and not
    /// straight to the button.
    /// </summary>
    private void Tap(RectTransform rect)
    {
        var p = GameFixture.ScreenCentre(rect);
        Headless.Tap(p.X, p.Y);
    }

    /// <summary>Runs the step to its got-it click.</summary>
    private void RunToGotIt()
    {
        _step.StartRoutine(_step.StartFTUE());
        // The hand must be showing before the tap, and 1.3 s is enough for that. A non-null
        // flyingIcon then proves that the click was taken.
        Headless.StepSeconds(1.3f);
        Assert.True(_step.hand!.ActiveSelf);
        Tap(_step.gotItBtn!.RectTransform);
        Assert.NotNull(_step.flyingIcon);
    }

    [Theory]
    [InlineData(BoosterType.Freeze, "HasCompleted_FTUEController_Freeze")]
    [InlineData(BoosterType.X2, "HasCompleted_FTUEController_X2")]
    [InlineData(BoosterType.Refresh, "HasCompleted_FTUEController_Refresh")]
    public void Each_booster_type_has_its_own_completion_key(BoosterType type, string key)
    {
        _step.boosterType = type;
        Assert.Equal(key, _step.Key);
        _step.hasCompletedFTUE = true;
        Assert.Equal(1, Prefs.GetInt(key));
        // Looks at the remaining types too, so that completing one booster's step can't mark
        // another's as done.
        foreach (var other in Enum.GetValues<BoosterType>().Where(t => t != type))
            Assert.False(Prefs.HasKey(FTUEController_5_Booster.KeyOf(other)));
    }

    [Fact]
    public void Two_boosters_arrive_with_the_icon_not_at_the_click_and_the_step_completes_there()
    {
        RunToGotIt();
        Assert.Equal(1, _count.value);
        // The landing is bracketed: at 0.45 s the count is still 1 and by 0.55 s it is 3.
        Headless.StepSeconds(0.45f);
        Assert.Equal(1, _count.value);
        Assert.False(_step.hasCompletedFTUE);
        // The popup closed first: the dark layer is already fading out.
        Assert.False(_step.darkLayer!._CanvasGroup!.BlocksRaycasts);
        Headless.StepSeconds(0.1f);
        Assert.Equal(3, _count.value);
        Assert.True(_step.isClicked);
        Assert.True(_step.hasCompletedFTUE);
        Assert.Equal(1, Prefs.GetInt("HasCompleted_FTUEController_Freeze"));
        Assert.False(_step.flyingIcon!.SceneObject.ActiveSelf);
        Assert.True(float3.Distance(_booster.icon!.Position, _step.flyingIcon.Position) < 0.5f);
        // The button bumps up and settles back.
        var seen = new List<float>();
        // The scale is sampled after each step because the bump is brief; its peak has to pass
        // 1.05, and the samples are printed if it doesn't.
        for (var i = 0; i < 16; i++) { Headless.Step(); seen.Add(_booster.Transform.LocalScale.X); }
        Assert.True(seen.Max() > 1.05f, string.Join(",", seen));
        Headless.StepSeconds(0.2f);
        Assert.Equal(1f, _booster.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_forced_variant_keeps_the_dark_layer_ring_and_hand_over_the_button_until_the_booster_is_used()
    {
        _step.isForceClickBooster = true;
        RunToGotIt();
        // 0.35 s falls between the popup's closing and the icon's landing, when the button must
        // refuse clicks; 0.2 s more passes the landing.
        Headless.StepSeconds(0.35f);
        // The popup has closed: the button is held off until the icon arrives.
        Assert.True(_step.boosterCircleMask!.SceneObject.ActiveSelf);
        Assert.True(float3.Distance(_booster.icon!.Position, _step.boosterCircleMask.Position) < 0.5f);
        Assert.False(_booster.button!.Interactable);
        Headless.StepSeconds(0.2f);
        Assert.Equal(3, _count.value);
        Assert.True(_booster.button.Interactable);
        Assert.True(_step.hand_BoosterButton!.ActiveSelf);
        Assert.False(_step.hasCompletedFTUE);

        // Taps on the dark layer or time do not end it; the button takes the pointer above the dark layer.
        Headless.Tap(300, 900);
        Headless.StepSeconds(3f);
        Assert.False(_step.hasCompletedFTUE);
        Assert.True(_step.darkLayer!._CanvasGroup!.BlocksRaycasts);
        var clicks = 0;
        _booster.button.OnClick.AddListener(() => clicks++);
        // The button gets this tap although the dark layer is blocking raycasts, which shows that
        // it sorts above that layer.
        Tap(_booster.button.RectTransform);
        Assert.Equal(1, clicks);

        // Using the booster takes the count from 3 to 2, completes the step and leaves no canvas
        // on the button.
        Assert.True(_booster.TryToUse());
        Assert.Equal(2, _count.value);
        Assert.True(_step.hasCompletedFTUE);
        Assert.False(_step.hand_BoosterButton.ActiveSelf);
        Assert.False(_step.darkLayer._CanvasGroup.BlocksRaycasts);
        Assert.Null(_booster.GetComponent<Canvas>());
        // A second use is not the step's business any more.
        _booster.TryToUse();
    }

    /// <summary>
    /// The stored index counts from 0 while FTUELevelIndex counts from 1: index 9 is level 10 and
    /// runs, while indexes 8 and 10 are levels 9 and 11 and stay dark.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(8, false)]
    [InlineData(10, false)]
    public void The_scene_s_freeze_step_starts_on_the_tenth_level(int reached, bool runs)
    {
        using var game = new TutorialGame(reached);
        var step = game.Step<FTUEController_5_Booster>();
        Assert.Equal(10, step.FTUELevelIndex);
        game.Headless.StepSeconds(0.3f);
        Assert.Equal(runs, TutorialGame.IsShown(step.darkLayer));
    }

    [Fact]
    public void On_the_tenth_level_the_freeze_icon_flies_to_the_bar_s_freeze_button_and_two_freezes_arrive()
    {
        using var game = new TutorialGame(9);
        var step = game.Step<FTUEController_5_Booster>();
        var freeze = game.Level.BoosterPanel.boosterButtons[BoosterType.Freeze];
        // The stock is read up front, so the check is a difference of two and doesn't depend on
        // what the scene starts with.
        var before = freeze.Stock;
        game.Headless.StepSeconds(1.3f);
        game.Click(step.gotItBtn);
        Assert.Equal(before, freeze.Stock);
        game.Headless.StepSeconds(0.6f);
        Assert.Equal(before + 2, freeze.Stock);
        Assert.True(float3.Distance(freeze.icon!.Position, step.flyingIcon!.Position) < 0.5f);
        Assert.True(step.hasCompletedFTUE);
        // The button's badge follows the stored count.
        Assert.Equal((before + 2).ToString(System.Globalization.CultureInfo.InvariantCulture), freeze.amountTxt!.Value);
    }

    [Fact]
    public void In_the_forced_variant_the_bar_is_lifted_above_the_dark_layer_and_pressing_freeze_ends_the_step()
    {
        using var game = new TutorialGame(9);
        var step = game.Step<FTUEController_5_Booster>();
        // Has to be set before the got-it click, after which the two variants part.
        step.isForceClickBooster = true;
        var freeze = game.Level.BoosterPanel.boosterButtons[BoosterType.Freeze];
        var bar = game.Level.BoosterPanel.boosterGroupAmin!.SceneObject;
        game.Headless.StepSeconds(1.3f);
        game.Click(step.gotItBtn);
        game.Headless.StepSeconds(0.6f);
        // In the scene the canvas sits on the whole bar group, not on one button, and it needs
        // OverrideSorting for its order to count against the tutorial's.
        var lift = bar.GetComponent<Engine.UI.Canvas>();
        Assert.NotNull(lift);
        Assert.True(lift.OverrideSorting);
        Assert.True(lift.SortingOrder > UiSorting.Tutorial);
        Assert.True(TutorialGame.IsShown(step.darkLayer));
        var stock = freeze.Stock;

        // This click spends one freeze, which ends the step. The bar's canvas goes at once, while
        // the dark layer is given 0.5 s to fade.
        game.Click(freeze.button);
        Assert.Equal(stock - 1, freeze.Stock);
        Assert.True(step.hasCompletedFTUE);
        Assert.Null(bar.GetComponent<Engine.UI.Canvas>());
        game.Headless.StepSeconds(0.5f);
        Assert.False(TutorialGame.IsShown(step.darkLayer));
    }
}
