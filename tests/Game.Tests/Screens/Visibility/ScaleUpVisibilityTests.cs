/*
 * Checks a controller that shows and hides a container by fading its canvas group and scaling it,
 * and by switching the container active or inactive. Tests step partway through the half-second
 * change to look at the middle state, then past it for the end state and events. Input is on only
 * while the container is fully shown: it comes on after a show's fade and goes off as soon as a
 * hide starts.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Tests.Screens.Visibility;

public sealed class ScaleUpVisibilityTests : UiFixture
{
    private readonly EventLog _events = new();

    private ScaleUpVisibility NewScaleUp(bool showByDefault) => Build(() =>
    {
        var v = Add<ScaleUpVisibility>("ScaleUp");
        // The container is a child, so deactivating it leaves the controller's own object active.
        var container = RectTransform.Create("Container", v.Transform);
        v._Container = container;
        v._CanvasGroup = container.SceneObject.AddComponent<CanvasGroup>();
        v._ShowByDefault = showByDefault;
        return v;
    });

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void It_starts_in_its_default_state(bool showByDefault, float alpha)
    {
        var v = NewScaleUp(showByDefault);

        Assert.Equal(alpha, v.canvasGroup!.Alpha);
        Assert.Equal(showByDefault, v.canvasGroup.Interactable);
        // A container hidden by default is inactive as well as transparent.
        Assert.Equal(showByDefault, v.container!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_show_while_time_stands_still_completes_and_turns_input_on_only_after_the_fade()
    {
        var v = NewScaleUp(false);
        _events.Watch(v);
        // Stops scaled time, so the fade can only advance if it runs on unscaled time.
        Time.TimeScale = 0f;

        v.Show();
        Assert.Equal(new[] { "start show" }, _events);
        // The container must be active from the start of the show for the fade to be seen, though
        // alpha and scale still begin at 0.
        Assert.True(v.container!.SceneObject.ActiveSelf);
        Assert.Equal(0f, v.canvasGroup!.Alpha);
        Assert.Equal(0f, v.container.LocalScale.X);
        Headless.StepSeconds(0.3f);
        // Strictly between the ends at 0.3 of 0.5 seconds, which proves the fade is running and
        // has not snapped.
        Assert.InRange(v.canvasGroup.Alpha, 0.01f, 0.999f);
        Assert.False(v.canvasGroup.Interactable);
        StepPast(0.2f);

        Assert.Equal(1f, v.canvasGroup.Alpha);
        Assert.Equal(1f, v.container.LocalScale.X);
        Assert.True(v.canvasGroup.Interactable);
        Assert.True(v.canvasGroup.BlocksRaycasts);
        Assert.Equal(new[] { "start show", "end show" }, _events);
    }

    [Fact]
    public void A_hide_turns_input_off_at_once_and_deactivates_the_container_at_its_end()
    {
        var v = NewScaleUp(true);
        _events.Watch(v);

        v.Hide();
        Assert.False(v.canvasGroup!.Interactable);
        Assert.Equal(new[] { "start hide" }, _events);
        Headless.StepSeconds(0.3f);
        // Still active partway through, since deactivating it early would cut the fade off.
        Assert.True(v.container!.SceneObject.ActiveSelf);
        StepPast(0.2f);

        Assert.False(v.container.SceneObject.ActiveSelf);
        Assert.Equal(0f, v.canvasGroup.Alpha);
        Assert.Equal(new[] { "start hide", "end hide" }, _events);
    }

    [Fact]
    public void A_hide_during_a_shows_fade_replaces_it_and_the_show_never_ends()
    {
        var v = NewScaleUp(false);
        _events.Watch(v);
        v.Show();
        Headless.StepSeconds(0.2f);

        v.Hide();
        // Steps a full duration from the hide, long enough for a surviving show to finish too; its
        // "end show" must not appear.
        StepPast(0.5f);

        Assert.False(v.canvasGroup!.Interactable);
        Assert.False(v.container!.SceneObject.ActiveSelf);
        Assert.Equal(new[] { "start show", "start hide", "end hide" }, _events);
    }

    [Theory]
    [InlineData("ShowImmediately", false, true, "start show,end show")]
    [InlineData("HideImmediately", true, false, "start hide,end hide")]
    public void An_immediate_change_ends_inside_the_call(string operation, bool start, bool shown, string events)
    {
        var v = NewScaleUp(start);
        _events.Watch(v);

        // No frame is stepped after this, so state and both events must be settled when the call
        // returns.
        EventLog.Run(v, operation);

        Assert.Equal(shown, v.container!.SceneObject.ActiveSelf);
        Assert.Equal(shown, v.canvasGroup!.Interactable);
        Assert.Equal(shown ? 1f : 0f, v.canvasGroup.Alpha);
        Assert.Equal(events.Split(','), _events);
    }
}
