using Engine.Animation;

namespace Engine.Tweens;

/// <summary>
/// What a caller keeps of a tween or sequence. It remembers which use of the pooled object it was
/// made for, so once that tween is finished and its object reused, the handle does nothing.
/// Settings return the handle so they chain.
/// </summary>
public readonly struct TweenHandle : IEquatable<TweenHandle>
{
    private readonly TweenBase? _core;
    private readonly int _version;

    internal TweenHandle(TweenBase core)
    {
        _core = core;
        _version = core.Version;
    }

    /// <summary>Playing, paused or waiting for its delay; false once completed or killed.</summary>
    public bool IsActive => Live(out var c) && c.IsAlive;

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => Live(out var c) && c.IsAlive && !c.Paused;

    internal TweenBase? Core => Live(out var c) ? c : null;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!Live(out var c)) return;
        if (complete) c.Complete();
        else c.Kill();
    }

    public void Complete()
    {
        if (Live(out var c)) c.Complete();
    }

    public TweenHandle Pause()
    {
        if (Live(out var c)) c.Paused = true;
        return this;
    }

    public TweenHandle Play()
    {
        if (Live(out var c)) c.Paused = false;
        return this;
    }

    public TweenHandle SetEase(Ease ease)
    {
        if (Live(out var c) && c is Tweener t)
        {
            t.Ease = ease;
            t.Curve = null;
            t.RefreshInstant();
        }
        return this;
    }

    /// <summary>Shapes progress with a curve over 0..1 instead of an ease.</summary>
    public TweenHandle SetEase(AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        if (Live(out var c) && c is Tweener t)
        {
            t.Curve = curve;
            t.RefreshInstant();
        }
        return this;
    }

    /// <summary>Seconds to wait before starting; the start value is read when the wait is over.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        if (!(seconds >= 0f) || float.IsPositiveInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay must be zero or more seconds.");
        if (!Live(out var c)) return this;
        RequireTopLevel(c);
        if (!c.Started || c.FinishedOnCreation) c.SetDelay(seconds);
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: forever).</summary>
    public TweenHandle SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (!Live(out var c)) return this;
        RequireTopLevel(c);
        c.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        c.LoopType = type;
        (c as Tweener)?.RefreshInstant();
        return this;
    }

    /// <summary>The end value is read as an offset from the start value (a rotation applied after it).</summary>
    public TweenHandle SetRelative(bool relative = true)
    {
        if (Live(out var c) && c is Tweener t)
        {
            t.Relative = relative;
            t.RefreshInstant();
        }
        return this;
    }

    /// <summary>Advances by real time, ignoring the time scale.</summary>
    public TweenHandle SetUnscaledTime(bool unscaled = true)
    {
        if (Live(out var c)) c.Unscaled = unscaled;
        return this;
    }

    /// <summary>
    /// The object <see cref="Tween.Kill"/> finds this tween by; a destroyed one ends the tween silently.
    /// Transform shortcuts keep their transform as target (use an id to group them).
    /// </summary>
    public TweenHandle SetTarget(object? target)
    {
        if (Live(out var c) && c is not Tweener { Channel: not TransformChannel.None }) c.Target = target;
        return this;
    }

    /// <summary>Any key <see cref="Tween.Kill"/> can find this tween by.</summary>
    public TweenHandle SetId(object? id)
    {
        if (Live(out var c)) c.Id = id;
        return this;
    }

    /// <summary>Runs when the tween starts after its delay. On a tween already finished at creation it runs at once.</summary>
    public TweenHandle OnStart(Action callback)
    {
        if (Live(out var c)) c.StartCallback = Chain(c, c.StartCallback, callback);
        return this;
    }

    /// <summary>Runs after every write of the value.</summary>
    public TweenHandle OnUpdate(Action callback)
    {
        if (Live(out var c)) c.UpdateCallback = Chain(c, c.UpdateCallback, callback);
        return this;
    }

    /// <summary>Runs when the tween completes (never when killed without completing).</summary>
    public TweenHandle OnComplete(Action callback)
    {
        if (Live(out var c)) c.CompleteCallback = Chain(c, c.CompleteCallback, callback);
        return this;
    }

    public bool Equals(TweenHandle other) => ReferenceEquals(_core, other._core) && _version == other._version;

    public override bool Equals(object? obj) => obj is TweenHandle h && Equals(h);

    public override int GetHashCode() => HashCode.Combine(_core, _version);

    public static bool operator ==(TweenHandle a, TweenHandle b) => a.Equals(b);

    public static bool operator !=(TweenHandle a, TweenHandle b) => !a.Equals(b);

    private bool Live(out TweenBase core)
    {
        core = _core!;
        return _core != null && _core.Version == _version && _core.State != TweenState.Pooled;
    }

    /// <summary>A zero-duration tween has already started, updated and completed, so a late callback runs now.</summary>
    private static Action Chain(TweenBase c, Action? existing, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (c.FinishedOnCreation) TweenBase.Invoke(callback);
        return existing == null ? callback : existing + callback;
    }

    private static void RequireTopLevel(TweenBase c)
    {
        if (c.Owner != null)
            throw new InvalidOperationException("Set a tween's delay and loops before adding it to a sequence.");
    }
}
