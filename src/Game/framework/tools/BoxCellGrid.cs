using Engine.Mathematics;

namespace QuorvGames;

/// <summary>
/// The cells of a box grid: round(size / spacing) per axis (halves to even), centred on a point,
/// either the whole block or only its surface. An axis with a zero spacing has no cells.
/// </summary>
public readonly struct BoxCellGrid
{
    private readonly float3 _center;
    private readonly float3 _spacing;
    private readonly bool _fillInterior;

    public BoxCellGrid(float3 center, float3 size, float3 spacing, bool fillInterior)
    {
        _center = center;
        _spacing = spacing;
        _fillInterior = fillInterior;
        Counts = new int3(CountOn(size.X, spacing.X), CountOn(size.Y, spacing.Y), CountOn(size.Z, spacing.Z));
    }

    public int3 Counts { get; }

    /// <summary>The number of cells <see cref="Visit"/> calls back for: 0 when any axis has none.</summary>
    public int Count
    {
        get
        {
            var (nx, ny, nz) = (Counts.x, Counts.y, Counts.z);
            if (nx <= 0 || ny <= 0 || nz <= 0) return 0;
            var all = nx * ny * nz;
            return _fillInterior ? all : all - Math.Max(0, nx - 2) * Math.Max(0, ny - 2) * Math.Max(0, nz - 2);
        }
    }

    /// <summary>Calls back per cell with its index and local position, x outermost, z innermost.</summary>
    public void Visit(Action<int3, float3> callback)
    {
        var (nx, ny, nz) = (Counts.x, Counts.y, Counts.z);
        for (var i = 0; i < nx; i++)
            for (var j = 0; j < ny; j++)
                for (var k = 0; k < nz; k++)
                {
                    if (!_fillInterior && IsInterior(i, nx) && IsInterior(j, ny) && IsInterior(k, nz)) continue;
                    callback(new int3(i, j, k), PositionOf(i, j, k));
                }
    }

    public float3 PositionOf(int i, int j, int k)
    {
        var n = new float3(Counts.x - 1, Counts.y - 1, Counts.z - 1);
        return _center + _spacing * new float3(i, j, k) - _spacing * n * 0.5f;
    }

    private static bool IsInterior(int index, int count) => index > 0 && index < count - 1;

    private static int CountOn(float size, float spacing) => spacing == 0f ? 0 : Mathf.RoundToInt(size / spacing);
}
