/*
 * Tests two pointer-driven controls in a headless runtime that each test case has to itself. The
 * Scrollbar is pressed at known screen points and its value, events and handle anchors are
 * compared. The HorizontalScrollSnap is paged by calls or dragged, then given 0.3 s to come to
 * rest before its page and content position are read.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ScrollControlTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new();

    public void Dispose() => _headless.Dispose();

    // A 400×100 track at the screen centre: screen x 170..370 at scale 0.5; the handle is 0.25 of it.
    [Theory]
    [InlineData(Scrollbar.Direction.LeftToRight, 170f + 25f, 0f)]
    [InlineData(Scrollbar.Direction.LeftToRight, 270f, 0.5f)]
    [InlineData(Scrollbar.Direction.LeftToRight, 360f, 1f)]
    [InlineData(Scrollbar.Direction.RightToLeft, 170f + 25f, 1f)]
    public void A_press_puts_the_handle_centre_under_the_pointer_within_the_track(Scrollbar.Direction direction, float x, float expected)
    {
        var canvas = UiBuild.Canvas();
        var track = UiBuild.Box("track", canvas.Transform, float2.Zero, new float2(400, 100));
        var bar = track.SceneObject.AddComponent<Scrollbar>();
        // The size is zero because the handle's extent comes from the anchors that the bar sets.
        var handle = UiBuild.Box("handle", track.Transform, float2.Zero, float2.Zero).RectTransform;
        // The press has to reach the track, also where the handle covers it.
        handle.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        (bar.HandleRect, bar.Size, bar.ScrollDirection) = (handle, 0.25f, direction);
        var changes = new List<float>();
        bar.OnValueChanged.AddListener(changes.Add);

        // The handle is 50 of the track's 200 pixels, so its centre can travel from 195 to 345. A
        // press at 270 gives 75 / 150 = 0.5, and one at 360 is past the end and stops at 1.
        _headless.Tap(x, 480);

        Assert.Equal(expected, bar.Value, 3);
        // The bar starts at 0, so a press that leaves it there raises no event.
        Assert.Equal(expected == 0f ? 0 : 1, changes.Count);
        // The start can move over 1 − 0.25 = 0.75 of the track. Value 0.5 puts the handle at 0.375
        // to 0.625, and right to left mirrors the value first.
        var start = (direction == Scrollbar.Direction.RightToLeft ? 1f - expected : expected) * 0.75f;
        Assert.Equal(start, handle.AnchorMin.X, 3);
        Assert.Equal(start + 0.25f, handle.AnchorMax.X, 3);
    }

    [Fact]
    public void Values_outside_the_track_are_clamped_and_a_quiet_set_raises_nothing()
    {
        var bar = RectTransform.Create("bar").SceneObject.AddComponent<Scrollbar>();
        var changes = 0;
        bar.OnValueChanged.AddListener(_ => changes++);
        // This is clamped to 1 and raises the one event; setting 1 again changes nothing, and the
        // quiet set goes to 0 in silence.
        bar.Value = 3f;
        bar.Value = 1f;
        bar.SetValueWithoutNotify(-2f);
        Assert.Equal((0f, 1), (bar.Value, changes));
    }

    // Three 400-wide pages in a 400×300 view at the screen centre (screen x 170..370).
    private HorizontalScrollSnap Pager()
    {
        var canvas = UiBuild.Canvas();
        var view = UiBuild.Box("view", canvas.Transform, float2.Zero, new float2(400, 300));
        var content = RectTransform.Create("content", view.Transform);
        for (var i = 0; i < 3; i++) RectTransform.Create("page" + i, content).SizeDelta = new float2(400, 300);
        var pager = view.SceneObject.AddComponent<HorizontalScrollSnap>();
        pager.Content = content;
        _headless.Step();
        return pager;
    }

    [Fact]
    public void Next_screen_slides_a_page_on_and_wraps_after_the_last()
    {
        var pager = Pager();
        var pages = new List<int>();
        pager.OnPageChanged.AddListener(pages.Add);
        // The pages were created without positions, so 400 for the second shows that the pager
        // lines them up one view width apart.
        Assert.Equal((0, 3, 400f), (pager.CurrentPage, pager.PageCount, pager.Content!.GetChild(1) is RectTransform p ? p.AnchoredPosition.X : 0f));

        pager.NextScreen();
        _headless.StepSeconds(0.3f);
        Assert.Equal(-400f, pager.Content.AnchoredPosition.X, 2);
        pager.NextScreen();
        // No frame runs between the two calls, so the page must advance at the call and not when
        // the slide ends: 1 to 2, then round to 0.
        pager.NextScreen();
        _headless.StepSeconds(0.3f);

        Assert.Equal(new[] { 1, 2, 0 }, pages);
        Assert.Equal(0f, pager.Content.AnchoredPosition.X, 2);
    }

    /// <summary>
    /// At scale 0.5 a drag of −60 pixels is 120 of a page's 400 units and moves on, while −20 is 40
    /// units and slides back. Dragging by +60 pulls before the first page, where there is nothing
    /// to settle on but page 0.
    /// </summary>
    [Theory]
    [InlineData(-60f, 1)]
    [InlineData(-20f, 0)]
    [InlineData(60f, 0)]
    public void A_drag_clears_the_no_drag_flag_until_it_ends_and_settles_on_a_page(float screenDx, int page)
    {
        var pager = Pager();
        Assert.True(pager.IsNotDragging);

        _headless.PointerDown(270, 480);
        _headless.Step();
        // The drag is spread over four frames, so the pager follows a moving pointer and not a
        // single jump.
        for (var i = 1; i <= 4; i++)
        {
            _headless.PointerMove(270 + screenDx * i / 4f, 480);
            _headless.Step();
        }
        Assert.False(pager.IsNotDragging);
        _headless.PointerUp();
        _headless.Step();
        _headless.StepSeconds(0.3f);

        Assert.True(pager.IsNotDragging);
        Assert.Equal(page, pager.CurrentPage);
        Assert.Equal(-400f * page, pager.Content!.AnchoredPosition.X, 2);
    }
}
