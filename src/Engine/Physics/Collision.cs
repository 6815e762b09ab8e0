using Engine.Core;

namespace Engine.Physics;

/// <summary>What a solid collider hears about the other one it touches.</summary>
public readonly struct Collision
{
    internal Collision(Collider collider, Rigidbody? rigidbody, float3 point, float3 normal, float3 relativeVelocity)
    {
        Collider = collider;
        Rigidbody = rigidbody;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's rigidbody, if any.</summary>
    public Rigidbody? Rigidbody { get; }

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    /// <summary>Approximate contact point in world space.</summary>
    public float3 Point { get; }

    /// <summary>Unit normal pointing from the other collider towards the one hearing the event.</summary>
    public float3 Normal { get; }

    /// <summary>The other side's velocity minus this side's.</summary>
    public float3 RelativeVelocity { get; }
}
