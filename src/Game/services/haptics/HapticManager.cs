using Engine.Core;
using Zentrel.Events;

/// <summary>
/// The game's haptics: short preset pulses ("flash haptics") for hits, drops and breaks, and the
/// transient and continuous pulses, through the active haptics service. One flash haptic at most
/// per frame, whatever its type. The stored switch turns the service on and off.
/// </summary>
public partial class HapticManager : Singleton<HapticManager>
{
    /// <summary>A flash haptic within this much game time after the last one is dropped.</summary>
    public const float RepeatGuardSeconds = 0.005f;

    public PPrefBoolVariable? m_IsEnableHaptic;

    private bool m_IsInitialzed;
    private HapticServiceImpl? m_HapticServiceImpl;
    private float previousFlashHapticTimeStamp;
    private bool _subscribed;

    /// <summary>The service in use; absent only on a destroyed duplicate.</summary>
    public HapticServiceImpl? Service => m_HapticServiceImpl;

    protected override void Awake()
    {
        base.Awake();
        if (DestroyedAsDuplicate) return;
        Initialize();
        if (m_IsEnableHaptic == null) return;
        m_IsEnableHaptic.onValueChanged += HandleOnEnableHapticChanged;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (!_subscribed) return;
        m_IsEnableHaptic!.onValueChanged -= HandleOnEnableHapticChanged;
        _subscribed = false;
    }

    /// <summary>Sets the service up once, then follows the switch.</summary>
    public void Initialize()
    {
        if (m_IsInitialzed) return;
        m_HapticServiceImpl = new PackageHapticServiceImpl();
        m_HapticServiceImpl.Initialize();
        m_IsInitialzed = true;
        SetActiveService(IsSwitchOn);
    }

    public bool IsHapticsSupported() => m_HapticServiceImpl?.IsHapticsSupported() ?? false;

    /// <summary>
    /// The stamp starts at 0 and is shared by all types: the first request of a frame wins, and none
    /// passes in the first 0.005 s of game time. A request with the switch off still moves the stamp.
    /// </summary>
    public void PlayFlashHaptic(HapticTypes hapticType)
    {
        var now = Time.Now;
        if (now - previousFlashHapticTimeStamp <= RepeatGuardSeconds) return;
        m_HapticServiceImpl?.PlayFlashHaptic(hapticType);
        previousFlashHapticTimeStamp = now;
    }

    public void PlayTransientHaptic(float intensity, float sharpness) =>
        m_HapticServiceImpl?.PlayTransientHaptic(intensity, sharpness, this);

    public void PlayContinuousHaptic(float intensity, float sharpness, float duration, HapticTypes hapticType) =>
        m_HapticServiceImpl?.PlayContinuousHaptic(intensity, sharpness, duration, hapticType, this);

    public void UpdateContinuousHaptic(float intensity, float sharpness) =>
        m_HapticServiceImpl?.UpdateContinuousHaptic(intensity, sharpness);

    public void StopContinuousHaptic() => m_HapticServiceImpl?.StopContinuousHaptic();

    public void StopAllHaptics() => m_HapticServiceImpl?.StopAllHaptics();

    public void SetActiveService(bool active) => m_HapticServiceImpl?.SetHapticsActive(active);

    // Without a switch asset haptics stay on.
    private bool IsSwitchOn => m_IsEnableHaptic?.value ?? true;

    private void HandleOnEnableHapticChanged(ValueDataChanged<bool> change) => SetActiveService(IsSwitchOn);
}
