namespace Engine.Navigation;

/// <summary>A rectangle of the ground plane (x, z) at a height: walkable, or carved out of the walkable areas.</summary>
public readonly record struct WalkableArea(float MinX, float MinZ, float MaxX, float MaxZ, float Height)
{
    public bool Contains(float x, float z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;

    /// <summary>The rectangle of the given centre and size on the ground plane.</summary>
    public static WalkableArea Around(float3 centre, float sizeX, float sizeZ) =>
        new(centre.X - sizeX / 2f, centre.Z - sizeZ / 2f, centre.X + sizeX / 2f, centre.Z + sizeZ / 2f, centre.Y);
}
