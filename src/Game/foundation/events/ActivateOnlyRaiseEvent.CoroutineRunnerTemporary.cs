using Engine.Core;

namespace Zentrel.Events;

public partial class ActivateOnlyRaiseEvent
{
    /// <summary>An empty component whose only job is to host the delayed show.</summary>
    public class CoroutineRunnerTemporary : Component
    {
    }
}
