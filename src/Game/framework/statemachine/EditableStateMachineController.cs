using Engine.Core;
using SM = QuorvGames.StateMachine.StateMachine;

namespace QuorvGames.EditableStateMachine;

/// <summary>
/// Runs a code state machine over state assets: prepares them when created, starts at the first on
/// request and updates the running state each frame while running. Stopping only pauses updates:
/// the running state stays enabled, so events fired from code can still switch it.
/// </summary>
public class EditableStateMachineController : Component
{
    public List<StateSO> states = new();

    protected bool isRunning;

    protected SM.Controller stateMachineController = new();

    public bool IsRunning => isRunning;

    public SM.Controller Controller => stateMachineController;

    protected override void Awake()
    {
        foreach (var s in states) s.SetupState(null);
    }

    /// <summary>Starts, or restarts, at the first listed state; the running state is stopped first.</summary>
    public virtual void StartStateMachine()
    {
        if (states.Count == 0) return;
        isRunning = true;
        stateMachineController.Start(states[0].State);
    }

    protected override void Update()
    {
        if (stateMachineController != null && isRunning && stateMachineController.CurrentState != null)
            stateMachineController.CurrentState.Update();
    }

    public virtual void StopStateMachine() => isRunning = false;
}
