/*
 * Tests the overlay that blocks the screen and lifts chosen targets above it. The constructor
 * builds a full-screen canvas with a backing image and creates the overlay; AddButton then places
 * buttons that log their names in _clicks when a tap reaches them. ForceClick raises targets by
 * giving them a sorting canvas, plus a raycaster where they are clickable, and DisableForceClick
 * puts everything back. An inactive target carries a CanvasSortOrderUpdater that applies the order
 * once it wakes.
 */
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using QuorvGames.UI;

namespace Game.Tests.Screens;

public sealed class ForceClickUITests : UiFixture
{
    private readonly ForceClickUI _overlay;
    private readonly RectTransform _screen;
    private readonly List<string> _clicks = new();

    public ForceClickUITests()
    {
        _screen = RectTransform.Create("Screen");
        Stretch(_screen);
        _screen.SceneObject.AddComponent<Canvas>();
        _screen.SceneObject.AddComponent<GraphicRaycaster>();
        Stretch(RectTransform.Create("Back", _screen)).SceneObject.AddComponent<Image>();
        _overlay = ForceClickBuilder.Instantiate();
    }

    /// <summary>
    /// Anchors at opposite corners with no extra size make the rectangle fill its parent. The
    /// rectangle is returned so that calls can be chained.
    /// </summary>
    private static RectTransform Stretch(RectTransform rect)
    {
        rect.AnchorMin = float2.Zero;
        rect.AnchorMax = float2.One;
        rect.SizeDelta = float2.Zero;
        return rect;
    }

    /// <summary>A button of 300×200 canvas units at <paramref name="y"/> from the screen's centre.</summary>
    private Button AddButton(string name, float y)
    {
        var rect = RectTransform.Create(name, _screen);
        rect.SizeDelta = new float2(300, 200);
        rect.AnchoredPosition = new float2(0, y);
        rect.SceneObject.AddComponent<Image>();
        var button = rect.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() => _clicks.Add(name));
        return button;
    }

    /// <summary>
    /// Taps the middle between two opposite corners instead of raising OnClick, so a button covered
    /// by something else gets no click.
    /// </summary>
    private void Press(Button button)
    {
        var corners = new float3[4];
        button.RectTransform.GetWorldCorners(corners);
        Headless.Tap((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    private void Force(params ForceClickUI.Data[] targets) =>
        _overlay.ForceClick(new List<ForceClickUI.Data>(targets), null, false);

    [Fact]
    public void The_overlay_sorts_at_998_on_its_own_canvas_and_starts_off()
    {
        Assert.True(_overlay.canvas!.OverrideSorting);
        Assert.Equal(998, _overlay.canvas.SortingOrder);
        Assert.Same(_overlay.GetComponent<Image>(), _overlay.image);
        Assert.False(_overlay.IsActive);
    }

    /// <summary>
    /// The overlay covers Shop. Badge is lifted but was not marked clickable, so its tap is lost as
    /// well. The orders follow the list: 999 for the first target and 1000 for the second.
    /// </summary>
    [Fact]
    public void Only_a_clickable_lifted_target_takes_taps_through_the_overlay()
    {
        var play = AddButton("Play", 300);
        var badge = AddButton("Badge", 0);
        var shop = AddButton("Shop", -300);
        Headless.Step();

        Force(new ForceClickUI.Data(play.SceneObject, true), new ForceClickUI.Data(badge.SceneObject));
        Press(shop);
        Press(badge);
        Press(play);
        Assert.Equal(new[] { "Play" }, _clicks);
        Assert.Equal((999, 1000), (play.GetComponent<Canvas>()!.SortingOrder, badge.GetComponent<Canvas>()!.SortingOrder));

        _overlay.DisableForceClick();
        Press(shop);
        Press(badge);
        Assert.Equal(new[] { "Play", "Shop", "Badge" }, _clicks);
    }

    [Fact]
    public void A_target_with_its_own_canvas_gets_it_back_as_it_was()
    {
        var play = AddButton("Play", 0);
        var own = play.SceneObject.AddComponent<Canvas>();
        own.SortingOrder = 7;
        own.AdditionalShaderChannels = AdditionalCanvasShaderChannels.TexCoord1;

        // The target's own canvas is changed in place, so its override flag, order and shader
        // channels must be remembered before they are overwritten.
        Force(new ForceClickUI.Data(play.SceneObject, true));
        Assert.Same(own, play.GetComponent<Canvas>());
        Assert.Equal((true, 999, ForceClickUI.AllShaderChannels), (own.OverrideSorting, own.SortingOrder, own.AdditionalShaderChannels));
        // All channels together are five flags: 1 + 2 + 4 + 8 + 16 = 31.
        Assert.Equal(31, (int)own.AdditionalShaderChannels);
        _overlay.DisableForceClick();

        Assert.Same(own, play.GetComponent<Canvas>());
        Assert.Equal((false, 7, AdditionalCanvasShaderChannels.TexCoord1), (own.OverrideSorting, own.SortingOrder, own.AdditionalShaderChannels));
        Assert.Null(play.GetComponent<GraphicRaycaster>());
    }

    [Theory]
    [InlineData(false, false, false)] // plain: the added canvas goes again, no raycaster ever
    [InlineData(true, false, false)]  // clickable: the added raycaster goes too
    [InlineData(true, true, true)]    // clickable with its own raycaster: kept
    [InlineData(false, true, true)]   // not clickable: its raycaster is not touched
    public void Added_pieces_are_removed_and_own_pieces_kept(bool clickable, bool ownRaycaster, bool raycasterAfter)
    {
        var target = AddButton("Target", 0).SceneObject;
        var raycaster = ownRaycaster ? target.AddComponent<GraphicRaycaster>() : null;

        Force(new ForceClickUI.Data(target, clickable));
        Assert.NotNull(target.GetComponent<Canvas>());
        Assert.Equal(clickable || ownRaycaster, target.GetComponent<GraphicRaycaster>() != null);
        _overlay.DisableForceClick();

        Assert.Null(target.GetComponent<Canvas>());
        Assert.Equal(raycasterAfter, target.GetComponent<GraphicRaycaster>() != null);
        // Comparing the instance rules out that the target's own raycaster was removed and a new
        // one added.
        if (raycaster != null) Assert.Same(raycaster, target.GetComponent<GraphicRaycaster>());
    }

    /// <summary>
    /// The order is reserved in list position even while the target sleeps, and only the inactive
    /// target gets an updater. On waking, the updater overrides the changes made meanwhile and then
    /// removes itself.
    /// </summary>
    [Fact]
    public void An_inactive_target_takes_its_raised_order_when_it_becomes_active()
    {
        var first = AddButton("First", 300).SceneObject;
        var later = AddButton("Later", 0).SceneObject;
        later.SetActive(false);

        Force(new ForceClickUI.Data(first), new ForceClickUI.Data(later, true));
        var canvas = later.GetComponent<Canvas>()!;
        Assert.Equal(1000, later.GetComponent<CanvasSortOrderUpdater>()!.SortOrder);
        Assert.Null(first.GetComponent<CanvasSortOrderUpdater>());
        canvas.SortingOrder = 3; // something else moved it meanwhile
        canvas.OverrideSorting = false;
        later.SetActive(true);
        Headless.Step();

        Assert.Equal((true, 1000), (canvas.OverrideSorting, canvas.SortingOrder));
        Assert.Null(later.GetComponent<CanvasSortOrderUpdater>());
        Press(later.GetComponent<Button>()!);
        Assert.Equal(new[] { "Later" }, _clicks);
    }

    /// <summary>
    /// An updater left behind would act on a later activation, when no forced click is running, so
    /// ending must remove it together with the added canvas.
    /// </summary>
    [Fact]
    public void Ending_before_an_inactive_target_woke_removes_its_updater()
    {
        var later = AddButton("Later", 0).SceneObject;
        later.SetActive(false);

        Force(new ForceClickUI.Data(later));
        _overlay.DisableForceClick();

        Assert.Null(later.GetComponent<CanvasSortOrderUpdater>());
        Assert.Null(later.GetComponent<Canvas>());
    }

    [Fact]
    public void A_second_forced_click_while_one_runs_is_ignored()
    {
        var play = AddButton("Play", 300).SceneObject;
        var shop = AddButton("Shop", -300).SceneObject;
        var first = new List<ForceClickUI.Data> { new(play, true) };
        _overlay.ForceClick(first, null, false);

        _overlay.ForceClick(new List<ForceClickUI.Data> { new(shop, true) }, null, true);

        // The overlay keeps the caller's list itself and writes into its entries what each target
        // had before. The refused call must replace neither the list nor the pause flag, though it
        // asked for a pause.
        Assert.Same(first, _overlay.currentForce);
        Assert.Null(shop.GetComponent<Canvas>());
        Assert.False(_overlay.wasPaused);
        Assert.True(first[0].defaultHasGraphicRayCaster == false && first[0].defaultHasCanvas == false);
    }

    [Fact]
    public void Ending_when_none_runs_changes_nothing()
    {
        // The hand is switched on by the test as a marker: ending a running click hides it, so
        // finding it still on shows that the call returned without doing any clean-up.
        _overlay.forceClickHand!.SceneObject.SetActive(true);

        _overlay.DisableForceClick();

        Assert.False(_overlay.IsActive);
        Assert.True(_overlay.forceClickHand.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_hand_is_placed_and_flipped_but_left_hidden_and_pausing_is_only_a_flag()
    {
        var player = new SceneObject("Player").AddComponent<Animator>();
        _overlay.player = player;
        var play = AddButton("Play", 0).SceneObject;
        // The z value of 40 does not show in the anchored position, which has two axes, and the
        // flip is a half turn about y.
        var hand = new ForceClickUI.ForceClickHandData { position = new float3(120, -80, 40), isFlip = true };

        _overlay.ForceClick(new List<ForceClickUI.Data> { new(play) }, hand, true);

        var rect = _overlay.forceClickHand!;
        Assert.Equal(new float2(120, -80), rect.AnchoredPosition);
        Assert.Equal(180f, rect.LocalEulerAngles.Y, 2);
        Assert.False(rect.SceneObject.ActiveSelf);
        // Pausing sets the flag and disables the player's Animator, but time goes on at its normal
        // scale.
        Assert.True(_overlay.wasPaused);
        Assert.False(player.Enabled);
        Assert.Equal(1f, Time.TimeScale);

        // ForceClick left the hand hidden, so it is switched on here to make the hiding by
        // DisableForceClick visible.
        rect.SceneObject.SetActive(true);
        _overlay.DisableForceClick();
        Assert.False(rect.SceneObject.ActiveSelf);
        Assert.False(_overlay.wasPaused);
        Assert.True(player.Enabled);
        Assert.Null(_overlay.currentForce);
    }

    /// <summary>
    /// With no canvas to raise, the updater must neither add one nor stay on the object beyond the
    /// next frame.
    /// </summary>
    [Fact]
    public void An_updater_on_an_object_without_a_canvas_removes_itself_and_changes_nothing()
    {
        var plain = RectTransform.Create("Plain", _screen).SceneObject;

        plain.AddComponent<CanvasSortOrderUpdater>().SortOrder = 1234;
        Headless.Step();

        Assert.Null(plain.GetComponent<CanvasSortOrderUpdater>());
        Assert.Null(plain.GetComponent<Canvas>());
    }
}
