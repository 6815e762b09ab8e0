using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Tweens;
using QuorvGames.Template;
using Stateless;

/// <summary>
/// A dock shape: a small grid of pieces built from a shape asset. It glides to its dock place or
/// to the drag target by a fixed step per frame and destroys itself once its last piece has left.
/// </summary>
public class Bubbles : Component
{
    public enum State { Dragging = 0, OnDock = 1, OnBoard = 2 }

    public enum Trigger { Drag = 0, Release = 1, Place = 2 }

    /// <summary>Largest step per frame toward a target, in world units.</summary>
    public const float MoveStep = 0.9f;

    /// <summary>Local position the pieces holder moves to while the shape is dragged.</summary>
    public float3 TargetPosition;

    /// <summary>The shape's world position on the dock.</summary>
    public float3 StartPosition;

    internal Prefab _piecePrefab = null!;

    internal BoardData _boardData = null!;

    internal ShapeSO _shapeSO = null!;

    /// <summary>Parent of the pieces: scaled and moved while the shape's own object moves on the dock.</summary>
    public Transform PiecesHolder = null!;

    public float scaleOnBoard = 1f;

    public float scaleOnDock = 1f;

    public int2 Size;

    public Grid<Piece> PieceGrid = null!;

    /// <summary>The pieces that still belong to the shape, in the order they were added.</summary>
    public readonly OrderedSet<Piece> PieceLs = new();

    /// <summary>Pieces whose bullets are in flight.</summary>
    public readonly OrderedSet<Piece> ShootingPieceLs = new();

    public Piece? CenterPiece;

    private StateMachine<State, Trigger>? _bubblesStateMachine;

    /// <summary>The state machine's state, held here so that the drag input moves it without a Fire.</summary>
    private State _state = State.OnDock;

    private bool _isMovable = true;

    private int2 _placementIndex;

    private ColorSO? _secondColorSO;

    /// <summary>Made on first use: play moves the state through <see cref="Fire"/>, which needs no machine.</summary>
    public StateMachine<State, Trigger> BubblesStateMachine => _bubblesStateMachine ??= CreateStateMachine();

    public bool isMovable => _isMovable;

    /// <summary>The board cell of the last placement attempt.</summary>
    public int2 placementIndex
    {
        get => _placementIndex;
        set => _placementIndex = value;
    }

    public ColorSO? secondColorSO
    {
        get => _secondColorSO;
        set => _secondColorSO = value;
    }

    public bool isTwoLayer => _secondColorSO != null;

    public bool isShooting => ShootingPieceLs.Count > 0;

    public ShapeSO ShapeSO => _shapeSO;

    /// <summary>The level's shape pool that handed the shape out; none for a shape made on its own, which destroys itself when done.</summary>
    internal ShapePool? Pool;

    /// <summary>Where the shape's pieces come from and go back to; without one they are made and go with the shape.</summary>
    internal PiecePool? _piecePool;

    public BoardData BoardData => _boardData;

    /// <summary>Called once, right after the shape is made.</summary>
    public virtual void Init()
    {
        // Made once per object: a reused shape's arrival makes no delegate.
        _onEntered ??= OnEntered;
        InitPickUpBox();
        _state = State.OnDock;
        _bubblesStateMachine = null;
    }

    private StateMachine<State, Trigger> CreateStateMachine()
    {
        var machine = new StateMachine<State, Trigger>(() => _state, s => _state = s);
        machine.Configure(State.OnDock)
            .OnEntry(() => SetHolderScale(scaleOnDock))
            .OnExit(() => SetHolderScale(scaleOnBoard))
            .Permit(Trigger.Drag, State.Dragging)
            .Ignore(Trigger.Release)
            .Ignore(Trigger.Place);
        machine.Configure(State.Dragging)
            .Ignore(Trigger.Drag)
            .Permit(Trigger.Release, State.OnDock)
            .Permit(Trigger.Place, State.OnBoard);
        // Drag stays unpermitted on the board: only dock shapes can be picked up.
        machine.Configure(State.OnBoard)
            .Ignore(Trigger.Release)
            .Ignore(Trigger.Place);
        return machine;
    }

    /// <summary>
    /// What firing <paramref name="trigger"/> on <see cref="BubblesStateMachine"/> does, done without
    /// Stateless, whose Fire allocates on every call: leaving the dock scales the holder for the board,
    /// coming back scales it for the dock, ignored triggers do nothing. An unpermitted trigger goes to
    /// the machine, which refuses it.
    /// </summary>
    public void Fire(Trigger trigger)
    {
        switch (_state, trigger)
        {
            case (State.OnDock, Trigger.Drag):
                SetHolderScale(scaleOnBoard);
                _state = State.Dragging;
                return;
            case (State.Dragging, Trigger.Release):
                _state = State.OnDock;
                SetHolderScale(scaleOnDock);
                return;
            case (State.Dragging, Trigger.Place):
                _state = State.OnBoard;
                return;
            case (State.OnDock, Trigger.Release or Trigger.Place):
            case (State.Dragging, Trigger.Drag):
            case (State.OnBoard, Trigger.Release or Trigger.Place):
                return;
            default:
                BubblesStateMachine.Fire(trigger);
                return;
        }
    }

    private void SetHolderScale(float scale) => PiecesHolder.LocalScale = new float3(scale);

    public void SetShapeSO(ShapeSO shapeSO) => _shapeSO = shapeSO;

    /// <summary>Builds the pieces from the shape asset.</summary>
    public void LoadBubblesData()
    {
        var data = _shapeSO.shapeData;
        Size = new int2(data.GetLength(0), data.GetLength(1));
        PieceGrid = EmptyGrid(Size);
        ReservePieces(_shapeSO.PieceCount);
        var made = 0;
        for (var i = 0; i < Size.x; i++)
        {
            for (var j = 0; j < Size.y; j++)
            {
                if (data[i, j] == 0) continue;
                // The asset's row 0 is the row nearest the obstacle board, the top of the shape.
                MakePiece(new int2(i, Size.y - 1 - j), made++);
            }
        }
        GetCenterPiece();
        SetPickUpBoxSize(new float3(Size.x + 2, 1, Size.y + 2));
    }

    /// <summary>Sizes the piece sets once for the shape, so neither grows while it is filled or shot.</summary>
    private void ReservePieces(int count)
    {
        PieceLs.EnsureCapacity(count);
        ShootingPieceLs.EnsureCapacity(count);
    }

    /// <summary>A grid of <paramref name="size"/> with every cell empty: the shape's own when it has that size (a reused shape has).</summary>
    private Grid<Piece> EmptyGrid(int2 size)
    {
        if (PieceGrid == null || PieceGrid.Width != size.x || PieceGrid.Height != size.y) return new Grid<Piece>(size.x, size.y);
        for (var i = 0; i < size.x; i++)
            for (var j = 0; j < size.y; j++)
                PieceGrid.Set(i, j, null!);
        return PieceGrid;
    }

    private Piece TakePiece()
    {
        if (_piecePool != null)
        {
            var pooled = _piecePool.Take(PiecesHolder);
            pooled.PrepareForUse();
            return pooled;
        }
        return SceneObject.Instantiate(_piecePrefab, PiecesHolder).GetComponent<Piece>()
            ?? throw new InvalidOperationException($"The piece template '{_piecePrefab.Name}' has no Piece.");
    }

    private Piece MakePiece(int2 cell, int number)
    {
        var piece = TakePiece();
        var pieceObject = piece.SceneObject;
        PieceGrid.Set(cell.x, cell.y, piece);
        pieceObject.Transform.LocalPosition = GetLayoutPosition(cell);
        piece.Bubbles = this;
        piece.Index = cell;
        piece.InitRegionText();
        piece.SetTextActive(false);
        pieceObject.Name = PieceName(number);
        piece.Init();
        PieceLs.Add(piece);
        return piece;
    }

    private static readonly string[] PieceNames = Enumerable.Range(0, 64).Select(static i => $"Piece {i}").ToArray();

    /// <summary>"Piece n", made once for the numbers a shape uses.</summary>
    private static string PieceName(int number) => (uint)number < (uint)PieceNames.Length ? PieceNames[number] : $"Piece {number}";

    /// <summary>Local position of a cell of the shape, centred on the pieces holder.</summary>
    public float3 GetLayoutPosition(int2 cell)
    {
        var slotSize = _boardData.SlotSize;
        return new float3(
            slotSize.x * cell.x - (Size.x - slotSize.x) * 0.5f,
            0f,
            slotSize.y * cell.y - (Size.y - slotSize.y) * 0.5f);
    }

    public virtual void SetColor(ColorSO colorSO, ColorSO? secondColorSO)
    {
        this.secondColorSO = secondColorSO;
        for (var i = 0; i < Size.x; i++)
            for (var j = 0; j < Size.y; j++)
            {
                var piece = PieceGrid.Get(i, j);
                if (piece == null) continue;
                piece.InitRegionText();
                piece.InitColor(colorSO, secondColorSO);
            }
    }

    /// <summary>Every piece of the grid, column by column and within a column row by row.</summary>
    protected void ForEachPiece(Action<Piece> action)
    {
        for (var i = 0; i < Size.x; i++)
            for (var j = 0; j < Size.y; j++)
            {
                var piece = PieceGrid.Get(i, j);
                if (piece != null) action(piece);
            }
    }

    /// <summary>The arrival on the dock: the pieces grow in, and the shape cannot be picked up until they have.</summary>
    public void EntranceAnim()
    {
        SetPickUpBoxEnabled(false);
        PlayEntrance();
    }

    /// <summary>Can the region hold the shape by size alone?</summary>
    public virtual bool IsFitInRegion(Region region) => region.NearIndices.Count >= PieceLs.Count;

    public void OnSelect()
    {
        SoundManager.Instance?.PlaySFX(SFX.Tap, 1);
        foreach (var piece in PieceLs) piece.OnSelect();
    }

    public void OnPlace()
    {
        SetPickUpBoxEnabled(false);
        PiecesHolder.LocalPosition = TargetPosition;
        foreach (var piece in PieceLs) piece.OnPlace();
    }

    public void OnCollide(float3 hitDirection)
    {
        foreach (var piece in PieceLs) piece.OnCollide(hitDirection);
    }

    /// <summary>Snaps the pieces holder to the drag target while dragging; the drag input calls it before each placement attempt.</summary>
    public void Cheat()
    {
        if (_state == State.Dragging) PiecesHolder.LocalPosition = TargetPosition;
    }

    /// <summary>Every piece back to its layout position with its count label hidden; undoes a drag preview.</summary>
    public virtual void ResetShape()
    {
        for (var i = 0; i < Size.x; i++)
            for (var j = 0; j < Size.y; j++)
            {
                var piece = PieceGrid.Get(i, j);
                if (piece == null) continue;
                piece.Transform.LocalPosition = GetLayoutPosition(new int2(i, j));
                piece.SetTextActive(false);
            }
    }

    public void SetMovable(bool isMovable)
    {
        _isMovable = isMovable;
        foreach (var piece in PieceLs) piece.SetDarkColor(!isMovable);
    }

    public void GetCenterPiece()
    {
        var center = GetCenterPieceIndex();
        CenterPiece = PieceGrid.Get(center.x, center.y);
    }

    public int2 GetCenterPieceIndex() => new((Size.x - 1) / 2, (Size.y - 1) / 2);

    /// <summary>Mean world position of the shape's pieces.</summary>
    public float3 GetCenterPosition()
    {
        if (PieceLs.Count == 0) return Transform.Position;
        var sum = float3.Zero;
        foreach (var piece in PieceLs) sum += piece.Transform.Position;
        return sum / PieceLs.Count;
    }

    /// <summary>Fills the first <paramref name="pieceCount"/> cells, column by column, with fresh pieces.</summary>
    public void SpawnPieces(int pieceCount)
    {
        ReturnPieces();
        PieceGrid = new Grid<Piece>(Size.x, Size.y);
        ReservePieces(Math.Min(pieceCount, Size.x * Size.y));
        var made = 0;
        for (var i = 0; i < Size.x && made < pieceCount; i++)
            for (var j = 0; j < Size.y && made < pieceCount; j++)
                MakePiece(new int2(i, j), made++);
    }

    protected override void Update()
    {
        switch (_state)
        {
            case State.OnDock:
                Transform.Position = StepToward(Transform.Position, StartPosition);
                PiecesHolder.LocalPosition = StepToward(PiecesHolder.LocalPosition, float3.Zero);
                break;
            case State.Dragging:
                PiecesHolder.LocalPosition = StepToward(PiecesHolder.LocalPosition, TargetPosition);
                break;
        }
        if (PieceLs.Count == 0) Retire();
    }

    /// <summary>The shape is done (its last piece has left it, or the dock is replaced): back to its pool, else destroyed.</summary>
    internal void Retire()
    {
        if (Pool != null) Pool.Release(this);
        else Destroy(SceneObject);
    }

    /// <summary>One fixed step of at most <see cref="MoveStep"/> toward the target; the last step lands on it.</summary>
    public static float3 StepToward(float3 current, float3 target)
    {
        var delta = target - current;
        var squared = delta.LengthSquared();
        if (squared <= MoveStep * MoveStep) return target;
        return current + delta / MathF.Sqrt(squared) * MoveStep;
    }

    protected override void OnDestroy()
    {
        StopAllRoutines();
        OnDestroyed();
    }

    // The pick-up box and the arrival animation of a shape.

    /// <summary>The pick-up box; the drag input tests the finger against its bounds.</summary>
    public BoxCollider? BoxCollider;

    private void InitPickUpBox() => BoxCollider = GetComponent<BoxCollider>();

    private void SetPickUpBoxSize(float3 size)
    {
        if (BoxCollider != null) BoxCollider.Size = size;
    }

    private void SetPickUpBoxEnabled(bool enabled)
    {
        if (BoxCollider != null) BoxCollider.Enabled = enabled;
    }

    private Action? _onEntered;

    private void PlayEntrance()
    {
        PiecesHolder.LocalScale = float3.Zero;
        PiecesHolder.TweenScale(scaleOnDock, 0.5f).SetEase(Ease.OutBack).OnComplete(_onEntered ??= OnEntered);
    }

    private void OnEntered() => SetPickUpBoxEnabled(true);

    private void OnDestroyed()
    {
        Transform.KillTweens();
        PiecesHolder.KillTweens();
    }

    // Reuse: a pooled shape is set up again on every hand-out and gives its pieces back when it returns.

    /// <summary>
    /// What a new shape is, for a shape handed out again: on the dock, movable, one layer, no pieces,
    /// no placement, holder and pose at rest, pick-up box on, nothing running. Its layout comes next.
    /// </summary>
    internal void PrepareForUse()
    {
        StopMotion();
        _state = State.OnDock;
        _isMovable = true;
        _placementIndex = default;
        _secondColorSO = null;
        TargetPosition = float3.Zero;
        StartPosition = float3.Zero;
        CenterPiece = null;
        Transform.LocalRotation = quaternion.Identity;
        Transform.LocalScale = float3.One;
        PiecesHolder.LocalPosition = float3.Zero;
        PiecesHolder.LocalScale = float3.One;
        SetPickUpBoxEnabled(true);
    }

    /// <summary>The shape's use ends: its pieces go back to their pool, its sets empty, nothing keeps running.</summary>
    internal void OnReturnToPool()
    {
        StopMotion();
        ReturnPieces();
        _secondColorSO = null;
        CenterPiece = null;
    }

    private void StopMotion()
    {
        Transform.KillTweens();
        PiecesHolder.KillTweens();
        StopAllRoutines();
    }

    /// <summary>Every piece of the grid back to the piece pool (pooled pieces only), and the sets emptied.</summary>
    private void ReturnPieces()
    {
        if (_piecePool != null && PieceGrid != null)
            for (var i = 0; i < PieceGrid.Width; i++)
                for (var j = 0; j < PieceGrid.Height; j++)
                {
                    var piece = PieceGrid.Get(i, j);
                    if (piece == null) continue;
                    PieceGrid.Set(i, j, null!);
                    if (ReferenceEquals(piece.Pool, _piecePool)) _piecePool.Release(piece);
                }
        PieceLs.Clear();
        ShootingPieceLs.Clear();
    }
}
