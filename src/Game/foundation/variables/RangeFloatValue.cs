/// <summary>A range of real numbers.</summary>
public class RangeFloatValue : RangeValue<float>
{
    public RangeFloatValue() { }

    public RangeFloatValue(float minValue, float maxValue) : base(minValue, maxValue) { }

    /// <summary>0 for an empty range (minimum equal to maximum).</summary>
    public override float CalcInverseLerpValue(float value) => InverseLerp(minValue, maxValue, value);

    public override float CalcInterpolatedValue(float weight) => minValue + Clamp01(weight) * (maxValue - minValue);

    public override bool IsOutOfRange(float value) => value < minValue || value > maxValue;

    internal static float InverseLerp(float min, float max, float value) =>
        min == max ? 0f : Clamp01((value - min) / (max - min));
}
