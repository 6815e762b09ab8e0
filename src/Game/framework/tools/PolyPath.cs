using Engine.Core;

/// <summary>A polyline of points in the local space of its object.</summary>
public sealed partial class PolyPath : Component
{
    public List<Point> points = [new Point(), new Point { position = new float3(0, 0, 1) }];

    /// <summary>Every point in world space, in order, in a new list: changing it leaves the path alone.</summary>
    public List<float3> GetWorldPosition()
    {
        var world = new List<float3>(points.Count);
        GetWorldPosition(world);
        return world;
    }

    /// <summary>Every point in world space, in order, into a list the caller keeps (cleared first).</summary>
    public void GetWorldPosition(List<float3> into)
    {
        into.Clear();
        foreach (var point in points) into.Add(Transform.TransformPoint(point.position));
    }
}
