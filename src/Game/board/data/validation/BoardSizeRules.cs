/// <summary>The geometry of a board size.</summary>
public static class BoardSizeRules
{
    public const int MaxBoardHeight = 14;

    /// <summary>
    /// The camera frames the table's depth, not its width: a board wider than its height plus
    /// <see cref="MaxWidthOverHeight"/> slots reaches past the sides of the portrait picture.
    /// The largest board that the window frames is 16×14.
    /// </summary>
    public const int MaxWidthOverHeight = 2;

    public const int MaxBoardWidth = MaxBoardHeight + MaxWidthOverHeight;

    /// <summary>Reports the size's faults once; true when a level's obstacles can be laid out on it.</summary>
    public static bool Check(BoardSizeSO size, ContentErrors errors)
    {
        if (errors.FirstVisit(size)) Report(size, errors);
        return IsUsable(size);
    }

    private static void Report(BoardSizeSO size, ContentErrors errors)
    {
        var board = size.boardSize;
        var cell = size.oneTargetSize;
        if (board.x < 1 || board.y < 1)
            errors.Add(size, "boardSize", $"{board} must be at least one slot wide and high");
        if (board.y > MaxBoardHeight)
            errors.Add(size, "boardSize", $"the board is {board.y} slots high; at most {MaxBoardHeight} fit the screen");
        if (board.x > Math.Min(board.y, MaxBoardHeight) + MaxWidthOverHeight)
            errors.Add(size, "boardSize", $"the board is {board.x} slots wide; a board {board.y} high frames at most " +
                                          $"{Math.Min(board.y, MaxBoardHeight) + MaxWidthOverHeight} (and never more than {MaxBoardWidth})");
        if (cell.x < 1 || cell.y < 1)
        {
            errors.Add(size, "oneTargetSize", $"{cell} must be at least one slot in each direction");
            return;
        }
        if (board.x % cell.x != 0)
            errors.Add(size, "boardSize", $"the width {board.x} is not a multiple of the obstacle width {cell.x}");
        if (board.y < cell.y)
            errors.Add(size, "boardSize", $"the height {board.y} holds no row of obstacles {cell.y} slots high");
        if (size.targetSize.x < 1 || size.targetSize.x > size.ObstacleColumns)
            errors.Add(size, "targetSize", $"x is {size.targetSize.x}; entering rows fill 1 to {size.ObstacleColumns} obstacle columns");
    }

    // A broken size would only repeat its own fault as layout faults in every level using it.
    private static bool IsUsable(BoardSizeSO size) =>
        size.oneTargetSize.x >= 1 && size.oneTargetSize.y >= 1 && size.ObstacleRows >= 1
        && size.targetSize.x >= 1 && size.targetSize.x <= size.ObstacleColumns;
}
