using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A ribbon behind a moving object (bullet trails). Sampled after the late per-frame callbacks:
/// a point is added once the object moved <see cref="MinVertexDistance"/>, and points older than
/// <see cref="Time"/> seconds fall off the tail. The head is the object's current position.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private TrailPoint[] _points = new TrailPoint[16];
    private int _count;
    private float _now;

    /// <summary>Seconds a point lives.</summary>
    public float Time { get; set; } = 5f;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.white;

    public Color EndColor { get; set; } = Color.white.WithAlpha(0f);

    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Off: no new points, the existing ones still age away.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Oldest first.</summary>
    public ReadOnlySpan<TrailPoint> Points => _points.AsSpan(0, _count);

    public int PointCount => _count;

    /// <summary>Age of a point as a fraction 0 (new, start width) .. 1 (about to vanish, end width).</summary>
    public float AgeFraction(in TrailPoint point) => Time <= 0 ? 1f : Mathf.Clamp01((_now - point.Time) / Time);

    public void Clear() => _count = 0;

    /// <summary>Room for <paramref name="points"/> points, so that a trail that long is sampled without growing.</summary>
    public void Reserve(int points)
    {
        if (_points.Length < points) Array.Resize(ref _points, points);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    internal void Sample(float now)
    {
        _now = now;
        var expired = 0;
        while (expired < _count && now - _points[expired].Time >= Time) expired++;
        if (expired > 0)
        {
            Array.Copy(_points, expired, _points, 0, _count - expired);
            _count -= expired;
        }
        if (!Emitting) return;
        var position = Transform.Position;
        if (_count > 0 && float3.DistanceSquared(_points[_count - 1].Position, position) < MinVertexDistance * MinVertexDistance) return;
        if (_count == _points.Length) Array.Resize(ref _points, _points.Length * 2);
        _points[_count++] = new TrailPoint(position, now);
    }
}
