using Benchmarks.Board;
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Testing;

namespace Benchmarks.Matching;

/// <summary>
/// A 6 × 10 lower board holding one placed shape of 50 pieces (a region of exactly the match
/// size), a 6 × 7 grid of sturdy obstacles behind it, the bullet and effect pools, a drag input
/// a dock of three shapes, and the sound and haptics managers. <see cref="Refill"/> puts the 50 pieces back for the next turn.
/// </summary>
internal sealed class MatchScene : IDisposable
{
    public const int Width = 6;
    public const int Height = 10;
    public const int MatchSize = 50;

    /// <summary>Obstacle health, restored every turn: high enough never to break.</summary>
    public const int ObstacleHealth = 900;

    public readonly HeadlessRuntime Headless = new();
    public readonly global::Board Board;
    public readonly DragController Drag;
    public readonly PieceBulletObjectPool Pool;

    private readonly Bubbles _shape;
    private readonly List<(Piece piece, int2 cell)> _pieces = new(MatchSize);
    private readonly List<Obstacle> _obstacles = new();

    public MatchScene()
    {
        var data = DataAsset.Create<BoardData>("BoardData");
        var level = MakeLevel();
        BoardBenchParts.MakeColorMapper();
        BoardBenchParts.MakeEffects();
        FeedbackManagers.Add(Runtime);
        Pool = BoardBenchParts.MakePool(MatchSize);
        Board = MakeBoard(data, level);
        var obstacles = MakeObstacleBoard(level, Board);
        for (var x = 0; x < obstacles.ObstacleGrid.Width; x++)
            for (var y = 0; y < obstacles.ObstacleGrid.Height; y++)
                _obstacles.Add(Place(obstacles, x, y));
        var dock = MakeDock(data);
        Drag = new SceneObject("DragController").AddComponent<DragController>();
        Drag._board = Board;
        Drag._bubblesSpawner = dock;
        Board.SetupMatching(obstacles, Drag, dock);
        Board.canSpawnNewObstacles = static () => false;
        _shape = MakePlacedShape(data);
        Headless.Step(2);
        Refill();
    }

    public Runtime Runtime => Headless.Runtime;

    /// <summary>Steps until the turn's wait has ended; returns the frames it took.</summary>
    public int FinishTurn()
    {
        var frames = 0;
        while (Board.IsWaitingForAnimation && frames < 10_000)
        {
            Runtime.Step(HeadlessRuntime.FrameTime);
            frames++;
        }
        return frames;
    }

    /// <summary>The 50 pieces back on their cells and in their shape, the regions rebuilt, the obstacles back to full health.</summary>
    public void Refill()
    {
        foreach (var obstacle in _obstacles) RestoreHealth(obstacle);
        foreach (var (piece, cell) in _pieces)
        {
            Board.SlotGrid.Get(cell.x, cell.y).OnPlace(piece);
            Board.TempItemGrid.Set(cell.x, cell.y, piece);
            _shape.PieceLs.Add(piece);
        }
        Board.BuildRegions();
    }

    /// <summary>The health shown by all obstacle labels together; each landing lowers it by one.</summary>
    public int LabelHealthSum()
    {
        var sum = 0;
        foreach (var obstacle in _obstacles) sum += obstacle.ObstacleUI.Health;
        return sum;
    }

    public void Dispose() => Headless.Dispose();

    private static LevelSO MakeLevel()
    {
        var size = DataAsset.Create<BoardSizeSO>("BoardSize");
        size.boardSize = new int2(Width, 7);
        size.oneTargetSize = int2.one;
        var level = DataAsset.Create<LevelSO>("Level");
        level.boardSizeSO = size;
        level.matchingCount = MatchSize;
        level.isMoveDown = true;
        return level;
    }

    private static global::Board MakeBoard(BoardData data, LevelSO level)
    {
        var board = new SceneObject("Board").AddComponent<global::Board>();
        board._boardData = data;
        board._slotPrefab = BoardPrefabs.Slot;
        board.levelSO = level;
        board.GenerateBoard(Width, Height);
        return board;
    }

    private static ObstacleBoard MakeObstacleBoard(LevelSO level, global::Board lowerBoard)
    {
        var board = new SceneObject("ObstacleBoard").AddComponent<ObstacleBoard>();
        board._obstacleSlotPrefab = ObstaclePrefabs.Slot;
        board._boardData = DataAsset.Create<BoardData>("ObstacleBoardData");
        board.SetupLevel(level, lowerBoard, static () => false, static () => { });
        board.GenerateBoard(Width, 7);
        return board;
    }

    /// <summary>Both healths back to <see cref="ObstacleHealth"/> without a new material, which a full SetHealth would assign.</summary>
    public static void RestoreHealth(Obstacle obstacle)
    {
        obstacle.OnTakeDamage(obstacle.Health - ObstacleHealth);
        obstacle.ObstacleUI.SetMaxHealth(ObstacleHealth);
    }

    public static Obstacle Place(ObstacleBoard board, int x, int y)
    {
        var target = DataAsset.Create<TargetSO>("Block");
        target.quantity = ObstacleHealth;
        var anchor = new int2(x, y);
        var obstacle = SceneObject.Instantiate(ObstaclePrefabs.Obstacle, board.GetPositionByIndex(anchor, int2.one),
            quaternion.Identity, board.Transform).GetComponent<Obstacle>()!;
        obstacle.Init(target);
        obstacle.Scale(new float2(1f, 1f));
        board.SetObstacleToGrid(obstacle, anchor, int2.one);
        return obstacle;
    }

    private static BubblesSpawner MakeDock(BoardData data)
    {
        var dock = new SceneObject("BubblesSpawner").AddComponent<BubblesSpawner>();
        var shapeSO = DataAsset.Create<ShapeSO>("Square");
        shapeSO.shapeData = new[,] { { 1, 1 }, { 1, 1 } };
        shapeSO.colorOfShape = 1;
        var color = DataAsset.Create<ColorSO>("Blue");
        for (var i = 0; i < 3; i++)
        {
            var bubbles = SceneObject.Instantiate(BoardPrefabs.Shape(BoardPrefabs.Piece, data)).GetComponent<Bubbles>()!;
            bubbles.Init();
            bubbles.SetShapeSO(shapeSO);
            bubbles.LoadBubblesData();
            bubbles.SetColor(color, null);
            dock.BubblesLs.Add(bubbles);
        }
        return dock;
    }

    /// <summary>The 50 pieces fill the rows from the bottom; the shape is disabled so that losing its pieces never destroys it.</summary>
    private Bubbles MakePlacedShape(BoardData data)
    {
        var shape = SceneObject.Instantiate(BoardPrefabs.Shape(BoardPrefabs.Piece, data)).GetComponent<Bubbles>()!;
        shape.Init();
        shape.BubblesStateMachine.Fire(Bubbles.Trigger.Drag);
        shape.BubblesStateMachine.Fire(Bubbles.Trigger.Place);
        shape.Enabled = false;
        shape.Size = new int2(Width, Height);
        shape.PieceGrid = new Grid<Piece>(Width, Height);
        var color = DataAsset.Create<ColorSO>("Red");
        for (var i = 0; i < MatchSize; i++)
        {
            var cell = new int2(i % Width, i / Width);
            var piece = SceneObject.Instantiate(BoardPrefabs.Piece, shape.PiecesHolder).GetComponent<Piece>()!;
            piece.Bubbles = shape;
            piece.Index = cell;
            piece.InitRegionText();
            piece.Init();
            piece.InitColor(color, null);
            piece.SetTextActive(false);
            shape.PieceGrid.Set(cell.x, cell.y, piece);
            Board.SetPiecePos(cell, piece);
            _pieces.Add((piece, cell));
        }
        return shape;
    }
}
