/*
 * Decides whether two world shapes overlap and, if so, fills a contact. Test picks a routine by
 * shape kinds; its normal points from the first shape to the second, and the depth is how far they
 * interpenetrate along it. Spheres compare squared distances, box against sphere works in the
 * box's own frame, and two boxes go through TryAxis once per candidate axis, sharing a running
 * best depth and normal. Shapes that exactly touch count as overlapping, with depth zero.
 */
namespace Engine.Physics;

/// <summary>Narrow phase: whether two world shapes overlap, with one approximate contact point.</summary>
internal static class ShapeOverlap
{
    /// <summary>
    /// Lengths at or below this are too short to normalise into a direction, so a fallback normal
    /// is used.
    /// </summary>
    private const float Epsilon = 1e-6f;

    public static bool Test(in WorldShape a, in WorldShape b, out Contact contact)
    {
        if (a.Kind == ShapeKind.Sphere && b.Kind == ShapeKind.Sphere) return SphereSphere(a.Center, a.Radius, b.Center, b.Radius, out contact);
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Sphere) return BoxSphere(a, b.Center, b.Radius, out contact);
        if (a.Kind == ShapeKind.Sphere)
        {
            // The arguments are swapped because BoxSphere takes the box first, so its normal runs
            // from b to a and must be negated.
            var hit = BoxSphere(b, a.Center, a.Radius, out contact);
            contact.Normal = -contact.Normal;
            return hit;
        }
        return BoxBox(a, b, out contact);
    }

    public static bool SphereSphere(float3 ca, float ra, float3 cb, float rb, out Contact contact)
    {
        contact = default;
        var d = cb - ca;
        var distSq = d.LengthSquared();
        var sum = ra + rb;
        if (distSq > sum * sum) return false;
        var dist = MathF.Sqrt(distSq);
        // Coincident centres give no direction, so up is chosen to avoid dividing by zero.
        contact.Normal = dist > Epsilon ? d / dist : float3.UnitY;
        contact.Depth = sum - dist;
        // Midpoint of the overlap: radii 1 and 1 at distance 1.5 give depth 0.5 and a point 0.75
        // from ca.
        contact.Point = ca + contact.Normal * (ra - contact.Depth * 0.5f);
        return true;
    }

    /// <summary>Box first, sphere second: the normal points from the box to the sphere.</summary>
    public static bool BoxSphere(in WorldShape box, float3 center, float radius, out Contact contact)
    {
        contact = default;
        var local = box.ToLocal(center);
        // Clamping the centre to the extents gives the box's nearest point; it equals the centre
        // when that lies inside.
        var closest = float3.Clamp(local, -box.HalfExtents, box.HalfExtents);
        var diff = local - closest;
        var distSq = diff.LengthSquared();
        if (distSq > radius * radius) return false;
        if (distSq > Epsilon * Epsilon)
        {
            var dist = MathF.Sqrt(distSq);
            contact.Normal = box.ToWorldDirection(diff / dist);
            contact.Depth = radius - dist;
            contact.Point = box.ToWorld(closest);
            return true;
        }
        // Centre inside the box: leave through the nearest face.
        var gap = box.HalfExtents - float3.Abs(local);
        // The smallest gap marks the nearest face; ties prefer X, then Y.
        var axis = gap.X <= gap.Y && gap.X <= gap.Z ? 0 : gap.Y <= gap.Z ? 1 : 2;
        var localNormal = float3.Zero;
        var face = local;
        var sign = Component(local, axis) >= 0 ? 1f : -1f;
        SetComponent(ref localNormal, axis, sign);
        SetComponent(ref face, axis, sign * Component(box.HalfExtents, axis));
        contact.Normal = box.ToWorldDirection(localNormal);
        // The sphere must cross the gap and then its own radius. With half extents 1, local centre
        // (0.8, 0, 0) and radius 0.5, the gap is 0.2, the depth 0.7 and the point (1, 0, 0).
        contact.Depth = radius + Component(gap, axis);
        contact.Point = box.ToWorld(face);
        return true;
    }

    /// <summary>Separating-axis test over the 15 axes of two oriented boxes; the normal is the axis of least penetration.</summary>
    public static bool BoxBox(in WorldShape a, in WorldShape b, out Contact contact)
    {
        contact = default;
        var t = b.Center - a.Center;
        var best = float.MaxValue;
        var normal = float3.UnitY;
        Span<float3> axesA = [a.AxisX, a.AxisY, a.AxisZ];
        Span<float3> axesB = [b.AxisX, b.AxisY, b.AxisZ];
        for (var i = 0; i < 3; i++)
        {
            // One separating axis proves the boxes apart, so the test stops there with the contact
            // still at its default.
            if (!TryAxis(a, b, t, axesA[i], 1f, ref best, ref normal)) return false;
            if (!TryAxis(a, b, t, axesB[i], 1f, ref best, ref normal)) return false;
        }
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                var axis = float3.Cross(axesA[i], axesB[j]);
                var lenSq = axis.LengthSquared();
                if (lenSq < 1e-8f) continue; // parallel edges: already covered by the face axes
                // Edge axes are slightly penalised so resting boxes get a face normal.
                if (!TryAxis(a, b, t, axis / MathF.Sqrt(lenSq), 1.05f, ref best, ref normal)) return false;
            }
        contact.Normal = normal;
        contact.Depth = best;
        // Starts at b's corner furthest into a and moves back half the depth, to the middle of the
        // overlap.
        contact.Point = DeepestCorner(b, -normal) + normal * (best * 0.5f);
        return true;
    }

    /// <summary>
    /// Compares the projected half-widths with the centre distance along the axis. The axis must
    /// have unit length, or overlaps from different axes would not be comparable.
    /// </summary>
    private static bool TryAxis(in WorldShape a, in WorldShape b, float3 t, float3 axis, float bias, ref float best, ref float3 normal)
    {
        var ra = Project(a, axis);
        var rb = Project(b, axis);
        var along = float3.Dot(t, axis);
        var overlap = ra + rb - MathF.Abs(along);
        if (overlap < 0f) return false;
        // The bias affects only the choice; best keeps the true depth. Against a face overlap of
        // 0.100, an edge overlap of 0.097 scores about 0.102 and loses.
        if (overlap * bias < best)
        {
            best = overlap;
            // Flipped where needed so the normal points from a to b.
            normal = along >= 0 ? axis : -axis;
        }
        return true;
    }

    private static float Project(in WorldShape box, float3 axis) =>
        MathF.Abs(float3.Dot(box.AxisX, axis)) * box.HalfExtents.X +
        MathF.Abs(float3.Dot(box.AxisY, axis)) * box.HalfExtents.Y +
        MathF.Abs(float3.Dot(box.AxisZ, axis)) * box.HalfExtents.Z;

    /// <summary>
    /// Sign yields 0 for an axis perpendicular to the direction, so the result is then the middle
    /// of an edge or face instead of a corner.
    /// </summary>
    private static float3 DeepestCorner(in WorldShape box, float3 direction) =>
        box.Center +
        box.AxisX * (MathF.Sign(float3.Dot(box.AxisX, direction)) * box.HalfExtents.X) +
        box.AxisY * (MathF.Sign(float3.Dot(box.AxisY, direction)) * box.HalfExtents.Y) +
        box.AxisZ * (MathF.Sign(float3.Dot(box.AxisZ, direction)) * box.HalfExtents.Z);

    internal static float Component(float3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    internal static void SetComponent(ref float3 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else if (axis == 1) v.Y = value;
        else v.Z = value;
    }
}
