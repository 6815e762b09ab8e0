/*
 * Records type and text of each message under one lock, since sinks may be written from any
 * thread; the queries work on copies taken through Entries, and Dispose detaches the sink.
 */
namespace Engine.Logging;

/// <summary>Keeps every message in memory; tests attach one to assert on what was logged.</summary>
public sealed class CaptureSink : ILogSink, IDisposable
{
    private readonly object _gate = new();
    private readonly List<(LogType Type, string Message)> _entries = new();

    public CaptureSink(bool attach = true)
    {
        if (attach) Log.AddSink(this);
    }

    public IReadOnlyList<(LogType Type, string Message)> Entries
    {
        // Copied under the lock, so callers can enumerate while other threads keep logging.
        get { lock (_gate) return _entries.ToArray(); }
    }

    public IEnumerable<string> Messages(LogType type) => Entries.Where(e => e.Type == type).Select(e => e.Message);

    public int Count(LogType type) => Entries.Count(e => e.Type == type);

    public bool Contains(string fragment) => Entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear()
    {
        lock (_gate) _entries.Clear();
    }

    public void Write(LogType type, string message, string stackTrace)
    {
        // The stack trace is dropped, so tests can only assert on type and text.
        lock (_gate) _entries.Add((type, message));
    }

    public void Dispose() => Log.RemoveSink(this);
}
