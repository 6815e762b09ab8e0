using Engine.Mathematics;
using Engine.Navigation;
using Engine.Physics;

namespace QuorvGames.StateMachine;

/// <summary>The scene-free steps shared by the movement behaviours: ground projection and the steer point.</summary>
public static class NavSteering
{
    private static readonly float3 Down = new(0f, -1f, 0f);

    /// <summary>The point straight below (no length limit, default layers), or the position itself when nothing is there.</summary>
    public static float3 ProjectPosition(float3 position) =>
        Physics.Raycast(new Ray(position, Down), out var hit, float.PositiveInfinity, Physics.DefaultRaycastLayers) ? hit.Point : position;

    /// <summary>The downward hit from 0.1 above a point; false on a miss.</summary>
    public static bool GroundBelow(float3 point, out float3 hitPoint)
    {
        var found = Physics.Raycast(new Ray(point + new float3(0f, 0.1f, 0f), Down), out var hit, float.PositiveInfinity, Physics.DefaultRaycastLayers);
        hitPoint = hit.Point;
        return found;
    }

    /// <summary>The unit vector from <paramref name="from"/> to <paramref name="to"/>, or zero when they (almost) coincide.</summary>
    public static float3 Direction(float3 from, float3 to)
    {
        var d = to - from;
        var length = d.Length();
        return length > 1e-5f ? d / length : float3.Zero;
    }

    /// <summary>The second corner of a path of two or more, else null.</summary>
    public static float3? NextCorner(NavMeshPath path) => path.CornerCount >= 2 ? path[1] : null;

    /// <summary>The nearest point (first of equals), or −1 for none.</summary>
    public static int ClosestIndex(List<float3> points, float3 position)
    {
        var best = -1;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < points.Count; i++)
        {
            var d = float3.Distance(points[i], position);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = i;
        }
        return best;
    }
}
