using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Assets;

/// <summary>
/// A list of assets that a content file names by path, each read only when it is first asked for:
/// a long list (every level of the game) costs one small file until an entry is used. Entries
/// written inline, added in code, or null are held as they are.
/// </summary>
[JsonConverter(typeof(AssetListConverterFactory))]
public sealed class AssetList<T> : IReadOnlyList<T> where T : DataAsset
{
    private readonly List<Entry> _entries = new();

    public int Count => _entries.Count;

    /// <summary>The entry, read from its file on first use; a missing file throws a <see cref="DataAssetException"/>.</summary>
    public T this[int index]
    {
        get
        {
            var entry = _entries[index];
            if (entry.Asset != null || entry.Path == null) return entry.Asset!;
            var asset = entry.Database!.Load<T>(entry.Path)
                ?? throw new DataAssetException(entry.Database.FileOf(entry.Path), null, $"no {typeof(T).Name} asset here");
            _entries[index] = new Entry(entry.Path, asset, null);
            return asset;
        }
    }

    /// <summary>The content path of an entry named by path; null for one added in code or written inline.</summary>
    public string? PathAt(int index) => _entries[index].Path;

    /// <summary>False while an entry named by path has not been read.</summary>
    public bool IsLoaded(int index) => _entries[index].Asset != null || _entries[index].Path == null;

    public void Add(T asset) => _entries.Add(new Entry(null, asset, null));

    public void AddRange(IEnumerable<T> assets)
    {
        foreach (var asset in assets) Add(asset);
    }

    internal void AddReference(string path, AssetDatabase database) => _entries.Add(new Entry(path, null, database));

    /// <summary>Visits every entry, reading each that is not read yet.</summary>
    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private readonly record struct Entry(string? Path, T? Asset, AssetDatabase? Database);
}

/// <summary>Reads and writes <see cref="AssetList{T}"/> as a list of paths.</summary>
public sealed class AssetListConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert.IsGenericType && typeToConvert.GetGenericTypeDefinition() == typeof(AssetList<>);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(AssetListConverter<>).MakeGenericType(typeToConvert.GetGenericArguments()[0]))!;
}

internal sealed class AssetListConverter<T> : JsonConverter<AssetList<T>> where T : DataAsset
{
    public override AssetList<T>? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"expected a list of {typeof(T).Name} asset paths");
        var list = new AssetList<T>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType == JsonTokenType.String)
            {
                var database = AssetDatabase.Loading ?? throw new JsonException("asset references can only be resolved while loading content");
                var path = reader.GetString()!;
                if (!database.Exists(path)) throw new JsonException($"no {typeof(T).Name} asset at '{path}'");
                list.AddReference(path, database);
            }
            else
            {
                list.Add((T)AssetDatabase.ReadReference(ref reader, typeof(T), options)!);
            }
        }
        return list;
    }

    public override void Write(Utf8JsonWriter writer, AssetList<T> value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        for (var i = 0; i < value.Count; i++)
        {
            if (value.PathAt(i) is { } path && !value.IsLoaded(i)) writer.WriteStringValue(path);
            else AssetDatabase.WriteReference(writer, value[i], options);
        }
        writer.WriteEndArray();
    }
}
