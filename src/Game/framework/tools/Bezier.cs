using Engine.Core;
using Engine.Mathematics;

namespace QuorvGames;

/// <summary>
/// A chain of cubic Bezier segments through <see cref="controlPoints"/>, in the local space of its
/// object. Each point's handles give the path and, through the twist handles, the roll along it.
/// Frames are row-vector matrices (point * frame), like the engine's transforms.
/// </summary>
public sealed partial class Bezier : Component
{
    public List<Point> controlPoints = [new Point(), new Point { position = new float3(0, 0, 1) }];

    /// <summary>Adds a closing segment from the last point back to the first.</summary>
    public bool loop;

    public static float3 BezierPathCalculation(float3 p0, float3 p1, float3 p2, float3 p3, float t) =>
        CubicBezier.Evaluate(p0, p1, p2, p3, t);

    /// <summary>
    /// The frame of segment <paramref name="index"/> at <paramref name="t"/> in local space: the curve
    /// point, turned from the start point's out rotation to the end point's in rotation. Only the
    /// position extrapolates outside 0..1. False, with the identity, past the last segment.
    /// </summary>
    public bool LocalEvaluate(int index, float t, out Matrix4x4 frame)
    {
        var n = controlPoints.Count;
        // An index outside the points has no segment either; the caller gets the identity, not a crash.
        if ((index >= n - 1 && !loop) || index < 0 || index >= n)
        {
            frame = Matrix4x4.Identity;
            return false;
        }
        var from = controlPoints[index];
        var to = controlPoints[(index + 1) % n];
        var position = CubicBezier.Evaluate(from.position, from.outTangentHandle, to.inTangentHandle, to.position, t);
        var rotation = quaternion.Lerp(from.OutRotation, to.InRotation, Mathf.Clamp01(t));
        frame = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        return true;
    }

    /// <summary><see cref="LocalEvaluate"/> in world space; on failure the frame is the object's own local-to-world matrix.</summary>
    public bool Evaluate(int index, float t, out Matrix4x4 frame)
    {
        var ok = LocalEvaluate(index, t, out var local);
        var toWorld = Transform.LocalToWorldMatrix;
        frame = ok ? local * toWorld : toWorld;
        return ok;
    }

    /// <summary>The length of the segments between consecutive points; a loop's closing segment is not counted.</summary>
    public float GetApproximateLength(int res)
    {
        var length = 0f;
        for (var i = 0; i + 1 < controlPoints.Count; i++) length += SegmentLength(i, res);
        return length;
    }

    public static float GetApproximateLength(float3 p0, float3 p1, float3 p2, float3 p3, int res) =>
        CubicBezier.ApproximateLength(p0, p1, p2, p3, res);

    /// <summary>
    /// The local frame at arc length <paramref name="length"/> along the open chain. The length must
    /// lie strictly inside a segment: 0, a joint between segments, or the total length give the
    /// identity. <paramref name="t"/> plays no part.
    /// </summary>
    public Matrix4x4 GetPoint(float length, float t, int res)
    {
        var start = 0f;
        for (var i = 0; i + 1 < controlPoints.Count; i++)
        {
            var segment = SegmentLength(i, res);
            if (start < length && length < start + segment)
                return LocalEvaluate(i, (length - start) / segment, out var frame) ? frame : Matrix4x4.Identity;
            start += segment;
        }
        return Matrix4x4.Identity;
    }

    /// <summary><paramref name="pointCount"/> frames at the middles of equal slices of the chain's length.</summary>
    public Matrix4x4[] GetPoints(int pointCount, int res)
    {
        if (pointCount <= 0) return [];
        var total = GetApproximateLength(res);
        var frames = new Matrix4x4[pointCount];
        for (var i = 0; i < pointCount; i++) frames[i] = GetPoint(total * (i + 0.5f) / pointCount, 0f, res);
        return frames;
    }

    /// <summary>The control points of segment <paramref name="index"/>: from point index to the next, wrapping for a loop.</summary>
    public void GetSegment(int index, out float3 p0, out float3 p1, out float3 p2, out float3 p3)
    {
        var from = controlPoints[index];
        var to = controlPoints[(index + 1) % controlPoints.Count];
        p0 = from.position;
        p1 = from.outTangentHandle;
        p2 = to.inTangentHandle;
        p3 = to.position;
    }

    private float SegmentLength(int index, int res)
    {
        GetSegment(index, out var p0, out var p1, out var p2, out var p3);
        return CubicBezier.ApproximateLength(p0, p1, p2, p3, res);
    }
}
