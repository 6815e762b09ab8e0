using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Engine.Core;

namespace Engine.Assets;

/// <summary>
/// Reads data assets from JSON files under a content folder and caches them by path.
/// A file names its type in a top-level "$asset" field; fields that hold other assets are
/// written as the other asset's path (or inline as an object). A bad file throws a
/// <see cref="DataAssetException"/> and nothing of it is cached.
/// </summary>
public sealed class AssetDatabase
{
    public const string TypeField = "$asset";

    [ThreadStatic] private static AssetDatabase? _loading;

    private static readonly object AssetTypesGate = new();
    private static readonly Dictionary<string, Type> AssetTypes = new(StringComparer.Ordinal);
    private static readonly HashSet<Assembly> ScannedAssemblies = new();
    private static readonly ContentTypeResolver ContentTypes = new();
    private static bool _referencesScanned;

    private readonly Dictionary<string, DataAsset> _cache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, WeakReference<DataAsset>> _released = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Prefab> _templates = new(StringComparer.Ordinal);
    private readonly HashSet<string> _inProgress = new(StringComparer.Ordinal);
    private Dictionary<string, string?>? _typeIndex;

    public AssetDatabase(string contentRoot) => ContentRoot = contentRoot;

    public static string DefaultContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public string ContentRoot { get; }

    /// <summary>Options every content file is read with; shared, so type metadata is built once.</summary>
    public static JsonSerializerOptions SerializerOptions { get; } = CreateOptions();

    /// <summary>Puts an asset made in code under a path, ahead of any file there.</summary>
    public void Register(string path, DataAsset asset)
    {
        path = Normalize(path);
        asset.AssetPath = path;
        if (string.IsNullOrEmpty(asset.Name)) asset.Name = Path.GetFileName(path);
        _cache[path] = asset;
        _typeIndex = null;
    }

    /// <summary>Makes an object template loadable by its name; a later one of the same name replaces it.</summary>
    public void RegisterTemplate(Prefab template) => _templates[template.Name] = template;

    /// <summary>The template registered under the name, or null.</summary>
    public Prefab? LoadTemplate(string name) => _templates.GetValueOrDefault(name);

    /// <summary>Drops every cached asset; each one hears its unload hook.</summary>
    public void ClearCache()
    {
        var dropped = _cache.Values.Distinct().ToArray();
        _cache.Clear();
        _released.Clear();
        foreach (var asset in dropped) asset.InvokeOnUnload();
    }

    /// <summary>
    /// Lets go of every cached asset that was read from a file, so one nobody holds can be collected and is read
    /// afresh next time. An asset still held elsewhere is handed out again as the same object, so code that
    /// shares it keeps sharing it; no unload hook runs. Assets made in code stay cached: they have no file.
    /// </summary>
    public void ReleaseUnused()
    {
        foreach (var key in _released.Where(p => !p.Value.TryGetTarget(out _)).Select(p => p.Key).ToArray()) _released.Remove(key);
        foreach (var (path, asset) in _cache.ToArray())
        {
            if (!File.Exists(FileFor(path))) continue;
            _cache.Remove(path);
            _released[path] = new WeakReference<DataAsset>(asset);
        }
        _typeIndex = null;
    }

    /// <summary>Drops one cached asset; false when nothing was cached under the path.</summary>
    public bool Unload(string path)
    {
        _released.Remove(Normalize(path));
        if (!_cache.Remove(Normalize(path), out var asset)) return false;
        _typeIndex = null;
        asset.InvokeOnUnload();
        return true;
    }

    /// <summary>The asset at a content path (no extension), or null when no file is there.</summary>
    public T? Load<T>(string path) where T : DataAsset => (T?)Load(path, typeof(T));

    public DataAsset? Load(string path, Type expected)
    {
        path = Normalize(path);
        if (_cache.TryGetValue(path, out var cached))
            return expected.IsInstanceOfType(cached) ? cached : null;
        if (_released.Remove(path, out var weak) && weak.TryGetTarget(out var held))
        {
            _cache[path] = held;
            return expected.IsInstanceOfType(held) ? held : null;
        }

        var file = FileFor(path);
        if (!File.Exists(file)) return null;
        if (!_inProgress.Add(path)) throw new DataAssetException(file, null, "assets refer to each other in a cycle");
        var previous = _loading;
        _loading = this;
        try
        {
            var asset = Parse(file, expected);
            if (asset == null) return null;
            asset.Name = Path.GetFileName(path);
            asset.AssetPath = path;
            _cache[path] = asset;
            return asset;
        }
        finally
        {
            _loading = previous;
            _inProgress.Remove(path);
        }
    }

    /// <summary>Every asset under <paramref name="folder"/> whose "$asset" type is a <typeparamref name="T"/>, by path.</summary>
    public List<T> LoadAll<T>(string folder = "") where T : DataAsset
    {
        var result = new List<T>();
        var prefix = Normalize(folder);
        foreach (var (path, typeName) in TypeIndex().OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (prefix.Length > 0 && !path.StartsWith(prefix + "/", StringComparison.Ordinal) && path != prefix) continue;
            if (typeName == null || !TryGetAssetType(typeName, out var type) || !typeof(T).IsAssignableFrom(type)) continue;
            if (Load(path, typeof(T)) is T asset) result.Add(asset);
        }
        foreach (var (path, asset) in _cache)
            if (asset is T t && !result.Contains(t) && (prefix.Length == 0 || path.StartsWith(prefix + "/", StringComparison.Ordinal)))
                result.Add(t);
        return result;
    }

    public static string Serialize(DataAsset asset) =>
        JsonSerializer.Serialize(asset, asset.GetType(), new JsonSerializerOptions(SerializerOptions) { WriteIndented = true });

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private const string TypeFieldPath = "$['" + TypeField + "']";

    private DataAsset? Parse(string file, Type expected)
    {
        JsonObject root;
        var text = File.ReadAllText(file);
        try
        {
            root = JsonNode.Parse(text, documentOptions: DocumentOptions) as JsonObject
                   ?? throw new DataAssetException(file, "$", "the top level is not an object");
        }
        catch (JsonException e)
        {
            throw new DataAssetException(file, e.Path, e.Message, e);
        }
        // A repeated key would silently win or lose; content states each field once.
        if (DuplicateKeys.FindFirst(text, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }) is { } repeated)
            throw new DataAssetException(file, repeated, "the key is stated more than once");

        var type = expected;
        if (root.TryGetPropertyValue(TypeField, out var typeNode))
        {
            if (typeNode is not JsonValue value || !value.TryGetValue<string>(out var typeName))
                throw new DataAssetException(file, TypeFieldPath, "expected the name of an asset type as a string");
            if (!TryGetAssetType(typeName, out var declared))
                throw new DataAssetException(file, TypeFieldPath, $"unknown asset type '{typeName}'");
            if (!expected.IsAssignableFrom(declared)) return null;
            type = declared;
            root.Remove(TypeField);
        }
        if (type.IsAbstract) throw new DataAssetException(file, TypeFieldPath, $"the file must name a concrete {type.Name}");

        try
        {
            return (DataAsset?)root.Deserialize(type, SerializerOptions)
                   ?? throw new DataAssetException(file, "$", "the file is empty");
        }
        catch (JsonException e)
        {
            throw new DataAssetException(file, NestedJson.FieldOf(e), NestedJson.ReasonOf(e), e);
        }
        catch (DataAssetException)
        {
            throw; // a referenced file's own fault, already naming that file
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or FormatException or ArgumentException)
        {
            throw new DataAssetException(file, null, e.Message, e);
        }
    }

    private Dictionary<string, string?> TypeIndex()
    {
        if (_typeIndex != null) return _typeIndex;
        var index = new Dictionary<string, string?>(StringComparer.Ordinal);
        if (Directory.Exists(ContentRoot))
        {
            foreach (var file in Directory.EnumerateFiles(ContentRoot, "*.json", SearchOption.AllDirectories))
            {
                var rel = Path.GetRelativePath(ContentRoot, file);
                index[Normalize(Path.ChangeExtension(rel, null))] = PeekType(file);
            }
        }
        return _typeIndex = index;
    }

    private static string? PeekType(string file)
    {
        try
        {
            var bytes = File.ReadAllBytes(file);
            var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var isType = reader.ValueTextEquals(TypeField);
                reader.Read();
                if (isType && reader.TokenType == JsonTokenType.String) return reader.GetString();
                reader.Skip();
            }
        }
        catch (JsonException)
        {
            // A broken file is reported when it is actually loaded.
        }
        return null;
    }

    private string FileFor(string path) => Path.Combine(ContentRoot, path + ".json");

    /// <summary>The file a content path names.</summary>
    internal string FileOf(string path) => FileFor(Normalize(path));

    /// <summary>True when an asset is cached or a file is there, without reading it.</summary>
    internal bool Exists(string path)
    {
        path = Normalize(path);
        return _cache.ContainsKey(path) || File.Exists(FileFor(path));
    }

    /// <summary>The database reading content on this thread right now, if any.</summary>
    internal static AssetDatabase? Loading => _loading;

    private static string Normalize(string path)
    {
        path = path.Replace('\\', '/').Trim('/');
        return path.EndsWith(".json", StringComparison.OrdinalIgnoreCase) ? path[..^5] : path;
    }

    /// <summary>
    /// Asset type by name. Only assemblies that can define data assets (this one and those that
    /// reference it) are scanned, each once: a test host loads the game's assembly only when a test
    /// first uses it, so a missing name looks at assemblies loaded since.
    /// </summary>
    private static bool TryGetAssetType(string name, out Type type)
    {
        lock (AssetTypesGate)
        {
            if (AssetTypes.TryGetValue(name, out type!)) return true;
            if (!ScanNewAssemblies()) return false;
            return AssetTypes.TryGetValue(name, out type!);
        }
    }

    private static bool ScanNewAssemblies()
    {
        var found = false;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            found |= Scan(assembly);
        if (ScannedAssemblies.Count > 0 && !_referencesScanned)
        {
            // The game's assembly may not be loaded yet when the first file is read by name.
            _referencesScanned = true;
            foreach (var referenced in LoadReferenced()) found |= Scan(referenced);
        }
        return found;
    }

    /// <summary>Adds the concrete asset types of one assembly; false when it was seen before or defines none.</summary>
    private static bool Scan(Assembly assembly)
    {
        if (!ScannedAssemblies.Add(assembly) || !CanDefineAssets(assembly)) return false;
        Type[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t != null).ToArray()!; }
        var found = false;
        foreach (var t in types)
        {
            if (!typeof(DataAsset).IsAssignableFrom(t) || t.IsAbstract || t.IsGenericTypeDefinition) continue;
            AssetTypes.TryAdd(t.Name, t);
            if (t.FullName != null) AssetTypes.TryAdd(t.FullName, t);
            found = true;
        }
        return found;
    }

    private static bool CanDefineAssets(Assembly assembly)
    {
        if (assembly == EngineAssembly) return true;
        if (assembly.IsDynamic) return false;
        var engineName = EngineAssembly.GetName().Name;
        foreach (var reference in assembly.GetReferencedAssemblies())
            if (string.Equals(reference.Name, engineName, StringComparison.Ordinal)) return true;
        return false;
    }

    private static Assembly EngineAssembly => typeof(DataAsset).Assembly;

    private static IEnumerable<Assembly> LoadReferenced()
    {
        var entry = Assembly.GetEntryAssembly();
        if (entry == null || !CanDefineAssets(entry)) yield break;
        foreach (var name in entry.GetReferencedAssemblies())
        {
            Assembly? a = null;
            try { a = Assembly.Load(name); }
            catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException) { }
            if (a != null) yield return a;
        }
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            TypeInfoResolver = ContentTypes.WithAddedModifier(UseAssetReferences),
        };
        options.Converters.Add(new JsonStringEnumConverter());
        foreach (var c in JsonMathConverters.All()) options.Converters.Add(c);
        return options;
    }

    /// <summary>Fields typed as a data asset (or a list of them) hold paths, resolved through the loading database.</summary>
    private static void UseAssetReferences(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        foreach (var property in info.Properties)
        {
            var t = property.PropertyType;
            if (typeof(DataAsset).IsAssignableFrom(t))
                property.CustomConverter = (JsonConverter)Activator.CreateInstance(typeof(AssetReferenceConverter<>).MakeGenericType(t))!;
            else if (ElementType(t) is { } element && typeof(DataAsset).IsAssignableFrom(element))
                property.CustomConverter = (JsonConverter)Activator.CreateInstance(typeof(AssetReferenceListConverter<,>).MakeGenericType(t, element))!;
        }
    }

    private static Type? ElementType(Type t)
    {
        if (t.IsArray) return t.GetElementType();
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return t.GetGenericArguments()[0];
        return null;
    }

    internal static DataAsset? ReadReference(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.Null:
                return null;
            case JsonTokenType.String:
                var path = reader.GetString()!;
                var db = _loading ?? throw new JsonException("asset references can only be resolved while loading content");
                return db.Load(path, type) ?? throw new JsonException($"no {type.Name} asset at '{path}'");
            case JsonTokenType.StartObject:
                return (DataAsset?)NestedJson.Deserialize(ref reader, type, options);
            default:
                throw new JsonException($"expected the path of a {type.Name} asset");
        }
    }

    internal static void WriteReference(Utf8JsonWriter writer, DataAsset? asset, JsonSerializerOptions options)
    {
        if (asset == null) writer.WriteNullValue();
        else if (!string.IsNullOrEmpty(asset.AssetPath)) writer.WriteStringValue(asset.AssetPath);
        else JsonSerializer.Serialize(writer, asset, asset.GetType(), options);
    }
}

internal sealed class AssetReferenceConverter<T> : JsonConverter<T> where T : DataAsset
{
    public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        (T?)AssetDatabase.ReadReference(ref reader, typeof(T), options);

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        AssetDatabase.WriteReference(writer, value, options);
}

internal sealed class AssetReferenceListConverter<TList, T> : JsonConverter<TList> where T : DataAsset where TList : class, IEnumerable<T>
{
    public override TList? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"expected a list of {typeof(T).Name} asset paths");
        var list = new List<T>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            try
            {
                list.Add((T)AssetDatabase.ReadReference(ref reader, typeof(T), options)!);
            }
            catch (JsonException e)
            {
                throw NestedJsonException.Wrap(e, $"[{list.Count}]");
            }
        }
        return typeof(TList).IsArray ? (TList)(object)list.ToArray() : (TList)(object)list;
    }

    public override void Write(Utf8JsonWriter writer, TList value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var item in value) AssetDatabase.WriteReference(writer, item, options);
        writer.WriteEndArray();
    }
}
