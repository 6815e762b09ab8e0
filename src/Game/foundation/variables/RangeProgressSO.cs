using System.Text.Json.Serialization;
using Engine.Assets;

/// <summary>A data asset that makes one progress on first use and hands that same object to every caller.</summary>
public abstract class RangeProgressSO<T> : DataAsset
{
    protected RangeProgress<T>? m_RangeProgress;

    /// <summary>One progress per asset per run; never stored.</summary>
    [JsonIgnore]
    public virtual RangeProgress<T> rangeProgress => m_RangeProgress ??= CreateRangeProgress();

    protected abstract RangeProgress<T> CreateRangeProgress();
}
