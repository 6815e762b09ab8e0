using Engine.Core;
using Engine.Routines;
using Engine.UI;
using Zentrel.Events;

namespace Zentrel.GUI;

/// <summary>
/// Shows a range progress and follows its changes. At creation it binds to the asset its type names,
/// then shows or hides its object by <see cref="ProgressBarConfig.showByDefault"/>; it unbinds when
/// destroyed. At most one value animation runs at a time.
/// </summary>
public abstract class ProgressBar : Component
{
    public ProgressBarConfig m_Config;
    public RangeValueType m_RangeValueType;
    public RangeIntProgressSO? m_RangeIntProgressSO;
    public RangeFloatProgressSO? m_RangeFloatProgressSO;
    public RangeProgress<int>? m_MinMaxIntProgress;
    public RangeProgress<float>? m_MinMaxFloatProgress;

    protected RectTransform? m_RectTransform;
    protected Routine? m_LerpRoutine;

    public RectTransform rectTransform =>
        m_RectTransform ??= Transform as RectTransform ?? SceneObject.AddComponent<RectTransform>();

    public ProgressBarConfig config
    {
        get => m_Config;
        set => m_Config = value;
    }

    /// <summary>
    /// Calls back with 0 at once, then every frame with the scaled time elapsed over the duration (the
    /// last of these may pass 1), then with exactly 1.
    /// </summary>
    public static IEnumerator<Wait> LerpFactor(float duration, Action<float> callback)
    {
        var elapsed = 0f;
        callback(elapsed / duration);
        while (duration > elapsed)
        {
            yield return Wait.NextFrame;
            elapsed += Time.DeltaTime;
            callback(elapsed / duration);
        }
        callback(1f);
    }

    public abstract void OnValueChanged(ValueDataChanged<int> data);

    public abstract void OnValueChanged(ValueDataChanged<float> data);

    /// <summary>Binds to <paramref name="minMaxIntProgress"/>; an earlier binding is not left.</summary>
    public virtual void Init(RangeProgress<int> minMaxIntProgress)
    {
        ArgumentNullException.ThrowIfNull(minMaxIntProgress);
        m_MinMaxIntProgress = minMaxIntProgress;
        minMaxIntProgress.onValueChanged += OnValueChanged;
        SetValueImmediately(ShownValue(minMaxIntProgress, minMaxIntProgress.value));
    }

    public virtual void Init(RangeProgress<float> minMaxFloatProgress)
    {
        ArgumentNullException.ThrowIfNull(minMaxFloatProgress);
        m_MinMaxFloatProgress = minMaxFloatProgress;
        minMaxFloatProgress.onValueChanged += OnValueChanged;
        SetValueImmediately(ShownValue(minMaxFloatProgress, minMaxFloatProgress.value));
    }

    public abstract void SetValueImmediately(int value);

    public abstract void SetValueImmediately(float value);

    public abstract void SetValue(int oldValue, int value, float animationDuration);

    public abstract void SetValue(float oldValue, float value, float animationDuration);

    protected override void Awake()
    {
        if (m_RangeValueType == RangeValueType.Int && m_RangeIntProgressSO != null) Init(m_RangeIntProgressSO.rangeProgress);
        else if (m_RangeValueType == RangeValueType.Float && m_RangeFloatProgressSO != null) Init(m_RangeFloatProgressSO.rangeProgress);
        SceneObject.SetActive(m_Config.showByDefault);
    }

    protected override void OnDestroy()
    {
        if (m_MinMaxIntProgress != null) m_MinMaxIntProgress.onValueChanged -= OnValueChanged;
        if (m_MinMaxFloatProgress != null) m_MinMaxFloatProgress.onValueChanged -= OnValueChanged;
    }

    /// <summary>The value as shown: itself, or the maximum minus it with <see cref="ProgressBarConfig.inverseValue"/>.</summary>
    protected int ShownValue(RangeProgress<int> progress, int value) => m_Config.inverseValue ? progress.maxValue - value : value;

    protected float ShownValue(RangeProgress<float> progress, float value) => m_Config.inverseValue ? progress.maxValue - value : value;

    /// <summary>Shows the change at once for a duration of 0 or less, else animates it frame by frame.</summary>
    protected void Animate(int oldValue, int value, float animationDuration)
    {
        if (animationDuration <= 0f) SetValueImmediately(value);
        else Restart(LerpFactor(animationDuration, t => SetValueImmediately(Interpolate(oldValue, value, t))), () => SetValueImmediately(value));
    }

    protected void Animate(float oldValue, float value, float animationDuration)
    {
        if (animationDuration <= 0f) SetValueImmediately(value);
        else Restart(LerpFactor(animationDuration, t => SetValueImmediately(Interpolate(oldValue, value, t))), () => SetValueImmediately(value));
    }

    /// <summary>
    /// Restarts the value animation with <paramref name="routine"/>. A bar whose object is inactive can
    /// run no routine, so it shows <paramref name="showEnd"/>'s end value at once instead.
    /// </summary>
    protected void Restart(IEnumerator<Wait> routine, Action showEnd)
    {
        StopRoutine(m_LerpRoutine);
        m_LerpRoutine = null;
        if (!SceneObject.ActiveInHierarchy)
        {
            showEnd();
            return;
        }
        m_LerpRoutine = StartRoutine(routine);
    }

    /// <summary>oldValue + clamp(t) · (value − oldValue), computed in floating point and truncated toward zero.</summary>
    protected static int Interpolate(int oldValue, int value, float t) =>
        (int)(oldValue + Math.Clamp(t, 0f, 1f) * (value - oldValue));

    protected static float Interpolate(float oldValue, float value, float t) =>
        oldValue + Math.Clamp(t, 0f, 1f) * (value - oldValue);
}
