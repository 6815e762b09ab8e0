/*
 * Pairs a bus code with its response event. GameEventListeners reads both fields when subscribing
 * and again when unsubscribing, so they must stay unchanged in between for the removal to match.
 */
using Engine.Events;

namespace Zentrel.Events;

public partial class GameEventListeners
{
    /// <summary>One event code and the responses its raise triggers.</summary>
    [Serializable]
    public class EventTuple
    {
        public EventCode m_EventCode;
        public SerializableEvent m_EngineEvent;

        public EventTuple()
            : this(new EventCode())
        {
        }

        public EventTuple(EventCode eventCode)
        {
            m_EventCode = eventCode;
            m_EngineEvent = new SerializableEvent();
        }
    }
}
