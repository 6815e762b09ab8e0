using Engine.Core;

namespace QuorvGames.StateMachineBehaviour;

/// <summary>A trigger of the component state machine; <see cref="Trigger"/> fires it from code or a bound listener.</summary>
public class StateEvent : Component
{
    public event Action Triggered = delegate { };

    public void Trigger() => Triggered();

    /// <summary>Runs when a state that uses this trigger is entered.</summary>
    public virtual void EnableTrigger() { }

    /// <summary>Runs when a state that uses this trigger is left.</summary>
    public virtual void DisableTrigger() { }
}
