using Engine.Core;
using Engine.Logging;

namespace Engine.Tweens;

/// <summary>
/// What tweens and sequences share: timing (delay, loops, scaled or unscaled), state, target and
/// callbacks. Objects are pooled; <see cref="Version"/> changes on every return to the pool so
/// handles kept from an earlier use turn inert.
/// </summary>
internal abstract class TweenBase
{
    /// <summary>Tolerance for frame times summed in floats, so 60 frames of 1/60 s reach one second.</summary>
    internal const double TimeEpsilon = 1e-5;

    internal TweenEngine Engine = null!;
    internal int Version;
    internal TweenState State;
    internal bool Started;
    internal bool Paused;
    internal bool Unscaled;

    /// <summary>A zero-duration tween that completed inside the call that created it.</summary>
    internal bool FinishedOnCreation;

    internal SequenceCore? Owner;
    internal float Delay;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal object? Target;
    internal object? Id;
    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? CompleteCallback;

    protected double DelayLeft;
    protected double Position;

    internal bool IsAlive => State == TweenState.Active;

    /// <summary>Length of one loop in seconds.</summary>
    internal abstract double Length { get; }

    internal double LoopedLength => Loops < 0 ? double.PositiveInfinity : Length * Loops;

    /// <summary>Delay plus every loop: the room a tween takes in a sequence.</summary>
    internal double Span => Delay + LoopedLength;

    internal bool TargetAlive => Target is not (SceneObject or Component) || SceneObject.Exists(Target);

    internal void Activate(TweenEngine engine)
    {
        Engine = engine;
        State = TweenState.Active;
        Started = Paused = Unscaled = FinishedOnCreation = false;
        Owner = null;
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Target = Id = null;
        StartCallback = UpdateCallback = CompleteCallback = null;
        DelayLeft = Position = 0;
        OnActivate();
    }

    /// <summary>Drops every reference so a pooled object keeps nothing alive.</summary>
    internal void ReturnToPool()
    {
        Version++;
        State = TweenState.Pooled;
        Target = Id = null;
        StartCallback = UpdateCallback = CompleteCallback = null;
        Owner = null;
        OnReturnToPool();
    }

    internal void SetDelay(float delay)
    {
        Delay = delay;
        if (FinishedOnCreation && delay > 0f) Revive();
        if (!Started) DelayLeft = delay;
    }

    /// <summary>
    /// Undoes the instant completion of a zero-duration tween so it can wait for a delay or play
    /// inside a sequence: the start value is written back and will be read again when it starts.
    /// </summary>
    internal void Revive()
    {
        if (!FinishedOnCreation) return;
        RestoreStart();
        FinishedOnCreation = false;
        State = TweenState.Active;
        Started = false;
        Position = 0;
        DelayLeft = Delay;
    }

    protected virtual void RestoreStart() { }

    /// <summary>One frame of a top-level tween.</summary>
    internal void Advance(float dt)
    {
        if (!TargetAlive) { Kill(); return; }
        var step = (double)dt;
        if (!Started)
        {
            DelayLeft -= step;
            if (DelayLeft > TimeEpsilon) return;
            step = Math.Max(0, -DelayLeft);
            Begin();
            if (!IsAlive) return;
        }
        Position += step;
        Render(Position);
        Invoke(UpdateCallback);
        if (IsAlive && IsDone(Position)) Finish();
    }

    internal bool IsDone(double position) => Length <= 0 || (Loops >= 0 && position >= LoopedLength - TimeEpsilon);

    /// <summary>Jumps to the end (the end of the current loop when looping forever) and completes.</summary>
    internal void Complete()
    {
        if (!IsAlive || Owner != null) return;
        if (!TargetAlive) { Kill(); return; }
        if (!Started)
        {
            Begin();
            if (!IsAlive) return;
        }
        RenderEnd();
        Invoke(UpdateCallback);
        if (IsAlive) Finish();
    }

    /// <summary>Stops without completing: no value is written and no completion runs.</summary>
    internal void Kill()
    {
        if (State == TweenState.Active) State = TweenState.Finished;
    }

    internal void Begin()
    {
        Started = true;
        OnBegin();
        Invoke(StartCallback);
    }

    protected void Finish()
    {
        State = TweenState.Finished;
        Invoke(CompleteCallback);
    }

    /// <summary>Shows the state at <paramref name="position"/> seconds after the start.</summary>
    internal abstract void Render(double position);

    internal abstract void RenderEnd();

    protected abstract void OnBegin();

    protected virtual void OnActivate() { }

    protected virtual void OnReturnToPool() { }

    /// <summary>Loop index at a position; the last loop once the looped length is reached.</summary>
    protected long LoopAt(double position)
    {
        if (Length <= 0) return Math.Max(Loops, 1) - 1;
        var loop = (long)Math.Floor(position / Length);
        return Loops >= 0 ? Math.Min(loop, Loops - 1) : loop;
    }

    protected long EndLoop => Loops >= 0 ? Math.Max(Loops, 1) - 1 : LoopAt(Position);

    protected bool IsBackward(long loop) => LoopType == LoopType.Yoyo && (loop & 1) == 1;

    /// <summary>Callbacks are isolated: a failing one is logged and the tween goes on.</summary>
    internal static void Invoke(Action? callback)
    {
        if (callback == null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
