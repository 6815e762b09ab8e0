namespace QuorvGames.StateMachineBehaviour;

/// <summary>
/// Fires <see cref="time"/> seconds of scaled time after it was last enabled, never in the same frame.
/// Leaving the state does not stop the wait; entering again restarts it, so only one wait ever runs.
/// </summary>
public sealed class WaitTrigger : StateEvent
{
    public float time = 1f;

    public override void EnableTrigger()
    {
        StopAllRoutines();
        StartRoutine(CommonCoroutine.Delay(time, false, Trigger));
    }
}
