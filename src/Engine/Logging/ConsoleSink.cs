namespace Engine.Logging;

/// <summary>Writes warnings and errors to standard error, the rest to standard output.</summary>
public sealed class ConsoleSink : ILogSink
{
    public LogType MaxVerbosity { get; set; } = LogType.Log;

    public void Write(LogType type, string message, string stackTrace)
    {
        if (type == LogType.Log && MaxVerbosity < LogType.Log) return;
        var writer = type == LogType.Log ? Console.Out : Console.Error;
        writer.WriteLine($"[{type}] {message}");
    }
}
