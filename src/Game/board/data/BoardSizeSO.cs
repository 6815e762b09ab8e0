using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Mathematics;

/// <summary>The geometry of one board size, in slots.</summary>
public sealed class BoardSizeSO : DataAsset
{
    /// <summary>x: obstacle columns that entering rows fill; y is not read.</summary>
    public int2 targetSize;

    /// <summary>Width and height of the lower board in slots; the obstacle board uses the same.</summary>
    public int2 boardSize;

    /// <summary>Board slots one obstacle cell spans in each direction.</summary>
    public int2 oneTargetSize;

    /// <summary>Columns of the obstacle grid.</summary>
    [JsonIgnore]
    public int ObstacleColumns => oneTargetSize.x > 0 ? boardSize.x / oneTargetSize.x : 0;

    /// <summary>Rows of the obstacle grid.</summary>
    [JsonIgnore]
    public int ObstacleRows => oneTargetSize.y > 0 ? boardSize.y / oneTargetSize.y : 0;
}
