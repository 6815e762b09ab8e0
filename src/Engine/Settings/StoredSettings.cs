using System.Globalization;
using Engine.Logging;

namespace Engine.Settings;

/// <summary>
/// Key → int / float / string store, held in memory and written as one JSON file when dirty
/// (end of frame, quit). Writes are atomic: temp file, flush, the previous file renamed to .bak,
/// the temp renamed into place. A corrupt file is moved aside with one warning and the .bak or
/// defaults are used; an entry of the wrong shape is dropped on its own with a warning.
/// </summary>
public sealed class StoredSettings
{
    public const string FileName = "settings.json";

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _kindWarned = new(StringComparer.Ordinal);
    private readonly IFileOperations _files;
    private bool _saveFailedLogged;
    private bool _unwritable;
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

    private string BackupPath => FilePath + ".bak";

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

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value)
    {
        // Written as JSON it could never be read back, and every later save would fail.
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"setting '{key}' must be a finite number");
        Set(key, value);
    }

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

    private T Get<T>(string key, T defaultValue)
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        if (v is T typed) return typed;
        if (_kindWarned.Add(key))
            Log.Warning($"Stored setting '{key}' holds a {KindOf(v)}, not a {KindOf(defaultValue!)}: the default is used and the entry is kept.");
        return defaultValue;
    }

    private static string KindOf(object value) => value switch
    {
        int => "int",
        float => "float",
        _ => "string",
    };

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
        if (FilePath == null || _unwritable) { IsDirty = false; return; }
        if (!IsDirty && _files.Exists(FilePath)) return;
        var temp = FilePath + ".tmp";
        try
        {
            _files.WriteAllTextDurable(temp, StoredSettingsFile.Serialize(_values));
            // A rename, never a copy: at every moment the main file or the .bak is complete.
            if (_files.Exists(FilePath)) _files.Move(FilePath, BackupPath);
            _files.Move(temp, FilePath);
            IsDirty = false;
            _saveFailedLogged = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_saveFailedLogged) Log.Error($"Stored settings could not be written to {FilePath}: {e.Message}");
            _saveFailedLogged = true;
            TryDelete(temp);
            // Still dirty: the frame loop retries now and then, and quit tries once more.
            _flushesUntilRetry = RetryInterval;
        }
    }

    private void TryDelete(string path)
    {
        try
        {
            if (_files.Exists(path)) _files.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next save overwrites it.
        }
    }

    private void Load()
    {
        if (FilePath == null) return;
        if (_files.IsDirectory(FilePath))
        {
            _unwritable = true;
            Log.Warning($"Stored settings path {FilePath} is a folder, not a file: starting from defaults; settings are not stored this session.");
            return;
        }
        var main = Read(FilePath);
        if (main.Values != null)
        {
            Apply(FilePath, main);
            return;
        }
        var bak = Read(BackupPath);
        if (main.Error != null)
        {
            var aside = KeepAside(FilePath);
            var then = bak.Values != null ? "restored from the backup."
                : bak.Error != null ? $"the backup is corrupt too ({bak.Error}), kept as {KeepAside(BackupPath)}; starting from defaults."
                : "starting from defaults.";
            Log.Warning($"Stored settings file {FilePath} is corrupt ({main.Error}); kept as {aside}; {then}");
        }
        else if (bak.Error != null)
        {
            // The only copy: keep it before any write can replace it.
            Log.Warning($"Stored settings file {FilePath} is missing and its backup {BackupPath} is corrupt ({bak.Error}); " +
                        $"kept as {KeepAside(BackupPath)}; starting from defaults.");
        }
        if (bak.Values == null) return;
        Apply(BackupPath, bak);
        IsDirty = true; // the main file is rebuilt from the backup at the next save
    }

    private void Apply(string path, ReadResult read)
    {
        foreach (var (key, reason) in read.Dropped)
            Log.Warning($"Stored setting '{key}' in {path} is dropped: {reason}.");
        _values.Clear();
        foreach (var (k, v) in read.Values!) _values[k] = v;
    }

    private string KeepAside(string path)
    {
        var aside = $"{path}.corrupt-{DateTime.UtcNow.ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture)}";
        try
        {
            _files.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "(could not move it: " + e.Message + ")";
        }
    }

    private readonly record struct ReadResult(Dictionary<string, object>? Values, string? Error, List<(string Key, string Reason)> Dropped);

    /// <summary>Values when the file is good; a null error when it is absent; the reason when it is bad or unreadable.</summary>
    private ReadResult Read(string path)
    {
        var dropped = new List<(string, string)>();
        if (!_files.Exists(path)) return new(null, null, dropped);
        try
        {
            return new(StoredSettingsFile.Parse(_files.ReadAllText(path), dropped), null, dropped);
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException or System.Text.DecoderFallbackException)
        {
            return new(null, e.Message, dropped);
        }
    }
}
