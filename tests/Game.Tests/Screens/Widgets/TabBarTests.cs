/*
 * Tests a tab bar that can refuse a change, a page view that slides between tabs, and a tab icon
 * that grows when selected. Bar and View build a fresh widget for each case, and Click sends a
 * real tap through the canvas. The sliding and growing are checked part of the way through as well
 * as at the end, by running a fixed number of frames. The expected midway values therefore depend
 * on the 1/60 s step.
 */
using Engine.Core;
using Engine.UI;
using Game.Tests.LevelFlow;
using QuorvGames;

namespace Game.Tests.Screens.Widgets;

public sealed class TabBarTests : UiFixture
{
    /// <summary>
    /// Builds a bar of three tabs, 250 wide and 300 apart, so 50 units separate neighbours. Its
    /// change check is left unset, and the backgrounds all start active.
    /// </summary>
    private TabbarController Bar()
    {
        return Build(() =>
        {
            var screen = RectTransform.Create("Screen");
            screen.SceneObject.AddComponent<Canvas>();
            screen.SceneObject.AddComponent<GraphicRaycaster>();
            var bar = screen.SceneObject.AddComponent<TabbarController>();
            for (var i = 0; i < 3; i++)
            {
                var rect = RectTransform.Create("Tab" + i, screen);
                (rect.AnchoredPosition, rect.SizeDelta) = (new Vector2(-300 + 300 * i, 0), new Vector2(250, 150));
                rect.SceneObject.AddComponent<Image>();
                var bg = RectTransform.Create("Bg", rect).SceneObject.AddComponent<Image>();
                // The background covers the tab, so it must let the tap through to the button's
                // own image.
                bg.RaycastTarget = false;
                bar.tabButtons.Add(new TabbarController.TabButton { btn = rect.SceneObject.AddComponent<Button>(), bg = bg });
            }
            return bar;
        });
    }

    /// <summary>
    /// Taps the middle of the tab on screen, so the click takes the same route as a player's. The
    /// tab's btn must be set.
    /// </summary>
    private void Click(TabbarController bar, int index)
    {
        var centre = GameFixture.ScreenCentre(bar.tabButtons[index].btn!.RectTransform);
        Headless.Tap(centre.X, centre.Y);
    }

    // Veto: none, refuse all, accept all. Clicks on tabs 2, 2, 0.
    [Theory]
    [InlineData(null, 0, "True True True", 0)]
    [InlineData(false, 0, "True True True", 0)]
    [InlineData(true, 0, "True False False", 2)]
    public void Every_click_is_reported_but_only_an_accepted_change_moves_the_tab(bool? accept, int finalIndex, string backgrounds, int changes)
    {
        var bar = Bar();
        // For null, Init is never called. The bar then behaves as if each change were refused.
        if (accept is { } a) bar.Init(_ => a);
        var clicked = new List<int>();
        bar.TabButtonClicked += clicked.Add;
        var changed = 0;
        bar.TabIndexChanged.AddListener(() => changed++);

        Click(bar, 2);
        // Checked after the first click because the last click goes back to tab 0, which would
        // hide whether the bar ever moved.
        Assert.Equal(accept == true ? 2 : 0, bar.currentIndex);
        // Clicking the tab that is already open is reported but is no change. With changes
        // accepted, the moves are 0 to 2 and 2 to 0, hence two changes for three clicks.
        Click(bar, 2);
        Click(bar, 0);

        Assert.Equal(new[] { 2, 2, 0 }, clicked);
        Assert.Equal((finalIndex, changes), (bar.currentIndex, changed));
        // While nothing is accepted, the backgrounds stay active as built. An accepted change
        // leaves only the current tab's background on.
        Assert.Equal(backgrounds, string.Join(' ', bar.tabButtons.Select(t => t.bg!.SceneObject.ActiveSelf)));
    }

    /// <summary>
    /// Places page 0 in view and the others one full width, 600, to the right. The y of 25 is there
    /// to show that a slide moves x only.
    /// </summary>
    private Tabview View()
    {
        var root = RectTransform.Create("View");
        root.SizeDelta = new Vector2(600, 400);
        var view = root.SceneObject.AddComponent<Tabview>();
        for (var i = 0; i < 3; i++)
        {
            var page = RectTransform.Create("Page" + i, root);
            page.AnchoredPosition = new Vector2(i == 0 ? 0 : 600, 25);
            view.rectTransforms.Add(page);
        }
        return view;
    }

    [Fact]
    public void A_change_beyond_the_last_page_slides_at_constant_speed_to_the_last_one()
    {
        var view = View();
        var (first, last) = (view.rectTransforms[0], view.rectTransforms[2]);

        // Index 99 is limited to the last page, index 2. The call places both pages but moves
        // neither until the next frame.
        view.ChangeTab(99);
        Assert.True(view.AnimatonIsRunning);
        Assert.Equal((0f, 600f), (first.AnchoredPosition.X, last.AnchoredPosition.X));
        // The outgoing page is the last child while the slide runs; at the end the incoming page
        // takes that place.
        Assert.Same(first.Transform, view.Transform.GetChild(2));
        Headless.Step(); // one step of 600 × (1/60) / 0.2 after the frame the pages were placed in
        // 600 × (1/60) / 0.2 = 50 units a frame, so the outgoing page goes from 0 to -50 and the
        // incoming one from 600 to 550.
        Assert.Equal(-50f, first.AnchoredPosition.X, 2);
        Assert.Equal(550f, last.AnchoredPosition.X, 2);
        // Longer than the 0.2 s slide, so both pages have reached their ends.
        StepPast(0.3f);

        Assert.False(view.AnimatonIsRunning);
        Assert.Equal((2, -600f, 0f), (view.currentTab, first.AnchoredPosition.X, last.AnchoredPosition.X));
        Assert.Equal((25f, 25f), (first.AnchoredPosition.Y, last.AnchoredPosition.Y));
        Assert.Same(last.Transform, view.Transform.GetChild(2));
        Assert.Equal(3, view.GetTabCount());
    }

    [Fact]
    public void A_change_to_the_current_page_does_nothing()
    {
        var view = View();
        // Page 0 is already current, so no slide may start and the pages must stay where they were
        // built.
        view.ChangeTab(0);
        Headless.Step(20);
        Assert.False(view.AnimatonIsRunning);
        Assert.Equal((0f, 600f), (view.rectTransforms[0].AnchoredPosition.X, view.rectTransforms[1].AnchoredPosition.X));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_tab_unit_swaps_its_icons_and_grows_over_the_run_time_unless_it_is_inactive(bool active, bool changes)
    {
        var unit = Add<MainTabUnit>("Unit");
        unit.imgContainer = new SceneObject("Icons").Transform;
        unit.imgContainer.SetParent(unit.Transform, false);
        // Both icons start active, so (true, true) at the end means that the unit touched neither.
        unit.activeIcon = RectTransform.Create("On", unit.imgContainer).SceneObject.AddComponent<Image>();
        unit.inActiveIcon = RectTransform.Create("Off", unit.imgContainer).SceneObject.AddComponent<Image>();
        unit.SceneObject.SetActive(active);

        unit.ChangeState(true, 0.5f);
        // Fifteen steps of 1/60 s are 0.25 s, half the run time.
        Headless.Step(15);
        var midway = unit.imgContainer.LocalScale.X;
        StepPast(0.5f);

        var icons = (unit.activeIcon.SceneObject.ActiveSelf, unit.inActiveIcon.SceneObject.ActiveSelf);
        Assert.Equal(changes ? (true, false) : (true, true), icons);
        Assert.Equal(changes ? unit.highlightScale : Vector3.One, unit.imgContainer.LocalScale);
        // A scale that jumped only at the end would still be 1 at this point, below the range.
        if (changes) Assert.InRange(midway, 1.05f, 1.15f);
    }
}
