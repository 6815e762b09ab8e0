using Engine.Core;

namespace QuorvGames.Utils;

/// <summary>
/// The listeners of a static event, kept for one running world like the singletons: when another
/// runtime becomes current, the listeners of the old world are dropped.
/// </summary>
internal sealed class ScopedEvent<T> where T : Delegate
{
    private T? _handlers;
    private Runtime? _world;

    /// <summary>The current world's listeners; none when there are none.</summary>
    public T? Handlers
    {
        get
        {
            if (RuntimeScope.Renew(ref _world)) _handlers = null;
            return _handlers;
        }
    }

    public void Add(T? handler) => _handlers = (T?)Delegate.Combine(Handlers, handler);

    public void Remove(T? handler) => _handlers = (T?)Delegate.Remove(Handlers, handler);
}
