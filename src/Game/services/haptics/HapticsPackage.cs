using Engine.Core;

/// <summary>
/// The desktop's haptics package: a phone would vibrate, here each preset is recorded and, when the
/// host has plugged a gamepad, felt as a rumble. Presets outside 0 … 8 play nothing.
/// </summary>
public sealed class HapticsPackage : RuntimeSystem
{
    /// <summary>How many recent plays are kept; older ones are forgotten so a long session stays small.</summary>
    public const int RecentCapacity = 64;

    private readonly Queue<HapticPlay> _recent = new(RecentCapacity);

    /// <summary>Always true: recording works without a device.</summary>
    public bool IsSupported => true;

    /// <summary>While false nothing plays.</summary>
    public bool HapticsEnabled { get; set; } = true;

    /// <summary>Set by the host when a gamepad that can rumble is present.</summary>
    public IHapticRumble? Rumble { get; set; }

    public bool Initialized { get; private set; }

    public int PlayedCount { get; private set; }

    /// <summary>The latest plays, oldest first.</summary>
    public IReadOnlyCollection<HapticPlay> Recent => _recent;

    public void Initialize() => Initialized = true;

    public void PlayPreset(HapticTypes preset)
    {
        if (!HapticsEnabled || preset < HapticTypes.Selection || preset > HapticTypes.SoftImpact) return;
        if (_recent.Count == RecentCapacity) _recent.Dequeue();
        _recent.Enqueue(new HapticPlay(preset, Runtime.Time.FrameCount));
        PlayedCount++;
        var (low, high, seconds) = HapticRumblePattern.For(preset);
        Rumble?.Rumble(low, high, seconds);
    }
}
