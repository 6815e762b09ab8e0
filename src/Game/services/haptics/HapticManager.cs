using Engine.Core;

/// <summary>
/// Short preset pulses ("flash haptics") for the game's hits, drops and breaks, through the active
/// haptics service. One pulse at most per frame, whatever its type.
/// </summary>
public partial class HapticManager : Singleton<HapticManager>
{
    /// <summary>A flash haptic within this much game time after the last one is dropped.</summary>
    public const float RepeatGuardSeconds = 0.005f;

    private bool m_IsInitialzed;
    private HapticServiceImpl? m_HapticServiceImpl;
    private float previousFlashHapticTimeStamp;

    /// <summary>The service in use; absent only on a destroyed duplicate.</summary>
    public HapticServiceImpl? Service => m_HapticServiceImpl;

    protected override void Awake()
    {
        base.Awake();
        if (DestroyedAsDuplicate) return;
        Initialize();
    }

    public void Initialize()
    {
        if (m_IsInitialzed) return;
        m_HapticServiceImpl = new PackageHapticServiceImpl(SceneObject.Runtime.GetSystem<HapticsPackage>());
        m_HapticServiceImpl.Initialize();
        m_IsInitialzed = true;
    }

    public bool IsHapticsSupported() => m_HapticServiceImpl?.IsHapticsSupported() ?? false;

    /// <summary>
    /// The stamp starts at 0 and is shared by all types: the first request of a frame wins, and none
    /// passes in the first 0.005 s of game time.
    /// </summary>
    public void PlayFlashHaptic(HapticTypes hapticType)
    {
        var now = Time.Now;
        if (now - previousFlashHapticTimeStamp <= RepeatGuardSeconds) return;
        m_HapticServiceImpl?.PlayFlashHaptic(hapticType);
        previousFlashHapticTimeStamp = now;
    }
}
