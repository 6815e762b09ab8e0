using Engine.Core;
using Engine.Logging;

namespace Engine.Tweens;

/// <summary>
/// Runs every tween and sequence of one runtime in the frame's tween stage, in creation order.
/// Tween objects come from pools that grow on demand; finished ones go back at the end of the stage.
/// </summary>
public sealed class TweenEngine : RuntimeSystem
{
    private readonly List<TweenBase> _active = new();
    private readonly Stack<Tweener> _tweenPool = new();
    private readonly Stack<SequenceCore> _sequencePool = new();

    /// <summary>Tweens and sequences that are playing, waiting for their delay or paused.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in _active)
                if (t.IsAlive && t.Owner == null) n++;
            return n;
        }
    }

    /// <summary>Fills the pools in advance; more objects are still made when needed.</summary>
    public void SetCapacity(int tweens, int sequences)
    {
        _active.EnsureCapacity(tweens + sequences);
        while (_tweenPool.Count < tweens) _tweenPool.Push(new Tweener());
        while (_sequencePool.Count < sequences) _sequencePool.Push(new SequenceCore());
    }

    public override void Tweens()
    {
        var time = Runtime.Time;
        var count = _active.Count; // tweens made during the stage play from the next frame
        for (var i = 0; i < count; i++)
        {
            var t = _active[i];
            if (!t.IsAlive || t.Paused || t.Owner != null) continue;
            try
            {
                t.Advance(t.Unscaled ? time.UnscaledDeltaTime : time.FrameDeltaTime);
            }
            catch (Exception e)
            {
                Log.Exception(e);
                t.Kill();
            }
        }
        Compact();
    }

    public TweenHandle To(object? target, Func<float> getter, Action<float> setter, float end, float duration) =>
        Create(target, TweenValueKind.Float, getter, setter, new float4(end, 0f, 0f, 0f), duration);

    public TweenHandle To(object? target, Func<float2> getter, Action<float2> setter, float2 end, float duration) =>
        Create(target, TweenValueKind.Float2, getter, setter, new float4(end, 0f, 0f), duration);

    public TweenHandle To(object? target, Func<float3> getter, Action<float3> setter, float3 end, float duration) =>
        Create(target, TweenValueKind.Float3, getter, setter, new float4(end, 0f), duration);

    public TweenHandle To(object? target, Func<float4> getter, Action<float4> setter, float4 end, float duration) =>
        Create(target, TweenValueKind.Float4, getter, setter, end, duration);

    /// <summary>Rotations travel the shortest way.</summary>
    public TweenHandle To(object? target, Func<quaternion> getter, Action<quaternion> setter, quaternion end, float duration) =>
        Create(target, TweenValueKind.Quaternion, getter, setter, TweenAccess.FromQuaternion(end), duration);

    public TweenHandle To(object? target, Func<Mathematics.Color> getter, Action<Mathematics.Color> setter,
        Mathematics.Color end, float duration) =>
        Create(target, TweenValueKind.Color, getter, setter, end.ToVector(), duration);

    /// <summary>Tweens only the alpha; the colour's other channels are read afresh at each write.</summary>
    public TweenHandle ToAlpha(object? target, Func<Mathematics.Color> getter, Action<Mathematics.Color> setter,
        float end, float duration) =>
        Create(target, TweenValueKind.Alpha, getter, setter, new float4(end, 0f, 0f, 0f), duration);

    internal TweenHandle To(Transform transform, TransformChannel channel, TweenValueKind kind, float4 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var t = Rent(duration);
        t.Setup(transform, kind, channel, null, null, end, duration);
        return Launch(t);
    }

    internal TweenHandle Punch(Transform transform, TransformChannel channel, float3 punch, float duration, int vibrato, float elasticity)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var t = Rent(duration);
        t.Setup(transform, TweenValueKind.Float3, channel, null, null, new float4(punch, 0f), duration);
        t.IsPunch = true;
        t.Vibrato = Math.Max(0, vibrato);
        t.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        return Launch(t);
    }

    /// <summary>An empty sequence; it starts playing in the next tween stage.</summary>
    public Sequence Sequence()
    {
        var s = _sequencePool.Count > 0 ? _sequencePool.Pop() : new SequenceCore();
        s.Activate(this);
        _active.Add(s);
        return new Sequence(s);
    }

    /// <summary>Stops every tween and sequence made for this target (or given this id); returns how many.</summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        var n = 0;
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _active[i];
            if (!t.IsAlive || t.Owner != null) continue;
            if (!Equals(t.Target, targetOrId) && !Equals(t.Id, targetOrId)) continue;
            n++;
            if (complete) t.Complete();
            else t.Kill();
        }
        return n;
    }

    public void KillAll(bool complete = false)
    {
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _active[i];
            if (!t.IsAlive || t.Owner != null) continue;
            if (complete) t.Complete();
            else t.Kill();
        }
    }

    public bool IsTweening(object targetOrId)
    {
        foreach (var t in _active)
            if (t.IsAlive && t.Owner == null && (Equals(t.Target, targetOrId) || Equals(t.Id, targetOrId))) return true;
        return false;
    }

    private TweenHandle Create(object? target, TweenValueKind kind, Delegate getter, Delegate setter, float4 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var t = Rent(duration);
        t.Setup(target, kind, TransformChannel.None, getter, setter, end, duration);
        return Launch(t);
    }

    private Tweener Rent(float duration)
    {
        if (!(duration >= 0f) || float.IsPositiveInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration must be zero or more seconds.");
        var t = _tweenPool.Count > 0 ? _tweenPool.Pop() : new Tweener();
        t.Activate(this);
        _active.Add(t);
        return t;
    }

    /// <summary>A zero-duration tween completes right here; settings made on it afterwards are honoured.</summary>
    private static TweenHandle Launch(Tweener t)
    {
        var handle = new TweenHandle(t);
        if (t.Duration > 0f) return handle;
        if (!t.TargetAlive) { t.Kill(); return handle; }
        t.Complete();
        t.FinishedOnCreation = true;
        return handle;
    }

    /// <summary>Keeps live top-level tweens in order; finished ones (with their children) go back to the pools.</summary>
    private void Compact()
    {
        var w = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (t.Owner != null) continue; // now played by its sequence
            if (t.IsAlive) _active[w++] = t;
            else Recycle(t);
        }
        _active.RemoveRange(w, _active.Count - w);
    }

    private void Recycle(TweenBase t)
    {
        if (t is SequenceCore s)
        {
            foreach (var e in s.Entries) Recycle(e.Tween);
            t.ReturnToPool();
            _sequencePool.Push(s);
            return;
        }
        t.ReturnToPool();
        _tweenPool.Push((Tweener)t);
    }
}
