/*
 * Checks a controller that slides a container between its home position and a hide position,
 * driven by a normalized time of 0 when shown and 1 when hidden. Each test builds the tween with
 * the log already attached, starts an operation and steps frames to look at position and events
 * along the way. The full slide takes 0.3 seconds, which the step lengths rely on.
 */
using Engine.Core;
using Engine.UI;
using QuorvGames;

namespace Game.Tests.Screens.Visibility;

public sealed class RectTransformTweenTests : UiFixture
{
    private static readonly float2 HidePosition = new(0, -600);
    private readonly EventLog _events = new();

    private RectTransformTween NewTween(bool showByDefault) => Build(() =>
    {
        var t = Add<RectTransformTween>("Slide");
        t.container = RectTransform.Create("Container", t.Transform);
        t.hidePosition = HidePosition;
        t.showByDefault = showByDefault;
        // Subscribes before the tween wakes, so an event raised while it takes its default state
        // would be caught.
        _events.Watch(t);
        return t;
    });

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void It_starts_in_place_without_events(bool showByDefault, float normalizedTime)
    {
        var t = NewTween(showByDefault);

        Assert.Equal(normalizedTime, t.normalizedTime);
        // The position is the hide position scaled by normalized time: 0 gives home, 1 gives (0,
        // -600).
        Assert.Equal(HidePosition * normalizedTime, t.container!.AnchoredPosition);
        Assert.Empty(_events);
    }

    [Fact]
    public void A_show_on_a_shown_container_announces_a_hide_start_and_ends_as_a_show_one_frame_later()
    {
        var t = NewTween(true);

        t.Show();
        Assert.Equal(new[] { "start hide" }, _events);
        // The container is already home, so there is no distance to cover and one frame is enough
        // to finish.
        Headless.Step();

        Assert.Equal(new[] { "start hide", "end show" }, _events);
        Assert.Equal(float2.Zero, t.container!.AnchoredPosition);
    }

    [Fact]
    public void A_show_on_a_hidden_container_slides_it_home_linearly_over_the_duration()
    {
        var t = NewTween(false);

        t.Show();
        Assert.Equal(new[] { "start show" }, _events);
        Headless.StepSeconds(0.15f);
        // Half of the duration leaves half of the way: -600 * 0.5 = -300.
        Assert.Equal(-300f, t.container!.AnchoredPosition.Y, 1);
        Headless.StepSeconds(0.1f);
        Assert.Equal(new[] { "start show" }, _events);
        StepPast(0.05f);

        Assert.Equal(new[] { "start show", "end show" }, _events);
        Assert.Equal(float2.Zero, t.container.AnchoredPosition);
        Assert.Equal(0f, t.normalizedTime);
    }

    [Fact]
    public void A_hide_midway_turns_back_from_where_it_is_and_the_show_never_ends()
    {
        var t = NewTween(false);
        t.Show();
        Headless.StepSeconds(0.15f);

        t.Hide();
        // Turning back at the halfway point leaves only half the distance, so 0.15 seconds is
        // enough to be fully hidden. No start event is logged for a turn made between the two
        // ends.
        StepPast(0.15f);

        Assert.Equal(new[] { "start show", "end hide" }, _events);
        Assert.Equal(HidePosition, t.container!.AnchoredPosition);
        Assert.Equal(1f, t.normalizedTime);
    }

    [Theory]
    [InlineData("ShowImmediately", 0f)]
    [InlineData("HideImmediately", 1f)]
    public void An_immediate_change_stops_the_slide_and_raises_nothing(string operation, float normalizedTime)
    {
        var t = NewTween(false);
        t.Show();
        Headless.StepSeconds(0.1f);
        // Drops the "start show" of the slide, so the log holds only what the immediate call and
        // later frames raise.
        _events.Clear();

        EventLog.Run(t, operation);
        // Runs for a whole slide duration, in which a tween still alive would move the container
        // or raise its end event.
        StepPast(0.3f);

        Assert.Equal(normalizedTime, t.normalizedTime);
        Assert.Equal(HidePosition * normalizedTime, t.container!.AnchoredPosition);
        Assert.Empty(_events);
    }
}
