/// <summary>
/// A list held by a data asset. Play works on a copy of the authored list, made at the first read;
/// every mutator changes that copy first and then raises its item event.
/// </summary>
/// <remarks>
/// Iterable with foreach but deliberately not an <see cref="IEnumerable{T}"/>: the content reader
/// would then read the asset as a JSON array instead of an object. <see cref="value"/> is the live
/// list for anything that needs the interface.
/// </remarks>
public abstract class ListVariable<T> : CollectionVariable<List<T>, T>
{
    public override event Action<T>? onItemAdded;

    public override event Action<T>? onItemRemoved;

    public override event Action? onItemCleared;

    /// <summary>The live runtime list, made as a silent copy of the authored list when first read.</summary>
    public override List<T> value
    {
        get => m_RuntimeValue ??= m_InitialValue != null ? new List<T>(m_InitialValue) : new List<T>();
        set => base.value = value;
    }

    public override int count => value.Count;

    /// <summary>Saving starts the next session from a fresh copy of the authored list.</summary>
    protected override void OnBeforeStore()
    {
        if (m_InitialValue != null) m_RuntimeValue = new List<T>(m_InitialValue);
    }

    /// <summary>No copy on load: the first read makes it.</summary>
    protected override void OnAfterLoad() { }

    /// <summary>The live list's items, first to last, without allocating.</summary>
    public virtual List<T>.Enumerator GetEnumerator() => value.GetEnumerator();

    public virtual void Add(T item)
    {
        value.Add(item);
        onItemAdded?.Invoke(item);
    }

    /// <summary>One <see cref="Add"/> per item, in order; a failing handler stops the items after it.</summary>
    public virtual void AddRange(IEnumerable<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        foreach (var item in items) Add(item);
    }

    /// <summary>Removes the first equal item; the event carries the argument given.</summary>
    public virtual bool Remove(T item)
    {
        var index = IndexOf(item);
        if (index < 0) return false;
        value.RemoveAt(index);
        onItemRemoved?.Invoke(item);
        return true;
    }

    /// <summary>An index outside the list changes nothing and reports nothing.</summary>
    public virtual void RemoveAt(int index)
    {
        if (index < 0 || index >= count) return;
        var list = value;
        var item = list[index];
        list.RemoveAt(index);
        onItemRemoved?.Invoke(item);
    }

    /// <summary>Raises <see cref="onItemCleared"/> also when the list was empty already.</summary>
    public virtual void Clear()
    {
        value.Clear();
        onItemCleared?.Invoke();
    }

    public virtual bool Contains(T item) => IndexOf(item) >= 0;

    /// <summary>By the variables' own equality, so a destroyed scene object matches none.</summary>
    public virtual int IndexOf(T item)
    {
        var list = value;
        for (var i = 0; i < list.Count; i++)
            if (VariableEquality<T>.AreEqual(list[i], item)) return i;
        return -1;
    }

    public virtual T FirstOrDefault(Func<T, bool> predicate)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        foreach (var item in value)
            if (predicate(item)) return item;
        return default!;
    }

    public virtual T Find(Predicate<T> predicate) => value.Find(predicate)!;

    public virtual T FindLast(Predicate<T> predicate) => value.FindLast(predicate)!;

    /// <summary>Lazy: it sees the list's contents at the time it is iterated.</summary>
    public virtual IEnumerable<T> Where(Func<T, bool> predicate) => value.Where(predicate);

    /// <summary>The one read that copies: a new list, independent of the variable.</summary>
    public virtual List<T> GetItemsAlloc() => new(value);

    public virtual T this[int index]
    {
        get => value[index];
        set => this.value[index] = value;
    }

    public static implicit operator List<T>(ListVariable<T> variable) => variable.value;
}
