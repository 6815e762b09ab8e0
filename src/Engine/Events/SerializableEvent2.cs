namespace Engine.Events;

/// <summary>
/// An event with two arguments whose listeners come from scene builders or code. Listeners run in
/// registration order; one may be registered twice; removal by target and method removes every match.
/// </summary>
public sealed class SerializableEvent<T0, T1>
{
    private ListenerList<Action<T0, T1>> _listeners;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T0, T1> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T0, T1> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T0 arg0, T1 arg1)
    {
        foreach (var listener in _listeners.Snapshot)
            if (ListenerList<Action<T0, T1>>.IsLive(listener)) listener(arg0, arg1);
    }
}
