using System.Text.Json.Serialization;

/// <summary>A shared range of real numbers.</summary>
public class RangeFloatVariable : RangeVariable<float>
{
    [JsonInclude]
    protected internal RangeFloatValue m_RangeValue = new();

    public override RangeValue<float> rangeValue => m_RangeValue;
}
