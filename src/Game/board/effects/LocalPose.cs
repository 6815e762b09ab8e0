using Engine.Core;

/// <summary>A transform's local position, rotation and scale, kept so that a reused effect can be put back as it was made.</summary>
public readonly record struct LocalPose(float3 Position, quaternion Rotation, float3 Scale)
{
    public static LocalPose Of(Transform transform) => new(transform.LocalPosition, transform.LocalRotation, transform.LocalScale);

    public void ApplyTo(Transform transform)
    {
        transform.LocalPosition = Position;
        transform.LocalRotation = Rotation;
        transform.LocalScale = Scale;
    }
}
