using Engine.Core;

namespace QuorvGames.StateMachineBehaviour;

/// <summary>
/// Enters its entry state on its first frame, updates the current state's behaviour every frame and
/// switches when the current state asks to. Without an entry state it stays idle.
/// </summary>
public sealed class StateMachineController : Component
{
    public State? currentState;
    public State? entryState;

    public void HandleTransitionEventTriggered(State newState)
    {
        if (currentState != null)
        {
            currentState.LeaveState();
            currentState.ChangeState -= HandleTransitionEventTriggered;
        }
        currentState = newState;
        newState.ChangeState += HandleTransitionEventTriggered;
        newState.EnterState();
    }

    protected override void Start()
    {
        if (entryState == null) return;
        currentState = entryState;
        currentState.ChangeState += HandleTransitionEventTriggered;
        currentState.EnterState();
    }

    protected override void Update()
    {
        if (currentState != null && currentState.Behaviour != null) currentState.Behaviour.UpdateBehaviour();
    }

    protected override void OnDestroy()
    {
        if (currentState == null) return;
        currentState.LeaveState();
        currentState.ChangeState -= HandleTransitionEventTriggered;
    }
}
