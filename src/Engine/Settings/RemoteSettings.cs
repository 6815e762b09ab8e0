using System.Globalization;
using Engine.Core;

namespace Engine.Settings;

/// <summary>
/// Remote key-value settings as a phone build would fetch them. The desktop has no server: values
/// come from what the host or a test puts in, and an update completes at once without a change.
/// Get it with <c>runtime.GetSystem&lt;RemoteSettings&gt;()</c>.
/// </summary>
public sealed class RemoteSettings : RuntimeSystem
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    /// <summary>Raised when an update ends: updated from the server, settings changed, server response code.</summary>
    public event Action<bool, bool, int>? Completed;

    public void Set(string key, string value) => _values[key] = value;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public float GetFloat(string key, float defaultValue) =>
        _values.TryGetValue(key, out var s) && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public int GetInt(string key, int defaultValue) =>
        _values.TryGetValue(key, out var s) && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue) => _values.TryGetValue(key, out var s) ? s : defaultValue;

    public bool GetBool(string key, bool defaultValue) =>
        _values.TryGetValue(key, out var s) && bool.TryParse(s, out var v) ? v : defaultValue;

    /// <summary>Asks for fresh values; with no server the answer is "not updated, nothing changed".</summary>
    public void ForceUpdate() => Completed?.Invoke(false, false, 0);
}
