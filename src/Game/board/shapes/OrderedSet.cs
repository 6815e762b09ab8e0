/// <summary>
/// A set held by reference identity that iterates in the order items were added; iteration and
/// membership tests allocate nothing.
/// </summary>
public sealed class OrderedSet<T> : IReadOnlyList<T> where T : class
{
    private readonly List<T> _items = new();
    private readonly HashSet<T> _lookup = new(ReferenceEqualityComparer.Instance);

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public bool Add(T item)
    {
        if (!_lookup.Add(item)) return false;
        _items.Add(item);
        return true;
    }

    /// <summary>Room for <paramref name="capacity"/> items without growing, so that later adds allocate nothing.</summary>
    public void EnsureCapacity(int capacity)
    {
        _items.EnsureCapacity(capacity);
        _lookup.EnsureCapacity(capacity);
    }

    public bool Remove(T item)
    {
        if (!_lookup.Remove(item)) return false;
        _items.Remove(item);
        return true;
    }

    public bool Contains(T item) => _lookup.Contains(item);

    public void Clear()
    {
        _items.Clear();
        _lookup.Clear();
    }

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => _items.GetEnumerator();
}
