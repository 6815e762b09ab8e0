/*
 * Checks state machines put together from state and transition assets and run by a scene
 * component. Each asset makes a code state on demand, and the component passes the first state in
 * its list to an inner code controller. Tests create assets with Asset, join them with Link and
 * place them in a component with Controller, then start, stop and step the machine. Link should
 * come before anything reads a source asset's State, because the transitions are taken over at
 * that moment.
 */
using Engine.Core;
using Engine.Testing;
using QuorvGames.EditableStateMachine;
using SM = QuorvGames.StateMachine.StateMachine;

namespace Game.Tests.Framework.StateMachine;

public sealed class EditableStateMachineTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();
    private readonly CallRecorder _log = new();

    public void Dispose() => _runtime.Dispose();

    private sealed class RecordingStateSO : StateSO
    {
        public CallRecorder Log = null!;
        /// <summary>
        /// Keeps the argument of each call, null included, so a test can check both how often setup
        /// ran and what it was given.
        /// </summary>
        public List<object[]?> Setups { get; } = new();

        public override void SetupState(object[]? parameters) => Setups.Add(parameters);
        public override void StateEnable() => Log.Add($"{Name}.Enable");
        public override void StateUpdate() => Log.Add($"{Name}.Update");
        public override void StateDisable() => Log.Add($"{Name}.Disable");
    }

    private sealed class ManualTransitionSO : TransitionSO
    {
        public readonly SM.ManualEvent Event = new();

        /// <summary>
        /// Reading the target's State builds it, so targetState must be set first. A target that
        /// needs transitions of its own must have them listed before this runs, as later additions
        /// are not taken over.
        /// </summary>
        public override void SetupTransition(object[]? parameters) => transition = new SM.State.Transition(Event, targetState!.State);
    }

    private RecordingStateSO Asset(string name) => new() { Name = name, Log = _log };

    private EditableStateMachineController Controller(params StateSO[] states)
    {
        // The list is assigned while the build is open, so the creation callbacks find the states
        // in place. The finally block closes the build on the return path too.
        _runtime.Runtime.BeginBuild(null);
        try
        {
            var controller = new SceneObject("machine").AddComponent<EditableStateMachineController>();
            controller.states = states.ToList();
            return controller;
        }
        finally
        {
            _runtime.Runtime.EndBuild();
        }
    }

    /// <summary>A state asset that goes to <paramref name="target"/> on the returned transition's manual event.</summary>
    private ManualTransitionSO Link(RecordingStateSO from, RecordingStateSO target)
    {
        var transition = new ManualTransitionSO { targetState = target };
        // Set up by hand, so the transition exists as soon as it is listed and does not depend on
        // a controller being created.
        transition.SetupTransition(null);
        from.transitions.Add(transition);
        return transition;
    }

    [Fact]
    public void Creation_prepares_every_state_asset_without_parameters_and_an_empty_list_never_starts()
    {
        var a = Asset("A");
        var b = Asset("B");
        Controller(a, b);
        // One element that is null means one setup call with null parameters, not an empty record.
        Assert.Equal(new object?[] { null }, a.Setups);
        Assert.Equal(new object?[] { null }, b.Setups);

        var empty = Controller();
        // Starting with no states must neither throw nor mark the machine as running.
        empty.StartStateMachine();
        _runtime.Step();

        Assert.False(empty.IsRunning);
        Assert.Null(empty.Controller.CurrentState);
    }

    [Fact]
    public void A_running_machine_updates_its_state_each_frame_and_a_second_start_restarts_at_the_first_state()
    {
        var a = Asset("A");
        var b = Asset("B");
        var toB = Link(a, b);
        var machine = Controller(a, b);

        machine.StartStateMachine();
        _runtime.Step(2);
        Assert.Equal(new[] { "A.Enable", "A.Update", "A.Update" }, _log.Calls);

        // Moves to B first, so that the second start has a different state to leave. The log then
        // shows B disabled and A, the first in the list, enabled.
        toB.Event.InvokeTrigger();
        _log.Clear();
        machine.StartStateMachine();

        Assert.Equal(new[] { "B.Disable", "A.Enable" }, _log.Calls);
        Assert.Same(a.State, machine.Controller.CurrentState);
    }

    [Fact]
    public void A_stopped_machine_still_switches_on_a_manual_event_but_updates_nothing_until_started_again()
    {
        var a = Asset("A");
        var b = Asset("B");
        var toB = Link(a, b);
        var machine = Controller(a, b);
        machine.StartStateMachine();
        // Stopping ends the per-frame updates only. The current state keeps its manual event
        // enabled, so the trigger below still switches to B.
        machine.StopStateMachine();
        _log.Clear();

        toB.Event.InvokeTrigger();
        _runtime.Step(3);

        // Three frames pass after the switch without a single "B.Update" in the log.
        Assert.Equal(new[] { "A.Disable", "B.Enable" }, _log.Calls);
        Assert.Same(b.State, machine.Controller.CurrentState);
        Assert.False(machine.IsRunning);

        _log.Clear();
        machine.StartStateMachine();
        _runtime.Step();
        // The restart leaves B, which was entered while the machine was stopped, and updates run
        // again from the next frame.
        Assert.Equal(new[] { "B.Disable", "A.Enable", "A.Update" }, _log.Calls);
    }

    [Fact]
    public void A_state_asset_builds_its_code_state_once_with_the_transitions_listed_then_and_shares_it()
    {
        var a = Asset("A");
        var b = Asset("B");
        var first = Link(a, b);

        var state = a.State;
        // Listed after a.State was first read, so it is missing from the state's transitions,
        // which hold only the first one.
        Link(a, b);

        Assert.Same(state, a.State);
        Assert.Equal(new[] { first.Transition }, state.Transitions);
        var one = Controller(a);
        var two = Controller(a);
        one.StartStateMachine();
        two.StartStateMachine();
        // Both machines start from the same asset and therefore run the very same state object,
        // not a copy each.
        Assert.Same(one.Controller.CurrentState, two.Controller.CurrentState);
    }
}
