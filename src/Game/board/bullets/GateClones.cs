/// <summary>The gate passes whose clones are still to launch, and the runs kept for the next passes.</summary>
public sealed class GateClones
{
    /// <summary>Clones one run holds before it grows: the largest factor a level is likely to give, minus one.</summary>
    private const int RunCapacity = 8;

    private readonly List<GateCloneRun> _running = new();

    private readonly Stack<GateCloneRun> _idle = new();

    public int Running => _running.Count;

    /// <summary>Room for <paramref name="runs"/> passes at once, made before play.</summary>
    public void Warm(int runs)
    {
        _running.Capacity = Math.Max(_running.Capacity, runs);
        while (_idle.Count < runs) _idle.Push(new GateCloneRun(RunCapacity));
    }

    public void Start(PieceBulletObjectPool pool, PieceBullet passing, int amount)
    {
        if (amount <= 1) return;
        var run = _idle.Count > 0 ? _idle.Pop() : new GateCloneRun(RunCapacity);
        run.Begin(pool, passing, amount);
        _running.Add(run);
    }

    /// <summary>Once a frame: launches the clones due, and puts finished runs aside.</summary>
    public void Tick()
    {
        for (var i = 0; i < _running.Count; i++) _running[i].Tick();
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            var run = _running[i];
            if (!run.IsDone) continue;
            run.Clear();
            _running.RemoveAt(i);
            _idle.Push(run);
        }
    }

    /// <summary>Hands back every waiting clone, as when the bullets' owner leaves the scene.</summary>
    public void AbandonAll()
    {
        foreach (var run in _running) run.Abandon();
        Tick();
    }
}
