using Engine.Core;
using Engine.Rendering;

namespace QuorvGames;

/// <summary>Draws the <see cref="Bezier"/> on its object with the line renderer there, in local space.</summary>
public sealed class BezierLineRenderer : Component
{
    /// <summary>Straight pieces per spline segment; below 1 counts as 1.</summary>
    public int segmentCount = 20;

    /// <summary>Rebuild every frame.</summary>
    public bool autoUpdate;

    private Bezier? _bezier;
    private LineRenderer? _lineRenderer;

    public int SegmentCount => Math.Max(segmentCount, 1);

    /// <summary>
    /// Writes S + 1 points per segment (both ends, so a point shared by two segments appears twice)
    /// and copies the spline's loop flag. A spline without segments leaves the line empty.
    /// </summary>
    public void Rebuild()
    {
        var spline = SceneObject.Exists(_bezier) ? _bezier! : _bezier = GetComponent<Bezier>();
        var line = SceneObject.Exists(_lineRenderer) ? _lineRenderer! : _lineRenderer = GetComponent<LineRenderer>();
        if (spline == null || line == null) return;

        var n = spline.controlPoints.Count;
        var s = SegmentCount;
        var count = (n - 1) * (s + 1) + (spline.loop ? s + 1 : 0);
        line.PositionCount = Math.Max(0, count);
        line.Loop = spline.loop;
        line.UseWorldSpace = false;
        for (var k = 0; k < n; k++)
        {
            if (!spline.loop && k == n - 1) continue;
            spline.GetSegment(k, out var p0, out var p1, out var p2, out var p3);
            for (var i = 0; i <= s; i++)
                line.SetPosition(k * (s + 1) + i, CubicBezier.Evaluate(p0, p1, p2, p3, i / (float)s));
        }
    }

    protected override void Update()
    {
        if (autoUpdate) Rebuild();
    }
}
