namespace Engine.Tweens;

/// <summary>
/// Handle of a sequence: a timeline of tweens and callbacks played as one tween. Build it in the
/// frame it is made; it starts playing in the next tween stage. A tween added to it is played by
/// the sequence alone, so set its delay and loops before adding it (finite loops only).
/// </summary>
public readonly struct Sequence
{
    private readonly TweenHandle _handle;

    internal Sequence(SequenceCore core) => _handle = new TweenHandle(core);

    public bool IsActive => _handle.IsActive;

    public bool IsPlaying => _handle.IsPlaying;

    /// <summary>Length of one loop in seconds.</summary>
    public float Duration => Core is { } s ? (float)s.Length : 0f;

    private SequenceCore? Core => _handle.Core as SequenceCore;

    public static implicit operator TweenHandle(Sequence s) => s._handle;

    /// <summary>Places the tween at the end of the timeline.</summary>
    public Sequence Append(TweenHandle tween)
    {
        if (Core is { } s) s.Append(Adopt(s, tween));
        return this;
    }

    /// <summary>Places the tween at the start of the last appended or inserted item.</summary>
    public Sequence Join(TweenHandle tween)
    {
        if (Core is { } s) s.Join(Adopt(s, tween));
        return this;
    }

    public Sequence Insert(float atTime, TweenHandle tween)
    {
        RequireTime(atTime);
        if (Core is { } s) s.Insert(atTime, Adopt(s, tween));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        RequireTime(seconds);
        Core?.AppendInterval(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Core?.AppendCallback(callback);
        return this;
    }

    public Sequence InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        RequireTime(atTime);
        Core?.InsertCallback(atTime, callback);
        return this;
    }

    public Sequence SetLoops(int loops, LoopType type = LoopType.Restart) { _handle.SetLoops(loops, type); return this; }

    public Sequence SetDelay(float seconds) { _handle.SetDelay(seconds); return this; }

    public Sequence SetUnscaledTime(bool unscaled = true) { _handle.SetUnscaledTime(unscaled); return this; }

    public Sequence SetTarget(object? target) { _handle.SetTarget(target); return this; }

    public Sequence SetId(object? id) { _handle.SetId(id); return this; }

    public Sequence OnStart(Action callback) { _handle.OnStart(callback); return this; }

    public Sequence OnUpdate(Action callback) { _handle.OnUpdate(callback); return this; }

    public Sequence OnComplete(Action callback) { _handle.OnComplete(callback); return this; }

    public Sequence Pause() { _handle.Pause(); return this; }

    public Sequence Play() { _handle.Play(); return this; }

    public void Kill(bool complete = false) => _handle.Kill(complete);

    public void Complete() => _handle.Complete();

    private static TweenBase Adopt(SequenceCore sequence, TweenHandle handle)
    {
        var core = handle.Core ?? throw new ArgumentException("The tween is no longer active.", nameof(handle));
        if (core is SequenceCore) throw new ArgumentException("Sequences cannot be nested.", nameof(handle));
        if (core.Owner != null) throw new ArgumentException("The tween already belongs to a sequence.", nameof(handle));
        if (!ReferenceEquals(core.Engine, sequence.Engine)) throw new ArgumentException("The tween belongs to another runtime.", nameof(handle));
        if (core.Loops < 0) throw new ArgumentException("A tween in a sequence cannot loop forever.", nameof(handle));
        core.Revive();
        if (core.Started || !core.IsAlive) throw new ArgumentException("The tween has already started.", nameof(handle));
        return core;
    }

    private static void RequireTime(float seconds)
    {
        if (!(seconds >= 0f) || float.IsPositiveInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Times must be zero or more seconds.");
    }
}
