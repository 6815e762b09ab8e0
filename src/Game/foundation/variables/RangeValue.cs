using System.Text.Json.Serialization;

/// <summary>
/// A minimum and a maximum of one value type, embedded in data assets and shared by reference with
/// the progress values over it. Every operation uses the runtime bounds; the authored bounds are
/// copied into them on load and never change at run time. No order is enforced.
/// </summary>
public abstract class RangeValue<T> : IJsonOnSerializing, IJsonOnDeserialized
{
    [JsonInclude]
    protected internal T m_MinValue = default!;

    [JsonInclude]
    protected internal T m_MaxValue = default!;

    protected T m_RuntimeMinValue = default!;

    protected T m_RuntimeMaxValue = default!;

    protected RangeValue() { }

    protected RangeValue(T minValue, T maxValue)
    {
        m_MinValue = m_RuntimeMinValue = minValue;
        m_MaxValue = m_RuntimeMaxValue = maxValue;
    }

    [JsonIgnore]
    public T minValue
    {
        get => m_RuntimeMinValue;
        set => m_RuntimeMinValue = value;
    }

    [JsonIgnore]
    public T maxValue
    {
        get => m_RuntimeMaxValue;
        set => m_RuntimeMaxValue = value;
    }

    public override string ToString() => string.Format("{0} [{1}, {2}]", GetType().Name, m_RuntimeMinValue, m_RuntimeMaxValue);

    /// <summary>Where the value lies in the range, clamped to [0, 1].</summary>
    public abstract float CalcInverseLerpValue(T value);

    /// <summary>The value at the fraction, the fraction clamped to [0, 1] first.</summary>
    public abstract T CalcInterpolatedValue(float weight);

    public abstract bool IsOutOfRange(T value);

    public virtual void OnBeforeSerialize() { }

    public virtual void OnAfterDeserialize()
    {
        m_RuntimeMinValue = m_MinValue;
        m_RuntimeMaxValue = m_MaxValue;
    }

    void IJsonOnSerializing.OnSerializing() => OnBeforeSerialize();

    void IJsonOnDeserialized.OnDeserialized() => OnAfterDeserialize();

    protected static float Clamp01(float weight) => weight < 0f ? 0f : weight > 1f ? 1f : weight;
}
