/*
 * Checks the code-only state machine, in which a controller runs one state at a time and events
 * listed in that state's transitions pick the next. Each test builds states with the State helper,
 * joins them with Link, starts the controller and then raises events or calls Update. Behaviours,
 * events and state callbacks write to one shared log, so an assertion on the log fixes the order
 * of calls across objects. The log is cleared after the setup steps whose entries a test does not
 * want to compare.
 */
using SM = QuorvGames.StateMachine.StateMachine;

namespace Game.Tests.Framework.StateMachine;

public sealed class CodeStateMachineTests
{
    private readonly CallRecorder _log = new();
    private readonly SM.Controller _controller = new();

    /// <summary>
    /// The base call comes first, so an entry stands for enabling or disabling that has already
    /// been done. Update logs without calling its base.
    /// </summary>
    private sealed class RecordingBehaviour(string name, CallRecorder log) : SM.Behaviour
    {
        public override void Enable() { base.Enable(); log.Add($"{name}.Enable"); }
        public override void Disable() { base.Disable(); log.Add($"{name}.Disable"); }
        public override void Update() => log.Add($"{name}.Update");
    }

    private sealed class RecordingEvent(string name, CallRecorder log) : SM.ManualEvent
    {
        public override void Enable() { base.Enable(); log.Add($"{name}.Enable"); }
        public override void Disable() { base.Disable(); log.Add($"{name}.Disable"); }
    }

    /// <summary>
    /// Logs the behaviour's calls and the state's own callbacks under one name, so a test can see
    /// that "A.Enable" comes before "A.Started" and "A.Disable" before "A.Ended".
    /// </summary>
    private SM.State State(string name)
    {
        var state = new SM.State(new RecordingBehaviour(name, _log));
        state.StateStarted += s => _log.Add($"{name}.Started");
        state.StateEnded += s => _log.Add($"{name}.Ended");
        return state;
    }

    /// <summary>
    /// Appends, so the order of Link calls is the order of the transition list, which decides
    /// between two transitions on one event.
    /// </summary>
    private static void Link(SM.State from, SM.Event on, SM.State to) => from.Transitions.Add(new SM.State.Transition(on, to));

    [Fact]
    public void A_switch_ends_the_old_state_before_the_new_one_starts()
    {
        var a = State("A");
        var b = State("B");
        var toB = new RecordingEvent("toB", _log);
        var toA = new RecordingEvent("toA", _log);
        Link(a, toB, b);
        Link(b, toA, a);
        _controller.Start(a);
        // The start callback comes last: the behaviour and the outgoing event are both enabled by
        // the time it runs.
        Assert.Equal(new[] { "A.Enable", "toB.Enable", "A.Started" }, _log.Calls);
        _log.Clear();

        toB.InvokeTrigger();

        // The old state is closed completely, its event included, before anything of the new one
        // is enabled. At no point do both states listen.
        Assert.Equal(new[] { "A.Disable", "toB.Disable", "A.Ended", "B.Enable", "toA.Enable", "B.Started" }, _log.Calls);
        Assert.Same(b, _controller.CurrentState);
        Assert.False(a.Behaviour.Enabled);
        Assert.True(b.Behaviour.Enabled);
    }

    [Fact]
    public void Two_transitions_on_one_event_go_where_the_first_in_the_list_leads()
    {
        var a = State("A");
        var b = State("B");
        var c = State("C");
        var go = new SM.Event();
        Link(a, go, b);
        Link(a, go, c);
        _controller.Start(a);

        go.Trigger();

        Assert.Same(b, _controller.CurrentState);
        // Counts the starts as well as checking the current state, because a second transition
        // taken from the same raise could start B twice or pass through C.
        Assert.Equal(1, _log.Calls.Count(c => c == "B.Started"));
        Assert.DoesNotContain("C.Started", _log.Calls);
    }

    [Fact]
    public void The_raise_that_causes_a_switch_does_not_reach_the_new_states_use_of_the_same_event()
    {
        var a = State("A");
        var b = State("B");
        var c = State("C");
        var go = new SM.Event();
        Link(a, go, b);
        Link(b, go, c);
        _controller.Start(a);

        // One raise moves one step only: A to B here, and B to C needs the second raise, although
        // B listens to the same event object.
        go.Trigger();
        Assert.Same(b, _controller.CurrentState);

        go.Trigger();
        Assert.Same(c, _controller.CurrentState);
    }

    [Fact]
    public void A_predicate_already_true_fires_at_the_first_update_after_the_switch_not_during_it()
    {
        var a = State("A");
        var b = State("B");
        var c = State("C");
        var go = new SM.ManualEvent();
        Link(a, go, b);
        // The predicate is true from the outset, so only the moment at which it is polled can hold
        // B back. Entering B does not poll it; the next Update does.
        Link(b, new SM.PredicateEvent(() => true), c);
        _controller.Start(a);

        go.InvokeTrigger();
        Assert.Same(b, _controller.CurrentState);

        _controller.Update();
        Assert.Same(c, _controller.CurrentState);
    }

    [Fact]
    public void A_manual_event_fires_only_while_its_state_runs_and_trigger_fires_regardless()
    {
        var a = State("A");
        var b = State("B");
        var manual = new SM.ManualEvent();
        var plain = new SM.Event();
        Link(a, manual, b);
        Link(b, plain, a);

        // Nothing has been started, so no state has enabled the manual event and the call is
        // ignored.
        manual.InvokeTrigger();
        Assert.Null(_controller.CurrentState);

        _controller.Start(b);
        // B runs now, but the manual event belongs to A's transition, so it is still not enabled
        // and the machine stays in B.
        manual.InvokeTrigger();
        Assert.Same(b, _controller.CurrentState);

        plain.Trigger();
        Assert.Same(a, _controller.CurrentState);
        var fired = 0;
        var unused = new SM.Event();
        unused.Triggered += () => fired++;
        // An event that no state uses still reaches its own subscribers when triggered, and the
        // controller is left alone.
        unused.Trigger();
        Assert.Equal(1, fired);
        Assert.Same(a, _controller.CurrentState);
    }

    [Fact]
    public void A_transition_to_the_running_state_restarts_it()
    {
        var a = State("A");
        var again = new SM.ManualEvent();
        Link(a, again, a);
        _controller.Start(a);
        _log.Clear();

        again.InvokeTrigger();

        Assert.Equal(new[] { "A.Disable", "A.Ended", "A.Enable", "A.Started" }, _log.Calls);
        Assert.Same(a, _controller.CurrentState);
        _log.Clear();
        // The second raise must again give exactly four entries. None would mean the restart lost
        // the subscription, and eight would mean it subscribed twice.
        again.InvokeTrigger();
        Assert.Equal(4, _log.Calls.Count);
    }

    [Fact]
    public void Update_before_start_does_nothing_and_after_stop_still_updates_a_state_that_leads_nowhere()
    {
        _controller.Update();
        Assert.Empty(_log.Calls);

        var a = State("A");
        var b = State("B");
        var predicateChecks = 0;
        // The counter makes each poll visible and the result true from the first poll on, so a
        // listening controller would move to B at once.
        Link(a, new SM.PredicateEvent(() => ++predicateChecks > 0), b);
        _controller.Start(a);
        _controller.Stop();
        _log.Clear();

        _controller.Update();

        Assert.Equal(new[] { "A.Update" }, _log.Calls);
        // After Stop, Update still runs A's behaviour and polls the predicate once, yet the true
        // result no longer causes a switch.
        Assert.Equal(1, predicateChecks);
        Assert.Same(a, _controller.CurrentState);

        _log.Clear();
        _controller.Start(b);
        // Stop left A as the current state, so it is the next Start that disables and ends A
        // before B is entered.
        Assert.Equal(new[] { "A.Disable", "A.Ended", "B.Enable", "B.Started" }, _log.Calls);
    }

    [Fact]
    public void An_action_behaviour_runs_its_actions_and_updates_whether_or_not_enabled()
    {
        var calls = new List<string>();
        var behaviour = new SM.ActionBehaviour(() => calls.Add("enable"), () => calls.Add("disable"), () => calls.Add("update"));

        // Update is called before Enable on purpose: the action runs without regard to the Enabled
        // flag.
        behaviour.Update();
        behaviour.Enable();
        Assert.True(behaviour.Enabled);
        behaviour.Disable();

        Assert.Equal(new[] { "update", "enable", "disable" }, calls);
        Assert.False(behaviour.Enabled);
        // With no actions given, a call must simply do nothing; the test passes if it does not
        // throw.
        new SM.ActionBehaviour().Update();
    }
}
