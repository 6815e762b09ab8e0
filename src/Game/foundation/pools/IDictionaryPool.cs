/// <summary>One pool per key, each handing out and taking back items of its key.</summary>
public interface IDictionaryPool<TKey, TValue>
{
    /// <summary>Keys that have a queue.</summary>
    int dictionaryCount { get; }

    /// <summary>Items waiting, over all keys.</summary>
    int countAll { get; }

    int Count(TKey key);

    void Clear(TKey key);

    void Clear();

    TValue Get(TKey key);

    void Release(TKey key, TValue item);
}
