namespace Engine.UI;

/// <summary>An axis-aligned rectangle: position of its lower-left corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float2 Min => new(X, Y);
    public float2 Max => new(X + Width, Y + Height);
    public float2 Size => new(Width, Height);
    public float2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    public float XMin => X;
    public float YMin => Y;
    public float XMax => X + Width;
    public float YMax => Y + Height;

    public static Rect FromMinMax(float2 min, float2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>Edges count as inside, so abutting elements leave no gap for the pointer.</summary>
    public bool Contains(float2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    /// <summary>The point at normalised coordinates (0,0) lower-left … (1,1) upper-right.</summary>
    public float2 PointAt(float2 normalized) => new(X + Width * normalized.X, Y + Height * normalized.Y);
}
