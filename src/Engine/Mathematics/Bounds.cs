/*
 * Stores a box as centre and half-size, deriving the corners when needed; edits return a new box.
 */
namespace Engine.Mathematics;

/// <summary>An axis-aligned box given by its centre and half-size.</summary>
public readonly record struct Bounds(float3 Center, float3 Extents)
{
    public float3 Size => Extents * 2f;

    public float3 Min => Center - Extents;

    public float3 Max => Center + Extents;

    /// <summary>
    /// Expects min &lt;= max on each axis. Corners 2 and 6 give centre 4 and half-size 2.
    /// </summary>
    public static Bounds FromMinMax(float3 min, float3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    public bool Contains(float3 point)
    {
        var min = Min;
        var max = Max;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y && point.Z >= min.Z && point.Z <= max.Z;
    }

    public Bounds Encapsulate(float3 point) => FromMinMax(float3.Min(Min, point), float3.Max(Max, point));

    /// <summary>
    /// Boxes overlap when their centres are no further apart than the summed half-sizes on every
    /// axis; touching faces count.
    /// </summary>
    public bool Intersects(Bounds other)
    {
        var d = float3.Abs(Center - other.Center);
        var e = Extents + other.Extents;
        return d.X <= e.X && d.Y <= e.Y && d.Z <= e.Z;
    }

    /// <summary>The box around this one after <paramref name="matrix"/> (row-vector form) is applied.</summary>
    public Bounds Transformed(Matrix4x4 matrix)
    {
        var center = float3.Transform(Center, matrix);
        // Each row is where a local axis lands; absolute values sum its reach, so a quarter turn
        // about Z swaps the X and Y half-sizes.
        var x = float3.Abs(new float3(matrix.M11, matrix.M12, matrix.M13) * Extents.X);
        var y = float3.Abs(new float3(matrix.M21, matrix.M22, matrix.M23) * Extents.Y);
        var z = float3.Abs(new float3(matrix.M31, matrix.M32, matrix.M33) * Extents.Z);
        return new Bounds(center, x + y + z);
    }
}
