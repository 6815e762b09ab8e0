namespace Zentrel.Events;

/// <summary>Whether an <see cref="ActivateOnlyRaiseEvent"/> shows its object at the raise or after a wait.</summary>
public enum ActivateBehaviour
{
    Immediately = 0,
    Delay = 1,
}
