/*
 * Builds the world that the obstacle tests share: a headless runtime, a colour mapper with known
 * stops and a generated obstacle board. The constructor wires everything up, and tests then add
 * obstacles, change the public state and step time. The board reaches back through two callbacks,
 * one reading the end-of-level flag and one counting breaks. Disposing the fixture ends its
 * runtime, so each test holds its own in a using declaration.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Testing;

namespace Game.Tests.Obstacles;

/// <summary>A headless world with an obstacle board, a colour map and a break counter.</summary>
internal sealed class ObstacleFixture : IDisposable
{
    /// <summary>
    /// The field initialiser runs before the constructor body, so the runtime exists before the
    /// first scene object is created.
    /// </summary>
    public readonly HeadlessRuntime Headless = new();

    public readonly ObstacleBoard Board;

    public readonly ColorMapper Mapper;

    public int Broken;

    /// <summary>
    /// Read through a callback whenever the board asks, so a test can end the level after
    /// construction.
    /// </summary>
    public bool IsEndLevel;

    public ObstacleFixture(int width = 6, int height = 7, int cell = 1, params int[] stops)
    {
        Mapper = new SceneObject("ColorMapper").AddComponent<ColorMapper>();
        // Without explicit stops the map uses 1, 5 and 10.
        Mapper.colorMappingSO = MakeMap(stops.Length == 0 ? new[] { 1, 5, 10 } : stops);
        Board = new SceneObject("ObstacleBoard").AddComponent<ObstacleBoard>();
        Board._obstacleSlotPrefab = ObstaclePrefabs.Slot;
        Board._boardData = DataAsset.Create<BoardData>("BoardData");
        // The level has to be set up before the board is generated from it.
        Board.SetupLevel(MakeLevel(width, height, cell), null, () => IsEndLevel, () => Broken++);
        Board.GenerateBoard(width, height);
    }

    public Runtime Runtime => Headless.Runtime;

    /// <summary>
    /// Red rises and blue falls with the health, so each stop can be told apart by colour: 5 gives
    /// (0.5, 0.5, 0.5) and 10 gives (1, 0.5, 0).
    /// </summary>
    public static Color StopColor(int hp) => new(hp / 10f, 0.5f, 1f - hp / 10f, 1f);

    public static Color StopEmission(int hp) => new(0f, hp / 20f, 0f, 1f);

    public static TargetSO MakeTarget(int health, int w = 1, int h = 1)
    {
        var target = DataAsset.Create<TargetSO>("Block" + health);
        target.quantity = health;
        target.size = new int2(w, h);
        return target;
    }

    /// <summary>An obstacle from the real template, standing at its anchor.</summary>
    public Obstacle Place(int x, int y, int health = 3, int w = 1, int h = 1)
    {
        var target = MakeTarget(health, w, h);
        var anchor = new int2(x, y);
        // Position and grid entry use the same anchor and size, so the body stands where the grid
        // says it is.
        var obstacle = SceneObject.Instantiate(ObstaclePrefabs.Obstacle, Board.GetPositionByIndex(anchor, target.size),
            quaternion.Identity, Board.Transform).GetComponent<Obstacle>()!;
        obstacle.Init(target);
        obstacle.Scale(new float2(1f, 1f));
        Board.SetObstacleToGrid(obstacle, anchor, target.size);
        return obstacle;
    }

    /// <summary>Runs exactly one physics step per frame.</summary>
    public void FixedSteps(int steps)
    {
        for (var i = 0; i < steps; i++) Runtime.Step(Runtime.Time.FixedDeltaTime);
    }

    public void Dispose()
    {
        Headless.Dispose();
    }

    private static LevelSO MakeLevel(int width, int height, int cell)
    {
        var size = DataAsset.Create<BoardSizeSO>("BoardSize");
        size.boardSize = new int2(width, height);
        // Board width is in slots and target width in obstacle cells, so a width of 8 with cells
        // of 2 gives 4. The division drops a remainder, so the width should be a multiple of the
        // cell.
        size.targetSize = new int2(width / cell, 1);
        size.oneTargetSize = new int2(cell, cell);
        var level = DataAsset.Create<LevelSO>("Level");
        level.boardSizeSO = size;
        return level;
    }

    private static ColorMappingSO MakeMap(int[] stops)
    {
        var map = DataAsset.Create<ColorMappingSO>("ColorMap");
        foreach (var hp in stops)
        {
            // The material repeats the stop's base colour, which lets tests recognise the chosen
            // stop from the material alone.
            map.ColorMappingLs.Add(new ColorMapping
            {
                HP = hp,
                BaseColor = StopColor(hp),
                EmissionColor = StopEmission(hp),
                ColorMaterial = new MaterialData { baseColor = StopColor(hp) },
            });
        }
        return map;
    }
}
