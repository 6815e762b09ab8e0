/// <summary>Dictionary chores shared by the stored dictionaries.</summary>
public static class DictionaryHelper
{
    /// <summary>The value under the key, or <paramref name="defaultValue"/>; the dictionary is not changed.</summary>
    public static TValue Get<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TValue defaultValue) =>
        dictionary.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>Overwrites a present key, else adds the pair.</summary>
    public static void Set<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TValue value)
    {
        if (dictionary.ContainsKey(key)) dictionary[key] = value;
        else dictionary.Add(key, value);
    }
}
