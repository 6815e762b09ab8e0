namespace Engine.Mathematics;

/// <summary>A pair of 32-bit signed integers: a cell index (x column, y row) or a direction.</summary>
public readonly record struct int2(int x, int y)
{
    public static readonly int2 zero = new(0, 0);
    public static readonly int2 one = new(1, 1);

    public static int2 operator +(int2 a, int2 b) => new(a.x + b.x, a.y + b.y);
    public static int2 operator -(int2 a, int2 b) => new(a.x - b.x, a.y - b.y);
    public static int2 operator -(int2 a) => new(-a.x, -a.y);
    public static int2 operator *(int2 a, int k) => new(a.x * k, a.y * k);

    public override string ToString() => $"({x}, {y})";
}
