/*
 * Moves one value, held as a float4, from a start read in OnBegin to an end that ResolveEnd
 * derives from EndInput. Render turns a position into a loop index and a 0..1 progress, ValueAt
 * shapes that progress by punch, curve or ease, and Write sends the result to the transform
 * channel or the setter.
 */
using Engine.Animation;
using Engine.Core;

namespace Engine.Tweens;

/// <summary>
/// A tween of one value from the value it has when the tween starts to an end value. The value is
/// reached through a getter and setter, or through a transform channel.
/// </summary>
internal sealed class Tweener : TweenBase
{
    internal TweenValueKind Kind;
    internal TransformChannel Channel;
    internal Delegate? Getter;
    internal Delegate? Setter;
    internal float Duration;
    internal Ease Ease;
    internal AnimationCurve? Curve;
    internal bool Relative;
    internal bool IsPunch;
    internal int Vibrato;
    internal float Elasticity;
    internal float4 EndInput;

    private float4 _start;
    private float4 _end;

    internal override double Length => Duration;

    /// <summary>
    /// Has to run after OnActivate, which would otherwise wipe EndInput.
    /// </summary>
    internal void Setup(object? target, TweenValueKind kind, TransformChannel channel, Delegate? getter, Delegate? setter,
        float4 end, float duration)
    {
        Target = target;
        Kind = kind;
        Channel = channel;
        Getter = getter;
        Setter = setter;
        EndInput = end;
        Duration = duration;
    }

    protected override void OnActivate()
    {
        Ease = TweenDefaults.Ease;
        Curve = null;
        Relative = IsPunch = false;
        Vibrato = 0;
        Elasticity = 0f;
        _start = _end = EndInput = default;
    }

    /// <summary>
    /// Drops the delegates so a pooled object does not keep alive what they captured.
    /// </summary>
    protected override void OnReturnToPool()
    {
        Getter = Setter = null;
        Curve = null;
    }

    protected override void OnBegin()
    {
        // Read before ResolveEnd, because a relative end is built on _start.
        _start = Read();
        ResolveEnd();
    }

    /// <summary>Re-applies the final value of a tween that completed on creation after a setting changed.</summary>
    internal void RefreshInstant()
    {
        if (!FinishedOnCreation) return;
        ResolveEnd();
        RenderEnd();
    }

    protected override void RestoreStart() => Write(_start);

    internal override void Render(double position)
    {
        var loop = LoopAt(position);
        // Skips the division for zero length, and pins progress to 1 at the very end so the last
        // write is exact. With length 2, position 3 in loop 1 gives 0.5.
        var local = Length <= 0 || (Loops >= 0 && position >= LoopedLength - TimeEpsilon)
            ? 1.0
            : Math.Clamp((position - loop * Length) / Length, 0.0, 1.0);
        Write(ValueAt(loop, (float)local));
    }

    internal override void RenderEnd() => Write(ValueAt(EndLoop, 1f));

    private void ResolveEnd()
    {
        // A punch keeps EndInput as its amplitude. Otherwise a relative start of 3 and input of 2
        // end at 5.
        if (IsPunch || !Relative) { _end = EndInput; return; }
        _end = Kind == TweenValueKind.Quaternion
            ? TweenAccess.FromQuaternion(TweenAccess.ToQuaternion(_start) * TweenAccess.ToQuaternion(EndInput))
            : _start + EndInput;
    }

    private float4 ValueAt(long loop, float local)
    {
        // Mirrored before easing, so a backward loop retraces the same curve: 0.25 is evaluated as
        // 0.75.
        if (IsBackward(loop)) local = 1f - local;
        if (IsPunch) return _start + _end * PunchShape.Evaluate(local, Vibrato, Elasticity);
        var e = Curve != null ? Curve.Evaluate(local) : Easing.Evaluate(Ease, local);
        if (Kind == TweenValueKind.Quaternion)
            return TweenAccess.FromQuaternion(quaternion.Slerp(TweenAccess.ToQuaternion(_start), TweenAccess.ToQuaternion(_end), e));
        // The eased factor is not clamped here, so 1.2 between 0 and 10 gives 12.
        return _start + (_end - _start) * e;
    }

    private float4 Read() => Channel != TransformChannel.None
        ? TweenAccess.Read((Transform)Target!, Channel)
        : TweenAccess.Read(Kind, Getter!);

    /// <summary>
    /// The getter goes along because an alpha write keeps the colour's other channels.
    /// </summary>
    private void Write(float4 value)
    {
        if (Channel != TransformChannel.None) TweenAccess.Write((Transform)Target!, Channel, value);
        else TweenAccess.Write(Kind, Getter!, Setter!, value);
    }
}
