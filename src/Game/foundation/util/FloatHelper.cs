namespace Zentrel.Helpers;

public static class FloatHelper
{
    /// <summary>Both ends inclusive.</summary>
    public static bool IsValidRange(float value, float min, float max) => min <= value && value <= max;

    /// <summary>Rounds up to <paramref name="digits"/> decimals, in single precision.</summary>
    public static float Ceil(float value, int digits)
    {
        var p = MathF.Pow(10f, digits);
        return MathF.Ceiling(value * p) / p;
    }

    /// <summary>Rounds down to <paramref name="digits"/> decimals, in single precision.</summary>
    public static float Floor(float value, int digits)
    {
        var p = MathF.Pow(10f, digits);
        return MathF.Floor(value * p) / p;
    }

    public static float Step(float value, float threshold) => value >= threshold ? 1f : 0f;
}
