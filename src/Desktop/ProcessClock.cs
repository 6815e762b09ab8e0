using System.Diagnostics;

namespace Desktop;

/// <summary>Milliseconds since the process started, not since Main: runtime start-up is part of the wait a player sees.</summary>
public sealed class ProcessClock
{
    private readonly Stopwatch _sinceCreated = Stopwatch.StartNew();
    private readonly double _createdAtMs;

    public ProcessClock()
    {
        using var self = Process.GetCurrentProcess();
        _createdAtMs = Math.Max(0, (DateTime.Now - self.StartTime).TotalMilliseconds);
    }

    public double ElapsedMs => _createdAtMs + _sinceCreated.Elapsed.TotalMilliseconds;
}
