using Engine.Core;

namespace Engine.Physics;

/// <summary>The result of a ray or sphere cast. <see cref="Collider"/> is null only in a default (missed) hit.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, float3 point, float3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }

    /// <summary>World point on the hit surface.</summary>
    public float3 Point { get; }

    /// <summary>Unit surface normal at <see cref="Point"/>.</summary>
    public float3 Normal { get; }

    /// <summary>Distance along the ray from its origin (for a sphere cast, to the sphere's centre at impact).</summary>
    public float Distance { get; }

    public Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    public Transform? Transform => Collider?.Transform;
}
