using Engine.Core;
using Engine.Mathematics;
using QuorvGames.Utils;

/// <summary>
/// The upper board. A slot grid marks where each obstacle stands; a coarser grid of obstacle cells,
/// each <see cref="ObstacleSize"/> slots large, says which obstacle occupies which cell. Row 0 is the
/// row farthest from the player; an obstacle's anchor is its left column and its row nearest the player.
/// </summary>
public sealed class ObstacleBoard : Component
{
    private const float GapToLowerBoard = 0.7f;

    public static event Action? OnMoveDown

    {

        add => s_onMoveDown.Add(value);

        remove => s_onMoveDown.Remove(value);

    }


    private static readonly ScopedEvent<Action> s_onMoveDown = new();

    public static event Action? OnMoveUp

    {

        add => s_onMoveUp.Add(value);

        remove => s_onMoveUp.Remove(value);

    }


    private static readonly ScopedEvent<Action> s_onMoveUp = new();

    public static event Action? OnRemoveLastLineObstacle

    {

        add => s_onRemoveLastLineObstacle.Add(value);

        remove => s_onRemoveLastLineObstacle.Remove(value);

    }


    private static readonly ScopedEvent<Action> s_onRemoveLastLineObstacle = new();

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

    /// <summary>The break checker on the same object; given by the level's builder.</summary>
    public ObstacleBreakChecker? ObstacleBreakChecker { get; internal set; }

    public void Init() => ObstacleBreakChecker?.Init();

    public void GenerateBoard(int width, int height)
    {
        Size = new int2(width, height);
        ObstacleSlotGrid = new Grid<ObstacleSlot>(width, height);
        var cell = ObstacleSize;
        ObstacleGrid = new Grid<Obstacle>(width / cell.x, height / cell.y);
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
                SpawnSlot(x, y);
        // A push walks every obstacle: room for a full board before play.
        var obstacles = ObstacleGrid.Width * ObstacleGrid.Height;
        _visited.EnsureCapacity(obstacles);
        lastLineObstacles.EnsureCapacity(obstacles);
        outBoardObstacles.EnsureCapacity(obstacles);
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

    // Putting obstacles into both grids and taking them out again; the column labels.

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
        if (startIndex.y >= ObstacleGrid.Height - 1 && lastLineObstacles.Remove(obstacle)) Raise(s_onRemoveLastLineObstacle.Handlers);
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

    // Pushes one row toward the player, and move-ups after a play-on, for real or as a preview.

    private readonly List<Obstacle> _visited = new();

    /// <summary>One push: every obstacle above the bottom row, and every lifted one, comes one row nearer.</summary>
    public void MoveObstaclesDown()
    {
        lastLineObstacles.Clear();
        _visited.Clear();
        for (var n = ObstacleGrid.Height - 1; n >= 1; n--)
        {
            for (var x = 0; x < ObstacleGrid.Width; x++)
            {
                var obstacle = ObstacleGrid.Matrix[x, n - 1];
                if (!SceneObject.Exists(obstacle) || _visited.Contains(obstacle)) continue;
                _visited.Add(obstacle);
                // A tall obstacle anchored in the bottom row reaches into this row: it stays, like the bottom row.
                if (obstacle.Index.y >= ObstacleGrid.Height - 1) continue;
                MoveTo(obstacle, obstacle.Index + new int2(0, 1));
            }
        }
        foreach (var obstacle in outBoardObstacles)
        {
            if (_visited.Contains(obstacle)) continue;
            _visited.Add(obstacle);
            MoveTo(obstacle, obstacle.Index + new int2(0, 1));
        }
        _visited.Clear();
        Raise(s_onMoveDown.Handlers);
    }

    /// <summary>
    /// Lifts every obstacle <paramref name="step"/> rows. A real move-up changes the grids and lists;
    /// a preview only slides the obstacles, and <see cref="ReturnObstacleToOriginalPos"/> puts them back.
    /// </summary>
    public void MoveObstaclesUp(bool isFake, int step)
    {
        lastLineObstacles.Clear();
        _visited.Clear();
        for (var i = 0; i < outBoardObstacles.Count; i++)
        {
            var obstacle = outBoardObstacles[i];
            _visited.Add(obstacle);
            Lift(obstacle, step, isFake, fromGrid: false);
        }
        for (var row = 0; row < ObstacleGrid.Height; row++)
        {
            for (var x = 0; x < ObstacleGrid.Width; x++)
            {
                var obstacle = ObstacleGrid.Matrix[x, row];
                if (!SceneObject.Exists(obstacle) || _visited.Contains(obstacle)) continue;
                _visited.Add(obstacle);
                Lift(obstacle, step, isFake, fromGrid: true);
            }
        }
        _visited.Clear();
        if (!isFake) Raise(s_onMoveUp.Handlers);
    }

    /// <summary>Forgets the lifted obstacles that are back on the board.</summary>
    public void CheckToRemoveOutBoardObstacles() => outBoardObstacles.RemoveAll(static o => o.Index.y >= 0);

    /// <summary>Puts every obstacle in the grid back at the position of its anchor at once, undoing a preview.</summary>
    public void ReturnObstacleToOriginalPos()
    {
        _visited.Clear();
        for (var row = 0; row < ObstacleGrid.Height; row++)
        {
            for (var x = 0; x < ObstacleGrid.Width; x++)
            {
                var obstacle = ObstacleGrid.Matrix[x, row];
                if (!SceneObject.Exists(obstacle) || _visited.Contains(obstacle)) continue;
                _visited.Add(obstacle);
                obstacle.SetPositionImmediately(GetPositionByIndex(obstacle.Index, obstacle.targetSO.size));
            }
        }
        _visited.Clear();
    }

    // Anchors come from the obstacle itself: the first cell a scan meets is not the anchor of a tall obstacle.
    private void Lift(Obstacle obstacle, int step, bool isFake, bool fromGrid)
    {
        var destination = obstacle.Index - new int2(0, step);
        if (isFake)
        {
            obstacle.MoveAnimation(GetPositionByIndex(destination, obstacle.targetSO.size), true);
            return;
        }
        MoveTo(obstacle, destination);
        if (destination.y < 0 && fromGrid) outBoardObstacles.Add(obstacle);
    }

    private void MoveTo(Obstacle obstacle, int2 destination)
    {
        var size = obstacle.targetSO.size;
        ClearObstacleOutGrid(obstacle, obstacle.Index, size, false);
        SetObstacleToGrid(obstacle, destination, size);
        obstacle.MoveAnimation(GetPositionByIndex(destination, size), true);
    }
}
