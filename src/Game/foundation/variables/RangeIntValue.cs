/// <summary>A range of whole numbers; fractions are worked out in single precision.</summary>
public class RangeIntValue : RangeValue<int>
{
    public RangeIntValue() { }

    public RangeIntValue(int minValue, int maxValue) : base(minValue, maxValue) { }

    public override float CalcInverseLerpValue(int value) => RangeFloatValue.InverseLerp(minValue, maxValue, value);

    /// <summary>Rounded to the nearest whole number, a half going to the even neighbour (2.5 gives 2).</summary>
    public override int CalcInterpolatedValue(float weight)
    {
        var min = (float)minValue;
        var interpolated = min + Clamp01(weight) * ((float)maxValue - min);
        return (int)MathF.Round(interpolated, MidpointRounding.ToEven);
    }

    public override bool IsOutOfRange(int value) => value < minValue || value > maxValue;
}
