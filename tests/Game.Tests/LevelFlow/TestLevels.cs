/*
 * Builds level assets in memory for tests and turns an obstacle board back into text. Make fills a
 * size, a dock pattern and two target grids, with Grid parsing the rows and Target supplying one
 * shared asset per health. List and Numbered wrap such levels in a level list, and Picture gives
 * the reverse view, so a board can be compared with rows in much the same notation.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Tests.LevelFlow;

/// <summary>Small levels written in code. Layout rows are written top row first; a digit is a 1×1 obstacle of that health.</summary>
internal static class TestLevels
{
    public static ShapeSO Shape(string name) => Resources.Load<ShapeSO>("Board/Shapes/" + name)!;

    public static ColorSO Color(string name) => Resources.Load<ColorSO>("Board/Colors/" + name)!;

    public static LevelSO Make(string[]? targetRows, string[]? initialRows, int width = 8, int height = 10, int cell = 2,
        int matching = 10, string[]? dock = null, string name = "TestLevel")
    {
        var size = DataAsset.Create<BoardSizeSO>("Size" + width + "x" + height);
        size.boardSize = new int2(width, height);
        size.oneTargetSize = new int2(cell, cell);
        // Counted in obstacle cells by integer division: the default 8x10 with cell 2 gives 4x5,
        // so a full row such as "1..." has four characters.
        size.targetSize = new int2(width / cell, height / cell);
        var level = DataAsset.Create<LevelSO>(name);
        level.levelControllerPrefab = LevelTemplates.DefaultName;
        level.boardSizeSO = size;
        level.matchingCount = matching;
        var pattern = new PatternData();
        foreach (var shape in dock ?? new[] { "Single", "Domino", "Square2x2" })
            pattern.bubbleDatas.Add(new BubbleData { shapeSO = Shape(shape), colorSOs = { Color("Strawberry") } });
        level.patternDatas.Add(pattern);
        level.targetGrid = Grid(targetRows);
        level.initialTargets = Grid(initialRows);
        return level;
    }

    public static LevelManagerSO List(params LevelSO[] levels)
    {
        var list = DataAsset.Create<LevelManagerSO>("TestLevelList");
        list.LevelSOLs.AddRange(levels);
        return list;
    }

    /// <summary>Distinct one-row levels, enough to tell list entries apart.</summary>
    public static LevelManagerSO Numbered(int count)
    {
        var levels = new LevelSO[count];
        for (var i = 0; i < count; i++) levels[i] = Make(new[] { "1..." }, null, name: "Level" + i);
        return List(levels);
    }

    /// <summary>
    /// Null rows give a null grid, not a grid of empty cells. The width comes from the first row: a
    /// shorter later row leaves nulls, and a digit beyond that width is out of range. Text row 0
    /// becomes y = 0, so the last string has the highest y.
    /// </summary>
    private static TargetSO?[,]? Grid(string[]? rows)
    {
        if (rows == null) return null;
        var grid = new TargetSO?[rows[0].Length, rows.Length];
        for (var y = 0; y < rows.Length; y++)
            for (var x = 0; x < rows[y].Length; x++)
                if (char.IsDigit(rows[y][x])) grid[x, y] = Target(rows[y][x] - '0');
        return grid;
    }

    /// <summary>
    /// Shared by the whole test process: cells of equal health hold the same asset, so changing a
    /// target's fields shows in each level that uses it.
    /// </summary>
    private static readonly Dictionary<int, TargetSO> Targets = new();

    public static TargetSO Target(int health)
    {
        if (Targets.TryGetValue(health, out var target)) return target;
        target = DataAsset.Create<TargetSO>("Block" + health);
        target.quantity = health;
        target.obstaclePrefab = ObstaclePrefabs.Obstacle.Name;
        Targets[health] = target;
        return target;
    }

    /// <summary>The health of each obstacle cell, top row first ('.' empty; 0 shows as '0').</summary>
    public static string[] Picture(ObstacleBoard board)
    {
        var grid = board.ObstacleGrid;
        var rows = new string[grid.Height];
        for (var y = 0; y < grid.Height; y++)
        {
            var row = new char[grid.Width];
            for (var x = 0; x < grid.Width; x++)
            {
                var obstacle = grid.Matrix[x, y];
                // One character per cell caps the digit at 9, so a health of 12 also shows as 9.
                row[x] = SceneObject.Exists(obstacle) ? (char)('0' + Math.Min(9, obstacle.Health)) : '.';
            }
            rows[y] = new string(row);
        }
        return rows;
    }
}
