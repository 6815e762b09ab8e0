namespace QuorvGames.StateMachine;

public static partial class StateMachine
{
    /// <summary>Something that can fire. <see cref="Trigger"/> fires whether or not the event is enabled.</summary>
    public class Event
    {
        public event Action Triggered = delegate { };

        public bool Enabled { get; protected set; }

        public virtual void Enable() => Enabled = true;

        public virtual void Disable() => Enabled = false;

        public virtual void Update() { }

        public void Trigger() => Triggered();
    }
}
