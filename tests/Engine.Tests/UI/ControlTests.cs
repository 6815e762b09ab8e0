/*
 * Drives buttons, toggles, sliders and scroll views with a simulated pointer and checks the events
 * and values that come out. Each test creates the runtime, builds controls under a canvas,
 * subscribes a counter or list, and then feeds in pointer input. Raw input calls such as
 * PointerDown are each followed by a Step, so that every phase of a gesture is seen in its own
 * frame, while Tap and Drag are used without one. Pointer positions are screen pixels but sizes
 * are canvas units, two to the pixel.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public class ControlTests
{
    // Screen 540×960, scale 0.5. The button covers screen x 170..370, y 430..530 (400×200 units at the centre).
    private static (Button button, CanvasGroup group) BuildButton()
    {
        var canvas = UiBuild.Canvas();
        var panel = UiBuild.Stretch("panel", canvas.Transform);
        // The group sits on the button's parent, not on the button, so that tests can switch off
        // interaction through an ancestor.
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        var image = UiBuild.Box("button", panel, float2.Zero, new float2(400, 200));
        // Covers screen x 245..295 and y 467.5..492.5, so a press at (270, 480) lands on the label
        // and must travel up to reach the button.
        UiBuild.Box("label", image.Transform, float2.Zero, new float2(100, 50)); // a child graphic passes the press up
        return (image.SceneObject.AddComponent<Button>(), group);
    }

    public static TheoryData<string, float2[], Action<Button, CanvasGroup>?, int> ClickCases => new()
    {
        // Path: press at the first point, move through the others, release at the last.
        { "press and release over it", new[] { new float2(270, 480), new float2(275, 482) }, null, 1 },
        { "press and release over its label", new[] { new float2(270, 480), new float2(270, 480) }, null, 1 },
        { "leave and come back before release", new[] { new float2(200, 480), new float2(500, 480), new float2(300, 480) }, null, 1 },
        { "released outside", new[] { new float2(270, 480), new float2(500, 480) }, null, 0 },
        { "pressed outside, released over it", new[] { new float2(500, 480), new float2(270, 480) }, null, 0 },
        { "button not interactable", new[] { new float2(270, 480), new float2(270, 480) }, (b, _) => b.Interactable = false, 0 },
        { "ancestor group not interactable", new[] { new float2(270, 480), new float2(270, 480) }, (_, g) => g.Interactable = false, 0 },
        { "button disabled", new[] { new float2(270, 480), new float2(270, 480) }, (b, _) => b.Enabled = false, 0 },
    };

    [Theory]
    [MemberData(nameof(ClickCases))]
    public void Button_clicks_only_on_press_and_release_over_it_while_interactable(
        string name, float2[] path, Action<Button, CanvasGroup>? arrange, int expectedClicks)
    {
        using var h = new HeadlessRuntime();
        var (button, group) = BuildButton();
        // Runs before the press, so the control is already in its altered state when the gesture
        // begins.
        arrange?.Invoke(button, group);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        h.PointerDown(path[0].X, path[0].Y);
        h.Step();
        // One frame per point. In the "leave and come back" path x goes 200, 500, 300: inside,
        // outside and inside the button's 170..370, and the frame at 500 is what makes the leave
        // visible.
        foreach (var p in path.Skip(1))
        {
            h.PointerMove(p.X, p.Y);
            h.Step();
        }
        h.PointerUp();
        h.Step();

        // A plain True is used so that the failure message can carry the case's name.
        Assert.True(expectedClicks == clicks, $"{name}: {clicks} clicks");
    }

    [Fact]
    public void Group_turned_non_interactable_during_the_press_stops_the_click()
    {
        using var h = new HeadlessRuntime();
        var (button, group) = BuildButton();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        h.PointerDown(270, 480);
        h.Step();
        // Changed between press and release, so the release alone has to notice it.
        group.Interactable = false;
        h.PointerUp();
        h.Step();
        group.Interactable = true;
        // A second, full click shows that the block ends with the group's setting. The expected
        // total of 1 comes from this tap; the interrupted press adds nothing.
        h.Tap(270, 480);

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Records the handler calls in the order they arrive, so a test can compare the whole sequence
    /// at once.
    /// </summary>
    private sealed class Journal : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Lines = new();
        public void OnPointerDown(PointerEventData e) => Lines.Add("down");
        public void OnPointerUp(PointerEventData e) => Lines.Add("up");
        public void OnPointerClick(PointerEventData e) => Lines.Add("click");
        public void OnBeginDrag(PointerEventData e) => Lines.Add("begin");
        /// <summary>
        /// Logs the movement since the previous frame, not since the press.
        /// </summary>
        public void OnDrag(PointerEventData e) => Lines.Add($"drag {e.Delta.X}");
        public void OnEndDrag(PointerEventData e) => Lines.Add("end");
    }

    [Fact]
    public void Press_target_keeps_getting_drag_and_up_after_the_pointer_leaves_it()
    {
        using var h = new HeadlessRuntime();
        var canvas = UiBuild.Canvas();
        var journal = UiBuild.Box("target", canvas.Transform, float2.Zero, new float2(100, 100)).SceneObject.AddComponent<Journal>();

        h.PointerDown(270, 480);
        h.Step();
        h.PointerMove(275, 480); // under the drag threshold
        h.Step();
        h.PointerMove(300, 480); // leaves the 50 px wide target and starts the drag
        h.Step();
        h.PointerMove(400, 480);
        h.Step();
        h.PointerUp();
        h.Step();

        // The first drag is 300 - 275 = 25, not the 30 px covered since the press, and the next is
        // 400 - 300 = 100. Up comes before end, and no click follows a release outside the target,
        // which spans x 245..295.
        Assert.Equal(new[] { "down", "begin", "drag 25", "drag 100", "up", "end" }, journal.Lines);
    }

    [Fact]
    public void Toggle_raises_its_event_only_when_the_state_changes()
    {
        using var h = new HeadlessRuntime();
        var canvas = UiBuild.Canvas();
        var toggle = UiBuild.Box("toggle", canvas.Transform, float2.Zero, new float2(100, 100)).SceneObject.AddComponent<Toggle>();
        var events = new List<bool>();
        toggle.OnValueChanged.AddListener(events.Add);

        toggle.IsOn = false;      // unchanged
        toggle.IsOn = true;
        toggle.IsOn = true;       // unchanged
        // Turns the toggle off without an event, so the next tap has a change to report.
        toggle.SetIsOnWithoutNotify(false);
        h.Tap(270, 480);          // off → on
        h.Tap(270, 480);          // on → off
        toggle.Interactable = false;
        h.Tap(270, 480);          // ignored

        // The first true is from the assignment, the second from the first tap and the false from
        // the second tap.
        Assert.Equal(new[] { true, true, false }, events);
        Assert.False(toggle.IsOn);
    }

    [Theory]
    [InlineData(0f, 1f, false, 0.4f, 0.4f)]
    [InlineData(0f, 1f, false, -3f, 0f)]
    [InlineData(0f, 1f, false, 7f, 1f)]
    [InlineData(0f, 1f, false, float.NaN, 0f)]
    [InlineData(2f, 10f, true, 4.5f, 5f)]
    [InlineData(2f, 10f, true, 1.2f, 2f)]
    [InlineData(2f, 10f, true, 99f, 10f)]
    [InlineData(-5f, 5f, false, -5.1f, -5f)]
    public void Slider_clamps_and_rounds_its_value(float min, float max, bool whole, float input, float expected)
    {
        using var h = new HeadlessRuntime();
        var slider = new SceneObject("slider").AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        // Set last, so that the range and the rounding already apply. With whole numbers in 2..10,
        // 4.5 rounds up to 5, while 1.2 rounds to 1 and is then raised to the minimum 2.
        slider.Value = input;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void Slider_reports_changes_only_and_follows_the_pointer()
    {
        using var h = new HeadlessRuntime();
        var canvas = UiBuild.Canvas();
        var slider = UiBuild.Box("slider", canvas.Transform, float2.Zero, new float2(800, 100)).SceneObject.AddComponent<Slider>();
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var fill = UiBuild.Stretch("fill", slider.Transform);
        slider.FillRect = fill;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        slider.Value = 0;                               // unchanged
        slider.Value = 3;
        slider.Value = 3.2f;                            // rounds to 3: unchanged
        h.Drag(new float2(70, 480), new float2(470, 480), 4); // slider spans screen x 70..470

        // The first 3 is the assignment and the 0 is the press at the left end. The four moves of
        // 100 px are each worth 2.5, giving 2.5, 5, 7.5 and 10, which round to 3, 5, 8 and 10.
        Assert.Equal(new[] { 3f, 0f, 3f, 5f, 8f, 10f }, values);
        // The fill's right anchor follows the value as a share of the range: 10 of 10 is 1.
        Assert.Equal(1f, fill.AnchorMax.X);
    }

    [Fact]
    public void Dragging_a_scroll_view_moves_its_content_within_bounds()
    {
        using var h = new HeadlessRuntime();
        var canvas = UiBuild.Canvas();
        var view = UiBuild.Box("view", canvas.Transform, float2.Zero, new float2(600, 800));
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = RectTransform.Create("content", view.Transform);
        // Anchors and pivot at the top edge make AnchoredPosition.Y the distance scrolled: 0 at
        // the top and 2000 - 800 = 1200 at the bottom.
        content.AnchorMin = new float2(0, 1);
        content.AnchorMax = new float2(1, 1);
        content.Pivot = new float2(0.5f, 1);
        content.SizeDelta = new float2(0, 2000);
        scroll.Content = content;
        var button = UiBuild.Box("item", content, new float2(0, -100), new float2(400, 100)).SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 4); // starts at the top
        h.Drag(new float2(270, 400), new float2(300, 500), 5); // 100 px up = 200 units; starts on the item, so no click
        // The pointer also moved 30 px to the right, but x stays 0 because Horizontal is off.
        Assert.Equal(new float2(0, 200), content.AnchoredPosition);
        Assert.Equal(0, clicks);
        // Starting from 200, the drag asks for 1400, and the content stops at 1200.
        h.Drag(new float2(270, 300), new float2(270, 900), 5); // 1200 units up, past the end: clamped at the bottom
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 4);
        scroll.VerticalNormalizedPosition = 0.5f;
        // Position 1 is the top and 0 the bottom, so 0.5 is half of the 1200 unit range.
        Assert.Equal(600f, content.AnchoredPosition.Y, 3);
    }
}
