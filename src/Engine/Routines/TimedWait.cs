using Engine.Core;

namespace Engine.Routines;

/// <summary>
/// The one rule for a timed wait, kept by routines, timers and per-frame game code alike: it is
/// never due on the frame it started, then once the time since its start reaches the seconds,
/// measured in scaled or in real time. A struct, so holding one allocates nothing.
/// </summary>
public readonly struct TimedWait
{
    /// <summary>Slack for the sum of frame deltas, so a wait of n frames' worth of time ends on frame n.</summary>
    public const double Epsilon = 1e-6;

    private TimedWait(int startFrame, double startTime, float seconds, bool isReal)
    {
        StartFrame = startFrame;
        StartTime = startTime;
        Seconds = seconds;
        IsReal = isReal;
    }

    public int StartFrame { get; }

    public double StartTime { get; }

    public float Seconds { get; }

    /// <summary>True for unscaled time, which runs on while the time scale is 0.</summary>
    public bool IsReal { get; }

    /// <summary>A wait of <paramref name="seconds"/> starting now on <paramref name="time"/>.</summary>
    public static TimedWait Begin(TimeState time, float seconds, bool isReal = false) =>
        new(time.FrameCount, isReal ? time.UnscaledTimeAsDouble : time.TimeAsDouble, seconds, isReal);

    /// <summary>True from the first later frame on which the elapsed time reaches the seconds.</summary>
    public bool IsDue(TimeState time) =>
        time.FrameCount > StartFrame && Elapsed(time) + Epsilon >= Seconds;

    /// <summary>Only the frame rule: true on any frame after the start frame.</summary>
    public bool IsPastStartFrame(TimeState time) => time.FrameCount > StartFrame;

    /// <summary>Seconds since the start, in the wait's own time.</summary>
    public double Elapsed(TimeState time) => (IsReal ? time.UnscaledTimeAsDouble : time.TimeAsDouble) - StartTime;
}
