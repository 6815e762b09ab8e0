using Engine.Core;
using Engine.Mathematics;
using QuorvGames.Utils;

/// <summary>
/// Creates the level's obstacles from its data and runs the turn rule: every third placed shape the
/// obstacle board pushes one row nearer and the next planned row enters, unless the board is frozen
/// or a tutorial step holds the push; a push due while a live obstacle stands in the bottom row loses.
/// </summary>
public sealed class ObstacleSpawner : Component
{
    public const int DefaultSpawnAfterTurns = 3;

    /// <summary>A push was due while <see cref="stopPushingFTUE"/> held it.</summary>
    public static event Action? OnPushFTUE
    {
        add => s_onPushFTUE.Add(value);
        remove => s_onPushFTUE.Remove(value);
    }

    private static readonly ScopedEvent<Action> s_onPushFTUE = new();

    /// <summary>Set by a tutorial step to hold the first push until it has been explained.</summary>
    public static bool stopPushingFTUE
    {
        get => s_stopPushingFTUE.Value;
        set => s_stopPushingFTUE.Value = value;
    }

    private static readonly ScopedValue<bool> s_stopPushingFTUE = new(false);

    /// <summary>Not read.</summary>
    public readonly List<ObstacleSO> ObstacleSOLs = new();

    private ObstacleBoard _obstacleBoard = null!;

    /// <summary>Set and cleared by the freeze booster.</summary>
    public bool isFreezed;

    /// <summary>Shapes placed since the last push check.</summary>
    public int TurnCount;

    public int SpawnAfterTurns = DefaultSpawnAfterTurns;

    private int _spawnedCount;

    private int _currentRow;

    /// <summary>The planned number of obstacles; below 0 it is counted from the level on first use.</summary>
    public int _MaxObstacleCount = -1;

    private ObstaclePool? _pool;

    public int spawnedCount => _spawnedCount;

    /// <summary>Broken obstacles parked for the next ones to enter.</summary>
    public ObstaclePool Pool => _pool ??= new ObstaclePool(Transform);

    /// <summary>How many rows of the level's entering rows have entered.</summary>
    public int currentRow => _currentRow;

    /// <summary>The running level; given by the level's builder.</summary>
    internal LevelController _level = null!;

    public LevelSO levelSO => _level.currentLevelSO;

    public int MaxObstacleCount
    {
        get
        {
            if (_MaxObstacleCount >= 0) return _MaxObstacleCount;
            _MaxObstacleCount = levelSO.targetsCount + levelSO.initialTargetsCount;
            return _MaxObstacleCount;
        }
    }

    public void Init()
    {
        _obstacleBoard = _level.ObstacleBoard;
        TurnCount = 0;
    }

    /// <summary>
    /// Fills the pool, while the level is set up, with as many obstacles of each template as the level
    /// plans, at most a board full and a row breaking, so that later pushes make none.
    /// </summary>
    public void WarmPool()
    {
        var grid = _obstacleBoard.ObstacleGrid;
        var most = grid.Width * (grid.Height + 1);
        var planned = new Dictionary<Prefab, (int Count, TargetSO Kind)>();
        CountTemplates(levelSO.initialTargets, planned);
        CountTemplates(levelSO.targetGrid, planned);
        foreach (var (template, (count, kind)) in planned) Pool.Warm(template, Math.Min(count, most), kind);
    }

    /// <summary>Planned obstacles per template, with the first kind that uses it (special parts are made for that kind).</summary>
    private static void CountTemplates(TargetSO?[,]? targets, Dictionary<Prefab, (int Count, TargetSO Kind)> planned)
    {
        if (targets == null) return;
        foreach (var target in targets)
        {
            if (target == null) continue;
            var template = ObstacleTemplates.For(target);
            planned[template] = planned.TryGetValue(template, out var seen) ? (seen.Count + 1, seen.Kind) : (1, target);
        }
    }

    public void GenerateInitialObstacles()
    {
        var grid = levelSO.initialTargets;
        if (grid == null) return;
        for (var x = 0; x < grid.GetLength(0); x++)
            for (var y = 0; y < grid.GetLength(1); y++)
            {
                var target = grid[x, y];
                if (target == null) continue;
                if (_spawnedCount == MaxObstacleCount) return;
                Enter(target, new int2(x, y));
            }
    }

    /// <summary>Lets the next planned row enter into row 0: the level's rows are used from the highest row index down.</summary>
    public void DropObstaclesDown()
    {
        var grid = levelSO.targetGrid;
        if (_obstacleBoard.hasOutBoardObstacles || grid == null) return;
        if (_currentRow >= grid.GetLength(1) || _spawnedCount == MaxObstacleCount) return;
        var row = grid.GetLength(1) - 1 - _currentRow;
        var columns = Math.Min(levelSO.targetSize.x, grid.GetLength(0));
        for (var x = 0; x < columns; x++)
        {
            var target = grid[x, row];
            if (target == null) continue;
            Enter(target, new int2(x, 0));
            if (_spawnedCount == MaxObstacleCount) break;
        }
        _currentRow++;
    }

    /// <summary>The turn rule; true when a push check was due and no live obstacle stands in the bottom row now.</summary>
    public bool CanSpawnNewObstacles()
    {
        if (TurnCount != SpawnAfterTurns) return false;
        if (isFreezed)
        {
            TurnCount = 0;
            return false;
        }
        if (_obstacleBoard.CheckIfOutOfSlotsToMoveDown())
        {
            _level.OnLoseLevel();
        }
        else if (stopPushingFTUE)
        {
            s_onPushFTUE.Handlers?.Invoke();
            return false;
        }
        else
        {
            Push();
        }
        TurnCount = 0;
        return !_obstacleBoard.CheckIfOutOfSlotsToMoveDown();
    }

    public Obstacle GenerateObstacle(int2 index, TargetSO targetSO)
    {
        var position = _obstacleBoard.GetPositionByIndex(index, targetSO.size);
        var obstacle = Pool.Take(ObstacleTemplates.For(targetSO), position);
        obstacle.Init(targetSO);
        // The block covers its whole footprint, which may be more than one obstacle cell.
        var cell = _obstacleBoard.ObstacleSize;
        obstacle.Scale(new float2(cell.x * targetSO.size.x, cell.y * targetSO.size.y));
        _spawnedCount++;
        return obstacle;
    }

    public void UpdateTurnCount() => TurnCount++;

    public void SetTurnCount(int turnCount) => TurnCount = turnCount;

    private void Push()
    {
        _obstacleBoard.MoveObstaclesDown();
        DropObstaclesDown();
        _obstacleBoard.CheckToRemoveOutBoardObstacles();
        _obstacleBoard.EnableObstacleCanvasAllBoard();
    }

    // Created one row above its place, it slides in.
    private void Enter(TargetSO target, int2 anchor)
    {
        var obstacle = GenerateObstacle(anchor - new int2(0, 1), target);
        obstacle.MoveAnimation(_obstacleBoard.GetPositionByIndex(anchor, target.size), false);
        _obstacleBoard.SetObstacleToGrid(obstacle, anchor, target.size);
    }
}
