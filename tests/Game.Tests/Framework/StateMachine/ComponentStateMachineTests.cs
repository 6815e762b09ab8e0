/*
 * Checks the state machine made of scene components, where states, events and the controller sit
 * on scene objects and a headless runtime drives the frames. A test creates its objects inside
 * Build, steps the runtime once so that the controller enters its entry state, then fires triggers
 * and compares the current state and the shared log. Many results depend on the order in which
 * objects are created and on which frame a call falls in, so neither can be rearranged freely.
 * Disposing the test class disposes the runtime.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Physics;
using Engine.Testing;
using QuorvGames;
using QuorvGames.StateMachineBehaviour;

namespace Game.Tests.Framework.StateMachine;

public sealed class ComponentStateMachineTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();
    private readonly CallRecorder _log = new();

    public void Dispose() => _runtime.Dispose();

    private sealed class RecordingBehaviour : StateBehaviour
    {
        /// <summary>
        /// Empty until NewState fills it in. The callbacks below use it unchecked, so a state has
        /// to be made inside Build, where no creation callback runs before the field is set.
        /// </summary>
        public CallRecorder Log = null!;

        public override void UpdateBehaviour() => Log.Add($"{Name}.Update");
        public override void OnBehaviourEnable() => Log.Add($"{Name}.Enable");
        public override void OnBehaviourDisable() => Log.Add($"{Name}.Disable");
    }

    /// <summary>Builds inside one scene build, so fields are set before the creation callbacks run, as a scene builder does.</summary>
    private void Build(Action build)
    {
        // The finally block closes the build even when the builder throws, so the runtime is not
        // left with an open build.
        _runtime.Runtime.BeginBuild(null);
        try { build(); }
        finally { _runtime.Runtime.EndBuild(); }
    }

    /// <summary>
    /// Puts the behaviour and its state on one scene object, so the name in a log entry such as
    /// "A.Enable" is also the name of the state.
    /// </summary>
    private State NewState(string name)
    {
        var obj = new SceneObject(name);
        var behaviour = obj.AddComponent<RecordingBehaviour>();
        behaviour.Log = _log;
        var state = obj.AddComponent<State>();
        state.Behaviour = behaviour;
        return state;
    }

    private static void Link(State from, StateEvent on, State to) =>
        from.TriggerTransitions.Add(new State.EventTriggerTransition { Event = on, NewState = to });

    /// <summary>
    /// A null entry is allowed and gives a controller that enters no state.
    /// </summary>
    private StateMachineController Controller(State? entry)
    {
        var controller = new SceneObject("controller").AddComponent<StateMachineController>();
        controller.entryState = entry;
        return controller;
    }

    /// <summary>
    /// The two cases differ only in whether S1 or S2 is created first; the links and the entry
    /// state are the same. With S1 first, one firing of T leads S1 to S2 and on to S3. With S2
    /// first, the same firing stops at S2.
    /// </summary>
    [Theory]
    [InlineData(true, "S3")]
    [InlineData(false, "S2")]
    public void One_firing_chains_through_states_created_later(bool secondCreatedAfterFirst, string end)
    {
        State s1 = null!, s2 = null!, s3 = null!;
        StateMachineController controller = null!;
        StateEvent t = null!;
        Build(() =>
        {
            t = new SceneObject("T").AddComponent<StateEvent>();
            if (secondCreatedAfterFirst) { s1 = NewState("S1"); s2 = NewState("S2"); }
            else { s2 = NewState("S2"); s1 = NewState("S1"); }
            s3 = NewState("S3");
            Link(s1, t, s2);
            Link(s2, t, s3);
            controller = Controller(s1);
        });
        // The first frame enters S1. Clearing the log afterwards drops that "S1.Enable", so the
        // comparison holds only what the firing caused.
        _runtime.Step();
        _log.Clear();

        t.Trigger();

        Assert.Equal(end, controller.currentState!.Name);
        // In the chained case S2 is enabled and disabled within the one Trigger call, so it is
        // really entered and not skipped.
        var expected = end == "S3"
            ? new[] { "S1.Disable", "S2.Enable", "S2.Disable", "S3.Enable" }
            : new[] { "S1.Disable", "S2.Enable" };
        Assert.Equal(expected, _log.Calls);
    }

    [Fact]
    public void The_controller_enters_its_entry_state_on_its_first_frame_and_updates_its_behaviour_each_frame()
    {
        State a = null!;
        StateMachineController controller = null!;
        Build(() =>
        {
            a = NewState("A");
            controller = Controller(a);
        });
        // Building alone enters nothing; the entry state waits for the controller's first frame.
        Assert.Empty(_log.Calls);

        _runtime.Step(2);

        // Two frames give one enable and two updates, so the frame that enters the state also
        // updates it.
        Assert.Equal(new[] { "A.Enable", "A.Update", "A.Update" }, _log.Calls);
        _log.Clear();
        // Destroying the controller leaves the current state, which disables its behaviour once.
        SceneObject.DestroyNow(controller.SceneObject);
        Assert.Equal(new[] { "A.Disable" }, _log.Calls);
    }

    [Fact]
    public void Without_an_entry_state_the_controller_stays_idle_and_triggers_of_states_not_current_change_nothing()
    {
        State a = null!, b = null!;
        StateEvent t = null!;
        StateMachineController controller = null!;
        Build(() =>
        {
            t = new SceneObject("T").AddComponent<StateEvent>();
            a = NewState("A");
            b = NewState("B");
            Link(a, t, b);
            controller = Controller(null);
        });
        _runtime.Step();

        // A is linked to B on this trigger but is not current, since the controller has no entry
        // state, so the firing must move nothing.
        t.Trigger();

        Assert.Null(controller.currentState);
        Assert.Empty(_log.Calls);
    }

    [Fact]
    public void A_transition_without_a_new_state_is_logged_and_never_listens()
    {
        // Opened before the build, so an error logged at any point from creation onwards is
        // counted.
        using var capture = new CaptureSink();
        State a = null!;
        StateEvent t = null!;
        StateMachineController controller = null!;
        Build(() =>
        {
            t = new SceneObject("T").AddComponent<StateEvent>();
            a = NewState("A");
            // NewState is left out, which is the invalid case under test.
            a.TriggerTransitions.Add(new State.EventTriggerTransition { Event = t });
            controller = Controller(a);
        });
        _runtime.Step();

        t.Trigger();

        // Exactly one matching error is allowed. The later Trigger must not add another, because
        // the transition does not listen.
        Assert.Single(capture.Messages(LogType.Error), m => m.Contains("needs a new state"));
        Assert.Same(a, controller.currentState);
    }

    [Fact]
    public void Two_states_switching_to_each_other_on_one_trigger_go_there_and_back_in_one_firing()
    {
        State a = null!, b = null!;
        StateEvent t = null!;
        StateMachineController controller = null!;
        Build(() =>
        {
            t = new SceneObject("T").AddComponent<StateEvent>();
            a = NewState("A");
            b = NewState("B");
            Link(a, t, b);
            Link(b, t, a);
            controller = Controller(a);
        });
        _runtime.Step();
        _log.Clear();

        // A was created before B, so this is the chaining order: the firing that enters B also
        // takes B's transition back to A. The current state ends where it began, and only the log
        // shows the round trip.
        t.Trigger();

        Assert.Same(a, controller.currentState);
        Assert.Equal(new[] { "A.Disable", "B.Enable", "B.Disable", "A.Enable" }, _log.Calls);
    }

    [Fact]
    public void A_wait_trigger_never_fires_inside_the_enter_call_and_restarts_when_its_state_is_entered_again()
    {
        State a = null!, b = null!;
        WaitTrigger wait = null!;
        StateEvent back = null!, again = null!;
        StateMachineController controller = null!;
        Build(() =>
        {
            wait = new SceneObject("wait").AddComponent<WaitTrigger>();
            // A wait of zero is the shortest possible, so it shows that even then the trigger does
            // not fire within the call that enters the state.
            wait.time = 0f;
            back = new SceneObject("back").AddComponent<StateEvent>();
            again = new SceneObject("again").AddComponent<StateEvent>();
            a = NewState("A");
            b = NewState("B");
            Link(a, wait, b);
            Link(a, again, a);
            Link(b, back, a);
            controller = Controller(a);
        });

        // The first frame enters A and must still be in A after it; the zero wait ends in the
        // second frame.
        _runtime.Step();
        Assert.Same(a, controller.currentState);
        _runtime.Step();
        Assert.Same(b, controller.currentState);

        // The new time counts from the next entry into A. After 0.4 s the self-transition restarts
        // the wait, so 0.3 s later A is still current, though 0.7 s have passed since the first
        // entry. Another 0.3 s makes 0.6 s since the restart, past the 0.5 s limit, and B follows.
        wait.time = 0.5f;
        back.Trigger();
        _runtime.StepSeconds(0.4f);
        again.Trigger();
        _runtime.StepSeconds(0.3f);
        Assert.Same(a, controller.currentState);
        _runtime.StepSeconds(0.3f);
        Assert.Same(b, controller.currentState);
    }

    [Fact]
    public void A_wait_keeps_running_after_its_state_was_left_and_then_fires_into_nothing()
    {
        State a = null!, b = null!, c = null!;
        WaitTrigger wait = null!;
        StateEvent leave = null!;
        StateMachineController controller = null!;
        var fired = 0;
        Build(() =>
        {
            wait = new SceneObject("wait").AddComponent<WaitTrigger>();
            wait.time = 0.5f;
            leave = new SceneObject("leave").AddComponent<StateEvent>();
            a = NewState("A");
            b = NewState("B");
            c = NewState("C");
            Link(a, wait, b);
            Link(a, leave, c);
            controller = Controller(a);
        });
        // Counts the firings directly, because a firing that changes no state could not be seen on
        // the controller.
        wait.Triggered += () => fired++;
        _runtime.Step();

        leave.Trigger();
        // The 0.6 s step outlasts the 0.5 s wait that began in A. The trigger fires once, but A's
        // transition to B is ignored because C is current.
        _runtime.StepSeconds(0.6f);

        Assert.Equal(1, fired);
        Assert.Same(c, controller.currentState);
    }

    /// <summary>
    /// An empty comparison tag accepts the tagged collider, an equal tag matches and a different
    /// one is refused.
    /// </summary>
    [Theory]
    [InlineData("", "Player", true)]
    [InlineData("Player", "Player", true)]
    [InlineData("Player", "Enemy", false)]
    public void Enter_and_exit_triggers_fire_for_colliders_the_relay_reports_with_the_matching_tag(string tagCompare, string tag, bool fires)
    {
        TriggerEvent relay = null!;
        EnterTrigger enter = null!;
        ExitTrigger exit = null!;
        Build(() =>
        {
            relay = new SceneObject("volume").AddComponent<TriggerEvent>();
            enter = new SceneObject("enter").AddComponent<EnterTrigger>();
            enter.trigger = relay;
            enter.tagCompare = tagCompare;
            exit = new SceneObject("exit").AddComponent<ExitTrigger>();
            exit.trigger = relay;
            exit.tagCompare = tagCompare;
        });
        var calls = new List<string>();
        enter.Triggered += () => calls.Add("enter");
        exit.Triggered += () => calls.Add("exit");
        var other = new SceneObject("other") { Tag = tag }.AddComponent<SphereCollider>();

        // The relay's methods are called directly, so the result depends on the tag filter alone
        // and not on physics steps.
        relay.OnTriggerEnter(other);
        relay.OnTriggerExit(other);

        Assert.Equal(fires ? new[] { "enter", "exit" } : [], calls);
        // A destroyed enter trigger must no longer answer the relay, so the count stays at the 2
        // calls made before, or at 0 where the tag did not match.
        SceneObject.DestroyNow(enter.SceneObject);
        relay.OnTriggerEnter(other);
        Assert.Equal(fires ? 2 : 0, calls.Count);
    }
}
