using System.Text.Json.Serialization;
using Engine.Assets;

/// <summary>The outline of one dock shape.</summary>
public sealed class ShapeSO : DataAsset
{
    /// <summary>The most colours a shape carries.</summary>
    public const int MAX_COLOR_AMOUNT = 2;

    /// <summary>
    /// [column, row]; non-zero is a piece, zero a hole. Row 0 is the top of the shape on screen
    /// (the row farthest from the player), which is the first row string in the file.
    /// </summary>
    [JsonConverter(typeof(ShapeRowsConverter))]
    public int[,] shapeData = new int[0, 0];

    /// <summary>Not read in play.</summary>
    public int quantity;

    /// <summary>1: one-colour shape; 2: multi-colour shape; anything else leaves its dock place empty.</summary>
    public int colorOfShape;

    /// <summary>2 or more gives a one-colour shape a second colour layer.</summary>
    public int layerAmount;

    /// <summary>Non-zero cells of <see cref="shapeData"/>.</summary>
    [JsonIgnore]
    public int PieceCount
    {
        get
        {
            var count = 0;
            foreach (var cell in shapeData)
            {
                if (cell != 0) count++;
            }
            return count;
        }
    }
}
