using Engine.Core;
using Engine.Routines;

namespace Zentrel.Events;

/// <summary>
/// Raises a configured event code from the scene, passing its parameter objects as element 1 of
/// the argument array (element 0 stays absent).
/// </summary>
public class GameEventNotifier : Component
{
    public EventCode? m_EventCode;
    public List<object> m_ParameterObjects = new();

    /// <summary>Hears the notifier just before its code goes out on the bus.</summary>
    public event Action<GameEventNotifier>? onEventRaised;

    /// <summary>Without a code nothing happens at all, not even <see cref="onEventRaised"/>.</summary>
    public void RaiseEvent()
    {
        Enum? code = m_EventCode;
        if (code == null) return;
        var parameters = m_ParameterObjects.ToArray();
        onEventRaised?.Invoke(this);
        GameEventHandler.Invoke(code, new object[] { null!, parameters });
    }

    /// <summary>Raises after <paramref name="delayTime"/> seconds of scaled time.</summary>
    public void RaiseEvent(float delayTime) => StartRoutine(CR_RaiseEvent(delayTime));

    private IEnumerator<Wait> CR_RaiseEvent(float delayTime)
    {
        yield return Wait.ForSeconds(delayTime);
        RaiseEvent();
    }
}
