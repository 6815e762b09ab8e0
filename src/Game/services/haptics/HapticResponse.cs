/*
 * Turns a notifier's begin and stop events into calls on the haptics manager. OnEnable subscribes
 * and OnDisable unsubscribes, while Start fetches the manager. A begin either plays one pulse or
 * starts the routine; both end in PlayOnePulse, where the update mode picks the kind of pulse.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Routines;

/// <summary>
/// Drives haptics from another component's begin and stop signals: one throttled pulse per begin,
/// or, when continuous, a routine that pulses every <see cref="m_HapticFrequency"/> seconds from the
/// begin until the next stop or begin, optionally shaping intensity and sharpness by curves.
/// </summary>
public partial class HapticResponse : Component
{
    public bool m_IsContinuousHaptic = true;

    public bool m_IsUpdateIntensityAndSharpness;

    public AnimationCurve m_IntensityCurve = new();

    public AnimationCurve m_SharpnessCurve = new();

    /// <summary>
    /// Seconds between pulses, despite the name: the least gap between single pulses, the routine's
    /// interval and the length of each constant pulse.
    /// </summary>
    public float m_HapticFrequency = 0.25f;

    public float m_HapticIntensity = 0.5f;

    public float m_HapticSharpness = 0.5f;

    public HapticTypes m_HapticTypes = HapticTypes.MediumImpact;

    public HapticUpdateMode m_HapticUpdateMode = HapticUpdateMode.Continuous;

    /// <summary>Expected to implement <see cref="IHapticNotifier"/>; anything else is not listened to.</summary>
    public Component? m_HapticNotifierComponent;

    /// <summary>
    /// The lowest float makes the first begin pass the throttle whatever the game time is.
    /// </summary>
    private float m_HapticDiscreteTimestamp = float.MinValue;

    private Routine? m_HapticContinuousRoutine;

    private HapticManager? m_HapticService;

    private IHapticNotifier? _notifier;

    /// <summary>The continuous routine is running.</summary>
    public bool IsContinuousRunning => m_HapticContinuousRoutine is { IsRunning: true };

    protected override void Start() => m_HapticService = HapticManager.Instance;

    protected override void OnEnable()
    {
        // The cast result is kept so that OnDisable unsubscribes from the same object even if the
        // component field has been reassigned meanwhile.
        _notifier = m_HapticNotifierComponent as IHapticNotifier;
        if (_notifier == null) return;
        _notifier.onBeginHaptic += HandleOnBeginHaptic;
        _notifier.onStopHaptic += HandleOnStopHaptic;
    }

    protected override void OnDisable()
    {
        if (_notifier == null) return;
        _notifier.onBeginHaptic -= HandleOnBeginHaptic;
        _notifier.onStopHaptic -= HandleOnStopHaptic;
        _notifier = null;
    }

    // A begin before the first frame finds no manager yet and is ignored.
    private void HandleOnBeginHaptic()
    {
        if (m_HapticService == null) return;
        if (!m_IsContinuousHaptic)
        {
            var now = Time.Now;
            // With 0.25, a pulse at 1.0 drops a begin at 1.2 and lets one at 1.25 through. A
            // dropped begin does not move the stamp.
            if (now - m_HapticDiscreteTimestamp < m_HapticFrequency) return;
            m_HapticDiscreteTimestamp = now;
            PlayOnePulse();
            return;
        }
        // Ends the previous routine first; otherwise two would pulse side by side and only the
        // newer could be stopped.
        HandleOnStopHaptic();
        m_HapticContinuousRoutine = StartRoutine(CR_ContinuousHaptic());
    }

    private void HandleOnStopHaptic()
    {
        if (!m_IsContinuousHaptic || m_HapticContinuousRoutine == null) return;
        // Read before Stop, which ends the routine. The manager is told to stop only if the
        // routine was still running, since that call silences other haptics as well.
        var running = m_HapticContinuousRoutine.IsRunning;
        m_HapticContinuousRoutine.Stop();
        m_HapticContinuousRoutine = null;
        if (running) m_HapticService?.StopContinuousHaptic();
    }

    private IEnumerator<Wait> CR_ContinuousHaptic()
    {
        var startTime = Time.Now;
        var stamp = float.MinValue;
        while (true)
        {
            var now = Time.Now;
            // Tested once per frame and counted from the last actual pulse, so intervals stretch
            // to whole frames: at 0.25 with frames 0.1 s apart, pulses fall at 0, 0.3 and 0.6.
            if (now - stamp > m_HapticFrequency)
            {
                stamp = now;
                PlayOnePulse();
            }
            // Runs after the pulse so that a pattern begun in this frame is shaped at once. The
            // curves are read at seconds since the begin, not at a 0 to 1 fraction.
            if (m_IsUpdateIntensityAndSharpness && m_HapticUpdateMode != HapticUpdateMode.Discrete)
            {
                var elapsed = now - startTime;
                m_HapticService?.UpdateContinuousHaptic(m_IntensityCurve.Evaluate(elapsed), m_SharpnessCurve.Evaluate(elapsed));
            }
            yield return Wait.NextFrame;
        }
    }

    private void PlayOnePulse()
    {
        if (m_HapticService == null) return;
        switch (m_HapticUpdateMode)
        {
            case HapticUpdateMode.Transient:
                m_HapticService.PlayTransientHaptic(m_HapticIntensity, m_HapticSharpness);
                break;
            // The manager's repeat guard is shared with other callers, so it may drop this pulse;
            // the stamp here has already moved, and the next try waits a full interval.
            case HapticUpdateMode.Discrete:
                m_HapticService.PlayFlashHaptic(m_HapticTypes);
                break;
            // Each pattern lasts one interval, so it runs until about when the next pulse is due.
            default:
                m_HapticService.PlayContinuousHaptic(m_HapticIntensity, m_HapticSharpness, m_HapticFrequency, m_HapticTypes);
                break;
        }
    }
}
