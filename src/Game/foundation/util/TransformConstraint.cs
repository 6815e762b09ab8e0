/// <summary>Which parts of a pose <see cref="Zentrel.Helpers.TransformHelper.CloneTransform"/> copies.</summary>
[Flags]
public enum TransformConstraint
{
    None = 0,
    Position = 1,
    Rotation = 2,
    Scale = 4,
    All = 7,
}
