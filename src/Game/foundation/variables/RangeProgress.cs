using Zentrel.Events;

/// <summary>
/// A current value inside a shared range, with its fraction of the range cached and a change event
/// that progress bars follow. The value is not clamped to the range.
/// </summary>
public class RangeProgress<T>
{
    /// <summary>Shared by every progress, so the event is never empty.</summary>
    private static readonly Action<ValueDataChanged<T>> DoNothing = static _ => { };

    protected T m_Value;
    protected float m_InverseLerpValue;
    protected RangeValue<T> m_RangeValue;

    public RangeProgress(RangeValue<T> rangeValue, T value)
    {
        m_RangeValue = rangeValue ?? throw new ArgumentNullException(nameof(rangeValue));
        m_Value = value;
        m_InverseLerpValue = m_RangeValue.CalcInverseLerpValue(value);
    }

    public event Action<ValueDataChanged<T>> onValueChanged = DoNothing;

    /// <summary>The shared range's runtime minimum; setting it neither recomputes the fraction nor raises.</summary>
    public virtual T minValue
    {
        get => m_RangeValue.minValue;
        set => m_RangeValue.minValue = value;
    }

    /// <summary>The shared range's runtime maximum; setting it neither recomputes the fraction nor raises.</summary>
    public virtual T maxValue
    {
        get => m_RangeValue.maxValue;
        set => m_RangeValue.maxValue = value;
    }

    /// <summary>
    /// The fraction is recomputed on every set, an unchanged value included, so a set after the
    /// bounds moved refreshes it; only a changed value raises.
    /// </summary>
    public virtual T value
    {
        get => m_Value;
        set
        {
            var oldValue = m_Value;
            m_Value = value;
            m_InverseLerpValue = m_RangeValue.CalcInverseLerpValue(value);
            if (EqualityComparer<T>.Default.Equals(oldValue, value)) return;
            onValueChanged(new ValueDataChanged<T>(oldValue, value));
        }
    }

    /// <summary>The fraction as of the last construction or value set.</summary>
    public float inverseLerpValue => m_InverseLerpValue;

    public float CalcInverseLerpValue(T value) => m_RangeValue.CalcInverseLerpValue(value);

    public T CalcInterpolatedValue(float weight) => m_RangeValue.CalcInterpolatedValue(weight);

    /// <summary>Raises the current value as both old and new, so listeners redraw.</summary>
    public void NotifyDatasetChanged()
    {
        var current = value;
        onValueChanged(new ValueDataChanged<T>(current, current));
    }
}
