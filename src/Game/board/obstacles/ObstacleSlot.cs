using Engine.Core;
using Engine.Mathematics;

/// <summary>One slot of the obstacle board: marks which obstacle stands on it.</summary>
public sealed class ObstacleSlot : Component
{
    public BaseItem? Item;

    public int2 Index;
}
