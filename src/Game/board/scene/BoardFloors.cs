using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

/// <summary>
/// The plates the two boards stand on: rounded, drawn before everything else transparent, so the
/// slot tiles and obstacle cells on them always show.
/// </summary>
public static class BoardFloors
{
    /// <summary>Plates draw first among the world's sprites, their cells next.</summary>
    public const int PlateOrder = -20;

    public const int CellOrder = -10;

    /// <summary>How far a plate reaches beyond its grid, in slots.</summary>
    public const float PlateMargin = 0.3f;

    private const string RoundedRect = "RoundedRect";

    private const float PlateCornerPixels = 40f;

    private const float CellFill = 0.94f;

    private const float CellCornerPixels = 26f;

    private static readonly quaternion FaceUp = Mathf.Euler(90f, 0f, 0f);

    /// <summary>
    /// The plate under the lower board's slots (the board's object is their centre): an object of its
    /// own beside the board, whose children are its slots only.
    /// </summary>
    public static SpriteRenderer BuildBoardPlate(Transform board, int2 size)
    {
        var slot = BoardSceneValues.SlotSize;
        var extent = new float2(size.x * slot.x, size.y * slot.y);
        var position = board.Position + new float3(0f, BoardSceneValues.FloorY + 0.02f, 0f);
        return Plate(null, "BoardPlate", position, extent, BoardSceneValues.BoardPlateColor);
    }

    /// <summary>The obstacle board's floor with one tile per obstacle cell, where its slots are.</summary>
    public static void BuildObstacleFloor(Transform area, int2 size, int2 cell)
    {
        var slot = BoardSceneValues.SlotSize;
        var centre = new float3(0f, BoardSceneValues.FloorY, BoardSceneValues.ObstacleSlotsCentreZ);
        Plate(area, "Floor", centre, new float2(size.x * slot.x, size.y * slot.y), BoardSceneValues.ObstacleAreaColor);
        cell = new int2(Math.Max(1, cell.x), Math.Max(1, cell.y));
        var step = new float2(cell.x * slot.x, cell.y * slot.y);
        var columns = size.x / cell.x;
        var rows = size.y / cell.y;
        for (var x = 0; x < columns; x++)
            for (var y = 0; y < rows; y++)
            {
                var position = centre + new float3((x - (columns - 1) * 0.5f) * step.X, 0.01f, (y - (rows - 1) * 0.5f) * step.Y);
                var tile = Tile(area, "Cell", position, step * CellFill, CellCornerPixels, BoardSceneValues.ObstacleCellColor);
                tile.SortingOrder = CellOrder;
            }
    }

    private static SpriteRenderer Plate(Transform? parent, string name, float3 position, float2 extent, Color color)
    {
        var plate = Tile(parent, name, position, extent + new float2(2f * PlateMargin), PlateCornerPixels, color);
        plate.SortingOrder = PlateOrder;
        return plate;
    }

    private static SpriteRenderer Tile(Transform? parent, string name, float3 position, float2 size, float cornerPixels, Color color)
    {
        var tile = new SceneObject(name);
        tile.Transform.SetParent(parent, false);
        tile.Transform.LocalPosition = position;
        tile.Transform.LocalRotation = FaceUp;
        var renderer = tile.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(RoundedRect, size: size * SpriteRenderer.PixelsPerUnit) { CornerRadius = cornerPixels };
        renderer.Size = size;
        renderer.Color = color;
        return renderer;
    }
}
