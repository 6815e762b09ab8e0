using Engine.Core;

/// <summary>
/// The desktop's haptics package: a phone would vibrate, here every pulse and control call is
/// recorded and, when the host has plugged a gamepad, pulses are felt as a rumble. It plays presets,
/// emphasis pulses and constant patterns (whose clip level and frequency shift can change while they
/// run). Nothing plays while it is disabled, unsupported, or its engine is not initialised.
/// </summary>
public sealed class HapticsPackage : RuntimeSystem
{
    /// <summary>How many recent pulses and control calls are kept; older ones are forgotten so a long session stays small.</summary>
    public const int RecentCapacity = 64;

    private readonly Queue<HapticPlay> _recent = new(RecentCapacity);
    private readonly Queue<HapticControl> _controls = new(RecentCapacity);
    private bool _hapticsEnabled = true;
    private float _clipLevel = 1f;
    private float _clipFrequencyShift;
    private float _constantAmplitude;
    private float _constantFrequency;
    private float _constantEndsAt;

    /// <summary>The package of the running world, as the platform's package would be reached.</summary>
    public static HapticsPackage? Current => Runtime.Current?.GetSystem<HapticsPackage>();

    /// <summary>The device-support flag; recording works without a device, so true unless a test clears it.</summary>
    public bool IsSupported { get; set; } = true;

    /// <summary>While false nothing plays.</summary>
    public bool HapticsEnabled
    {
        get => _hapticsEnabled;
        set
        {
            _hapticsEnabled = value;
            Record(HapticControlKind.Enabled, value ? 1f : 0f);
            if (!value) Rumble?.Rumble(0f, 0f, 0f);
        }
    }

    /// <summary>Set by the host when a gamepad that can rumble is present.</summary>
    public IHapticRumble? Rumble { get; set; }

    public bool Initialized { get; private set; }

    /// <summary>Pulses played since the start.</summary>
    public int PlayedCount { get; private set; }

    /// <summary>The latest pulses, oldest first.</summary>
    public IReadOnlyCollection<HapticPlay> Recent => _recent;

    /// <summary>The latest control calls, oldest first.</summary>
    public IReadOnlyCollection<HapticControl> Controls => _controls;

    /// <summary>Scales the running constant pattern's amplitude (1 = as asked).</summary>
    public float ClipLevel
    {
        get => _clipLevel;
        set
        {
            _clipLevel = value;
            Record(HapticControlKind.ClipLevel, value);
            RefreshConstant();
        }
    }

    /// <summary>Shifts the running constant pattern's frequency.</summary>
    public float ClipFrequencyShift
    {
        get => _clipFrequencyShift;
        set
        {
            _clipFrequencyShift = value;
            Record(HapticControlKind.FrequencyShift, value);
            RefreshConstant();
        }
    }

    /// <summary>A constant pattern is running.</summary>
    public bool IsPlayingConstant => _constantEndsAt > Runtime.Time.UnscaledTime;

    public void Initialize()
    {
        Initialized = true;
        Record(HapticControlKind.Initialize, 1f);
    }

    /// <summary>Releases the engine: everything stops and nothing plays until it is initialised again.</summary>
    public void Release()
    {
        StopPlayback();
        Initialized = false;
        Record(HapticControlKind.Release, 0f);
    }

    /// <summary>Stops whatever is playing.</summary>
    public void Stop()
    {
        StopPlayback();
        Record(HapticControlKind.Stop, 0f);
    }

    public void PlayPreset(HapticPreset preset)
    {
        if (!CanPlay || preset < HapticPreset.Selection || preset > HapticPreset.SoftImpact) return;
        var (low, high, seconds) = HapticRumblePattern.For(preset);
        Played(new HapticPlay(HapticPlayKind.Preset, preset, 0f, 0f, seconds, Runtime.Time.FrameCount));
        Rumble?.Rumble(low, high, seconds);
    }

    /// <summary>One short pulse of the given amplitude and frequency (0 … 1 each).</summary>
    public void PlayEmphasis(float amplitude, float frequency)
    {
        if (!CanPlay) return;
        Played(new HapticPlay(HapticPlayKind.Emphasis, HapticPreset.None, amplitude, frequency, HapticRumblePattern.EmphasisSeconds, Runtime.Time.FrameCount));
        var (low, high) = HapticRumblePattern.For(amplitude, frequency);
        Rumble?.Rumble(low, high, HapticRumblePattern.EmphasisSeconds);
    }

    /// <summary>An even vibration for the given seconds; clip level and frequency shift act on it while it runs.</summary>
    public void PlayConstant(float amplitude, float frequency, float duration)
    {
        if (!CanPlay) return;
        Played(new HapticPlay(HapticPlayKind.Constant, HapticPreset.None, amplitude, frequency, duration, Runtime.Time.FrameCount));
        _constantAmplitude = amplitude;
        _constantFrequency = frequency;
        _constantEndsAt = Runtime.Time.UnscaledTime + Math.Max(0f, duration);
        RefreshConstant();
    }

    private bool CanPlay => IsSupported && _hapticsEnabled && Initialized;

    private void RefreshConstant()
    {
        if (!CanPlay || !IsPlayingConstant) return;
        var (low, high) = HapticRumblePattern.For(_constantAmplitude * _clipLevel, _constantFrequency + _clipFrequencyShift);
        Rumble?.Rumble(low, high, _constantEndsAt - Runtime.Time.UnscaledTime);
    }

    private void StopPlayback()
    {
        _constantEndsAt = 0f;
        Rumble?.Rumble(0f, 0f, 0f);
    }

    private void Played(HapticPlay play)
    {
        if (_recent.Count == RecentCapacity) _recent.Dequeue();
        _recent.Enqueue(play);
        PlayedCount++;
    }

    private void Record(HapticControlKind kind, float value)
    {
        if (_controls.Count == RecentCapacity) _controls.Dequeue();
        _controls.Enqueue(new HapticControl(kind, value, Runtime.Time.FrameCount));
    }
}
