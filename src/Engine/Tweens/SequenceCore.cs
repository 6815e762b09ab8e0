namespace Engine.Tweens;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. Each child starts (reads its start value)
/// when the playhead first reaches it. Moving forward renders children in the order they were added
/// and runs callbacks the playhead passes; moving back (a restart or a yoyo pass) renders them in
/// reverse order so the earliest child's start value wins, and runs no callbacks.
/// </summary>
internal sealed class SequenceCore : TweenBase
{
    /// <summary>Playhead before the timeline, so entries and callbacks at time 0 count as passed.</summary>
    private const double BeforeStart = -1;

    private readonly List<SequenceEntry> _entries = new();
    private readonly List<SequenceCallback> _callbacks = new();
    private double _length;
    private double _lastStart;
    private double _cursor;
    private long _pass;

    internal override double Length => _length;

    internal List<SequenceEntry> Entries => _entries;

    protected override void OnActivate()
    {
        _entries.Clear();
        _callbacks.Clear();
        _length = _lastStart = 0;
        _cursor = BeforeStart;
        _pass = 0;
    }

    protected override void OnReturnToPool()
    {
        _entries.Clear();
        _callbacks.Clear();
    }

    internal void Append(TweenBase tween) => Insert(_length, tween);

    internal void Join(TweenBase tween) => Insert(_lastStart, tween);

    internal void Insert(double time, TweenBase tween)
    {
        tween.Owner = this;
        _entries.Add(new SequenceEntry(tween, time));
        _lastStart = time;
        _length = Math.Max(_length, time + tween.Span);
    }

    internal void AppendInterval(double seconds)
    {
        _lastStart = _length;
        _length += seconds;
    }

    internal void InsertCallback(double time, Action callback)
    {
        var i = _callbacks.Count;
        while (i > 0 && _callbacks[i - 1].Time > time) i--;
        _callbacks.Insert(i, new SequenceCallback(time, callback));
        _length = Math.Max(_length, time);
    }

    internal void AppendCallback(Action callback) => InsertCallback(_length, callback);

    protected override void OnBegin() { }

    internal override void Render(double position)
    {
        var loop = LoopAt(position);
        var local = Length <= 0 || (Loops >= 0 && position >= LoopedLength - TimeEpsilon)
            ? _length
            : Math.Clamp(position - loop * _length, 0, _length);
        Seek(loop, local);
    }

    internal override void RenderEnd() => Seek(EndLoop, _length);

    private void Seek(long loop, double local)
    {
        while (_pass < loop)
        {
            MoveTo(Directed(_pass, _length));
            _pass++;
            if (LoopType == LoopType.Restart) MoveTo(BeforeStart);
            else if (!IsBackward(_pass)) _cursor = BeforeStart;
        }
        MoveTo(Directed(_pass, local));
    }

    private double Directed(long pass, double local) => IsBackward(pass) ? _length - local : local;

    private void MoveTo(double time)
    {
        if (time >= _cursor) Forward(_cursor, time);
        else Backward(_cursor, time);
        _cursor = time;
    }

    private void Forward(double from, double to)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            var span = e.Tween.Span;
            double a = from - e.Start, b = to - e.Start;
            // Ends count as reached a hair early (frame times are summed in floats), consistently on both sides.
            if (b < 0 || a >= span - TimeEpsilon) continue;
            RenderChild(e.Tween, Math.Min(b, span), b >= span - TimeEpsilon);
        }
        for (var i = 0; i < _callbacks.Count; i++)
        {
            var c = _callbacks[i];
            var due = c.Time - TimeEpsilon;
            if (from < due && due <= to) Invoke(c.Callback);
        }
    }

    private void Backward(double from, double to)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var e = _entries[i];
            double a = from - e.Start, b = to - e.Start;
            if (a < 0 || b > e.Tween.Span) continue;
            RenderChild(e.Tween, Math.Max(b, 0), false);
        }
    }

    /// <summary>Killed children and children of destroyed targets are skipped, never written.</summary>
    private static void RenderChild(TweenBase child, double time, bool reachedEnd)
    {
        if (!child.IsAlive || !child.TargetAlive) return;
        var position = time - child.Delay;
        if (position < 0)
        {
            if (!child.Started) return;
            position = 0;
        }
        if (!child.Started) child.Begin();
        child.Render(position);
        Invoke(child.UpdateCallback);
        if (reachedEnd) Invoke(child.CompleteCallback);
    }
}
