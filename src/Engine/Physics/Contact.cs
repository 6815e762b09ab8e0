namespace Engine.Physics;

/// <summary>One touching point between two shapes: <see cref="Normal"/> points from the first shape to the second.</summary>
internal struct Contact
{
    public float3 Point;
    public float3 Normal;
    public float Depth;
}
