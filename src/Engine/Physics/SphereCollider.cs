using Engine.Core;

namespace Engine.Physics;

/// <summary>A sphere around the local <see cref="Center"/>; the radius grows with the largest axis of the lossy scale.</summary>
public sealed class SphereCollider : Collider
{
    private float3 _center;
    private float _radius = 0.5f;

    public float3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    private protected override WorldShape BuildShape(Transform transform) =>
        WorldShape.Sphere(transform.TransformPoint(_center), MathF.Abs(_radius) * MaxAbs(transform.LossyScale));
}
