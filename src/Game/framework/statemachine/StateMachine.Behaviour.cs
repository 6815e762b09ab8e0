/*
 * A state calls Enable on start, Update while running and Disable on stop; overrides must call the
 * base to keep Enabled correct.
 */
namespace QuorvGames.StateMachine;

public static partial class StateMachine
{
    /// <summary>What a state does while it runs.</summary>
    public class Behaviour
    {
        public bool Enabled { get; protected set; }

        public virtual void Enable() => Enabled = true;

        public virtual void Disable() => Enabled = false;

        public virtual void Update() { }
    }
}
