using Engine.Core;
using Engine.Mathematics;

/// <summary>Putting obstacles into both grids and taking them out again; the column labels.</summary>
public sealed partial class ObstacleBoard
{
    /// <summary>Reused by the grid updates, so that a break allocates no slot list.</summary>
    private readonly List<ObstacleSlot> _footprint = new();

    /// <summary>Puts the obstacle into every in-grid cell of its footprint and onto the footprint's slots.</summary>
    public void SetObstacleToGrid(Obstacle obstacle, int2 startIndex, int2 size)
    {
        for (var x = startIndex.x; x < startIndex.x + size.x; x++)
            for (var y = startIndex.y - size.y + 1; y <= startIndex.y; y++)
                if (ObstacleGrid.IsInBounds(x, y)) ObstacleGrid.Matrix[x, y] = obstacle;
        if (FillObstacleSlots(startIndex, size, _footprint))
            foreach (var slot in _footprint) slot.Item = obstacle;
        obstacle.Index = startIndex;
        obstacle.Board = this;
        if (startIndex.y >= ObstacleGrid.Height - 1) lastLineObstacles.Add(obstacle);
    }

    /// <summary>
    /// Takes the obstacle out of its footprint's cells and slots. A break also refreshes the column
    /// labels and the bottom-row list, and forgets the obstacle if a move-up had lifted it above the board.
    /// </summary>
    public void ClearObstacleOutGrid(Obstacle obstacle, int2 startIndex, int2 size, bool fromObstacleDeath)
    {
        for (var x = startIndex.x; x < startIndex.x + size.x; x++)
            for (var y = startIndex.y - size.y + 1; y <= startIndex.y; y++)
                if (ObstacleGrid.IsInBounds(x, y) && ReferenceEquals(ObstacleGrid.Matrix[x, y], obstacle))
                    ObstacleGrid.Matrix[x, y] = null!;
        if (FillObstacleSlots(startIndex, size, _footprint))
            foreach (var slot in _footprint)
                if (ReferenceEquals(slot.Item, obstacle)) slot.Item = null;
        if (!fromObstacleDeath) return;
        // A broken obstacle must not keep the board waiting for it to come back down.
        outBoardObstacles.Remove(obstacle);
        EnableObstacleCanvasAllBoard();
        if (startIndex.y >= ObstacleGrid.Height - 1 && lastLineObstacles.Remove(obstacle)) Raise(OnRemoveLastLineObstacle);
    }

    /// <summary>
    /// The slots under a footprint, columns left to right, each column from the row nearest the player
    /// upward; null as soon as one of them lies outside the slot grid.
    /// </summary>
    public void GetObstacleSlots(int2 index, int2 size, out List<ObstacleSlot>? obstacleSlots)
    {
        var slots = new List<ObstacleSlot>();
        obstacleSlots = FillObstacleSlots(index, size, slots) ? slots : null;
    }

    /// <summary>Fills <paramref name="slots"/> as <see cref="GetObstacleSlots"/> lists them; false (and empty) when one lies outside.</summary>
    private bool FillObstacleSlots(int2 index, int2 size, List<ObstacleSlot> slots)
    {
        slots.Clear();
        var cell = ObstacleSize;
        var firstColumn = cell.x * index.x;
        var lastColumn = cell.x * (index.x + size.x) - 1;
        var nearRow = cell.y * index.y + cell.y - 1;
        var farRow = cell.y * (index.y - size.y + 1);
        if (!IsValidIndex(firstColumn, farRow) || !IsValidIndex(lastColumn, nearRow)) return false;
        for (var x = firstColumn; x <= lastColumn; x++)
            for (var y = nearRow; y >= farRow; y--)
                slots.Add(ObstacleSlotGrid.Matrix[x, y]);
        return true;
    }

    /// <summary>Clears every slot that refers to the obstacle.</summary>
    public void ClearObstacle(Obstacle? obstacle)
    {
        if (obstacle == null) return;
        foreach (var slot in ObstacleSlotGrid.Matrix)
            if (slot != null && ReferenceEquals(slot.Item, obstacle)) slot.Item = null;
    }

    /// <summary>In column <paramref name="x"/>, the lowest obstacle shows its health label.</summary>
    public void EnableObstacleCanvas(int x)
    {
        for (var y = ObstacleGrid.Height - 1; y >= 0; y--)
        {
            var obstacle = ObstacleGrid.Matrix[x, y];
            if (!SceneObject.Exists(obstacle)) continue;
            obstacle.EnableCanvas(true);
            return;
        }
    }

    public void EnableObstacleCanvasAllBoard()
    {
        for (var x = 0; x < ObstacleGrid.Width; x++) EnableObstacleCanvas(x);
    }
}
