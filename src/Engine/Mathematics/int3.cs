namespace Engine.Mathematics;

/// <summary>Three 32-bit signed integers: a cell of a three-dimensional grid, or its size.</summary>
public readonly record struct int3(int x, int y, int z)
{
    public static readonly int3 zero = new(0, 0, 0);
    public static readonly int3 one = new(1, 1, 1);

    public override string ToString() => $"({x}, {y}, {z})";
}
