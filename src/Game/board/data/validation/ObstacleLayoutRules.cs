/*
 * Finds obstacles that would collide, stick out sideways or never enter, by claiming the cells of
 * every planned footprint in one shared dictionary. Check builds a Plan for the level and runs the
 * entering rows before the starting ones; both hand their obstacles to Place, which does the
 * claiming. A clash is reported against the obstacle placed later and names the earlier owner of
 * the cell. The level's board size must be set and usable before Check is called.
 */
using Engine.Mathematics;

/// <summary>
/// Where a level's obstacles stand over time. Pushes move every obstacle down together, so the
/// plan is checked in the frame of the starting board: entering row k (0 enters at the start)
/// lands on obstacle row -k. No two footprints may share a cell there, and every footprint must
/// stay inside the obstacle grid's columns.
/// </summary>
public static class ObstacleLayoutRules
{
    public static void Check(LevelSO level, ContentErrors errors)
    {
        var size = level.boardSizeSO!;
        var claims = new Dictionary<int2, string>();
        var plan = new Plan(level, size.ObstacleColumns, size.ObstacleRows, claims, errors);
        if (level.targetGrid is { } entering) plan.Entering(entering, size.targetSize.x);
        if (level.initialTargets is { } starting) plan.Starting(starting);
    }

    private readonly struct Plan(LevelSO level, int columns, int rows, Dictionary<int2, string> claims, ContentErrors errors)
    {
        public void Entering(TargetSO?[,] grid, int filledColumns)
        {
            if (filledColumns > grid.GetLength(0))
                errors.Add(level, "targetGrid", $"the rows are {grid.GetLength(0)} cells wide but entering rows fill {filledColumns} columns");
            var last = grid.GetLength(1) - 1;
            // The last grid row enters first, so the loop runs upwards: with 4 rows, r = 3 is turn
            // 0 and lands on obstacle row 0, while r = 0 is turn 3 and lands on row -3.
            for (var r = last; r >= 0; r--)
            {
                var turn = last - r;
                var field = $"targetGrid[{r}]";
                // Without downward movement only turn 0 enters. Empty later rows pass; the first
                // filled one is reported and ends the loop, so the rows that would follow add no
                // more faults.
                if (turn > 0 && !level.isMoveDown)
                {
                    // The win counts every planned obstacle, so one that can never enter leaves the level unwinnable.
                    if (FirstFilled(grid, r) is not { } x) continue;
                    errors.Add(level, field, $"column {x}: never enters, the board does not move down (isMoveDown is false) and only the first entering row enters");
                    break;
                }
                for (var x = 0; x < grid.GetLength(0); x++)
                {
                    if (grid[x, r] is not { } kind) continue;
                    // An obstacle that never enters claims no cells, so it cannot also cause an
                    // overlap fault.
                    if (x >= filledColumns)
                        errors.Add(level, field, $"column {x}: never enters, entering rows fill only the first {filledColumns} columns");
                    else
                        Place(kind, new int2(x, -turn), field, turn == 0
                            ? $"the first entering row ({field}) at column {x}"
                            : $"the obstacle of {field} column {x}, entering with push {turn}");
                }
            }
        }

        public void Starting(TargetSO?[,] grid)
        {
            for (var r = 0; r < grid.GetLength(1); r++)
            {
                var field = $"initialTargets[{r}]";
                for (var x = 0; x < grid.GetLength(0); x++)
                {
                    if (grid[x, r] is not { } kind) continue;
                    // Starting rows count downwards from 0, so with 5 obstacle rows the last valid
                    // r is 4. An obstacle below that is reported and claims nothing.
                    if (r >= rows)
                        errors.Add(level, field, $"column {x}: row {r} is below the obstacle grid's {rows} rows");
                    else
                        Place(kind, new int2(x, r), field, $"the starting obstacle of {field} column {x}");
                }
            }
        }

        private static int? FirstFilled(TargetSO?[,] grid, int row)
        {
            for (var x = 0; x < grid.GetLength(0); x++)
                if (grid[x, row] != null) return x;
            return null;
        }

        /// <summary>
        /// Claims the footprint cell by cell and stops at the first clash, so one obstacle adds at
        /// most one fault here. Cells claimed before the clash stay with this owner and can clash
        /// with later obstacles.
        /// </summary>
        private void Place(TargetSO kind, int2 anchor, string field, string owner)
        {
            // ObstacleKindRules reports a size below 1; raising it to 1 here still lets the
            // obstacle claim its anchor cell.
            var w = Math.Max(1, kind.size.x);
            var h = Math.Max(1, kind.size.y);
            // With 6 columns, a 2-wide obstacle fits at column 4 (4 + 2 = 6) but not at column 5.
            if (anchor.x + w > columns)
            {
                errors.Add(level, field, $"column {anchor.x}: {ContentErrors.NameOf(kind)} is {w} wide and reaches past the obstacle grid's {columns} columns");
                return;
            }
            for (var x = anchor.x; x < anchor.x + w; x++)
                for (var y = anchor.y - h + 1; y <= anchor.y; y++)
                {
                    var cell = new int2(x, y);
                    if (claims.TryAdd(cell, owner)) continue;
                    errors.Add(level, field, $"column {anchor.x}: {ContentErrors.NameOf(kind)} overlaps {claims[cell]} at obstacle cell {Describe(cell)}");
                    return;
                }
        }

        private static string Describe(int2 cell) => cell.y >= 0 ? cell.ToString() : $"({cell.x}, {cell.y}), {-cell.y} rows above the board at the start";
    }
}
