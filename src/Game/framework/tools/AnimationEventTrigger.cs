using Engine.Core;

namespace QuorvGames;

/// <summary>The receiving end of a clip's markers: each call becomes a code event carrying the marker's string.</summary>
public sealed partial class AnimationEventTrigger : Component
{
    public event Action<TriggeredEventData> OnAnimationEventTriggered = delegate { };

    /// <summary>What a playing clip calls; bind it as the animator's event receiver.</summary>
    public void TriggerAnimationEvent(string stringParam) =>
        OnAnimationEventTriggered(new TriggeredEventData(this, stringParam));

    /// <summary>The current handlers, the empty default one included.</summary>
    public IReadOnlyList<Delegate> GetInvocationList() => OnAnimationEventTriggered.GetInvocationList();
}
