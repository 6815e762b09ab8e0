namespace QuorvGames.StateMachine;

public static partial class StateMachine
{
    /// <summary>
    /// A behaviour and its outgoing transitions. Starting and stopping run each step over the whole
    /// transition list before the next step, so a switch disables the old behaviour and events, ends
    /// the old state, then enables the new behaviour and events and starts the new state.
    /// </summary>
    public partial class State
    {
        private readonly Behaviour behaviour;
        private IEventCallback? eventCallback;
        private List<Transition> transitions = new();

        public State(Behaviour behaviour) => this.behaviour = behaviour;

        public event Action<State> StateStarted = delegate { };

        public event Action<State> StateEnded = delegate { };

        public Behaviour Behaviour => behaviour;

        public List<Transition> Transitions { get => transitions; set => transitions = value; }

        public void Start(IEventCallback callback)
        {
            foreach (var t in transitions) t.EventTriggered += OnTransitionTrigger;
            behaviour.Enable();
            foreach (var t in transitions) t.TriggerEvent.Enable();
            foreach (var t in transitions) t.Sub();
            eventCallback = callback;
            StateStarted(this);
        }

        public void Update()
        {
            behaviour.Update();
            // Index loop: a switch inside an update leaves this list alone, and no enumerator is made.
            for (var i = 0; i < transitions.Count; i++) transitions[i].TriggerEvent.Update();
        }

        public void Stop()
        {
            behaviour.Disable();
            foreach (var t in transitions) t.TriggerEvent.Disable();
            foreach (var t in transitions) t.UnSub();
            foreach (var t in transitions) t.EventTriggered -= OnTransitionTrigger;
            eventCallback = null;
            StateEnded(this);
        }

        public void OnTransitionTrigger(Transition transition) => eventCallback?.StateChanged(transition.TargetState);
    }
}
