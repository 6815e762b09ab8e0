namespace QuorvGames;

/// <summary>The completion event every task shares: runs a late handler at once, raises only when handlers exist.</summary>
internal struct AsyncTaskEvent
{
    private Action? _handlers;

    public void Add(Action? handler, bool completed)
    {
        if (completed) handler?.Invoke();
        _handlers += handler;
    }

    public void Remove(Action? handler) => _handlers -= handler;

    public readonly void Raise() => _handlers?.Invoke();
}
