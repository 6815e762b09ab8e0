namespace Zentrel.Events;

/// <summary>A string-keyed bundle of values of any type that travels with events.</summary>
public interface IBundle
{
    void Add<T>(string key, T data);

    void Remove(string key);

    T? Get<T>(string key);

    bool TryGet<T>(string key, out T? value);

    bool Contains(string key);

    void ClearAll();
}
