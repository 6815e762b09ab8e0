using System.Text.Json.Serialization;

/// <summary>A shared whole-number progress over a range variable, starting at the range's minimum.</summary>
public class RangeIntProgressSO : RangeProgressSO<int>
{
    [JsonInclude]
    protected internal RangeIntVariable? m_RangeVariable;

    /// <summary>Reading the minimum also refreshes a stored-setting range's minimum first.</summary>
    protected override RangeProgress<int> CreateRangeProgress()
    {
        var range = RangeVariable();
        return range.CreateRangeProgress(range.minValue);
    }

    protected RangeIntVariable RangeVariable() =>
        m_RangeVariable ?? throw new InvalidOperationException($"Progress '{this}' has no range variable.");
}
