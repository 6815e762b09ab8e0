using Engine.Logging;

namespace Engine.Pooling;

/// <summary>
/// A last-in-first-out pool of reusable objects built from four hooks: make, take, return and discard.
/// It makes an item only when none is idle, keeps at most <see cref="MaxSize"/> idle items (a return
/// beyond that discards the item) and refuses an item that is returned while already idle.
/// </summary>
public sealed class ObjectPool<T> where T : class
{
    private readonly Stack<T> _idle;
    private readonly HashSet<T>? _idleSet;
    private readonly Func<T> _create;
    private readonly Action<T>? _onGet;
    private readonly Action<T>? _onRelease;
    private readonly Action<T>? _onDestroy;

    public ObjectPool(Func<T> createFunc, Action<T>? actionOnGet = null, Action<T>? actionOnRelease = null,
        Action<T>? actionOnDestroy = null, bool collectionCheck = true, int defaultCapacity = 10, int maxSize = 10000)
    {
        if (maxSize <= 0) throw new ArgumentOutOfRangeException(nameof(maxSize), "The largest idle count must be above 0.");
        _create = createFunc ?? throw new ArgumentNullException(nameof(createFunc));
        _onGet = actionOnGet;
        _onRelease = actionOnRelease;
        _onDestroy = actionOnDestroy;
        MaxSize = maxSize;
        var capacity = Math.Max(0, defaultCapacity);
        _idle = new Stack<T>(capacity);
        if (collectionCheck) _idleSet = new HashSet<T>(capacity, ReferenceEqualityComparer.Instance);
    }

    public int MaxSize { get; }

    /// <summary>Items made and not discarded, idle or taken.</summary>
    public int CountAll { get; private set; }

    public int CountInactive => _idle.Count;

    public int CountActive => CountAll - CountInactive;

    public T Get()
    {
        T item;
        if (_idle.Count == 0)
        {
            item = _create();
            CountAll++;
        }
        else
        {
            item = _idle.Pop();
            _idleSet?.Remove(item);
        }
        _onGet?.Invoke(item);
        return item;
    }

    /// <summary>Returns an item; false (and an error in the log) when it is already idle in this pool.</summary>
    public bool Release(T item)
    {
        if (_idleSet != null && _idleSet.Contains(item))
        {
            Log.Error($"The pool refused {item}: it was returned twice.");
            return false;
        }
        _onRelease?.Invoke(item);
        if (_idle.Count < MaxSize)
        {
            _idle.Push(item);
            _idleSet?.Add(item);
        }
        else
        {
            CountAll--;
            _onDestroy?.Invoke(item);
        }
        return true;
    }

    /// <summary>Discards every idle item.</summary>
    public void Clear()
    {
        while (_idle.Count > 0)
        {
            var item = _idle.Pop();
            CountAll--;
            _onDestroy?.Invoke(item);
        }
        _idleSet?.Clear();
    }
}
