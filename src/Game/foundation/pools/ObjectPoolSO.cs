using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Core;

/// <summary>
/// A data asset that pools copies of one template, oldest given back first. It fills itself when it
/// is set up and refills whenever it runs empty. Nothing of its run-time state is saved, so a loaded
/// pool is not set up yet.
/// </summary>
public abstract class ObjectPoolSO<T> : DataAsset, IPool<T> where T : class
{
    protected const string k_NotInitYetExceptionMessage = "Pool has not been initialized yet!";

    [JsonInclude]
    protected int m_PrewarmCount = 10;

    /// <summary>Templates are builders in code, so the template is handed over by whoever builds the asset.</summary>
    protected Prefab? m_PrefabObject;

    protected Action<T>? m_OnCreatePoolingItem;
    protected Action<T>? m_OnTakeFromPool;
    protected Action<T>? m_OnReturnToPool;
    protected Action<T>? m_OnDestroyPoolingItem;
    protected Transform? m_AnchoredTransform;
    protected Queue<T>? m_PoolingQueue;

    /// <summary>The template every item copies.</summary>
    [JsonIgnore]
    public Prefab? prefabObject
    {
        get => m_PrefabObject;
        set => m_PrefabObject = value;
    }

    public bool isInitialized => m_PoolingQueue != null;

    /// <summary>Items waiting; 0 before the pool is set up.</summary>
    public int count => m_PoolingQueue?.Count ?? 0;

    /// <summary>Sets the pool up and fills it once; a second call changes nothing.</summary>
    public virtual void InitializePool(Transform? anchoredTransform, Action<T>? onCreatePoolingItem, Action<T>? onTakeFromPool,
        Action<T>? onReturnToPool, Action<T>? onDestroyPoolingItem)
    {
        if (isInitialized) return;
        m_PoolingQueue = new Queue<T>();
        m_AnchoredTransform = anchoredTransform;
        m_OnCreatePoolingItem = onCreatePoolingItem;
        m_OnTakeFromPool = onTakeFromPool;
        m_OnReturnToPool = onReturnToPool;
        m_OnDestroyPoolingItem = onDestroyPoolingItem;
        RefillPool();
    }

    /// <summary>The oldest item waiting; an empty pool first makes a batch.</summary>
    public virtual T Get()
    {
        ThrowIfNotInitialized();
        if (count <= 0) RefillPool();
        var item = m_PoolingQueue.Dequeue();
        m_OnTakeFromPool?.Invoke(item);
        return item;
    }

    public virtual void Release(T item)
    {
        ThrowIfNotInitialized();
        m_PoolingQueue.Enqueue(item);
        m_OnReturnToPool?.Invoke(item);
    }

    /// <summary>Destroys the items waiting, oldest first; the pool stays set up and the next take refills it.</summary>
    public virtual void Clear()
    {
        ThrowIfNotInitialized();
        foreach (var item in m_PoolingQueue)
        {
            m_OnDestroyPoolingItem?.Invoke(item);
            DestroyMethod(item);
        }
        m_PoolingQueue.Clear();
    }

    /// <summary>Makes <see cref="m_PrewarmCount"/> items, read again before each one.</summary>
    protected virtual void RefillPool()
    {
        for (var made = 0; made < m_PrewarmCount; made++)
        {
            var item = InstantiateMethod();
            m_OnCreatePoolingItem?.Invoke(item);
            Release(item);
        }
    }

    /// <summary>A copy of the template under the anchor, or at the top level without one.</summary>
    protected virtual T InstantiateMethod()
    {
        var template = m_PrefabObject ?? throw new InvalidOperationException($"Pool '{this}' has no template to copy.");
        var parent = SceneObject.Exists(m_AnchoredTransform) ? m_AnchoredTransform : null;
        var instance = SceneObject.Instantiate(template, parent);
        return instance as T ?? instance.GetComponent<T>()
            ?? throw new InvalidOperationException($"Template '{template.Name}' has no {typeof(T).Name}.");
    }

    /// <summary>Destroys the item itself: the object, or for a component only that component.</summary>
    protected virtual void DestroyMethod(T item)
    {
        switch (item)
        {
            case SceneObject sceneObject: SceneObject.Destroy(sceneObject); break;
            case Component component: SceneObject.Destroy(component); break;
        }
    }

    [MemberNotNull(nameof(m_PoolingQueue))]
    private void ThrowIfNotInitialized()
    {
        if (m_PoolingQueue == null) throw new InvalidOperationException(k_NotInitYetExceptionMessage);
    }
}
