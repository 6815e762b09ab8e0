namespace Engine.Mathematics;

/// <summary>Axes as flags, for operations that act on some axes only.</summary>
[Flags]
public enum Axis
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
}
