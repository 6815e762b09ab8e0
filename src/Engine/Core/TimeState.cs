namespace Engine.Core;

/// <summary>The clock of one runtime: scaled and unscaled time, the fixed step and the frame count.</summary>
public sealed class TimeState
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private float _timeScale = 1f;
    private int _vSyncCount;

    public double TimeAsDouble { get; internal set; }
    public double UnscaledTimeAsDouble { get; internal set; }
    public double FixedTimeAsDouble { get; internal set; }

    public float Time => (float)TimeAsDouble;
    public float UnscaledTime => (float)UnscaledTimeAsDouble;

    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;
    public float FrameDeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Longest scaled frame the fixed steps catch up on, so one slow frame cannot spiral.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    public int FrameCount { get; internal set; }

    /// <summary>A request to the host; -1 means as fast as the host likes.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>A request to the host: frames per display refresh to wait for; 0 turns vertical sync off.</summary>
    public int VSyncCount
    {
        get => _vSyncCount;
        set => _vSyncCount = Math.Clamp(value, 0, 4);
    }

    public bool InFixedStep { get; internal set; }

    internal double FixedAccumulator;
}
