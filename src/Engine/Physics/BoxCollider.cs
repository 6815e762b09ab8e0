using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A box of <see cref="Size"/> around <see cref="Center"/> (both local), scaled by the lossy scale and turned by
/// the world rotation: an oriented box. Under a rotated parent with non-uniform scale the skew is ignored.
/// </summary>
public sealed class BoxCollider : Collider
{
    private float3 _center;
    private float3 _size = float3.One;

    public float3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    public float3 Size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }

    private protected override WorldShape BuildShape(Transform transform) =>
        WorldShape.Box(transform.TransformPoint(_center), transform.Rotation, float3.Abs(_size * transform.LossyScale) * 0.5f);
}
