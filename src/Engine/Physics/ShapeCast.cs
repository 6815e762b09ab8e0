using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>
/// Ray and sphere casts against one world shape. A cast that starts inside (or, for a sphere, overlapping)
/// a shape does not report that shape: use an overlap query for that.
/// </summary>
internal static class ShapeCast
{
    private const int MaxMarchSteps = 64;
    private const float MarchTolerance = 1e-4f;

    public static bool Ray(in Ray ray, in WorldShape shape, float maxDistance, out float distance, out float3 normal)
    {
        if (shape.Kind == ShapeKind.Sphere) return RaySphere(ray, shape.Center, shape.Radius, maxDistance, out distance, out normal);
        return RayBox(ray, shape, shape.HalfExtents, maxDistance, false, out distance, out normal, out _);
    }

    /// <summary>Sweeps a sphere of <paramref name="radius"/> along the ray; point and normal are on the hit shape.</summary>
    public static bool Sphere(in Ray ray, float radius, in WorldShape shape, float maxDistance,
        out float distance, out float3 point, out float3 normal)
    {
        point = default;
        if (shape.Kind == ShapeKind.Sphere)
        {
            if (!RaySphere(ray, shape.Center, shape.Radius + radius, maxDistance, out distance, out normal)) return false;
            point = shape.Center + normal * shape.Radius;
            return true;
        }
        return SphereBox(ray, radius, shape, maxDistance, out distance, out point, out normal);
    }

    private static bool RaySphere(in Ray ray, float3 center, float radius, float maxDistance, out float distance, out float3 normal)
    {
        distance = 0;
        normal = default;
        var m = ray.Origin - center;
        var c = float3.Dot(m, m) - radius * radius;
        if (c <= 0f) return false; // starts inside
        var b = float3.Dot(m, ray.Direction);
        if (b > 0f) return false; // pointing away
        var disc = b * b - c;
        if (disc < 0f) return false;
        distance = -b - MathF.Sqrt(disc);
        if (distance > maxDistance) return false;
        normal = float3.Normalize(ray.GetPoint(distance) - center);
        return true;
    }

    /// <summary>Slab test in the box frame against <paramref name="halfExtents"/> (the box's own, or grown for a sphere cast).</summary>
    private static bool RayBox(in Ray ray, in WorldShape box, float3 halfExtents, float maxDistance, bool fromInside,
        out float distance, out float3 normal, out float exit)
    {
        distance = 0;
        normal = default;
        exit = 0;
        var o = box.ToLocal(ray.Origin);
        var d = new float3(float3.Dot(ray.Direction, box.AxisX), float3.Dot(ray.Direction, box.AxisY), float3.Dot(ray.Direction, box.AxisZ));
        var enter = float.NegativeInfinity;
        exit = float.PositiveInfinity;
        var enterAxis = -1;
        for (var axis = 0; axis < 3; axis++)
        {
            var oi = ShapeOverlap.Component(o, axis);
            var di = ShapeOverlap.Component(d, axis);
            var hi = ShapeOverlap.Component(halfExtents, axis);
            if (MathF.Abs(di) < 1e-9f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            var t1 = (-hi - oi) / di;
            var t2 = (hi - oi) / di;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter) { enter = t1; enterAxis = axis; }
            exit = MathF.Min(exit, t2);
            if (enter > exit) return false;
        }
        if (fromInside && enter <= 0f && exit > 0f)
        {
            distance = 0f;
            return true;
        }
        if (enterAxis < 0 || enter <= 0f || enter > maxDistance) return false;
        var localNormal = float3.Zero;
        ShapeOverlap.SetComponent(ref localNormal, enterAxis, ShapeOverlap.Component(d, enterAxis) > 0 ? -1f : 1f);
        normal = box.ToWorldDirection(localNormal);
        distance = enter;
        return true;
    }

    /// <summary>
    /// The grown box gives a lower bound on the hit distance; from there the sphere advances by its distance
    /// to the box, which converges onto rounded edges and corners and never steps through the box.
    /// </summary>
    private static bool SphereBox(in Ray ray, float radius, in WorldShape box, float maxDistance,
        out float distance, out float3 point, out float3 normal)
    {
        point = default;
        normal = default;
        distance = 0;
        if (box.Distance(ray.Origin) <= radius) return false; // starts overlapping
        if (!RayBox(ray, box, box.HalfExtents + new float3(radius), maxDistance, true, out var t, out _, out var exit)) return false;
        for (var i = 0; i < MaxMarchSteps && t <= exit && t <= maxDistance; i++)
        {
            var center = ray.GetPoint(t);
            var gap = box.Distance(center) - radius;
            if (gap < MarchTolerance)
            {
                point = box.ClosestPoint(center);
                var away = center - point;
                normal = away.LengthSquared() > 1e-12f ? float3.Normalize(away) : -ray.Direction;
                distance = t;
                return true;
            }
            t += gap;
        }
        return false;
    }
}
