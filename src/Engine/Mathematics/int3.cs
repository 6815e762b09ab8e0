namespace Engine.Mathematics;

/// <summary>A triple of 32-bit signed integers: a cell index in a 3D grid.</summary>
public readonly record struct int3(int x, int y, int z)
{
    public override string ToString() => $"({x}, {y}, {z})";
}
