namespace QuorvGames.StateMachineBehaviour;

public sealed partial class State
{
    /// <summary>A trigger and the state it switches to; the owning state hands in its callback when it is created.</summary>
    public sealed class EventTriggerTransition
    {
        public StateEvent? Event;
        public State? NewState;

        private Action<State>? callback;

        public void Subscribe(Action<State> callback)
        {
            this.callback = callback;
            if (Event != null) Event.Triggered += OnTriggered;
        }

        public void UnSub()
        {
            if (Event != null) Event.Triggered -= OnTriggered;
        }

        public void OnTriggered()
        {
            if (callback != null && NewState != null) callback(NewState);
        }
    }
}
