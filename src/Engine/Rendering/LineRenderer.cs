using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>A polyline with a width and colour blended from its start to its end (the tutorial's guide line).</summary>
public sealed class LineRenderer : Renderer
{
    private float3[] _positions = new float3[2];
    private int _count;

    public int PositionCount
    {
        get => _count;
        set
        {
            value = Math.Max(0, value);
            if (value > _positions.Length) Array.Resize(ref _positions, Math.Max(value, _positions.Length * 2));
            for (var i = _count; i < value; i++) _positions[i] = default;
            _count = value;
        }
    }

    /// <summary>The points; in world space, or in the object's local space when <see cref="UseWorldSpace"/> is off.</summary>
    public ReadOnlySpan<float3> Positions => _positions.AsSpan(0, _count);

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.white;

    public Color EndColor { get; set; } = Color.white;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public bool UseWorldSpace { get; set; } = true;

    public void SetPosition(int index, float3 position)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {_count} points.");
        _positions[index] = position;
    }

    public float3 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {_count} points.");
        return _positions[index];
    }

    /// <summary>Replaces every point and sets the count to match.</summary>
    public void SetPositions(ReadOnlySpan<float3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(_positions);
    }

    public float3 GetWorldPosition(int index) => UseWorldSpace ? GetPosition(index) : Transform.TransformPoint(GetPosition(index));

    /// <summary>Width at a fraction 0..1 of the way along the points.</summary>
    public float WidthAt(float t) => Mathf.Lerp(StartWidth, EndWidth, t);

    public Color ColorAt(float t) => Color.Lerp(StartColor, EndColor, t);
}
