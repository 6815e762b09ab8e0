/*
 * Relays an event's firing to the owning state, passing itself so that the state can read
 * TargetState and switch. The state attaches to EventTriggered before calling Sub and detaches
 * after UnSub.
 */
namespace QuorvGames.StateMachine;

public static partial class StateMachine
{
    public partial class State
    {
        /// <summary>A trigger event and the state it leads to; it listens to the event only while subscribed.</summary>
        public class Transition
        {
            private readonly Event triggerEvent;
            private readonly State targetState;

            public Transition(Event triggerEvent, State targetState)
            {
                this.triggerEvent = triggerEvent;
                this.targetState = targetState;
            }

            public event Action<Transition> EventTriggered = delegate { };

            public Event TriggerEvent => triggerEvent;

            public State TargetState => targetState;

            /// <summary>
            /// Pair each call with one UnSub; subscribing twice would make one firing notify the
            /// state twice.
            /// </summary>
            public void Sub() => triggerEvent.Triggered += OnTriggered;

            public void UnSub() => triggerEvent.Triggered -= OnTriggered;

            public void OnTriggered() => EventTriggered(this);
        }
    }
}
