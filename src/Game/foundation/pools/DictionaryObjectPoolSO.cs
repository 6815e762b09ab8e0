using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Core;

/// <summary>
/// A data asset keeping one pool per key, each giving out its oldest item first. A derived pool says
/// how an item of a key is made and destroyed, and which keys are prepared when it is set up.
/// </summary>
public abstract class DictionaryObjectPoolSO<TKey, TValue> : DataAsset, IDictionaryPool<TKey, TValue> where TKey : notnull
{
    protected const string k_NotInitYetExceptionMessage = "Pool has not been initialized yet!";

    [JsonInclude]
    protected int m_PrewarmCount = 10;

    protected Action<TValue>? m_OnCreatePoolingItem;
    protected Action<TValue>? m_OnTakeFromPool;
    protected Action<TValue>? m_OnReturnToPool;
    protected Action<TValue>? m_OnDestroyPoolingItem;
    protected Transform? m_AnchoredTransform;
    protected Dictionary<TKey, Queue<TValue>>? m_PoolDictionary;

    public bool isInitialized => m_PoolDictionary != null;

    /// <summary>Keys that have a queue; 0 before the pool is set up.</summary>
    public int dictionaryCount => m_PoolDictionary?.Count ?? 0;

    /// <summary>Items waiting over all keys; 0 before the pool is set up.</summary>
    public int countAll
    {
        get
        {
            if (m_PoolDictionary == null) return 0;
            var total = 0;
            foreach (var queue in m_PoolDictionary.Values) total += queue.Count;
            return total;
        }
    }

    /// <summary>Items waiting under the key; 0 for a key without a queue.</summary>
    public int Count(TKey key)
    {
        ThrowIfNotInitialized();
        return m_PoolDictionary.TryGetValue(key, out var queue) ? queue.Count : 0;
    }

    /// <summary>Sets the pool up and prepares its keys once; a second call changes nothing.</summary>
    public virtual void InitializePool(Transform? anchoredTransform, Action<TValue>? onCreatePoolingItem, Action<TValue>? onTakeFromPool,
        Action<TValue>? onReturnToPool, Action<TValue>? onDestroyPoolingItem)
    {
        if (isInitialized) return;
        m_PoolDictionary = new Dictionary<TKey, Queue<TValue>>();
        m_AnchoredTransform = anchoredTransform;
        m_OnCreatePoolingItem = onCreatePoolingItem;
        m_OnTakeFromPool = onTakeFromPool;
        m_OnReturnToPool = onReturnToPool;
        m_OnDestroyPoolingItem = onDestroyPoolingItem;
        RefillAllPool();
    }

    /// <summary>The key's oldest item; a key without items first gets a batch.</summary>
    public TValue Get(TKey key)
    {
        ThrowIfNotInitialized();
        if (!m_PoolDictionary.TryGetValue(key, out var queue) || queue.Count < 1) RefillPool(key);
        var item = m_PoolDictionary[key].Dequeue();
        m_OnTakeFromPool?.Invoke(item);
        return item;
    }

    /// <summary>Queues the item under the key after the return callback, so a failing callback leaves it out.</summary>
    public void Release(TKey key, TValue item)
    {
        ThrowIfNotInitialized();
        if (!m_PoolDictionary.TryGetValue(key, out var queue))
        {
            queue = new Queue<TValue>();
            m_PoolDictionary.Add(key, queue);
        }
        m_OnReturnToPool?.Invoke(item);
        queue.Enqueue(item);
    }

    /// <summary>Destroys the key's waiting items, oldest first, and forgets the key.</summary>
    public void Clear(TKey key)
    {
        ThrowIfNotInitialized();
        if (!m_PoolDictionary.TryGetValue(key, out var queue)) return;
        DestroyAll(key, queue);
        m_PoolDictionary.Remove(key);
    }

    /// <summary>Destroys every waiting item, key by key, and forgets all keys.</summary>
    public void Clear()
    {
        ThrowIfNotInitialized();
        foreach (var (key, queue) in m_PoolDictionary) DestroyAll(key, queue);
        m_PoolDictionary.Clear();
    }

    /// <summary>Makes <see cref="m_PrewarmCount"/> items of the key, read again before each one.</summary>
    protected virtual void RefillPool(TKey key)
    {
        for (var made = 0; made < m_PrewarmCount; made++)
        {
            var item = InstantiateMethod(key);
            m_OnCreatePoolingItem?.Invoke(item);
            Release(key, item);
        }
    }

    protected abstract void RefillAllPool();

    protected abstract TValue InstantiateMethod(TKey key);

    protected abstract void DestroyMethod(TKey key, TValue item);

    private void DestroyAll(TKey key, Queue<TValue> queue)
    {
        foreach (var item in queue)
        {
            m_OnDestroyPoolingItem?.Invoke(item);
            DestroyMethod(key, item);
        }
        queue.Clear();
    }

    [MemberNotNull(nameof(m_PoolDictionary))]
    private void ThrowIfNotInitialized()
    {
        if (m_PoolDictionary == null) throw new InvalidOperationException(k_NotInitYetExceptionMessage);
    }
}
