namespace QuorvGames.StateMachine;

public static partial class StateMachine
{
    /// <summary>Fires at an update when its predicate holds, enabled or not.</summary>
    public class PredicateEvent : Event
    {
        private readonly Func<bool> predicate;

        public PredicateEvent(Func<bool> predicate) => this.predicate = predicate;

        public override void Update()
        {
            if (predicate()) Trigger();
        }
    }
}
