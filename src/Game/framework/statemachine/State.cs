using Engine.Core;
using EngineLog = Engine.Logging.Log;

namespace QuorvGames.StateMachineBehaviour;

/// <summary>
/// A state of the component state machine: a behaviour and transitions. Every transition listens to
/// its trigger for the state's whole life; the controller listens only to the current state's
/// <see cref="ChangeState"/>, which decides which transitions take effect.
/// </summary>
public sealed partial class State : Component
{
    public event Action<State> ChangeState = delegate { };

    public StateBehaviour? Behaviour;

    public List<EventTriggerTransition> TriggerTransitions = new();

    public void EnterState()
    {
        if (Behaviour != null) Behaviour.OnBehaviourEnable();
        foreach (var t in TriggerTransitions) t.Event?.EnableTrigger();
    }

    public void LeaveState()
    {
        if (Behaviour != null) Behaviour.OnBehaviourDisable();
        foreach (var t in TriggerTransitions) t.Event?.DisableTrigger();
    }

    public void OnEventCallback(State newState) => ChangeState(newState);

    protected override void Awake()
    {
        for (var i = 0; i < TriggerTransitions.Count; i++)
        {
            var t = TriggerTransitions[i];
            // A switch to nothing would leave the controller without a state; such a transition never listens.
            if (t.NewState == null || t.Event == null)
            {
                EngineLog.Error($"{this}: transition {i} needs {(t.Event == null ? "a trigger" : "a new state")}; it is ignored");
                continue;
            }
            t.Subscribe(OnEventCallback);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var t in TriggerTransitions) t.UnSub();
    }
}
