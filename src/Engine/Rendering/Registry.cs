namespace Engine.Rendering;

/// <summary>
/// The live members of one kind, in registration order. Removal during an iteration leaves a
/// gap that is compacted afterwards, so callbacks may activate or deactivate members safely.
/// Enumeration is a struct and skips gaps: no allocation.
/// </summary>
public sealed class Registry<T> where T : class
{
    private readonly List<T?> _items = new();
    private int _iterating;
    private bool _hasGaps;

    /// <summary>Slots including gaps left during an iteration; use with <see cref="this[int]"/>.</summary>
    public int Count => _items.Count;

    /// <summary>The member in a slot, or null for a gap.</summary>
    public T? this[int index] => _items[index];

    public bool Contains(T item) => _items.Contains(item);

    internal void Add(T item)
    {
        if (!_items.Contains(item)) _items.Add(item);
    }

    internal void Remove(T item)
    {
        var i = _items.IndexOf(item);
        if (i < 0) return;
        if (_iterating > 0)
        {
            _items[i] = null;
            _hasGaps = true;
        }
        else
        {
            _items.RemoveAt(i);
        }
    }

    internal void BeginIteration() => _iterating++;

    internal void EndIteration()
    {
        if (--_iterating > 0 || !_hasGaps) return;
        _items.RemoveAll(static x => x == null);
        _hasGaps = false;
    }

    public Enumerator GetEnumerator() => new(_items);

    public struct Enumerator
    {
        private readonly List<T?> _items;
        private int _index;

        internal Enumerator(List<T?> items)
        {
            _items = items;
            _index = -1;
        }

        public readonly T Current => _items[_index]!;

        public bool MoveNext()
        {
            while (++_index < _items.Count)
                if (_items[_index] != null) return true;
            return false;
        }
    }
}
