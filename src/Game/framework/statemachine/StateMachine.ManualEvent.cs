namespace QuorvGames.StateMachine;

public static partial class StateMachine
{
    /// <summary>Fires from code, but only while enabled (while a running state uses it).</summary>
    public class ManualEvent : Event
    {
        public void InvokeTrigger()
        {
            if (Enabled) Trigger();
        }
    }
}
