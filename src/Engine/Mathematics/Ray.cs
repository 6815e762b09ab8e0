namespace Engine.Mathematics;

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly record struct Ray
{
    public Ray(float3 origin, float3 direction)
    {
        Origin = origin;
        Direction = direction.LengthSquared() > 0 ? float3.Normalize(direction) : float3.UnitZ;
    }

    public float3 Origin { get; }

    public float3 Direction { get; }

    public float3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>Distance along the ray to a plane through <paramref name="point"/> with <paramref name="normal"/>; false when parallel or behind.</summary>
    public bool IntersectPlane(float3 normal, float3 point, out float distance)
    {
        var denom = float3.Dot(normal, Direction);
        distance = 0;
        if (MathF.Abs(denom) < 1e-8f) return false;
        distance = float3.Dot(point - Origin, normal) / denom;
        return distance >= 0;
    }
}
