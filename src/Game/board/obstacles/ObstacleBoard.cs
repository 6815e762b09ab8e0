using Engine.Core;
using Engine.Mathematics;

/// <summary>
/// The upper board. A slot grid marks where each obstacle stands; a coarser grid of obstacle cells,
/// each <see cref="ObstacleSize"/> slots large, says which obstacle occupies which cell. Row 0 is the
/// row farthest from the player; an obstacle's anchor is its left column and its row nearest the player.
/// </summary>
public sealed partial class ObstacleBoard : Component
{
    private const float GapToLowerBoard = 0.7f;

    public static event Action? OnMoveDown;

    public static event Action? OnMoveUp;

    public static event Action? OnRemoveLastLineObstacle;

    public Grid<Obstacle> ObstacleGrid = null!;

    public Grid<ObstacleSlot> ObstacleSlotGrid = null!;

    public int2 Size;

    public readonly List<Obstacle> lastLineObstacles = new();

    public Prefab _obstacleSlotPrefab = null!;

    public BoardData _boardData = null!;

    public readonly List<Obstacle> outBoardObstacles = new();

    private LevelSO? _levelSO;

    private Board? _lowerBoard;

    private Func<bool>? _isEndLevel;

    private Action? _onObstacleDestroy;

    public int2 ObstacleSize => _levelSO?.boardSizeSO?.oneTargetSize ?? int2.one;

    public bool hasOutBoardObstacles => outBoardObstacles.Count > 0;

    /// <summary>The level has ended: obstacles take no damage.</summary>
    public bool IsEndLevel => _isEndLevel?.Invoke() ?? false;

    /// <summary>
    /// Connects the board to the running level before <see cref="GenerateBoard"/>: the level's board
    /// size, the lower board it sits behind, the level's end flag and the break count that may win it.
    /// The level controller calls it while it wires the level's components.
    /// </summary>
    public void SetupLevel(LevelSO levelSO, Board? lowerBoard, Func<bool> isEndLevel, Action onObstacleDestroy)
    {
        _levelSO = levelSO;
        _lowerBoard = lowerBoard;
        _isEndLevel = isEndLevel;
        _onObstacleDestroy = onObstacleDestroy;
    }

    /// <summary>The break checker on the same object; found by <see cref="Init"/>.</summary>
    public ObstacleBreakChecker? ObstacleBreakChecker { get; private set; }

    public void Init()
    {
        ObstacleBreakChecker = GetComponent<ObstacleBreakChecker>();
        ObstacleBreakChecker?.Init();
    }

    public void GenerateBoard(int width, int height)
    {
        Size = new int2(width, height);
        ObstacleSlotGrid = new Grid<ObstacleSlot>(width, height);
        var cell = ObstacleSize;
        ObstacleGrid = new Grid<Obstacle>(width / cell.x, height / cell.y);
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
                SpawnSlot(x, y);
        PlaceBehindLowerBoard();
    }

    /// <summary>Local position of slot (x, y).</summary>
    public float3 GetIndexPosition(int2 index)
    {
        var stepX = _boardData.SlotSize.x + _boardData.Padding.x;
        var stepY = _boardData.SlotSize.y + _boardData.Padding.y;
        return new float3(
            index.x * stepX - stepX * (Size.x - 1) * 0.5f,
            0f,
            stepY * (Size.y - index.y) - stepY * (Size.y - 1) * 0.5f);
    }

    /// <summary>World position of the centre of an obstacle anchored at <paramref name="index"/> with <paramref name="size"/> cells.</summary>
    public float3 GetPositionByIndex(int2 index, int2 size)
    {
        var cell = ObstacleSize;
        var nearLeft = Transform.TransformPoint(GetIndexPosition(new int2(cell.x * index.x, cell.y * index.y + cell.y - 1)));
        var farRight = Transform.TransformPoint(GetIndexPosition(new int2(
            cell.x * (index.x + size.x - 1) + cell.x - 1, cell.y * (index.y - size.y + 1))));
        return (nearLeft + farRight) / 2f;
    }

    public bool IsValidIndex(int x, int y) => ObstacleSlotGrid.IsInBounds(x, y);

    public bool IsValidIndex(int2 index) => ObstacleSlotGrid.IsInBounds(index);

    /// <summary>The first cell, columns left to right and rows top to bottom, that holds the obstacle; (−1, −1) when none does.</summary>
    public int2 GetObstacleIndex(Obstacle? obstacle)
    {
        if (!SceneObject.Exists(obstacle)) return new int2(-1, -1);
        for (var x = 0; x < ObstacleGrid.Width; x++)
            for (var y = 0; y < ObstacleGrid.Height; y++)
                if (ReferenceEquals(ObstacleGrid.Matrix[x, y], obstacle)) return new int2(x, y);
        return new int2(-1, -1);
    }

    /// <summary>The largest row index that holds an obstacle; 0 when the grid is empty.</summary>
    public int GetLastLineIndex()
    {
        for (var y = ObstacleGrid.Height - 1; y > 0; y--)
            for (var x = 0; x < ObstacleGrid.Width; x++)
                if (SceneObject.Exists(ObstacleGrid.Matrix[x, y])) return y;
        return 0;
    }

    /// <summary>True when a live obstacle (health above 0) stands in the bottom row.</summary>
    public bool CheckIfOutOfSlotsToMoveDown()
    {
        var bottom = ObstacleGrid.Height - 1;
        for (var x = 0; x < ObstacleGrid.Width; x++)
        {
            var obstacle = ObstacleGrid.Matrix[x, bottom];
            if (SceneObject.Exists(obstacle) && obstacle.Health > 0) return true;
        }
        return false;
    }

    internal void NotifyObstacleDestroyed() => _onObstacleDestroy?.Invoke();

    private void SpawnSlot(int x, int y)
    {
        var slotObject = SceneObject.Instantiate(_obstacleSlotPrefab, Transform);
        slotObject.Transform.LocalPosition = GetIndexPosition(new int2(x, y));
        slotObject.Transform.LocalRotation = quaternion.Identity;
        slotObject.Name = string.Format("({0}, {1})", x, y);
        var slot = slotObject.GetComponent<ObstacleSlot>() ?? slotObject.AddComponent<ObstacleSlot>();
        slot.Index = new int2(x, y);
        ObstacleSlotGrid.Set(x, y, slot);
    }

    private void PlaceBehindLowerBoard()
    {
        if (_lowerBoard == null) return;
        var lowerHeight = _lowerBoard.Size.y;
        var depth = GapToLowerBoard + (Size.y * 0.5f + lowerHeight * 0.5f - 1f) * _boardData.SlotSize.y;
        Transform.Position = _lowerBoard.Transform.Position + new float3(0f, 0f, depth);
    }

    private static void Raise(Action? handler) => handler?.Invoke();
}
