using System.Text.Json.Serialization;

/// <summary>
/// A real-number range whose bounds live in two stored variables. The runtime bounds follow the
/// stored settings only when a bound is read or written; the other operations use them as they are.
/// </summary>
public class RangePPrefFloatVariable : RangeFloatVariable
{
    [JsonInclude]
    protected PPrefFloatVariable? m_PPrefMinVariable;

    [JsonInclude]
    protected PPrefFloatVariable? m_PPrefMaxVariable;

    public override float minValue
    {
        get => m_RangeValue.minValue = Stored(m_PPrefMinVariable, "minimum").value;
        set
        {
            m_RangeValue.minValue = value;
            Stored(m_PPrefMinVariable, "minimum").value = value;
        }
    }

    public override float maxValue
    {
        get => m_RangeValue.maxValue = Stored(m_PPrefMaxVariable, "maximum").value;
        set
        {
            m_RangeValue.maxValue = value;
            Stored(m_PPrefMaxVariable, "maximum").value = value;
        }
    }

    private PPrefFloatVariable Stored(PPrefFloatVariable? variable, string bound) =>
        variable ?? throw new InvalidOperationException($"Range '{this}' has no stored variable for its {bound}.");
}
