using Engine.Assets;
using Engine.Mathematics;

/// <summary>One obstacle kind.</summary>
public class TargetSO : DataAsset
{
    /// <summary>Starting health.</summary>
    public int quantity;

    /// <summary>Not read in play.</summary>
    public TargetType targetType;

    /// <summary>Name of the obstacle's object template (registered by the scene builders).</summary>
    public string obstaclePrefab = "";

    /// <summary>
    /// Width and height in obstacle cells. From its anchor (x, y) the obstacle covers columns
    /// x .. x + width - 1 and rows y - height + 1 .. y (the anchor is its row nearest the player).
    /// </summary>
    public int2 size = int2.one;
}
