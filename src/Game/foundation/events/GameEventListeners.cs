using Engine.Core;

namespace Zentrel.Events;

/// <summary>
/// Binds event codes to scene-configured responses: each raise of a tuple's code raises that
/// tuple's event. Subscribed from creation to destruction.
/// </summary>
public partial class GameEventListeners : Component
{
    public List<EventTuple> m_EventsList = new();

    /// <summary>Whether some tuple's code has the member name <paramref name="eventCode"/>; an unset code fails.</summary>
    public bool ContainsEvent(string eventCode)
    {
        foreach (var tuple in m_EventsList)
            if (tuple.m_EventCode.eventCode!.ToString() == eventCode) return true;
        return false;
    }

    // A code that does not resolve stops here, leaving the tuples after it unsubscribed.
    protected override void Awake()
    {
        foreach (var tuple in m_EventsList)
            GameEventHandler.AddActionEvent(tuple.m_EventCode.eventCode!, tuple.m_EngineEvent.Invoke);
    }

    protected override void OnDestroy()
    {
        foreach (var tuple in m_EventsList)
            GameEventHandler.RemoveActionEvent(tuple.m_EventCode.eventCode!, tuple.m_EngineEvent.Invoke);
    }
}
