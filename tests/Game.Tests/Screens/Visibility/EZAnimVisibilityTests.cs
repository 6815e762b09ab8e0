/*
 * Checks a visibility controller that hands its work to one or two animations, using a scripted
 * animation in place of a real one. The script logs each request and keeps the completion
 * callback, so a test decides when the animation ends and can look at the events before and after.
 * With a hide animation present, hiding plays it forwards; without one, hiding plays the show
 * animation backwards.
 */
namespace Game.Tests.Screens.Visibility;

public sealed class EZAnimVisibilityTests : UiFixture
{
    /// <summary>Logs what it was asked to do and holds the completion until the test releases it.</summary>
    private sealed class ScriptedAnim : EZAnimBase
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Holds the callback of the latest play only; a second play overwrites it.
        /// </summary>
        public Action? Pending;

        public override void SetToStart() => Calls.Add("to start");

        public override void SetToEnd() => Calls.Add("to end");

        public override void Play(Action? onComplete)
        {
            Calls.Add("play");
            Pending = onComplete;
        }

        public override void InversePlay(Action? onComplete)
        {
            Calls.Add("inverse play");
            Pending = onComplete;
        }
    }

    private readonly EventLog _events = new();

    /// <summary>
    /// The hide animation is null when withHide is false, and the fields are set before the
    /// controller wakes and snaps to its default.
    /// </summary>
    private (EZAnimVisibility visibility, ScriptedAnim show, ScriptedAnim? hide) NewVisibility(bool showByDefault, bool withHide) => Build(() =>
    {
        var v = Add<EZAnimVisibility>("EZ");
        var show = v.SceneObject.AddComponent<ScriptedAnim>();
        var hide = withHide ? v.SceneObject.AddComponent<ScriptedAnim>() : null;
        v.m_ShowAnim = show;
        v.m_HideAnim = hide;
        v.m_ShowByDefault = showByDefault;
        return (v, show, hide);
    });

    /// <summary>
    /// Columns are withHide, the operation, the call expected on the animation that plays, and the
    /// events split by a bar.
    /// </summary>
    public static TheoryData<bool, string, string, string> Cases => new()
    {
        { false, "Hide", "inverse play", "start hide|end hide" },
        { true, "Hide", "play", "start hide|end hide" },
        { false, "Show", "play", "start show|end show" },
        { true, "Show", "play", "start show|end show" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_animated_change_starts_at_once_and_ends_with_its_animation(bool withHide, string operation, string call, string events)
    {
        var (v, show, hide) = NewVisibility(true, withHide);
        _events.Watch(v);
        // Creation has already logged "to end" on the show animation, which would spoil the exact
        // comparison below.
        show.Calls.Clear();
        var played = operation == "Hide" && hide != null ? hide : show;

        EventLog.Run(v, operation);
        Assert.Equal(new[] { call }, played.Calls);
        // Only the first event may be present until the completion is released.
        Assert.Equal(events.Split('|')[..1], _events);
        played.Pending!();

        Assert.Equal(events.Split('|'), _events);
    }

    /// <summary>
    /// Hidden by default means the end of the hide animation if there is one, otherwise the start
    /// of the show animation.
    /// </summary>
    [Theory]
    [InlineData(true, false, "to end", "")]
    [InlineData(false, true, "", "to end")]
    [InlineData(false, false, "to start", "")]
    public void On_creation_it_snaps_to_its_default_state_through_the_right_animation(
        bool showByDefault, bool withHide, string showCalls, string hideCalls)
    {
        var (_, show, hide) = NewVisibility(showByDefault, withHide);

        Assert.Equal(showCalls, string.Join(",", show.Calls));
        Assert.Equal(hideCalls, string.Join(",", hide?.Calls ?? new List<string>()));
    }

    [Theory]
    [InlineData("ShowImmediately", "start show,end show")]
    [InlineData("HideImmediately", "start hide,end hide")]
    public void An_immediate_change_raises_both_events_inside_the_call(string operation, string events)
    {
        var (v, _, _) = NewVisibility(true, withHide: false);
        _events.Watch(v);

        // The scripted completion is never released here, so both events must come from the call
        // itself.
        EventLog.Run(v, operation);

        Assert.Equal(events.Split(','), _events);
    }
}
