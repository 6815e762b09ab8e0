using Engine.Core;

/// <summary>The volleys in flight, side by side in the order they started, and the idle ones kept for reuse.</summary>
public sealed class ShotVolleys
{
    private readonly Stack<ShotVolley> _idle = new();

    private readonly List<ShotVolley> _running = new();

    public int RunningCount => _running.Count;

    public IReadOnlyList<ShotVolley> Running => _running;

    /// <summary>
    /// Makes <paramref name="count"/> idle volleys with room for <paramref name="pairs"/> shots each, and
    /// room to run them all, before play.
    /// </summary>
    public void Reserve(int count, int pairs)
    {
        _running.EnsureCapacity(count);
        while (_idle.Count < count)
        {
            var volley = new ShotVolley();
            volley.Pairs.EnsureCapacity(pairs);
            _idle.Push(volley);
        }
    }

    /// <summary>An empty volley for the obstacle column; it is not running until <see cref="Start"/>.</summary>
    public ShotVolley Rent(int column)
    {
        var volley = _idle.Count > 0 ? _idle.Pop() : new ShotVolley();
        volley.Clear();
        volley.Column = column;
        return volley;
    }

    /// <summary>Starts the volley: its first pair fires now.</summary>
    public void Start(ShotVolley volley, TimeState time)
    {
        _running.Add(volley);
        volley.Begin(time);
    }

    /// <summary>Advances every running volley once; finished ones go back to the idle ones.</summary>
    public void Tick(TimeState time)
    {
        var write = 0;
        // Counted once: a shot never starts a volley, but the walk must not see one that might.
        var count = _running.Count;
        for (var read = 0; read < count; read++)
        {
            var volley = _running[read];
            if (volley.Tick(time)) Recycle(volley);
            else _running[write++] = volley;
        }
        for (var read = count; read < _running.Count; read++) _running[write++] = _running[read];
        _running.RemoveRange(write, _running.Count - write);
    }

    /// <summary>Returns a planned volley that never started.</summary>
    public void Return(ShotVolley volley) => Recycle(volley);

    private void Recycle(ShotVolley volley)
    {
        volley.Clear();
        _idle.Push(volley);
    }
}
