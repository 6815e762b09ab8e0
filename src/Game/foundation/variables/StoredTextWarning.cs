using Engine.Logging;

/// <summary>Warns about an unreadable stored entry once per distinct text, so a value read every frame does not flood the log.</summary>
internal sealed class StoredTextWarning
{
    private string? _lastWarned;

    public void Warn(string key, string text, string expected)
    {
        if (text == _lastWarned) return;
        _lastWarned = text;
        Log.Warning($"Stored setting '{key}' holds '{text}', which is not {expected}; reading the default until it is written again.");
    }
}
