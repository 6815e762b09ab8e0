/*
 * Checks a controller that passes its operations to a separate tweening animation and republishes
 * that animation's events as its own. Immediate operations also play the animation, so the tests
 * look at the scale right after a call and again once the frames have passed.
 */
using Engine.Assets;

namespace Game.Tests.Screens.Visibility;

public sealed class TweeningAnimationVisibilityTests : UiFixture
{
    private readonly EventLog _events = new();

    private (TweeningAnimationVisibility visibility, ScaleTweeningVisibilityAnimation anim) NewVisibility() => Build(() =>
    {
        var v = Add<TweeningAnimationVisibility>("Visibility");
        var a = v.SceneObject.AddComponent<ScaleTweeningVisibilityAnimation>();
        var config = DataAsset.Create<AnimationConfigSO>();
        // Show and hide share one config left at its defaults, whose duration is 0.5 seconds.
        a.m_ShowAnimationConfigSO = a.m_HideAnimationConfigSO = config;
        v.m_TweeningVisibilityAnimation = a;
        return (v, a);
    });

    [Theory]
    [InlineData("Hide", "start hide,end hide", 0f)]
    [InlineData("HideImmediately", "start hide,end hide", 0f)]
    public void Even_an_immediate_form_plays_the_animation_and_its_events_arrive_through_the_bridge(
        string operation, string events, float scale)
    {
        var (v, anim) = NewVisibility();
        _events.Watch(v);

        EventLog.Run(v, operation);
        // Still at full scale straight after the call, even for the immediate form.
        Assert.Equal(1f, anim.Transform.LocalScale.X);
        StepPast(0.5f);

        Assert.Equal(scale, anim.Transform.LocalScale.X);
        Assert.Equal(events.Split(','), _events);
        v.ShowImmediately();
        // The immediate show has only started playing, so the scale is still 0 until a frame is
        // stepped.
        Assert.Equal(0f, anim.Transform.LocalScale.X);
    }

    [Fact]
    public void Each_event_is_made_once_on_first_request()
    {
        var (v, _) = NewVisibility();

        // Repeated requests must give the same object, or listeners added through an earlier
        // request would miss events.
        Assert.Same(v.GetOnStartShowEvent(), v.GetOnStartShowEvent());
        Assert.Same(v.GetOnEndHideEvent(), v.GetOnEndHideEvent());
        Assert.NotSame(v.GetOnStartShowEvent(), v.GetOnEndShowEvent());
    }
}
