/*
 * Holds a sphere or oriented box in world space, together with the axis-aligned bounds the broad
 * phase reads. The two factories compute the bounds once, so changing a field afterwards leaves
 * Min and Max stale. Box queries convert a point with ToLocal, work against the half extents there
 * and convert back.
 */
namespace Engine.Physics;

/// <summary>A collider's shape in world space: an oriented box or a sphere, with its axis-aligned bounds.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public float3 Center;
    public float3 AxisX;
    public float3 AxisY;
    public float3 AxisZ;
    public float3 HalfExtents;
    public float Radius;
    public float3 Min;
    public float3 Max;

    /// <summary>
    /// Axes and half extents stay zero, so the local-frame conversions are meaningful only for
    /// boxes.
    /// </summary>
    public static WorldShape Sphere(float3 center, float radius)
    {
        var r = new float3(radius);
        return new WorldShape { Kind = ShapeKind.Sphere, Center = center, Radius = radius, Min = center - r, Max = center + r };
    }

    public static WorldShape Box(float3 center, quaternion rotation, float3 halfExtents)
    {
        var s = new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = float3.Transform(float3.UnitX, rotation),
            AxisY = float3.Transform(float3.UnitY, rotation),
            AxisZ = float3.Transform(float3.UnitZ, rotation),
            HalfExtents = halfExtents,
        };
        // Each world extent sums what the three rotated axes contribute: a cube of half extent 1
        // turned 45 degrees about Z reaches about 1.414 along X and Y.
        var extent = float3.Abs(s.AxisX) * halfExtents.X + float3.Abs(s.AxisY) * halfExtents.Y + float3.Abs(s.AxisZ) * halfExtents.Z;
        s.Min = center - extent;
        s.Max = center + extent;
        return s;
    }

    public readonly bool BoundsOverlap(in WorldShape other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    /// <summary>World point expressed along the box axes, relative to the centre.</summary>
    public readonly float3 ToLocal(float3 world)
    {
        var d = world - Center;
        // Dot products suffice as the inverse rotation because the axes are perpendicular and of
        // unit length.
        return new float3(float3.Dot(d, AxisX), float3.Dot(d, AxisY), float3.Dot(d, AxisZ));
    }

    public readonly float3 ToWorldDirection(float3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public readonly float3 ToWorld(float3 local) => Center + ToWorldDirection(local);

    /// <summary>Closest point of the solid shape to <paramref name="point"/> (the point itself when inside).</summary>
    public readonly float3 ClosestPoint(float3 point)
    {
        if (Kind == ShapeKind.Sphere)
        {
            var d = point - Center;
            var len = d.Length();
            // Returning early also avoids dividing by zero when the point is the centre.
            return len <= Radius ? point : Center + d * (Radius / len);
        }
        return ToWorld(float3.Clamp(ToLocal(point), -HalfExtents, HalfExtents));
    }

    /// <summary>Distance from <paramref name="point"/> to the surface; zero or less inside.</summary>
    public readonly float Distance(float3 point)
    {
        if (Kind == ShapeKind.Sphere) return (point - Center).Length() - Radius;
        // Per axis, positive means beyond the face and negative means within it. An outside q of
        // (3, 4, -1) gives 5; an inside q of (-0.2, -1, -1) gives -0.2, the nearest face.
        var q = float3.Abs(ToLocal(point)) - HalfExtents;
        var outside = float3.Max(q, float3.Zero).Length();
        var inside = MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
        return outside + inside;
    }
}
