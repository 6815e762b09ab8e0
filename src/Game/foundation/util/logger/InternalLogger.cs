using EngineLog = Engine.Logging.Log;

namespace QuorvGames;

/// <summary>
/// A logger a component embeds as a field: it writes only when switched on and its tag is among the
/// tags the shared <see cref="InternalLoggerSetting"/> enables. Messages are written unchanged.
/// </summary>
[Serializable]
public class InternalLogger
{
    public bool enableLogger;
    public string tag = "default";

    public bool IsEnabled => enableLogger;

    /// <summary>Reads the setting asset on every call; without one nothing is written.</summary>
    public bool IsLogEnabled()
    {
        if (!enableLogger) return false;
        var setting = InternalLoggerSetting.Instance;
        return setting != null && setting.EnabledTags.Contains(tag);
    }

    public void Log(string msg)
    {
        if (IsLogEnabled()) EngineLog.Info(msg);
    }

    public void LogWarning(string msg)
    {
        if (IsLogEnabled()) EngineLog.Warning(msg);
    }

    public void LogError(string msg)
    {
        if (IsLogEnabled()) EngineLog.Error(msg);
    }
}
