using System.Text.Json.Serialization;

/// <summary>A shared range between two points.</summary>
public class RangeVector3Variable : RangeVariable<float3>
{
    [JsonInclude]
    protected RangeVector3Value m_RangeValue = new();

    public override RangeValue<float3> rangeValue => m_RangeValue;
}
