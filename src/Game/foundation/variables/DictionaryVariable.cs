using System.Diagnostics.CodeAnalysis;
using Zentrel.SerializedDataStructure;

/// <summary>
/// A dictionary held by a data asset. Play works on a copy of the authored dictionary, made at the
/// first read; every mutator changes that copy first and then raises its item event.
/// </summary>
public class DictionaryVariable<TKey, TValue> : CollectionVariable<SerializedDictionary<TKey, TValue>, KeyValuePair<TKey, TValue>>
    where TKey : notnull
{
    public override event Action<KeyValuePair<TKey, TValue>>? onItemAdded;

    public override event Action<KeyValuePair<TKey, TValue>>? onItemRemoved;

    public override event Action? onItemCleared;

    /// <summary>The live runtime dictionary, made as a silent copy of the authored one when first read.</summary>
    public override SerializedDictionary<TKey, TValue> value
    {
        get => m_RuntimeValue ??= m_InitialValue != null ? new(m_InitialValue) : new();
        set => base.value = value;
    }

    public override int count => value.Count;

    /// <summary>Saving starts the next session from a fresh copy of the authored dictionary.</summary>
    protected override void OnBeforeStore()
    {
        if (m_InitialValue != null) m_RuntimeValue = new(m_InitialValue);
    }

    /// <summary>No copy on load: the first read makes it.</summary>
    protected override void OnAfterLoad() { }

    public virtual Dictionary<TKey, TValue>.Enumerator GetEnumerator() => value.GetEnumerator();

    public virtual void Add(TKey key, TValue value) => Add(new KeyValuePair<TKey, TValue>(key, value));

    /// <summary>A key that is present already fails with the duplicate-key error and raises nothing.</summary>
    public virtual void Add(KeyValuePair<TKey, TValue> item)
    {
        value.Add(item.Key, item.Value);
        onItemAdded?.Invoke(item);
    }

    /// <summary>Raises <see cref="onItemCleared"/> also when the dictionary was empty already.</summary>
    public virtual void Clear()
    {
        value.Clear();
        onItemCleared?.Invoke();
    }

    public virtual bool Contains(KeyValuePair<TKey, TValue> item) =>
        value.TryGetValue(item.Key, out var held) && VariableEquality<TValue>.AreEqual(held, item.Value);

    public virtual bool ContainsKey(TKey key) => value.ContainsKey(key);

    /// <summary>Removes the key with the value it holds now.</summary>
    public virtual bool Remove(TKey key) => Remove(new KeyValuePair<TKey, TValue>(key, value.Get(key, default!)));

    /// <summary>Removes the entry under the pair's key whatever its value; the event carries the caller's pair.</summary>
    public virtual bool Remove(KeyValuePair<TKey, TValue> item)
    {
        if (!value.Remove(item.Key)) return false;
        onItemRemoved?.Invoke(item);
        return true;
    }

    public virtual bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => this.value.TryGetValue(key, out value);

    public virtual TValue Get(TKey key) => this[key];

    public virtual void Set(TKey key, TValue value) => this[key] = value;

    /// <summary>An absent key reads as the default and never fails; writing a new key adds it.</summary>
    public virtual TValue this[TKey key]
    {
        get => value.TryGetValue(key, out var held) ? held : default!;
        set
        {
            if (ContainsKey(key)) this.value[key] = value;
            else Add(key, value);
        }
    }

    /// <summary>The live dictionary inside the runtime collection, not a copy.</summary>
    public static implicit operator Dictionary<TKey, TValue>(DictionaryVariable<TKey, TValue> variable) => variable.value;
}
