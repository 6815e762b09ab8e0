using Engine.Logging;

namespace Zentrel.Events;

/// <summary>
/// A bundle over a hash table with ordinal keys. Add, Remove and Get log their failures and carry
/// on; TryGet and Contains let them reach the caller.
/// </summary>
public class HashtableBundle : IBundle
{
    protected Dictionary<string, object?> m_HashTableEventData = new(StringComparer.Ordinal);

    public void Add<T>(string key, T data)
    {
        try
        {
            m_HashTableEventData[key] = data;
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    public void Remove(string key)
    {
        try
        {
            m_HashTableEventData.Remove(key);
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    /// <summary>The value under the key as a <typeparamref name="T"/>; a missing key reads as the default without a log line.</summary>
    public T? Get<T>(string key)
    {
        try
        {
            return m_HashTableEventData.TryGetValue(key, out var stored) ? (T)stored! : default;
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
            return default;
        }
    }

    public bool TryGet<T>(string key, out T? value)
    {
        value = default;
        if (!m_HashTableEventData.TryGetValue(key, out var stored)) return false;
        value = (T)stored!;
        return true;
    }

    public bool Contains(string key) => m_HashTableEventData.ContainsKey(key);

    public void ClearAll() => m_HashTableEventData.Clear();
}
