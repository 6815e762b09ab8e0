using Engine.Core;

namespace Engine.Routines;

/// <summary>
/// A scaled-seconds wait held in a component's own fields, for per-frame code that stands in for a
/// short routine without allocating one. It comes due on the frame a routine waiting
/// <see cref="Wait.ForSeconds"/> from the same moment would resume: never the frame it started, then
/// once the scaled time since its start reaches the seconds.
/// </summary>
public struct WaitTimer
{
    private double _start;
    private float _seconds;
    private int _frame;

    public bool IsRunning { get; private set; }

    public void Start(float seconds)
    {
        _start = Time.NowAsDouble;
        _frame = Time.FrameCount;
        _seconds = seconds;
        IsRunning = true;
    }

    public void Stop() => IsRunning = false;

    /// <summary>True once, the first time it is asked after it came due; the timer stops then.</summary>
    public bool Elapsed()
    {
        if (!IsRunning || Time.FrameCount <= _frame) return false;
        if (Time.NowAsDouble - _start + RoutineScheduler.TimeEpsilon < _seconds) return false;
        IsRunning = false;
        return true;
    }
}
