/*
 * Turns the store's key-to-value map into indented JSON and back, in the shape {"version": 1,
 * "entries": {"volume": {"float": 0.5}}}. Parse checks the text as a whole, then passes each entry
 * to TryRead, which gives a boxed int, float or string, or a reason that Parse adds to the
 * caller's dropped list. Serialize writes the same one-pair entries, so a new kind has to be added
 * to both sides.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Settings;

/// <summary>
/// Reads and writes the text of the settings file. A file that cannot be parsed as a whole is
/// corrupt; a single entry of the wrong shape is only dropped, so one bad value costs one key.
/// </summary>
internal static class StoredSettingsFile
{
    /// <summary>
    /// A repeated property name makes parsing throw, so a file naming one key twice is corrupt
    /// instead of one value silently winning.
    /// </summary>
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>The entries of <paramref name="text"/>; throws <see cref="FormatException"/> when the file as a whole is bad.</summary>
    public static Dictionary<string, object> Parse(string text, List<(string Key, string Reason)> dropped)
    {
        JsonObject root;
        try
        {
            // The text "null" parses to a null node and an array fails the cast; both end in this
            // throw.
            root = JsonNode.Parse(text, documentOptions: Strict) as JsonObject
                   ?? throw new FormatException("the top level is not an object");
        }
        catch (JsonException e)
        {
            // StoredSettings.Read catches FormatException but not JsonException, so the conversion
            // lets it fall back to the backup.
            throw new FormatException(e.Message, e);
        }
        var entries = root["entries"] as JsonObject ?? throw new FormatException("'entries' is missing");
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var (key, node) in entries)
        {
            if (TryRead(node, out var value, out var reason)) values[key] = value;
            else dropped.Add((key, reason));
        }
        return values;
    }

    private static bool TryRead(JsonNode? node, out object value, out string reason)
    {
        value = 0;
        if (node is not JsonObject entry || entry.Count != 1)
        {
            reason = "it is not one {\"int\"|\"float\"|\"string\": value} pair";
            return false;
        }
        var (kind, raw) = entry.First();
        if (raw is not JsonValue v)
        {
            reason = $"its {kind} value is missing";
            return false;
        }
        // Case order matters: {"int": 1.5} fails the first guard and falls to the combined case
        // below, while {"bool": true} reaches the default.
        switch (kind)
        {
            case "int" when v.TryGetValue<int>(out var i):
                value = i;
                break;
            case "float" when v.TryGetValue<float>(out var f):
                // A number such as 1e39 overflows to infinity here, a value SetFloat also refuses.
                if (!float.IsFinite(f)) { reason = $"its float {v.ToJsonString()} is not a finite single-precision number"; return false; }
                value = f;
                break;
            case "string" when v.TryGetValue<string>(out var s):
                value = s;
                break;
            case "int" or "float" or "string":
                reason = $"{v.ToJsonString()} is not a valid {kind}";
                return false;
            default:
                reason = $"it has unknown type '{kind}'";
                return false;
        }
        reason = "";
        return true;
    }

    public static string Serialize(IReadOnlyDictionary<string, object> values)
    {
        var entries = new JsonObject();
        // Sorted by key, so equal settings give equal text whatever order they were set in.
        foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            // The kind is stored beside the value because a float 1 is written as 1, which alone
            // would look like an int.
            entries[key] = value switch
            {
                int i => new JsonObject { ["int"] = i },
                float f => new JsonObject { ["float"] = f },
                string s => new JsonObject { ["string"] = s },
                _ => throw new InvalidOperationException($"setting '{key}' holds a {value.GetType().Name}"),
            };
        }
        var root = new JsonObject { ["version"] = 1, ["entries"] = entries };
        return root.ToJsonString(Indented);
    }
}
