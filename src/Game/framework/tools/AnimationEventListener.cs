using Engine.Core;
using EngineLog = Engine.Logging.Log;

namespace QuorvGames;

/// <summary>Maps marker strings of the trigger on its own object to listener events bound by the scene builder.</summary>
public sealed partial class AnimationEventListener : Component
{
    public List<EventTuple> eventList = new();

    public AnimationEventTrigger? trigger;

    /// <summary>Every tuple whose string matches exactly (case-sensitive) fires, in list order.</summary>
    public void HandleAnimationEventTriggered(AnimationEventTrigger.TriggeredEventData data)
    {
        for (var i = 0; i < eventList.Count; i++)
        {
            var tuple = eventList[i];
            if (string.Equals(tuple.eventString, data.stringParam, StringComparison.Ordinal)) tuple.action?.Invoke();
        }
    }

    protected override void Awake()
    {
        trigger = GetComponent<AnimationEventTrigger>();
        if (trigger == null)
        {
            EngineLog.Error($"{this}: needs an AnimationEventTrigger on the same object.");
            return;
        }
        trigger.OnAnimationEventTriggered += HandleAnimationEventTriggered;
    }

    protected override void OnDestroy()
    {
        if (SceneObject.Exists(trigger)) trigger!.OnAnimationEventTriggered -= HandleAnimationEventTriggered;
    }
}
