namespace QuorvGames.Log;

/// <summary>The log types whose stack traces go into the log file: bit n stands for the engine's log type n.</summary>
[Flags]
public enum StackTraceLogType
{
    None = 0,
    Error = 1,
    Assert = 2,
    Warning = 4,
    Log = 8,
    Exception = 16,
}
