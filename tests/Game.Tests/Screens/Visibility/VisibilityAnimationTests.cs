/*
 * Checks the tweening animations behind visibility changes: scaling, moving and switching an
 * object active, together with the config assets that give them duration and easing. Builders set
 * an animation's state, configs and end values before it wakes, and Watch logs its four callbacks.
 * Tests then start an operation, by name where a theory needs it, and step frames to compare
 * values and events partway and at the end. For scale and move, an animated change raises events
 * while an immediate one raises none.
 */
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;

namespace Game.Tests.Screens.Visibility;

public sealed class VisibilityAnimationTests : UiFixture
{
    private readonly List<string> _events = new();

    /// <summary>
    /// The curve matters only with the custom ease, so other callers leave it null.
    /// </summary>
    private static AnimationConfigSO Config(float duration, Ease ease = Ease.Linear, AnimationCurve? curve = null)
    {
        var so = DataAsset.Create<AnimationConfigSO>();
        so.m_AnimationConfig = new AnimationConfig { m_Duration = duration, m_Ease = ease, m_Curve = curve };
        return so;
    }

    /// <summary>
    /// Listens to the animation's own callbacks, where EventLog listens to a controller's events;
    /// it returns its argument so that a builder can end with it.
    /// </summary>
    private T Watch<T>(T anim) where T : AbstractTweeningVisibilityAnimation
    {
        anim.onStartShowAnimation += () => _events.Add("start show");
        anim.onEndShowAnimation += () => _events.Add("end show");
        anim.onStartHideAnimation += () => _events.Add("start hide");
        anim.onEndHideAnimation += () => _events.Add("end hide");
        return anim;
    }

    /// <summary>
    /// The scale is set to match the state, because creation alone is not relied on to do it. Times
    /// are in seconds and the easing is linear, so values partway can be worked out.
    /// </summary>
    private ScaleTweeningVisibilityAnimation NewScale(VisibilityState state, float show = 0.5f, float hide = 0.5f) => Build(() =>
    {
        var a = Add<ScaleTweeningVisibilityAnimation>("Scale");
        a.m_DefaultVisibilityState = state;
        a.m_ShowAnimationConfigSO = Config(show);
        a.m_HideAnimationConfigSO = Config(hide);
        a.Transform.LocalScale = state == VisibilityState.Visible ? float3.One : float3.Zero;
        return Watch(a);
    });

    [Theory]
    [InlineData(VisibilityState.Visible, "Show")]
    [InlineData(VisibilityState.Visible, "ShowImmediately")]
    [InlineData(VisibilityState.Hidden, "Hide")]
    [InlineData(VisibilityState.Hidden, "HideImmediately")]
    public void An_operation_towards_the_current_state_changes_nothing(VisibilityState state, string operation)
    {
        var anim = NewScale(state);
        var scale = anim.Transform.LocalScale;

        Run(anim, operation);
        // Waits a full duration, so a tween started by mistake would show up as a changed scale or
        // an event.
        StepPast(0.5f);

        Assert.Equal(state, anim.m_DefaultVisibilityState);
        Assert.Equal(scale, anim.Transform.LocalScale);
        Assert.Empty(_events);
    }

    [Fact]
    public void A_show_sets_the_state_first_and_scales_up_from_the_original_scale_with_its_events()
    {
        var anim = NewScale(VisibilityState.Hidden);
        // An arbitrary scale that the show must ignore: it starts from the original scale, here
        // zero, and not from the current one.
        anim.Transform.LocalScale = new float3(0.7f);

        anim.Show();
        // The state changes inside the call, before any frame has run.
        Assert.Equal(VisibilityState.Visible, anim.m_DefaultVisibilityState);
        Assert.Equal(float3.Zero, anim.Transform.LocalScale);
        // The start event comes with the tween's first frame, not from the call to Show.
        Headless.Step();
        Assert.Equal(new[] { "start show" }, _events);
        Headless.StepSeconds(0.2f);
        // About 0.2 of 0.5 seconds has passed, so the linear scale is near 0.4.
        Assert.InRange(anim.Transform.LocalScale.X, 0.3f, 0.6f);
        StepPast(0.3f);

        Assert.Equal(float3.One, anim.Transform.LocalScale);
        Assert.Equal(new[] { "start show", "end show" }, _events);
    }

    [Fact]
    public void A_hide_then_a_show_at_once_completes_the_hide_before_the_show_starts_from_the_original_scale()
    {
        var anim = NewScale(VisibilityState.Visible);
        // A scale other than zero tells a return to the original scale apart from a reset to zero.
        anim.m_OriginalLocalScale = new float3(0.2f);
        anim.Hide();
        Headless.StepSeconds(0.1f);

        // The running hide is completed within this call: its end event is raised and the scale
        // jumps to 0.2, where the show then begins.
        anim.Show();
        Assert.Equal(new[] { "start hide", "end hide" }, _events);
        Assert.Equal(new float3(0.2f), anim.Transform.LocalScale);
        StepPast(0.5f);

        Assert.Equal(float3.One, anim.Transform.LocalScale);
        Assert.Equal(new[] { "start hide", "end hide", "start show", "end show" }, _events);
    }

    [Theory]
    [InlineData("ShowImmediately", VisibilityState.Hidden, 1f)]
    [InlineData("HideImmediately", VisibilityState.Visible, 0f)]
    public void An_immediate_change_snaps_to_the_end_without_events(string operation, VisibilityState start, float scale)
    {
        var anim = NewScale(start);

        Run(anim, operation);

        Assert.Equal(new float3(scale), anim.Transform.LocalScale);
        StepPast(0.5f);
        // The frames stepped before this would bring out late events from a tween left running.
        Assert.Empty(_events);
    }

    /// <summary>
    /// With separate configs the show lasts 0.2 and the hide 1 second; with the general config both
    /// last 0.6, whatever the separate ones say.
    /// </summary>
    [Theory]
    [InlineData(AbstractTweeningVisibilityAnimation.AnimationConfigPair.SeparateConfig, 0.2f, 1f)]
    [InlineData(AbstractTweeningVisibilityAnimation.AnimationConfigPair.GeneralConfig, 0.6f, 0.6f)]
    public void The_config_pair_chooses_separate_or_shared_timing(
        AbstractTweeningVisibilityAnimation.AnimationConfigPair pair, float showSeconds, float hideSeconds)
    {
        var anim = NewScale(VisibilityState.Hidden, show: 0.2f, hide: 1f);
        anim.m_GeneralAnimationConfigSO = Config(0.6f, Ease.OutQuad);
        anim.m_ConfigPair = pair;

        Assert.Equal(showSeconds, anim.showAnimationConfigSO!.duration);
        Assert.Equal(hideSeconds, anim.hideAnimationConfigSO!.duration);
        anim.Show();
        // Stops 0.05 seconds short of the end, so a duration that is too short fails here and one
        // that is too long fails after the next step.
        Headless.StepSeconds(showSeconds - 0.05f);
        Assert.DoesNotContain("end show", _events);
        StepPast(0.05f);
        Assert.Contains("end show", _events);
        anim.Hide();
        Headless.StepSeconds(hideSeconds - 0.05f);
        Assert.DoesNotContain("end hide", _events);
        StepPast(0.05f);
        Assert.Contains("end hide", _events);
    }

    [Fact]
    public void A_custom_ease_follows_the_configs_curve_on_the_way_out_too()
    {
        var anim = NewScale(VisibilityState.Visible);
        // Jumps almost all the way at once, then creeps: unlike any named ease.
        anim.m_HideAnimationConfigSO = Config(1f, Ease.Custom, new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.1f, 0.9f), new Keyframe(1, 1)));
        Assert.True(anim.hideAnimationConfigSO!.isUseCustomEasing);

        anim.Hide();
        Headless.StepSeconds(0.5f);

        // Halfway through, the curve is already past 0.9, so a scale going from 1 to 0 is below
        // 0.1. A linear ease would give 0.5, and the curve played backwards a value near 1.
        Assert.InRange(anim.Transform.LocalScale.X, 0f, 0.1f);
    }

    public static TheoryData<TranslateTweeningVisibilityAnimation.PositionProperty> Kinds => new()
    {
        TranslateTweeningVisibilityAnimation.PositionProperty.LocalPosition,
        TranslateTweeningVisibilityAnimation.PositionProperty.WoldPosition,
        TranslateTweeningVisibilityAnimation.PositionProperty.AnchoredPosition,
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_move_travels_between_the_two_positions_of_its_kind(TranslateTweeningVisibilityAnimation.PositionProperty kind)
    {
        var from = new float3(-100, 20, 0);
        var to = new float3(50, 80, 4);
        var anim = Build(() =>
        {
            var parent = RectTransform.Create("Parent");
            // Moves the parent away from the origin, so that local and world positions differ and
            // mixing them up fails.
            parent.Position = new float3(1000, 1000, 0);
            var rect = RectTransform.Create("Move", parent);
            // Both anchors sit at one point, the parent's centre, so the rect does not stretch
            // with its parent.
            rect.AnchorMin = rect.AnchorMax = new float2(0.5f, 0.5f);
            var a = rect.SceneObject.AddComponent<TranslateTweeningVisibilityAnimation>();
            a.m_PositionProperty = kind;
            a.m_OriginalPosition = from;
            a.m_DestinationPosition = to;
            a.m_DefaultVisibilityState = VisibilityState.Hidden;
            a.m_ShowAnimationConfigSO = a.m_HideAnimationConfigSO = Config(0.5f);
            return Watch(a);
        });
        // Reads back the same kind of position that the animation writes; the last arm serves the
        // anchored kind.
        float3 Read() => kind switch
        {
            TranslateTweeningVisibilityAnimation.PositionProperty.LocalPosition => anim.Transform.LocalPosition,
            TranslateTweeningVisibilityAnimation.PositionProperty.WoldPosition => anim.Transform.Position,
            _ => anim.rectTransform!.AnchoredPosition3D,
        };

        anim.Show();
        Assert.Equal(from, Read());
        Headless.StepSeconds(0.25f);
        // Halfway between -100 and 50 is -25, compared to one decimal place.
        Assert.Equal(-25f, Read().X, 1);
        StepPast(0.25f);
        Assert.Equal(to, Read());
        anim.HideImmediately();

        Assert.Equal(from, Read());
        // The immediate hide adds nothing to the log, so only the show's two events remain.
        Assert.Equal(new[] { "start show", "end show" }, _events);
    }

    [Fact]
    public void An_unknown_position_kind_changes_the_state_only()
    {
        var anim = Build(() =>
        {
            var a = Add<TranslateTweeningVisibilityAnimation>("Move");
            // 9 matches no named kind, so no position is chosen to move and no tween starts, yet
            // the state still changes.
            a.m_PositionProperty = (TranslateTweeningVisibilityAnimation.PositionProperty)9;
            a.m_DestinationPosition = new float3(5, 5, 5);
            a.m_DefaultVisibilityState = VisibilityState.Hidden;
            return Watch(a);
        });

        anim.Show();
        StepPast(0.6f);

        Assert.Equal(VisibilityState.Visible, anim.m_DefaultVisibilityState);
        Assert.Equal(float3.Zero, anim.Transform.LocalPosition);
        Assert.Empty(_events);
    }

    [Theory]
    [InlineData("Show", true)]
    [InlineData("ShowImmediately", true)]
    [InlineData("Hide", false)]
    [InlineData("HideImmediately", false)]
    public void The_set_active_animation_switches_its_object(string operation, bool active)
    {
        var anim = Build(() => Watch(Add<SetActiveVisibilityAnimation>("Switch")));
        // Starts from the opposite active state, so every row has to make a real change. The
        // visibility state is the same in all rows, so this animation acts without first comparing
        // it with the requested one.
        anim.SceneObject.SetActive(!active);

        Run(anim, operation);

        Assert.Equal(active, anim.SceneObject.ActiveSelf);
        Assert.Empty(_events);
    }

    [Fact]
    public void A_config_asset_reads_its_ease_duration_and_curve_from_content()
    {
        // Loads two assets by path: one with a named ease, the other with a custom curve.
        var pop = Resources.Load<AnimationConfigSO>("UI/Animations/DemoPop")!;
        var slide = Resources.Load<AnimationConfigSO>("UI/Animations/DemoSlide")!;

        Assert.Equal((Ease.OutBack, 0.45f, false), (pop.ease, pop.duration, pop.isUseCustomEasing));
        Assert.True(slide.isUseCustomEasing);
        // The curve must reach 1 at its end, or the tween would stop short of its target.
        Assert.Equal(1f, slide.curve!.Evaluate(1f));
        Assert.Equal(0.5f, new AnimationConfig().duration);
    }

    /// <summary>
    /// Takes the animation base class, where EventLog.Run takes a controller; an unknown name
    /// throws, so a mistyped row cannot pass.
    /// </summary>
    private static void Run(AbstractTweeningVisibilityAnimation anim, string operation)
    {
        switch (operation)
        {
            case "Show": anim.Show(); break;
            case "Hide": anim.Hide(); break;
            case "ShowImmediately": anim.ShowImmediately(); break;
            case "HideImmediately": anim.HideImmediately(); break;
            default: throw new ArgumentOutOfRangeException(nameof(operation));
        }
    }
}
