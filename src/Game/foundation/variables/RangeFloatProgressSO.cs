using System.Text.Json.Serialization;

/// <summary>A shared real-number progress over a range variable, starting at the range's minimum.</summary>
public class RangeFloatProgressSO : RangeProgressSO<float>
{
    [JsonInclude]
    protected internal RangeFloatVariable? m_RangeVariable;

    /// <summary>Reading the minimum also refreshes a stored-setting range's minimum first.</summary>
    protected override RangeProgress<float> CreateRangeProgress()
    {
        var range = RangeVariable();
        return range.CreateRangeProgress(range.minValue);
    }

    protected RangeFloatVariable RangeVariable() =>
        m_RangeVariable ?? throw new InvalidOperationException($"Progress '{this}' has no range variable.");
}
