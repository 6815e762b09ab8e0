using System.Text.Json.Serialization;

/// <summary>
/// A whole-number range whose bounds live in two stored variables. The runtime bounds follow the
/// stored settings only when a bound is read or written; the other operations use them as they are.
/// </summary>
public class RangePPrefIntVariable : RangeIntVariable
{
    [JsonInclude]
    protected PPrefIntVariable? m_PPrefMinVariable;

    [JsonInclude]
    protected PPrefIntVariable? m_PPrefMaxVariable;

    public override int minValue
    {
        get => m_RangeValue.minValue = Stored(m_PPrefMinVariable, "minimum").value;
        set
        {
            m_RangeValue.minValue = value;
            Stored(m_PPrefMinVariable, "minimum").value = value;
        }
    }

    public override int maxValue
    {
        get => m_RangeValue.maxValue = Stored(m_PPrefMaxVariable, "maximum").value;
        set
        {
            m_RangeValue.maxValue = value;
            Stored(m_PPrefMaxVariable, "maximum").value = value;
        }
    }

    private PPrefIntVariable Stored(PPrefIntVariable? variable, string bound) =>
        variable ?? throw new InvalidOperationException($"Range '{this}' has no stored variable for its {bound}.");
}
