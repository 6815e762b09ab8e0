using Engine.Core;
using Engine.Rendering;

namespace QuorvGames;

/// <summary>Draws the <see cref="PolyPath"/> on its object with the line renderer there, in local space.</summary>
public sealed class PolyPathLineRenderer : Component
{
    /// <summary>Rebuild every frame.</summary>
    public bool autoUpdate;

    private PolyPath? _polyPath;
    private LineRenderer? _lineRenderer;

    /// <summary>One line point per path point; the line's loop flag is left as it is.</summary>
    public void Rebuild()
    {
        var path = SceneObject.Exists(_polyPath) ? _polyPath! : _polyPath = GetComponent<PolyPath>();
        var line = SceneObject.Exists(_lineRenderer) ? _lineRenderer! : _lineRenderer = GetComponent<LineRenderer>();
        if (path == null || line == null) return;

        line.PositionCount = path.points.Count;
        line.UseWorldSpace = false;
        for (var i = 0; i < path.points.Count; i++) line.SetPosition(i, path.points[i].position);
    }

    protected override void Update()
    {
        if (autoUpdate) Rebuild();
    }
}
