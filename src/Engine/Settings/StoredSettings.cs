using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Logging;

namespace Engine.Settings;

/// <summary>
/// Key → int / float / string store, held in memory and written as one JSON file when dirty
/// (end of frame, quit). Writes are atomic: temp file, flush, rename, the previous file kept as
/// .bak. A corrupt file is moved aside with one warning and the .bak or defaults are used.
/// </summary>
public sealed class StoredSettings
{
    public const string FileName = "settings.json";

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly IFileOperations _files;
    private bool _saveFailedLogged;
    private int _flushesUntilRetry;

    /// <summary>End-of-frame flushes skipped after a failed write before it is tried again.</summary>
    public const int RetryInterval = 60;

    private StoredSettings(string? path, IFileOperations files)
    {
        FilePath = path;
        _files = files;
    }

    /// <summary>Full path of the settings file, or null for an in-memory store.</summary>
    public string? FilePath { get; }

    public bool IsDirty { get; private set; }

    public int Count => _values.Count;

    public static StoredSettings InMemory() => new(null, PhysicalFileOperations.Instance);

    public static StoredSettings Open(string folder, IFileOperations? files = null)
    {
        var store = new StoredSettings(Path.Combine(folder, FileName), files ?? PhysicalFileOperations.Instance);
        store.Load();
        return store;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value ?? string.Empty);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        IsDirty = true;
    }

    public IEnumerable<string> Keys => _values.Keys;

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        IsDirty = true;
    }

    internal void FlushIfDirty()
    {
        if (!IsDirty) return;
        if (_flushesUntilRetry > 0) { _flushesUntilRetry--; return; }
        Save();
    }

    /// <summary>Writes the file now. A failure is logged once and the previous file stays intact.</summary>
    public void Save()
    {
        if (FilePath == null) { IsDirty = false; return; }
        if (!IsDirty && _files.Exists(FilePath)) return;
        var temp = FilePath + ".tmp";
        try
        {
            _files.WriteAllTextDurable(temp, Serialize());
            if (_files.Exists(FilePath)) _files.Copy(FilePath, FilePath + ".bak");
            _files.Move(temp, FilePath);
            IsDirty = false;
            _saveFailedLogged = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_saveFailedLogged) Log.Error($"Stored settings could not be written to {FilePath}: {e.Message}");
            _saveFailedLogged = true;
            // Still dirty: the frame loop retries now and then, and quit tries once more.
            _flushesUntilRetry = RetryInterval;
        }
    }

    private string Serialize()
    {
        var entries = new JsonObject();
        foreach (var (key, value) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            entries[key] = value switch
            {
                int i => new JsonObject { ["int"] = i },
                float f => new JsonObject { ["float"] = f },
                string s => new JsonObject { ["string"] = s },
                _ => null,
            };
        }
        var root = new JsonObject { ["version"] = 1, ["entries"] = entries };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    private void Load()
    {
        if (FilePath == null) return;
        if (TryLoad(FilePath, out var error)) return;
        if (error != null)
        {
            var aside = $"{FilePath}.corrupt-{DateTime.UtcNow.ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture)}";
            try { _files.Move(FilePath, aside); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { aside = "(could not move it: " + e.Message + ")"; }
            var bak = FilePath + ".bak";
            var fromBackup = _files.Exists(bak) && TryLoad(bak, out _);
            Log.Warning($"Stored settings file {FilePath} is corrupt ({error}); kept as {aside}; " +
                        (fromBackup ? "restored from the backup." : "starting from defaults."));
            if (fromBackup) IsDirty = true;
        }
        else if (_files.Exists(FilePath + ".bak") && TryLoad(FilePath + ".bak", out _))
        {
            IsDirty = true; // a save was cut off between backup and rename
        }
    }

    /// <summary>False with a null error when the file is absent; false with the reason when it is bad.</summary>
    private bool TryLoad(string path, out string? error)
    {
        error = null;
        if (!_files.Exists(path)) return false;
        var parsed = new Dictionary<string, object>(StringComparer.Ordinal);
        try
        {
            var root = JsonNode.Parse(_files.ReadAllText(path)) as JsonObject
                       ?? throw new FormatException("the top level is not an object");
            var entries = root["entries"] as JsonObject ?? throw new FormatException("'entries' is missing");
            foreach (var (key, node) in entries)
            {
                if (node is not JsonObject entry || entry.Count != 1) throw new FormatException($"entry '{key}' is malformed");
                var (kind, value) = entry.First();
                parsed[key] = kind switch
                {
                    "int" => value!.GetValue<int>(),
                    "float" => value!.GetValue<float>(),
                    "string" => value!.GetValue<string>(),
                    _ => throw new FormatException($"entry '{key}' has unknown type '{kind}'"),
                };
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException or NullReferenceException)
        {
            error = e.Message;
            return false;
        }
        _values.Clear();
        foreach (var (k, v) in parsed) _values[k] = v;
        return true;
    }
}
