namespace Engine.Navigation;

/// <summary>The corners of a path, start first and end last, in a buffer kept between queries.</summary>
public sealed class NavMeshPath
{
    private float3[] _corners = new float3[16];

    public int CornerCount { get; private set; }

    public ReadOnlySpan<float3> Corners => _corners.AsSpan(0, CornerCount);

    public float3 this[int index] => index >= 0 && index < CornerCount ? _corners[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void ClearCorners() => CornerCount = 0;

    /// <summary>Adds a corner at the end (a scripted path, or the search filling it).</summary>
    public void AddCorner(float3 corner)
    {
        if (CornerCount == _corners.Length) Array.Resize(ref _corners, CornerCount * 2);
        _corners[CornerCount++] = corner;
    }
}
