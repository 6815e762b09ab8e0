namespace QuorvGames.StateMachine;

public static partial class StateMachine
{
    /// <summary>Runs one state at a time; its owner calls <see cref="Update"/> once per frame.</summary>
    public class Controller : State.IEventCallback
    {
        private State? currentState;

        /// <summary>The last state started, still current after <see cref="Stop"/>.</summary>
        public State? CurrentState => currentState;

        /// <summary>Stops the current state, if any, and starts <paramref name="state"/> (the same one restarts).</summary>
        public void Start(State state)
        {
            currentState?.Stop();
            currentState = state;
            state.Start(this);
        }

        public void Update() => currentState?.Update();

        public void Stop() => currentState?.Stop();

        public virtual void StateChanged(State newState) => Start(newState);
    }
}
