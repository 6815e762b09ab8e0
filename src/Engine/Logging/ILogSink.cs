namespace Engine.Logging;

/// <summary>Receives every message written through <see cref="Log"/>. May be called from any thread.</summary>
public interface ILogSink
{
    void Write(LogType type, string message, string stackTrace);
}
