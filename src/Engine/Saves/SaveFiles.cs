using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Logging;
using Engine.Settings;

namespace Engine.Saves;

/// <summary>
/// The save-file serializer: values under keys in one JSON file per name in the data folder's
/// <c>saves/</c>, plain or encrypted (see <see cref="SaveCipher"/>). Writes are atomic (temp file,
/// flush, the previous file renamed to .bak, the temp renamed into place). A file that cannot be
/// read is moved aside as <c>&lt;name&gt;.unreadable-&lt;time&gt;</c> with one error before anything
/// replaces it, and the default is used. Without a data folder the files live in memory.
/// Get it with <c>runtime.GetSystem&lt;SaveFiles&gt;()</c> or <see cref="Current"/>.
/// </summary>
public sealed class SaveFiles : RuntimeSystem
{
    public const string FolderName = "saves";

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true, WriteIndented = true };
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (string Password, byte[] Key)> _keys = new(StringComparer.Ordinal);
    private (string? Password, string? Problem)? _configured;
    private bool _refusalReported;

    public static SaveFiles Current =>
        Runtime.Current?.GetSystem<SaveFiles>() ?? throw new InvalidOperationException("No runtime is running.");

    /// <summary>The file operations; replaced in tests to inject failures.</summary>
    public IFileOperations Files { get; set; } = PhysicalFileOperations.Instance;

    /// <summary>The folder that holds the save files.</summary>
    public string Folder { get; private set; } = FolderName;

    /// <summary>Reads an environment variable; replaced in tests.</summary>
    public Func<string, string?> ReadEnvironment { get; set; } = Environment.GetEnvironmentVariable;

    protected override void OnAttached()
    {
        if (Runtime.DataFolder is { } data)
        {
            Folder = Path.Combine(data, FolderName);
            return;
        }
        Files = new MemoryFileOperations();
    }

    /// <summary>
    /// The password from configuration, resolved once; null when none can be had, the reason
    /// logged once. Encrypted reads and writes are refused without it.
    /// </summary>
    public string? ConfiguredPassword
    {
        get
        {
            _configured ??= SavePassword.Resolve(Runtime.DataFolder, ReadEnvironment);
            if (_configured.Value.Problem is { } problem) ReportRefusal("Encrypted save files are refused: " + problem + ".");
            return _configured.Value.Password;
        }
    }

    public string PathOf(string fileName) => Path.Combine(Folder, fileName);

    public bool Exists(string fileName)
    {
        if (!IsValidName(fileName)) return false;
        var path = PathOf(fileName);
        return Files.Exists(path) || Files.Exists(path + ".bak");
    }

    /// <summary>The value under <paramref name="key"/>; the default when the file or key is missing, or the file cannot be read.</summary>
    public T Read<T>(string key, T defaultValue, SaveSettings settings)
    {
        if (!TryOpen(settings, out var file) || !file.Entries.TryGetPropertyValue(key, out var node) || node == null)
            return defaultValue;
        try
        {
            return node.Deserialize<T>(Json) ?? defaultValue;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            var reason = $"the value under '{key}' is not a {typeof(T).Name}: {e.Message}";
            if (KeepAside(settings.FileName, file.Path!) is { } aside) ReportKeptAside([(file.Path!, aside, reason)], null);
            else Log.Error($"Save file {file.Path} cannot be read ({reason}) and could not be moved aside; it is left as it is.");
            return defaultValue;
        }
    }

    /// <summary>Writes <paramref name="value"/> under <paramref name="key"/>, keeping the file's other keys; false when refused or failed.</summary>
    public bool Write<T>(string key, T value, SaveSettings settings)
    {
        if (settings.Encryption == SaveEncryption.Aes && !HasUsablePassword(settings.Password)) return false;
        if (!TryOpen(settings, out var file)) return false;
        try
        {
            file.Entries[key] = JsonSerializer.SerializeToNode(value, Json);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            // One value that cannot be written must not stop the saves after it.
            Log.Error($"The value under '{key}' of save file {settings.FileName} cannot be written: {e.Message}");
            return false;
        }
        var text = new JsonObject { ["version"] = 1, ["entries"] = file.Entries }.ToJsonString(Json);
        if (settings.Encryption == SaveEncryption.Aes)
        {
            var salt = file.Salt ?? SaveCipher.NewSalt();
            text = SaveCipher.Encrypt(text, KeyFor(settings.Password!, salt), salt);
        }
        return WriteAtomically(PathOf(settings.FileName), text);
    }

    /// <summary>Removes the whole file with every key in it, and its backup.</summary>
    public void Delete(string fileName)
    {
        if (!IsValidName(fileName)) return;
        var path = PathOf(fileName);
        try
        {
            foreach (var p in new[] { path, path + ".bak", path + ".tmp" })
                if (Files.Exists(p)) Files.Delete(p);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save file {path} could not be deleted: {e.Message}");
        }
    }

    /// <summary>A plain file name: no folder part, nothing the file system would read as a path.</summary>
    public static bool IsValidName(string? fileName) =>
        !string.IsNullOrWhiteSpace(fileName) && fileName != "." && fileName != ".." &&
        fileName.IndexOfAny(['/', '\\']) < 0 && fileName.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 &&
        !Path.IsPathRooted(fileName);

    private sealed record OpenFile(string? Path, JsonObject Entries, byte[]? Salt);

    /// <summary>The file's entries (empty when it does not exist); false when it may not be touched now.</summary>
    private bool TryOpen(SaveSettings settings, out OpenFile file)
    {
        file = new OpenFile(null, new JsonObject(), null);
        if (!IsValidName(settings.FileName))
        {
            ReportOnce($"Save file name '{settings.FileName}' is refused: it must be a plain file name without a folder part.");
            return false;
        }
        if (settings.Encryption == SaveEncryption.Aes && !HasUsablePassword(settings.Password)) return false;
        var main = PathOf(settings.FileName);
        var kept = new List<(string Path, string Aside, string Reason)>();
        try
        {
            return TryOpenCopies(settings, main, kept, ref file);
        }
        finally
        {
            if (kept.Count > 0) ReportKeptAside(kept, file.Path);
        }
    }

    /// <summary>The file, else its backup; each one that cannot be read is moved aside first.</summary>
    private bool TryOpenCopies(SaveSettings settings, string main, List<(string, string, string)> kept, ref OpenFile file)
    {
        foreach (var path in new[] { main, main + ".bak" })
        {
            if (!Files.Exists(path)) continue;
            string text;
            try
            {
                text = Files.ReadAllText(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.DecoderFallbackException)
            {
                Log.Error($"Save file {path} could not be read: {e.Message}; it is left as it is.");
                return false;
            }
            if (SaveCipher.IsEncrypted(text) && !HasUsablePassword(settings.Password)) return false;
            if (TryParse(text, settings.Password, out var entries, out var salt, out var reason))
            {
                file = new OpenFile(path, entries, salt);
                return true;
            }
            if (KeepAside(settings.FileName, path) is not { } aside)
            {
                Log.Error($"Save file {path} cannot be read ({reason}) and could not be moved aside; it is left as it is and not written.");
                return false;
            }
            kept.Add((path, aside, reason));
        }
        return true;
    }

    private static void ReportKeptAside(List<(string Path, string Aside, string Reason)> kept, string? restoredFrom)
    {
        var what = string.Join("; ", kept.Select(k => $"{k.Path} ({k.Reason}) kept as {k.Aside}"));
        var then = restoredFrom != null ? $"read from {restoredFrom} instead" : "the default is used";
        Log.Error($"Save file cannot be read: {what}; {then}.");
    }

    private bool TryParse(string text, string? password, out JsonObject entries, out byte[]? salt, out string reason)
    {
        entries = new JsonObject();
        salt = null;
        reason = "";
        try
        {
            if (SaveCipher.IsEncrypted(text))
            {
                salt = SaveCipher.ReadSalt(text);
                text = SaveCipher.Decrypt(text, KeyFor(password!, salt));
            }
            var root = JsonNode.Parse(text, documentOptions: Strict) as JsonObject
                       ?? throw new FormatException("the top level is not an object");
            if (root["entries"] is not JsonObject found) throw new FormatException("'entries' is missing");
            root.Remove("entries");
            entries = found;
            return true;
        }
        catch (CryptographicException)
        {
            reason = "it was encrypted with another password, or it is damaged";
        }
        catch (Exception e) when (e is FormatException or JsonException or ArgumentException)
        {
            reason = e.Message;
        }
        return false;
    }

    private bool HasUsablePassword(string? password)
    {
        if (password is { Length: SavePassword.Length }) return true;
        ReportRefusal(password == null
            ? $"Encrypted save files are refused: no save password is configured (set {SavePassword.EnvironmentVariable}, {SavePassword.Length} characters)."
            : $"Encrypted save files are refused: the save password must be {SavePassword.Length} characters long.");
        return false;
    }

    private byte[] KeyFor(string password, byte[] salt)
    {
        var id = Convert.ToBase64String(salt);
        if (_keys.TryGetValue(id, out var known) && known.Password == password) return known.Key;
        var key = SaveCipher.DeriveKey(password, salt);
        _keys[id] = (password, key);
        return key;
    }

    /// <summary>Moves an unreadable file out of the way so no write replaces it; null when it could not be moved.</summary>
    private string? KeepAside(string fileName, string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture);
        var origin = path.EndsWith(".bak", StringComparison.Ordinal) ? fileName + ".bak" : fileName;
        var aside = PathOf($"{origin}.unreadable-{stamp}");
        for (var n = 2; Files.Exists(aside); n++) aside = PathOf($"{origin}.unreadable-{stamp}-{n}");
        try
        {
            Files.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private bool WriteAtomically(string path, string text)
    {
        var temp = path + ".tmp";
        try
        {
            Files.WriteAllTextDurable(temp, text);
            // A rename, never a copy: at every moment the file or its .bak is complete.
            if (Files.Exists(path)) Files.Move(path, path + ".bak");
            Files.Move(temp, path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save file {path} could not be written: {e.Message}");
            try
            {
                if (Files.Exists(temp)) Files.Delete(temp);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // The next write replaces it.
            }
            return false;
        }
    }

    private void ReportOnce(string message)
    {
        if (_reported.Add(message)) Log.Error(message);
    }

    /// <summary>Encryption without a usable password is one fault of the configuration, reported once.</summary>
    private void ReportRefusal(string message)
    {
        if (_refusalReported) return;
        _refusalReported = true;
        Log.Error(message);
    }
}
