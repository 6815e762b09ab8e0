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
        new(time.FrameCount, Now(time, isReal), seconds, isReal);

    /// <summary>True from the first later frame on which the elapsed time reaches the seconds.</summary>
    public bool IsDue(TimeState time) => IsDue(time, StartFrame, StartTime, Seconds, IsReal);

    /// <summary>The rule itself, for a holder that keeps the parts of its wait in fields of its own.</summary>
    public static bool IsDue(TimeState time, int startFrame, double startTime, float seconds, bool isReal) =>
        time.FrameCount > startFrame && Now(time, isReal) - startTime + Epsilon >= seconds;

    /// <summary>The current time of a scaled or a real-time wait.</summary>
    public static double Now(TimeState time, bool isReal) => isReal ? time.UnscaledTimeAsDouble : time.TimeAsDouble;
}
