using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Routines;
using Time = Engine.Core.Time;

/// <summary>
/// The first move's guide: a quadratic Bezier curve drawn by a line renderer, bowed up and toward the
/// vertical centre line of the world, with a hand that runs along it in a loop.
/// </summary>
public sealed class FTUEGuideLine : Component
{
    public LineRenderer? lineRenderer;
    public int segmentCount = 20;
    public float curveHeight = 2f;
    public Transform? hand;
    public float moveHandDuration = 2f;
    public float3 p0;
    public float3 p1;
    public float3 p2;

    private Routine? _handRoutine;
    private float3[] _points = [];

    /// <summary>Sets the curve from <paramref name="pointA"/> to <paramref name="pointB"/> and redraws the line.</summary>
    public void DrawBezierCurve(float3 pointA, float3 pointB)
    {
        p0 = pointA;
        p2 = pointB;
        var mid = (pointA + pointB) * 0.5f;
        // x is 0 on every call, not the midpoint's: the curve always bows toward the world's centre line.
        p1 = new float3(0f, mid.Y + curveHeight, mid.Z);
        var count = segmentCount + 1;
        if (_points.Length != count) _points = new float3[count];
        for (var i = 0; i < count; i++) _points[i] = CalculateQuadraticBezierPoint(i / (float)segmentCount);
        lineRenderer?.SetPositions(_points);
    }

    public float3 CalculateQuadraticBezierPoint(float t)
    {
        var u = 1f - t;
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }

    /// <summary>Stops the running hand routine, if any, and starts it anew from the curve's start.</summary>
    public void StartMoveHand()
    {
        StopRoutine(_handRoutine);
        _handRoutine = StartRoutine(MoveHand());
    }

    /// <summary>Runs the hand along the current curve every <see cref="moveHandDuration"/> seconds of game time, jumping back at the end.</summary>
    public IEnumerator<Wait> MoveHand()
    {
        var start = Time.Now;
        while (true)
        {
            var t = (Time.Now - start) / moveHandDuration % 1f;
            if (hand != null) hand.Position = CalculateQuadraticBezierPoint(t);
            yield return Wait.NextFrame;
        }
    }
}
