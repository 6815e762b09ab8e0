using System.Text.Json.Serialization;

/// <summary>A shared range of whole numbers.</summary>
public class RangeIntVariable : RangeVariable<int>
{
    [JsonInclude]
    protected internal RangeIntValue m_RangeValue = new();

    public override RangeValue<int> rangeValue => m_RangeValue;
}
