namespace Engine.Logging;

/// <summary>Severity of a log message; the numeric order is stored in configuration files.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
