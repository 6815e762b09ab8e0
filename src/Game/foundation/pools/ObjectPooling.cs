namespace QuorvGames.Utils;

/// <summary>
/// A plain last-in-first-out pool built from its owner's callbacks. It makes nothing until the
/// first <see cref="Get"/>, then grows by <see cref="PregenerateOffset"/> items whenever it runs empty.
/// It keeps no record of the items it handed out.
/// </summary>
public class ObjectPooling<T>
{
    public delegate T InstantiateMethod();

    public delegate void DestroyMethod(T obj);

    public delegate void ResetState(T obj);

    public delegate void PreAddToPool(T obj);

    public delegate void PreLeavePool(T obj);

    private readonly InstantiateMethod instantiateMethod;
    private readonly DestroyMethod? destroyMethod;
    private readonly ResetState? resetMethod;
    private readonly PreLeavePool? preLeavePool;
    private readonly PreAddToPool? preAddToPool;
    private int pregenerateOffset;
    private readonly Stack<T> pool;

    public ObjectPooling(InstantiateMethod instantiateMethod, DestroyMethod? destroyMethod, ResetState? resetMethod,
        PreAddToPool? preAddToPool, PreLeavePool? preLeavePool)
    {
        this.instantiateMethod = instantiateMethod ?? throw new ArgumentNullException(nameof(instantiateMethod));
        this.destroyMethod = destroyMethod;
        this.resetMethod = resetMethod;
        this.preAddToPool = preAddToPool;
        this.preLeavePool = preLeavePool;
        pregenerateOffset = 10;
        pool = new Stack<T>();
    }

    /// <summary>How many items a refill makes; a write of 0 or less is ignored.</summary>
    public int PregenerateOffset
    {
        get => pregenerateOffset;
        set
        {
            if (value > 0) pregenerateOffset = value;
        }
    }

    /// <summary>The item given back last; an empty pool first makes a batch.</summary>
    public T Get()
    {
        if (pool.Count == 0) RefillPool();
        var obj = pool.Pop();
        resetMethod?.Invoke(obj);
        preLeavePool?.Invoke(obj);
        return obj;
    }

    /// <summary>Takes any item back, also one that did not come from this pool.</summary>
    public void Add(T obj)
    {
        preAddToPool?.Invoke(obj);
        resetMethod?.Invoke(obj);
        pool.Push(obj);
    }

    /// <summary>Destroys every item held, the one given back last first; the pool is spent afterwards.</summary>
    public void DestroyPool()
    {
        if (pool.Count == 0) return;
        if (destroyMethod == null) throw new InvalidOperationException("This pool was built without a destroy method.");
        while (pool.Count > 0) destroyMethod(pool.Pop());
    }

    private void RefillPool()
    {
        for (var i = 0; i < pregenerateOffset; i++) Add(instantiateMethod());
    }
}
