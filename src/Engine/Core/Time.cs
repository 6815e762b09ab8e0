namespace Engine.Core;

/// <summary>Static view of the current runtime's clock, for game code.</summary>
public static class Time
{
    internal static TimeState State => Runtime.Current?.Time ?? throw new InvalidOperationException("No runtime is running.");

    /// <summary>Scaled seconds since the runtime started.</summary>
    public static float Now => State.Time;

    public static double NowAsDouble => State.TimeAsDouble;

    public static float UnscaledNow => State.UnscaledTime;

    /// <summary>Scaled frame time; the fixed step while physics callbacks run.</summary>
    public static float DeltaTime => State.DeltaTime;

    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    public static float FixedDeltaTime => State.FixedDeltaTime;

    public static int FrameCount => State.FrameCount;

    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value;
    }

    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    /// <summary>Frames per display refresh the host waits for; 0 is vertical sync off.</summary>
    public static int VSyncCount
    {
        get => State.VSyncCount;
        set => State.VSyncCount = value;
    }
}
