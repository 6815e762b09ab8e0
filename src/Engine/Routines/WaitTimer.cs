using Engine.Core;

namespace Engine.Routines;

/// <summary>
/// A scaled-seconds wait held in a component's own fields, for per-frame code that stands in for a
/// short routine without allocating one. It comes due on the frame a routine waiting
/// <see cref="Wait.ForSeconds"/> from the same moment would resume: both keep <see cref="TimedWait"/>.
/// </summary>
public struct WaitTimer
{
    // The parts of a timed wait, kept apart so that a component holding a timer stays as small as before.
    private double _start;
    private float _seconds;
    private int _frame;

    public bool IsRunning { get; private set; }

    public void Start(float seconds)
    {
        var time = Time.State;
        _start = TimedWait.Now(time, isReal: false);
        _frame = time.FrameCount;
        _seconds = seconds;
        IsRunning = true;
    }

    public void Stop() => IsRunning = false;

    /// <summary>True once, the first time it is asked after it came due; the timer stops then.</summary>
    public bool Elapsed()
    {
        if (!IsRunning || !TimedWait.IsDue(Time.State, _frame, _start, _seconds, isReal: false)) return false;
        IsRunning = false;
        return true;
    }
}
