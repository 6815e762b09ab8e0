using Engine.Settings;

/// <summary>A tutorial step's stored completion: 1 under its key once done; deleting the key lets it run again.</summary>
public readonly struct FTUECompletion
{
    public FTUECompletion(string key) => Key = key;

    public string Key { get; }

    public bool IsCompleted
    {
        get => Prefs.GetInt(Key, 0) == 1;
        set => Prefs.SetInt(Key, value ? 1 : 0);
    }

    public void Clear() => Prefs.DeleteKey(Key);

    /// <summary>The key of the numbered step <paramref name="step"/>, such as "1" or "Freeze".</summary>
    public static string KeyOf(string step) => "HasCompleted_FTUEController_" + step;
}
