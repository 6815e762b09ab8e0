using System.Text.Json.Serialization;

/// <summary>A shared whole-number progress kept in a stored variable, over a range variable's range as it stands.</summary>
public class RangePPrefIntProgressSO : RangeIntProgressSO
{
    [JsonInclude]
    protected PPrefIntVariable? m_PersistentValue;

    protected override RangeProgress<int> CreateRangeProgress() =>
        new RangePersistentIntProgress(RangeVariable().rangeValue,
            m_PersistentValue ?? throw new InvalidOperationException($"Progress '{this}' has no stored variable."));
}
