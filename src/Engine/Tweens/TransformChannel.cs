namespace Engine.Tweens;

/// <summary>A transform property written without a delegate, so transform shortcuts allocate no closures.</summary>
internal enum TransformChannel
{
    None,
    Position,
    LocalPosition,
    PositionX,
    PositionY,
    PositionZ,
    LocalPositionX,
    LocalPositionY,
    LocalPositionZ,
    LocalScale,
    Rotation,
    LocalRotation,
    EulerAngles,
    LocalEulerAngles,
}
