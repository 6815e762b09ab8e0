using Engine.Core;

namespace Engine.Routines;

/// <summary>
/// A scaled-seconds wait held in a component's own fields, for per-frame code that stands in for a
/// short routine without allocating one. It comes due on the frame a routine waiting
/// <see cref="Wait.ForSeconds"/> from the same moment would resume: both keep <see cref="TimedWait"/>.
/// </summary>
public struct WaitTimer
{
    private TimedWait _wait;

    public bool IsRunning { get; private set; }

    public void Start(float seconds)
    {
        _wait = TimedWait.Begin(Time.State, seconds);
        IsRunning = true;
    }

    public void Stop() => IsRunning = false;

    /// <summary>True once, the first time it is asked after it came due; the timer stops then.</summary>
    public bool Elapsed()
    {
        if (!IsRunning || !_wait.IsDue(Time.State)) return false;
        IsRunning = false;
        return true;
    }
}
