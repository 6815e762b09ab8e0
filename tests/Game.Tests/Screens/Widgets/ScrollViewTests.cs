using Engine.Core;
using Engine.UI;
using QuorvGames;
using Zentrel.GUI;
using ZRB.IAP;

namespace Game.Tests.Screens.Widgets;

public sealed class ScrollViewTests : UiFixture
{
    // A 600×300 view at the screen centre (screen x 120..420, y 405..555) with a scrollbar.
    private SnappableScrollView Snappable(int elements, float snapDelay = 0.5f)
    {
        return Build(() =>
        {
            var screen = RectTransform.Create("Screen");
            screen.SceneObject.AddComponent<Canvas>();
            screen.SceneObject.AddComponent<GraphicRaycaster>();
            var rect = RectTransform.Create("View", screen);
            rect.SizeDelta = new float2(600, 300);
            rect.SceneObject.AddComponent<Image>();
            var view = rect.SceneObject.AddComponent<SnappableScrollView>();
            view.scrollbar = RectTransform.Create("Bar", screen).SceneObject.AddComponent<Scrollbar>();
            (view.snapDuration, view.snapDelay, view.focusScale, view.unfocusScale) = (0.2f, snapDelay, 1.2f, 0.8f);
            view.Elements = Enumerable.Range(0, elements).Select(i => RectTransform.Create("Item" + i, rect)).ToList();
            return view;
        });
    }

    [Fact]
    public void A_single_element_snaps_at_zero_and_snap_at_targets_it()
    {
        var view = Snappable(1);
        Assert.Equal(new[] { 0f }, view.snapValues);
        view.scrollbar!.Value = 0.7f;

        view.SnapAt(3, 0.1f);
        StepPast(0.1f);

        Assert.Equal(0f, view.scrollbar.Value);
        Assert.Equal(0, view.CurrentSnapIndex);
    }

    [Theory]
    [InlineData(0.25f, 0)] // halfway between 0 and 0.5
    [InlineData(0.26f, 1)]
    [InlineData(0.75f, 1)] // halfway between 0.5 and 1
    public void The_nearest_element_wins_and_a_tie_goes_to_the_lower_index(float value, int index)
    {
        var view = Snappable(3);
        view.scrollbar!.Value = value;
        Assert.Equal(index, view.CurrentSnapIndex);
        var snapped = new List<int>();
        view.OnSnapped += snapped.Add;

        view.Snap(0f);

        Assert.Equal(new[] { index }, snapped);
        Assert.Equal(index * 0.5f, view.scrollbar.Value);
    }

    [Fact]
    public void Snap_at_beyond_the_last_glides_to_the_last_raises_nothing_and_focuses_it()
    {
        var view = Snappable(3);
        var snapped = new List<int>();
        view.OnSnapped += snapped.Add;

        view.SnapAt(9, 0.2f);
        Headless.Step(3);
        Assert.InRange(view.scrollbar!.Value, 0.01f, 0.99f);
        StepPast(0.2f);

        Assert.Empty(snapped);
        Assert.Equal(1f, view.scrollbar.Value);
        Assert.Equal(new[] { 0.1f, 0.1f, 1f }, view.elementCanvasGroups.Select(g => MathF.Round(g.Alpha, 4)));
        Assert.Equal(new[] { false, false, true }, view.elementCanvasGroups.Select(g => g.Interactable));
        Assert.Equal(1.2f, view.Elements[2].Transform.LocalScale.X, 3);
        Assert.Equal(0.8f, view.Elements[0].Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_release_anywhere_snaps_after_the_delay_and_a_press_on_the_view_cancels_it()
    {
        var view = Snappable(3);
        var snapped = new List<int>();
        view.OnSnapped += snapped.Add;
        view.scrollbar!.Value = 0.6f;

        Headless.Tap(20, 20); // outside the view
        StepPast(0.5f + 0.2f);
        Assert.Equal(new[] { 1 }, snapped);
        Assert.Equal(0.5f, view.scrollbar.Value, 3);

        view.scrollbar.Value = 0.9f;
        Headless.Tap(20, 20);
        Headless.Step(10);
        Headless.PointerDown(270, 480); // on the view
        Headless.Step();
        StepPast(1f);
        Assert.Equal(new[] { 1 }, snapped);
        Assert.Equal(0.9f, view.scrollbar.Value, 3);
    }

    private CentralSnapScrollView Carousel(int items)
    {
        return Build(() =>
        {
            var screen = RectTransform.Create("Screen");
            screen.SceneObject.AddComponent<Canvas>();
            screen.SceneObject.AddComponent<GraphicRaycaster>();
            var rect = RectTransform.Create("Carousel", screen);
            rect.SizeDelta = new float2(1080, 400);
            rect.SceneObject.AddComponent<Image>();
            for (var i = 0; i < items; i++) RectTransform.Create("Item" + i, rect).SizeDelta = new float2(100, 200);
            return rect.SceneObject.AddComponent<CentralSnapScrollView>();
        });
    }

    private static string Arrangement(CentralSnapScrollView view) => string.Join(' ', view.viewList.Select(i => i.SceneObject.Name[4..]));

    [Fact]
    public void The_carousel_has_no_end_and_lays_the_centred_item_wide()
    {
        var view = Carousel(5);
        Headless.Step();
        var changes = new List<int>();
        view.OnIndexChanged.AddListener(changes.Add);

        view.position = 1200f;
        view.UpdateViewPosition();
        Assert.Equal(("2 3 4 0 1", 4), (Arrangement(view), view.CurrentCentralIndex));
        var items = view.displayList!;
        Assert.Equal(new[] { -900f, -600f, 0f, 600f, 900f }, new[] { 2, 3, 4, 0, 1 }.Select(i => items[i].AnchoredPosition.X));
        Assert.Equal(new[] { 300f, 300f, 900f, 300f, 300f }, new[] { 2, 3, 4, 0, 1 }.Select(i => items[i].Rect.Width));

        view.position = 1201f;
        view.UpdateViewPosition();
        Assert.Equal(-300.25f, view.position, 3);
        Assert.Equal(("2 3 4 0 1", 4, -1), (Arrangement(view), view.CurrentCentralIndex, view.currentCentralViewIndex));
        Assert.Equal(new[] { 4 }, changes);
    }

    [Fact]
    public void Two_slots_equally_far_from_the_centre_give_the_left_one()
    {
        var view = Carousel(5);
        Headless.Step();
        view.position = 150f;
        view.UpdateViewPosition();
        Assert.Equal((0, 0), (view.CurrentCentralIndex, view.currentCentralViewIndex));
    }

    [Fact]
    public void A_drag_moves_against_the_finger_glides_and_settles_on_a_slot()
    {
        var view = Carousel(5);
        Headless.Step();
        Headless.PointerDown(270, 480);
        Headless.Step();
        Headless.PointerMove(250, 480);
        Headless.Step();
        Headless.PointerMove(240, 480);
        Headless.Step();
        Assert.Equal(60f, view.position, 3); // 30 screen px at 0.5 px per unit
        Headless.PointerUp();
        Headless.Step(2); // the release, then the first glide step
        Assert.True(view.position > 60f, $"{view.position}");
        StepPast(1f);

        Assert.Equal(300f * view.currentCentralViewIndex, view.position, 3);
        Assert.Equal(1, view.CurrentCentralIndex);
    }

    [Fact]
    public void An_end_of_drag_without_movement_snaps_at_once_in_a_linear_move()
    {
        var view = Carousel(5);
        Headless.Step();
        view.position = 100f;
        view.UpdateViewPosition();
        view.velocity = 0f;

        view.OnEndDrag(Headless.Runtime.GetSystem<UiSystem>().PointerState);
        Headless.Step(6); // 0.1 s of the 0.2 s snap
        Assert.Equal(50f, view.position, 2);
        StepPast(0.2f);

        Assert.Equal(0f, view.position, 3);
    }

    [Fact]
    public void Scroll_to_item_is_ignored_while_blocked_but_set_position_still_jumps()
    {
        var view = Carousel(5);
        Headless.Step();
        var item = view.displayList![2];
        view.IsBlock = true;

        view.ScrollToItem(item);
        StepPast(0.5f);
        Assert.Equal(0f, view.position);

        view.SetPosition(item);
        Assert.Equal((600f, 2), (view.position, view.CurrentCentralIndex));

        view.IsBlock = false;
        view.ScrollToItem(view.displayList[0]);
        StepPast(0.3f);
        Assert.Equal(0f, view.position, 3);
        Assert.Equal(0, view.CurrentCentralIndex);
    }

    [Fact]
    public void A_single_item_stays_centred_and_never_wraps()
    {
        var view = Carousel(1);
        Headless.Step();
        view.position = 500f;
        view.UpdateViewPosition();

        Assert.Equal((500f, 0f, 0), (view.position, view.displayList![0].AnchoredPosition.X, view.CurrentCentralIndex));
        Assert.Equal(900f, view.displayList[0].Rect.Width);
    }

    [Fact]
    public void The_pager_turns_every_interval_but_never_while_it_is_dragged()
    {
        var pager = Build(() =>
        {
            var screen = RectTransform.Create("Screen");
            screen.SceneObject.AddComponent<Canvas>();
            screen.SceneObject.AddComponent<GraphicRaycaster>();
            var view = RectTransform.Create("Pager", screen);
            view.SizeDelta = new float2(600, 400);
            view.SceneObject.AddComponent<Image>();
            var content = RectTransform.Create("Content", view);
            for (var i = 0; i < 3; i++) RectTransform.Create("Page" + i, content).SizeDelta = new float2(600, 400);
            var snap = view.SceneObject.AddComponent<Engine.UI.HorizontalScrollSnap>();
            snap.Content = content;
            var auto = view.SceneObject.AddComponent<AutoMoveNextScrollSnap>();
            auto.pageScroller = snap;
            return snap;
        });

        StepPast(5f);
        Assert.Equal(1, pager.CurrentPage);

        Headless.PointerDown(270, 480);
        Headless.Step();
        Headless.PointerMove(262, 480);
        Headless.Step();
        Headless.PointerMove(258, 480);
        Headless.Step();
        Assert.False(pager.IsNotDragging);
        StepPast(5f);
        Assert.Equal(1, pager.CurrentPage);

        Headless.PointerUp();
        StepPast(5f);
        Assert.Equal(2, pager.CurrentPage);
    }
}
