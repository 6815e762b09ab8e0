/*
 * Limits a vector to a box one axis at a time, the overload without an axis argument delegating
 * with all three flags set.
 */
using Engine.Mathematics;

namespace Zentrel.Helpers;

public static class VectorHelper
{
    public static float3 Clamp(float3 value, float3 min, float3 max) => Clamp(value, min, max, Axis.X | Axis.Y | Axis.Z);

    /// <summary>Clamps the flagged axes only; the others pass unchanged.</summary>
    public static float3 Clamp(float3 value, float3 min, float3 max, Axis axis)
    {
        // Math.Clamp throws when min exceeds max, so the bounds must be ordered on each flagged
        // axis.
        if ((axis & Axis.X) != 0) value.X = Math.Clamp(value.X, min.X, max.X);
        if ((axis & Axis.Y) != 0) value.Y = Math.Clamp(value.Y, min.Y, max.Y);
        if ((axis & Axis.Z) != 0) value.Z = Math.Clamp(value.Z, min.Z, max.Z);
        return value;
    }
}
