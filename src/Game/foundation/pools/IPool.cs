/// <summary>A pool of items handed out and given back one at a time.</summary>
public interface IPool<T>
{
    /// <summary>Items waiting in the pool.</summary>
    int count { get; }

    void Clear();

    T Get();

    void Release(T item);
}
