/*
 * Forwards one progress to a list of child bars. Init binds the children first, then stores the
 * progress and pushes its current value through SetValueImmediately. Later changes reach each
 * child by its own subscription, while direct SetValue calls fan out from here. The int and float
 * paths mirror each other.
 */
using Zentrel.Events;

namespace Zentrel.GUI;

/// <summary>
/// Drives several bars from one progress. Binding binds every child (each subscribes itself and shows
/// the value with its own settings); the compound itself does not subscribe, it only passes values on.
/// </summary>
public class CompoundProgressBar : ProgressBar
{
    public List<ProgressBar> m_ProgressBars = new();

    /// <summary>
    /// Left empty because the children hear the change themselves; forwarding it here would set
    /// each bar twice.
    /// </summary>
    public override void OnValueChanged(ValueDataChanged<int> data) { }

    public override void OnValueChanged(ValueDataChanged<float> data) { }

    public override void Init(RangeProgress<int> minMaxIntProgress)
    {
        ArgumentNullException.ThrowIfNull(minMaxIntProgress);
        // Entries must not be null, since each one is called unchecked.
        foreach (var bar in m_ProgressBars) bar.Init(minMaxIntProgress);
        m_MinMaxIntProgress = minMaxIntProgress;
        SetValueImmediately(minMaxIntProgress.value);
    }

    public override void Init(RangeProgress<float> minMaxFloatProgress)
    {
        ArgumentNullException.ThrowIfNull(minMaxFloatProgress);
        foreach (var bar in m_ProgressBars) bar.Init(minMaxFloatProgress);
        m_MinMaxFloatProgress = minMaxFloatProgress;
        SetValueImmediately(minMaxFloatProgress.value);
    }

    public override void SetValueImmediately(int value)
    {
        foreach (var bar in m_ProgressBars) bar.SetValueImmediately(value);
    }

    public override void SetValueImmediately(float value)
    {
        foreach (var bar in m_ProgressBars) bar.SetValueImmediately(value);
    }

    public override void SetValue(int oldValue, int value, float animationDuration)
    {
        // Without a positive duration there is nothing to animate, so oldValue is dropped:
        // SetValue(2, 5, 0f) puts every child straight at 5.
        if (animationDuration <= 0f)
        {
            SetValueImmediately(value);
            return;
        }
        foreach (var bar in m_ProgressBars) bar.SetValue(oldValue, value, animationDuration);
    }

    public override void SetValue(float oldValue, float value, float animationDuration)
    {
        if (animationDuration <= 0f)
        {
            SetValueImmediately(value);
            return;
        }
        foreach (var bar in m_ProgressBars) bar.SetValue(oldValue, value, animationDuration);
    }
}
