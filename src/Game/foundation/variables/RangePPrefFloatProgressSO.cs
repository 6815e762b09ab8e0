using System.Text.Json.Serialization;

/// <summary>A shared real-number progress kept in a stored variable, over a range variable's range as it stands.</summary>
public class RangePPrefFloatProgressSO : RangeFloatProgressSO
{
    [JsonInclude]
    protected PPrefFloatVariable? m_PersistentValue;

    protected override RangeProgress<float> CreateRangeProgress() =>
        new RangePersistentFloatProgress(RangeVariable().rangeValue,
            m_PersistentValue ?? throw new InvalidOperationException($"Progress '{this}' has no stored variable."));
}
