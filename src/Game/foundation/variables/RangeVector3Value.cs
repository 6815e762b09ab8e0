/// <summary>
/// A range between two points: a point is inside when it lies on the segment from the minimum
/// towards the maximum. A point beyond the maximum end counts as outside, so its fraction is 0.
/// </summary>
public class RangeVector3Value : RangeValue<float3>
{
    private const float RadiansToDegrees = 57.29578f;

    public RangeVector3Value() { }

    public RangeVector3Value(float3 minValue, float3 maxValue) : base(minValue, maxValue) { }

    public override float CalcInverseLerpValue(float3 value)
    {
        if (IsOutOfRange(value) || minValue == maxValue) return 0f;
        var range = maxValue - minValue;
        return Clamp01(float3.Dot(value - minValue, range) / range.LengthSquared());
    }

    public override float3 CalcInterpolatedValue(float weight)
    {
        var w = Clamp01(weight);
        return new float3(
            minValue.X + w * (maxValue.X - minValue.X),
            minValue.Y + w * (maxValue.Y - minValue.Y),
            minValue.Z + w * (maxValue.Z - minValue.Z));
    }

    public override bool IsOutOfRange(float3 value)
    {
        var offset = value - minValue;
        var range = maxValue - minValue;
        if (!IsZeroAngle(Angle(offset, range))) return true;
        return offset.Length() > range.Length();
    }

    /// <summary>Degrees between two directions; 0 when either is (nearly) zero.</summary>
    private static float Angle(float3 from, float3 to)
    {
        var denominator = (float)Math.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f) return 0f;
        var cosine = Math.Clamp(float3.Dot(from, to) / denominator, -1f, 1f);
        return (float)Math.Acos(cosine) * RadiansToDegrees;
    }

    private static bool IsZeroAngle(float angle) =>
        MathF.Abs(angle) < MathF.Max(1e-6f * MathF.Abs(angle), float.Epsilon * 8f);
}
