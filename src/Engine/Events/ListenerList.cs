using Engine.Core;

namespace Engine.Events;

/// <summary>
/// Copy-on-write listener storage shared by the serializable events: raising iterates the array
/// captured at the start, so listeners may add or remove during a raise without allocation per raise.
/// </summary>
internal struct ListenerList<TDelegate> where TDelegate : Delegate
{
    private TDelegate[]? _items;

    public readonly TDelegate[] Snapshot => _items ?? Array.Empty<TDelegate>();

    public readonly int Count => _items?.Length ?? 0;

    public void Add(TDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var old = Snapshot;
        var next = new TDelegate[old.Length + 1];
        old.CopyTo(next, 0);
        next[^1] = listener;
        _items = next;
    }

    /// <summary>Removes every registration with the same target and method.</summary>
    public void Remove(TDelegate listener)
    {
        if (_items == null) return;
        var kept = _items.Where(d => !(ReferenceEquals(d.Target, listener.Target) && d.Method == listener.Method)).ToArray();
        if (kept.Length != _items.Length) _items = kept;
    }

    public void Clear() => _items = null;

    /// <summary>A listener whose target component or object was destroyed is skipped.</summary>
    public static bool IsLive(Delegate d) => d.Target is not (Component or SceneObject) || SceneObject.Exists(d.Target);
}
