using System.Diagnostics;

namespace Engine.Logging;

/// <summary>
/// The engine log. Messages go to every attached sink and to <see cref="MessageLogged"/>;
/// both may be raised from any thread, so the sink list is copy-on-write.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] _sinks = Array.Empty<ILogSink>();

    /// <summary>Raised for every message: message, stack trace, type. Handlers must be thread-safe.</summary>
    public static event Action<string, string, LogType>? MessageLogged;

    private static int s_TraceMask;

    /// <summary>Capture stack traces for every type (expensive; off by default).</summary>
    public static bool CaptureStackTraces { get; set; }

    /// <summary>
    /// The types whose messages carry a captured stack trace, bit n for type number n, beside
    /// <see cref="CaptureStackTraces"/>. A captured trace ends in a line break.
    /// </summary>
    public static int StackTraceMask
    {
        get => Volatile.Read(ref s_TraceMask);
        set => Volatile.Write(ref s_TraceMask, value);
    }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) _sinks = _sinks.Append(sink).ToArray();
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) _sinks = _sinks.Where(s => !ReferenceEquals(s, sink)).ToArray();
    }

    public static void Info(object? message) => Write(LogType.Log, message?.ToString() ?? "Null", null);

    public static void Warning(object? message) => Write(LogType.Warning, message?.ToString() ?? "Null", null);

    public static void Error(object? message) => Write(LogType.Error, message?.ToString() ?? "Null", null);

    public static void Exception(Exception exception) =>
        Write(LogType.Exception, $"{exception.GetType().Name}: {exception.Message}", EndLine(exception.StackTrace));

    public static void Assert(bool condition, object? message = null)
    {
        if (!condition) Write(LogType.Assert, message?.ToString() ?? "Assertion failed", null);
    }

    public static void Write(LogType type, string message, string? stackTrace)
    {
        stackTrace ??= WantsTrace(type) ? EndLine(new StackTrace(2, false).ToString()) : string.Empty;
        var sinks = Volatile.Read(ref _sinks);
        foreach (var sink in sinks)
        {
            try { sink.Write(type, message, stackTrace); }
            catch { /* a failing sink must not take the game down */ }
        }
        try { MessageLogged?.Invoke(message, stackTrace, type); }
        catch { /* same for listeners */ }
    }

    private static bool WantsTrace(LogType type) =>
        CaptureStackTraces || (uint)type < 32 && (StackTraceMask & (1 << (int)type)) != 0;

    private static string EndLine(string? trace) =>
        string.IsNullOrEmpty(trace) || trace.EndsWith('\n') ? trace ?? string.Empty : trace + "\n";
}
