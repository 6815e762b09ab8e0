namespace QuorvGames.StateMachine;

public static partial class StateMachine
{
    public partial class State
    {
        /// <summary>Told by a running state that one of its transitions fired.</summary>
        public interface IEventCallback
        {
            void StateChanged(State targetState);
        }
    }
}
