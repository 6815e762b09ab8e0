namespace Engine.Events;

/// <summary>
/// An event with one argument whose listeners come from scene builders or code. Listeners run in
/// registration order; one may be registered twice; removal by target and method removes every match.
/// Open for named event types that add no members of their own.
/// </summary>
public class SerializableEvent<T0>
{
    private ListenerList<Action<T0>> _listeners;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T0> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T0> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T0 arg0)
    {
        foreach (var listener in _listeners.Snapshot)
            if (ListenerList<Action<T0>>.IsLive(listener)) listener(arg0);
    }
}
