using System.Collections;
using System.Text.Json.Serialization;
using Engine.Logging;

namespace Zentrel.SerializedDataStructure;

/// <summary>
/// A dictionary that data assets can store: kept as two parallel lists (keys, values) on disk and
/// as a live dictionary at run time. The lists are written from the live dictionary just before a
/// store and the live dictionary is rebuilt from them just after a load; in between the live
/// dictionary is the truth and the lists may be stale.
/// </summary>
[JsonConverter(typeof(SerializedDictionaryJsonConverterFactory))]
public class SerializedDictionary<TKey, TValue> : IDictionary<TKey, TValue> where TKey : notnull
{
    protected List<TKey> m_Keys = new();
    protected List<TValue> m_Values = new();
    protected Dictionary<TKey, TValue> m_SerializedDictionary = new();
    protected TKey m_KeyTemp = default!;
    protected TValue m_ValueTemp = default!;

    public SerializedDictionary() { }

    public SerializedDictionary(IDictionary<TKey, TValue> dictionary) =>
        m_SerializedDictionary = new Dictionary<TKey, TValue>(dictionary ?? throw new ArgumentNullException(nameof(dictionary)));

    public TValue this[TKey key]
    {
        get => m_SerializedDictionary[key];
        set => m_SerializedDictionary[key] = value;
    }

    public ICollection<TKey> Keys => m_SerializedDictionary.Keys;

    public ICollection<TValue> Values => m_SerializedDictionary.Values;

    public int Count => m_SerializedDictionary.Count;

    public bool IsReadOnly => false;

    public bool ContainsKey(TKey key) => m_SerializedDictionary.ContainsKey(key);

    public void Add(TKey key, TValue value) => m_SerializedDictionary.Add(key, value);

    public bool Remove(TKey key) => m_SerializedDictionary.Remove(key);

    public bool TryGetValue(TKey key, out TValue value) => m_SerializedDictionary.TryGetValue(key, out value!);

    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public void Clear() => m_SerializedDictionary.Clear();

    public bool Contains(KeyValuePair<TKey, TValue> item) =>
        m_SerializedDictionary.TryGetValue(item.Key, out var value) && EqualityComparer<TValue>.Default.Equals(value, item.Value);

    /// <summary>Copies in enumeration order; a missing array, a bad start index or too little room throws the standard argument error and copies nothing.</summary>
    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) =>
        ((ICollection<KeyValuePair<TKey, TValue>>)m_SerializedDictionary).CopyTo(array, arrayIndex);

    /// <summary>Removes the key whatever value it holds.</summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => m_SerializedDictionary.Remove(item.Key);

    public Dictionary<TKey, TValue>.Enumerator GetEnumerator() => m_SerializedDictionary.GetEnumerator();

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Writes the live pairs into the two lists, in enumeration order.</summary>
    public void OnBeforeSerialize()
    {
        m_Keys.Clear();
        m_Values.Clear();
        foreach (var (key, value) in m_SerializedDictionary)
        {
            m_Keys.Add(key);
            m_Values.Add(value);
        }
    }

    /// <summary>
    /// Rebuilds the live dictionary from the lists. A repeated key keeps its last value and its
    /// first position. Malformed lists (fewer values than keys, an empty key) load up to the first
    /// bad entry.
    /// </summary>
    public void OnAfterDeserialize()
    {
        m_SerializedDictionary.Clear();
        for (var i = 0; i < m_Keys.Count; i++)
        {
            if (i >= m_Values.Count || m_Keys[i] is null)
            {
                Log.Warning($"Stored dictionary entry {i} has {(i >= m_Values.Count ? "no value" : "no key")}; it and the entries after it are dropped.");
                return;
            }
            m_SerializedDictionary.Set(m_Keys[i], m_Values[i]);
        }
    }

    protected Type GetKeyType() => typeof(TKey);

    protected Type GetValueType() => typeof(TValue);

    /// <summary>The live inner dictionary itself: changes made through it are changes of this one.</summary>
    public static implicit operator Dictionary<TKey, TValue>(SerializedDictionary<TKey, TValue> dictionary) =>
        dictionary.m_SerializedDictionary;

    internal SerializedDictionaryStoredForm<TKey, TValue> ToStoredForm()
    {
        OnBeforeSerialize();
        return new SerializedDictionaryStoredForm<TKey, TValue>
        {
            m_Keys = m_Keys,
            m_Values = m_Values,
            m_KeyTemp = m_KeyTemp,
            m_ValueTemp = m_ValueTemp,
        };
    }

    internal static SerializedDictionary<TKey, TValue> FromStoredForm(SerializedDictionaryStoredForm<TKey, TValue> form)
    {
        var dictionary = new SerializedDictionary<TKey, TValue>
        {
            m_Keys = form.m_Keys ?? new(),
            m_Values = form.m_Values ?? new(),
            m_KeyTemp = form.m_KeyTemp,
            m_ValueTemp = form.m_ValueTemp,
        };
        dictionary.OnAfterDeserialize();
        return dictionary;
    }
}
