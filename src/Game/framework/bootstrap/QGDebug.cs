using System.Diagnostics;
using EngineLog = Engine.Logging.Log;

/// <summary>
/// A tagged debug log. Calls to the writing operations are compiled only where "QUORV_DEBUG" is
/// defined (debug builds); elsewhere they vanish with their arguments.
/// </summary>
public static class QGDebug
{
    public const string k_Symbol = "QUORV_DEBUG";

    public static string FormatLogMessage(object? message, string tag) => string.Format("QUORVDEBUG_{0}:: {1}", tag, message);

    // The context object has nothing to attach to in this log; it is taken so callers read the same everywhere.
    [Conditional(k_Symbol)]
    public static void Log(object? message, string tag, object? context = null) => EngineLog.Info(FormatLogMessage(message, tag));

    [Conditional(k_Symbol)]
    public static void LogWarning(object? message, string tag, object? context = null) => EngineLog.Warning(FormatLogMessage(message, tag));

    [Conditional(k_Symbol)]
    public static void LogError(object? message, string tag, object? context = null) => EngineLog.Error(FormatLogMessage(message, tag));

    [Conditional(k_Symbol)]
    public static void LogWarningFormat(string format, params string[] args) => EngineLog.Warning(string.Format(format, args));

    [Conditional(k_Symbol)]
    public static void LogErrorFormat(string format, params string[] args) => EngineLog.Error(string.Format(format, args));

    [Conditional(k_Symbol)]
    public static void LogException(Exception exception, object? context = null) => EngineLog.Exception(exception);
}
