namespace Engine.Events;

/// <summary>
/// An event with no arguments whose listeners come from scene builders or code. Listeners run in
/// registration order; one may be registered twice; removal by target and method removes every match.
/// </summary>
public sealed class SerializableEvent
{
    private ListenerList<Action> _listeners;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in _listeners.Snapshot)
            if (ListenerList<Action>.IsLive(listener)) listener();
    }
}
