using System.Text.Json.Serialization;
using Engine.Assets;

/// <summary>A data asset holding one range, so scenes and assets can share it; it raises no events.</summary>
public abstract class RangeVariable<T> : DataAsset
{
    [JsonIgnore]
    public virtual T minValue
    {
        get => rangeValue.minValue;
        set => rangeValue.minValue = value;
    }

    [JsonIgnore]
    public virtual T maxValue
    {
        get => rangeValue.maxValue;
        set => rangeValue.maxValue = value;
    }

    [JsonIgnore]
    public abstract RangeValue<T> rangeValue { get; }

    /// <summary>A new progress over this asset's range value, shared by reference.</summary>
    public virtual RangeProgress<T> CreateRangeProgress(T value) => new(rangeValue, value);

    public virtual float CalcInverseLerpValue(T value) => rangeValue.CalcInverseLerpValue(value);

    public virtual T CalcInterpolatedValue(float weight) => rangeValue.CalcInterpolatedValue(weight);

    public virtual bool IsOutOfRange(T value) => rangeValue.IsOutOfRange(value);
}
