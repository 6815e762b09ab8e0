using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A ribbon behind a moving object (bullet trails). Sampled after the late per-frame callbacks:
/// a point is added once the object moved <see cref="MinVertexDistance"/>, and points older than
/// <see cref="Time"/> seconds fall off the tail. The head is the object's current position.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    public const int DefaultMaxPoints = 128;

    private TrailPoint[] _points = new TrailPoint[DefaultMaxPoints];
    private int _count;
    private float _now;

    /// <summary>Seconds a point lives.</summary>
    public float Time { get; set; } = 5f;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.white;

    public Color EndColor { get; set; } = Color.white.WithAlpha(0f);

    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>
    /// The most points kept; the buffer is this size from the start and never grows. A full trail
    /// drops its oldest point for each new one (128 points cover two seconds at 60 frames).
    /// </summary>
    public int MaxPoints
    {
        get => _points.Length;
        set
        {
            var size = Math.Max(2, value);
            if (size == _points.Length) return;
            // Set-up only: a trail is sized while it is built, not while it draws.
            var keep = Math.Min(_count, size);
            var points = new TrailPoint[size];
            Array.Copy(_points, _count - keep, points, 0, keep);
            _points = points;
            _count = keep;
        }
    }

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
        if (_count == _points.Length)
        {
            Array.Copy(_points, 1, _points, 0, _count - 1);
            _count--;
        }
        _points[_count++] = new TrailPoint(position, now);
    }
}
