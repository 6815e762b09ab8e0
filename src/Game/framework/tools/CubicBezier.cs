namespace QuorvGames;

/// <summary>One cubic Bezier segment given by its four control points: points on it and its approximate length.</summary>
public static class CubicBezier
{
    /// <summary>The point at <paramref name="t"/>; t is not clamped, so values outside 0..1 extrapolate.</summary>
    public static float3 Evaluate(float3 p0, float3 p1, float3 p2, float3 p3, float t)
    {
        var a = 1f - t;
        return a * a * a * p0 + 3f * a * a * t * p1 + 3f * a * t * t * p2 + t * t * t * p3;
    }

    /// <summary>The length of the polyline through <paramref name="res"/> + 1 evenly spaced parameters; 0 when res is below 1.</summary>
    public static float ApproximateLength(float3 p0, float3 p1, float3 p2, float3 p3, int res)
    {
        if (res < 1) return 0f;
        var length = 0f;
        var previous = Evaluate(p0, p1, p2, p3, 0f);
        for (var i = 0; i < res; i++)
        {
            var next = Evaluate(p0, p1, p2, p3, (i + 1) / (float)res);
            length += float3.Distance(previous, next);
            previous = next;
        }
        return length;
    }
}
