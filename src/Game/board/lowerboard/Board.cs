using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using QuorvGames.Utils;

/// <summary>
/// The lower board: a grid of slots the player fills, a working copy of the items for drag
/// previews, and the partition of the usable cells into regions. The component holds the slots
/// and the turn's calls; the plain classes it delegates to hold the logic: regions
/// (<see cref="RegionBuilder"/>), previews (<see cref="PlacementPlanner"/>), count labels
/// (<see cref="RegionLabels"/>), the collision check (<see cref="CollisionShake"/>), the move checks
/// (<see cref="MoveCheck"/>), the shot plan (<see cref="ShotPlanner"/>, <see cref="ShotVolleys"/>) and
/// the end-of-match wait (<see cref="MatchTurn"/>).
/// </summary>
public sealed class Board : Component, IPieceMover
{
    /// <summary>Eight neighbours, the four straight ones first.</summary>
    public static readonly int2[] DefaultFillDirections =
    {
        new(-1, 0), new(1, 0), new(0, 1), new(0, -1),
        new(-1, -1), new(-1, 1), new(1, 1), new(1, -1),
    };

    public const string InvalidIndexMessage = "Invalid index";
    public const string HasOtherBubblesMessage = "Has other bubbles";
    public const string PourFailedMessage = "Whyyy";

    public const int LabelMinimumSize = 8;

    /// <summary>Extra wait after a push, so the obstacles have started to move before play resumes.</summary>
    public const float PushSettleSeconds = MatchTurn.PushSettleSeconds;

    private const int DefaultMatchingCount = 50;

    /// <summary>Raised for each region matched by a turn's first match.</summary>
    public static event Action? OnStartMatch
    {
        add => s_onStartMatch.Add(value);
        remove => s_onStartMatch.Remove(value);
    }

    private static readonly ScopedEvent<Action> s_onStartMatch = new();

    /// <summary>Raised after each matched region has been shot.</summary>
    public static event Action? OnMatch
    {
        add => s_onMatch.Add(value);
        remove => s_onMatch.Remove(value);
    }

    private static readonly ScopedEvent<Action> s_onMatch = new();

    /// <summary>Raised when a turn's shots have all landed and dragging is unlocked again.</summary>
    public static event Action? OnEndMatch
    {
        add => s_onEndMatch.Add(value);
        remove => s_onEndMatch.Remove(value);
    }

    private static readonly ScopedEvent<Action> s_onEndMatch = new();

    /// <summary>Raised with the held region instead of shooting it while <see cref="stopMatchingFTUE"/> is set.</summary>
    public static event Action<Region>? OnMatchFTUE
    {
        add => s_onMatchFTUE.Add(value);
        remove => s_onMatchFTUE.Remove(value);
    }

    private static readonly ScopedEvent<Action<Region>> s_onMatchFTUE = new();

    /// <summary>The whole region list after each label refresh; the matched-count display listens.</summary>
    public static event Action<List<Region>>? OnSetBubbleAmountText
    {
        add => s_onSetBubbleAmountText.Add(value);
        remove => s_onSetBubbleAmountText.Remove(value);
    }

    private static readonly ScopedEvent<Action<List<Region>>> s_onSetBubbleAmountText = new();

    /// <summary>Set by a tutorial step to hold the next match; it clears it and calls <see cref="MatchBubbles"/> itself.</summary>
    public static bool stopMatchingFTUE
    {
        get => s_stopMatchingFTUE.Value;
        set => s_stopMatchingFTUE.Value = value;
    }

    private static readonly ScopedValue<bool> s_stopMatchingFTUE = new(false);

    public Grid<Slot> SlotGrid = null!;

    public int2 Size;

    /// <summary>World offset added to every slot position.</summary>
    public float3 positionOffset;

    /// <summary>Chained matches in the current turn.</summary>
    public int comboCount;

    internal BoardData _boardData = null!;

    internal Prefab _slotPrefab = null!;

    /// <summary>Neighbourhood walked by region building, clamping and the collision check, in this order.</summary>
    internal int2[] _fillDirections = (int2[])DefaultFillDirections.Clone();

    internal ObstacleBoard? _obstacleBoard;

    /// <summary>The drag input, locked while a turn's shots play out.</summary>
    public DragController? dragController;

    /// <summary>The dock whose shapes the move checks look at.</summary>
    public BubblesSpawner? bubblesSpawner;

    /// <summary>The combo badge the level's builder gives; without one no combo shows.</summary>
    public ComboUI? comboUI;

    /// <summary>The obstacle spawner's turn rule, wired by the level's builder: performs the push when it is due and answers whether one happened.</summary>
    public Func<bool>? canSpawnNewObstacles;

    /// <summary>Ends the level as lost; wired by the level's builder.</summary>
    public Action? onLoseLevel;

    private readonly List<Bubbles> _bubbleLs = new();

    private readonly List<Region> _regionLs = new();

    private readonly RegionBuilder _regions = new();

    private readonly PlacementPlanner _placement = new();

    private readonly RegionLabels _labels = new();

    private readonly CollisionShake _collision = new();

    private readonly ShotPlanner _shotPlanner = new();

    private readonly ShotVolleys _volleys = new();

    private readonly List<ShotVolley> _shootingTargetMap = new();

    private readonly MatchTurn _matchTurn = new();

    private Grid<BaseItem> _tempItemGrid = null!;

    private BoardCells _cells = null!;

    public List<Bubbles> BubblesLs => _bubbleLs;

    public List<Region> regionLs => _regionLs;

    /// <summary>The working copy of the items; equals the slots between turns and holds the preview during a drag.</summary>
    public Grid<BaseItem> TempItemGrid => _tempItemGrid;

    public IReadOnlyList<int2> FillDirections => _fillDirections;

    public BoardData BoardData => _boardData;

    /// <summary>The cells as the board's plain logic sees them; made by <see cref="GenerateBoard"/>.</summary>
    public BoardCells Cells => _cells;

    public ObstacleBoard? ObstacleBoard => _obstacleBoard;

    /// <summary>The volleys still firing.</summary>
    public ShotVolleys Volleys => _volleys;

    /// <summary>True while an end-of-match wait runs; at most one does.</summary>
    public bool IsWaitingForAnimation => _matchTurn.IsWaiting;

    /// <summary>The running level, given by the level's builder.</summary>
    public LevelSO? levelSO { get; set; }

    /// <summary>The level's match size; the asset default without a level.</summary>
    public int MatchingCount => levelSO?.matchingCount ?? DefaultMatchingCount;

    /// <summary>Board columns per obstacle column.</summary>
    private int ColumnsPerObstacle =>
        _obstacleBoard != null ? _obstacleBoard.ObstacleSize.x : levelSO?.boardSizeSO?.oneTargetSize.x ?? 1;

    private bool IsMoveDownLevel => levelSO?.isMoveDown ?? false;

    /// <summary>Called while the level is set up; the board needs nothing more than its builder gave it.</summary>
    public void Init()
    {
    }

    /// <summary>Connects matching to the level's components; the level's builder calls it.</summary>
    public void SetupMatching(ObstacleBoard? obstacleBoard, DragController? drag, BubblesSpawner? dock, ComboUI? combo = null)
    {
        _obstacleBoard = obstacleBoard;
        dragController = drag;
        bubblesSpawner = dock;
        comboUI = combo;
    }

    public void GenerateBoard(int width, int height)
    {
        Size = new int2(width, height);
        SlotGrid = new Grid<Slot>(width, height);
        _tempItemGrid = new Grid<BaseItem>(width, height);
        _cells = new BoardCells(SlotGrid, _tempItemGrid, _fillDirections);
        for (var i = 0; i < width; i++)
            for (var j = 0; j < height; j++)
                SpawnSlot(i, j);
        ReserveBuffers();
        BuildRegions();
    }

    /// <summary>
    /// Sizes every buffer of the turn for this board while the level loads, so that the first drags,
    /// matches and volleys of a level allocate nothing. Regions: half the cells can stand apart at
    /// once only on a patchwork board; more are made if a board ever needs them.
    /// </summary>
    private void ReserveBuffers()
    {
        var cells = Size.x * Size.y;
        _regions.Reserve(Size, cells / 2);
        _placement.Reserve(Size, _fillDirections.Length);
        _regionLs.EnsureCapacity(cells / 2);
        _collision.Reserve(cells);
        _labels.Reserve(Size);
        _shotPlanner.Reserve(Size);
        var columns = Math.Max(1, (Size.x + ColumnsPerObstacle - 1) / ColumnsPerObstacle);
        // Every region of match size may match in one turn (a returning second layer can complete several),
        // each with a volley per obstacle column.
        var regionsAtOnce = Math.Max(2, cells / Math.Max(1, MatchingCount));
        _volleys.Reserve(regionsAtOnce * columns, ColumnsPerObstacle * Size.y);
        _shootingTargetMap.EnsureCapacity(columns);
        _matchTurn.Reserve(cells);
        _bubbleLs.EnsureCapacity(cells);
    }

    /// <summary>World position of the centre of cell (i, j).</summary>
    public float3 GetSlotPosition(int i, int j)
    {
        var slotSize = _boardData.SlotSize;
        // The offset subtracts the slot size, not one cell, from the board size.
        return new float3(
            slotSize.x * i - (Size.x - slotSize.x) * 0.5f + positionOffset.X,
            positionOffset.Y,
            slotSize.y * j - (Size.y - slotSize.y) * 0.5f + positionOffset.Z);
    }

    private void SpawnSlot(int i, int j)
    {
        var slotObject = SceneObject.Instantiate(_slotPrefab, GetSlotPosition(i, j), quaternion.Identity);
        var slot = slotObject.GetComponent<Slot>()
            ?? throw new InvalidOperationException($"The slot template '{_slotPrefab.Name}' has no Slot.");
        SlotGrid.Set(i, j, slot);
        slot.Init();
        slotObject.Transform.SetParent(Transform, true);
        slot.Index = new int2(i, j);
        slotObject.Name = $"({i}, {j})";
    }

    public bool IsValidIndex(int2 index) => _cells.IsValidIndex(index.x, index.y);

    public bool IsValidIndex(int x, int y) => _cells.IsValidIndex(x, y);

    /// <summary>The cell under a world point; may lie outside the board.</summary>
    public int2 GetIndex(float3 worldPosition)
    {
        var origin = SlotGrid.Get(0, 0).Transform.Position;
        var slotSize = _boardData.SlotSize;
        return new int2(
            (int)MathF.Floor((worldPosition.X - origin.X) / slotSize.x),
            (int)MathF.Floor((worldPosition.Z - origin.Z) / slotSize.y));
    }

    /// <summary>Empties the cell in the slots and in the working copy; the caller rebuilds the regions.</summary>
    public void ClearSlot(int2 index)
    {
        SlotGrid.Get(index.x, index.y).OnPlace(null);
        _tempItemGrid.Set(index.x, index.y, null!);
    }

    /// <summary>Drops any preview: the working copy takes the slots' items again.</summary>
    public void ResetBoard()
    {
        _cells.CopySlotsToItems();
        BuildRegions();
        SetTextAtCenterPosition(_tempItemGrid, _regionLs);
    }

    /// <summary>Marks every cell of every empty region smaller than the dragged shape.</summary>
    public void ShowInvalidQuad(int currentBubblesCapacity)
    {
        foreach (var region in _regionLs)
        {
            if (region.Item != null || region.Size >= currentBubblesCapacity) continue;
            foreach (var index in region.NearIndices)
                SlotGrid.Get(index.x, index.y).SetInvalidActive(true);
        }
    }

    public void ClearInvalidQuad()
    {
        for (var x = 0; x < Size.x; x++)
            for (var y = 0; y < Size.y; y++)
                SlotGrid.Get(x, y).SetInvalidActive(false);
    }

    // Regions

    /// <summary>Rebuilds the regions from the slots' items.</summary>
    public void BuildRegions() => _regions.Build(_cells, null, _regionLs);

    /// <summary>Rebuilds the regions from the given items (a preview); validity always comes from the slots.</summary>
    public void BuildRegions(Grid<BaseItem>? tempSlotGrid) => _regions.Build(_cells, tempSlotGrid, _regionLs);

    /// <summary>
    /// Moves an index that is not a valid empty cell to the nearest valid empty cell, breadth-first
    /// in fill-direction order. Indices with a negative row stay as they are, and so does every
    /// index when the board has no valid empty cell.
    /// </summary>
    public void ClampIndex(ref int2 index) => _regions.ClampIndex(_cells, ref index);

    // Drag previews and the commit

    /// <summary>Lays out a preview of the shape at the cell; true when it was laid out.</summary>
    public bool PlaceBubbles(Bubbles bubbles, int2 placementIndex, int2 dragDirection)
    {
        var result = _placement.Plan(_cells, _regionLs, bubbles, placementIndex, dragDirection, this);
        switch (result)
        {
            case PlacementResult.Placed:
                RefreshPreview();
                return true;
            case PlacementResult.InvalidIndex:
                Log.Info(InvalidIndexMessage);
                return false;
            case PlacementResult.Occupied:
                Log.Info(HasOtherBubblesMessage);
                return false;
            case PlacementResult.PourFailed when bubbles is not MultiColorBubbles:
                Log.Info(PourFailedMessage);
                return false;
            default:
                return false;
        }
    }

    /// <summary>Moves the piece onto the slot of <paramref name="idx"/> and records that cell as its board cell.</summary>
    public void SetPiecePos(int2 idx, Piece piece)
    {
        piece.Transform.Position = SlotGrid.Get(idx.x, idx.y).Transform.Position;
        piece.BoardIndex = idx;
    }

    void IPieceMover.MovePiece(Piece piece, int2 cell) => SetPiecePos(cell, piece);

    /// <summary>Rebuilds the preview with the shape's pieces on the cells they already hold.</summary>
    public bool PlaceBubblesAtCurrentPosition(Bubbles bubbles)
    {
        _cells.CopySlotsToItems();
        var grid = bubbles.PieceGrid;
        for (var r = 0; r < grid.Height; r++)
            for (var q = 0; q < grid.Width; q++)
            {
                var piece = grid.Get(q, r);
                if (piece != null) _tempItemGrid.Set(piece.BoardIndex.x, piece.BoardIndex.y, piece);
            }
        RefreshPreview();
        return true;
    }

    /// <summary>The fill directions in the order a pour walks them for this drag direction.</summary>
    internal ReadOnlySpan<int2> FillDirectionsToward(int2 dragDirection) => _placement.FillDirectionsToward(_cells, dragDirection);

    /// <summary>Half of the pieces, ties to even; the first half of a two-colour cut takes one cell more than that.</summary>
    internal static int HalfOf(int pieceCount) => TwoColorSplit.HalfOf(pieceCount);

    private void RefreshPreview()
    {
        BuildRegions(_tempItemGrid);
        SetTextAtCenterPosition(_tempItemGrid, _regionLs);
    }

    /// <summary>Copies the preview into the slots, column by column, and records the shape as dropped on this board.</summary>
    public void UpdateBoard(Bubbles bubbles)
    {
        for (var x = 0; x < Size.x; x++)
            for (var y = 0; y < Size.y; y++)
                SlotGrid.Get(x, y).OnPlace(_tempItemGrid.Get(x, y));
        _bubbleLs.Add(bubbles);
    }

    /// <summary>A shape that went back to its pool is no longer on the board, nor in any match.</summary>
    public void ForgetBubbles(Bubbles bubbles)
    {
        for (var i = _bubbleLs.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_bubbleLs[i], bubbles)) _bubbleLs.RemoveAt(i);
        _matchTurn.Forget(bubbles);
    }

    /// <summary>
    /// Finds the area that holds the shape's pieces (the last one in list order) and every other
    /// piece area touching it. The set is reused by the next call.
    /// </summary>
    public void CheckBubblesCollides(Bubbles bubbles, out Region? bubblesRegion, out HashSet<Region> collideRegions) =>
        _collision.Find(_cells, _regionLs, bubbles, out bubblesRegion, out collideRegions);

    /// <summary>Shakes every touching area away from the shape's area, and the shape by the mean of those pushes.</summary>
    public void HandleCollideBubbles(Bubbles bubbles)
    {
        CheckBubblesCollides(bubbles, out var bubblesRegion, out var collideRegions);
        if (bubblesRegion == null || collideRegions.Count == 0) return;
        var origin = SlotCenter(bubblesRegion.CenterIndex);
        var sum = float3.Zero;
        foreach (var region in collideRegions)
        {
            var push = CollisionShake.Push(origin, SlotCenter(region.CenterIndex));
            foreach (var cell in region.NearIndices)
                (SlotGrid.Get(cell.x, cell.y).Item as Piece)?.OnCollide(push);
            sum += push;
        }
        bubbles.OnCollide(CollisionShake.MeanPush(sum, collideRegions.Count));
    }

    private float3 SlotCenter(int2 cell) => SlotGrid.Get(cell.x, cell.y).Transform.Position;

    // Count labels

    /// <summary>Refreshes every label from the given items and regions, then hands the regions to listeners.</summary>
    public void SetTextAtCenterPosition(Grid<BaseItem> tempSlotGrid, List<Region> regionLs)
    {
        foreach (var region in regionLs)
            if (region.Item != null) RefreshLabel(tempSlotGrid, region);
        s_onSetBubbleAmountText.Handlers?.Invoke(regionLs);
    }

    private void RefreshLabel(Grid<BaseItem> items, Region region)
    {
        var (x1, y1, x2, y2) = GetLargestAreaInRegion(region);
        if (x1 < 0) return;
        region.CenterIndex = new int2((x1 + x2) / 2, (y1 + y2) / 2);
        var piece = region.Size >= LabelMinimumSize ? items.Get(region.CenterIndex.x, region.CenterIndex.y) as Piece : null;
        // The carrier is not hidden on the way: switching an object off and on again costs a hierarchy walk.
        foreach (var index in region.NearIndices)
            if (items.Get(index.x, index.y) is Piece other && other != piece) other.SetTextActive(false);
        if (piece == null) return;

        piece.SetTextActive(true);
        var label = piece.RegionText;
        if (label == null) return;
        label.SetText(CountText.Of(region.Size));
        label.SetTextAnimation(region.Size >= MatchingCount);
        // The label adds half a cell; an even span's middle lies half a cell up, an odd one's on the slot.
        var position = SlotGrid.Get(region.CenterIndex.x, region.CenterIndex.y).Transform.Position;
        if ((x1 + x2) % 2 == 0) position.X -= 0.5f;
        if ((y1 + y2) % 2 == 0) position.Z -= 0.5f;
        label.SetCanvasPosition(position);
    }

    /// <summary>The largest rectangle of valid region cells, (x1, y1, x2, y2); all −1 when there is none. The first found wins ties.</summary>
    public (int x1, int y1, int x2, int y2) GetLargestAreaInRegion(Region region) => _labels.LargestArea(_cells, region);

    /// <summary>Largest rectangle under a histogram by the stack method: (area, first bar, last bar, height). The first found wins ties.</summary>
    public (int area, int first, int last, int height) LargestRectangleHistogram(int[] heights) => _labels.LargestRectangleHistogram(heights);

    // Matching

    /// <summary>The turn's matching after a drop; the drag input calls it once the dock has taken its notice.</summary>
    public void MatchAfterDrop() => MatchBubbles(false);

    /// <summary>
    /// Matches, in list order, every region that qualifies, shoots it and restarts the end-of-match
    /// wait. <paramref name="isContinuous"/> is false after a drop and true for the chained match
    /// after two-layer shapes return.
    /// </summary>
    public void MatchBubbles(bool isContinuous)
    {
        var matchBubbles = _matchTurn.NextMatchSet();
        // By index: the list is the one built before the call and is not rebuilt while it is shot.
        for (var i = 0; i < _regionLs.Count; i++)
        {
            var region = _regionLs[i];
            if (region.Item == null || region.Size < MatchingCount) continue;
            CountCombo(isContinuous);
            if (stopMatchingFTUE)
            {
                s_onMatchFTUE.Handlers?.Invoke(region);
                return;
            }
            ClearTexts(region);
            ShootBubbles2(region, ref matchBubbles);
            s_onMatch.Handlers?.Invoke();
        }
        BuildRegions();
        CheckHasEmptySpace();
        CheckMovableBubble();
        WaitForAnimation(matchBubbles);
    }

    private void CountCombo(bool isContinuous)
    {
        if (isContinuous)
        {
            comboCount++;
            ShowCombo(comboCount);
            return;
        }
        s_onStartMatch.Handlers?.Invoke();
        comboCount = 0;
    }

    private void ShowCombo(int count)
    {
        if (SceneObject.Exists(comboUI)) comboUI!.ShowCombo(count);
    }

    /// <summary>Hides the count label of every piece of the region.</summary>
    private void ClearTexts(Region region)
    {
        foreach (var index in region.NearIndices)
            if (SlotGrid.Get(index.x, index.y).Item is Piece piece) piece.SetTextActive(false);
    }

    /// <summary>Plans the region's shots, starts the volleys and empties its cells; every shape that loses a piece joins <paramref name="matchBubbles"/>.</summary>
    public void ShootBubbles2(Region region, ref HashSet<Bubbles> matchBubbles)
    {
        _shootingTargetMap.Clear();
        _shotPlanner.Plan(region, SlotGrid, ColumnsPerObstacle, _obstacleBoard?.ObstacleGrid, matchBubbles, _volleys, _shootingTargetMap);
        ShootingAnimation(_shootingTargetMap);
        _shootingTargetMap.Clear();
        foreach (var index in region.NearIndices) ClearSlot(index);
    }

    /// <summary>Starts one volley per planned obstacle column, in column order.</summary>
    public void ShootingAnimation(List<ShotVolley> shootingTargetMap)
    {
        foreach (var volley in shootingTargetMap) ShootPieces(volley);
    }

    /// <summary>Starts the volley: its first pair fires now, the others at equal gaps over 0.35 s.</summary>
    public void ShootPieces(ShotVolley shootingPair) => _volleys.Start(shootingPair, SceneObject.Runtime.Time);

    // Move checks

    /// <summary>True when some empty area has at least as many cells as some dock shape has pieces.</summary>
    public bool HasMove() => bubblesSpawner != null && MoveCheck.HasMove(_regionLs, bubblesSpawner.BubblesLs);

    /// <summary>A dock with no shape that fits any empty area loses the level.</summary>
    public void CheckHasEmptySpace()
    {
        if (!HasMove()) onLoseLevel?.Invoke();
    }

    /// <summary>Every dock shape is movable exactly when some empty area can hold it; the others show dark.</summary>
    public void CheckMovableBubble()
    {
        if (bubblesSpawner == null) return;
        foreach (var bubbles in bubblesSpawner.BubblesLs)
        {
            var fits = MoveCheck.FitsSomeEmptyArea(_regionLs, bubbles.PieceLs.Count);
            // Re-dressing every piece of an unchanged shape would only repeat its look.
            if (bubbles.isMovable != fits) bubbles.SetMovable(fits);
        }
    }

    /// <summary>The cells of the empty areas as a percentage of the board's cells.</summary>
    public float GetEmptyPercent() => MoveCheck.EmptyPercent(_regionLs, Size);

    // The end-of-match wait

    /// <summary>Starts the end-of-match wait for the matched shapes, replacing a running one; dragging locks.</summary>
    public void WaitForAnimation(HashSet<Bubbles> matchBubbles)
    {
        _matchTurn.Begin(matchBubbles);
        SetDragLocked(true);
    }

    /// <summary>
    /// The turn's timed steps, after the frame's updates (so the drop that started a wait has been
    /// counted): the volleys fire their next shots, then the end-of-match wait takes its step.
    /// </summary>
    protected override void LateUpdate()
    {
        var time = SceneObject.Runtime.Time;
        _volleys.Tick(time);
        if (!_matchTurn.IsWaiting) return;
        var outcome = _matchTurn.Step(time);
        if (outcome == MatchTurn.Outcome.ShotsLanded)
            outcome = PushObstaclesIfDue() ? _matchTurn.Settle(time) : _matchTurn.End();
        switch (outcome)
        {
            case MatchTurn.Outcome.Ended:
                SetDragLocked(false);
                s_onEndMatch.Handlers?.Invoke();
                return;
            case MatchTurn.Outcome.ReturnSecondLayers:
                foreach (var bubbles in _matchTurn.EndedBubbles!)
                    if (SceneObject.Exists(bubbles) && bubbles.isTwoLayer) ReturnSecondLayer(bubbles);
                // Dragging stays locked: the wait this match starts unlocks it in the end.
                MatchBubbles(true);
                return;
        }
    }

    private bool PushObstaclesIfDue() => IsMoveDownLevel && (canSpawnNewObstacles?.Invoke() ?? false);

    /// <summary>The shape's pieces, now in their second colour, go back onto the cells they stand on.</summary>
    private void ReturnSecondLayer(Bubbles bubbles)
    {
        bubbles.secondColorSO = null;
        PlaceBubblesAtCurrentPosition(bubbles);
        UpdateBoard(bubbles);
    }

    private void SetDragLocked(bool isLocked)
    {
        if (dragController != null) dragController.IsLocked = isLocked;
    }
}
