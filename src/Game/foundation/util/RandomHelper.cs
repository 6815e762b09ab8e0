using Engine.Mathematics;
using Engine.Rendering;

namespace Zentrel.Helpers;

/// <summary>
/// Random values from the shared generator that may be required to pass a test. A failing value
/// is redrawn a bounded number of times; the last value drawn is returned even if it still fails.
/// </summary>
public static class RandomHelper
{
    public static int MaxAttempt = 100;

    public static float Random01(Func<float, bool>? test = null) => RandomRange(0f, 1f, test);

    /// <summary>Both ends inclusive.</summary>
    public static float RandomRange(float min, float max, Func<float, bool>? test = null) =>
        Draw(() => Rng.Range(min, max), test, MaxAttempt + 1);

    /// <summary>Minimum inclusive, maximum exclusive.</summary>
    public static int RandomRange(int min, int max, Func<int, bool>? test = null) =>
        Draw(() => Rng.Range(min, max), test, MaxAttempt + 1);

    /// <summary>Between the variable's <c>minValue</c> and <c>maxValue</c>, both inclusive.</summary>
    public static float RandomRange(RangeFloatVariable rangeFloatVariable, Func<float, bool>? test = null) =>
        RandomRange(rangeFloatVariable.minValue, rangeFloatVariable.maxValue, test);

    /// <summary>From the variable's <c>minValue</c> inclusive to its <c>maxValue</c> exclusive.</summary>
    public static int RandomRange(RangeIntVariable rangeIntVariable, Func<int, bool>? test = null) =>
        RandomRange(rangeIntVariable.minValue, rangeIntVariable.maxValue, test);

    public static float RandomOpposite(float range, Func<float, bool>? test = null) => RandomRange(-range, range, test);

    public static int RandomOpposite(int range, Func<int, bool>? test = null) => RandomRange(-range, range, test);

    /// <summary>Each component within its own axis's bounds, drawn x, y, z.</summary>
    public static float3 RandomRange(float3 min, float3 max, Func<float3, bool>? test = null) =>
        Draw(() => new float3(Rng.Range(min.X, max.X), Rng.Range(min.Y, max.Y), Rng.Range(min.Z, max.Z)), test, MaxAttempt + 1);

    /// <summary>A draw in [-1, 1] on each flagged axis, x then y then z; not normalized.</summary>
    public static float3 RandomDirection(Axis axisFlag)
    {
        var direction = float3.Zero;
        if ((axisFlag & Axis.X) != 0) direction.X = Rng.Range(-1f, 1f);
        if ((axisFlag & Axis.Y) != 0) direction.Y = Rng.Range(-1f, 1f);
        if ((axisFlag & Axis.Z) != 0) direction.Z = Rng.Range(-1f, 1f);
        return direction;
    }

    public static float3 RandomDirection(Func<float3, bool>? test, Axis axisFlag) =>
        Draw(() => RandomDirection(axisFlag), test, MaxAttempt + 1);

    /// <summary>A point on the sphere's surface (not evenly spread over it).</summary>
    public static float3 RandomPositionByBounds(BoundingSphere boundingSphere, Func<float3, bool>? test = null) =>
        Draw(() => boundingSphere.position + Normalized(RandomDirection(Axis.X | Axis.Y | Axis.Z)) * boundingSphere.radius,
            test, MaxAttempt);

    /// <summary>A point inside the box: its centre plus an opposite draw per half-extent, x then y then z.</summary>
    public static float3 RandonPositionByBounds(Bounds boundingBox, Func<float3, bool>? test = null) =>
        Draw(() => boundingBox.Center + new float3(
            RandomOpposite(boundingBox.Extents.X),
            RandomOpposite(boundingBox.Extents.Y),
            RandomOpposite(boundingBox.Extents.Z)), test, MaxAttempt);

    /// <summary>A value between the range's two constants, both inclusive.</summary>
    public static float RandomRange(ParticleRange minMaxCurve) => Rng.Range(minMaxCurve.Min, minMaxCurve.Max);

    private static float3 Normalized(float3 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : float3.Zero;
    }

    private static T Draw<T>(Func<T> draw, Func<T, bool>? test, int maxRedraws)
    {
        var value = draw();
        if (test == null) return value;
        for (var redraws = 0; redraws < maxRedraws && !test(value); redraws++) value = draw();
        return value;
    }
}
