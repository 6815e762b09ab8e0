using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Turns the pointer into the player's moves: a press on a dock shape picks it up, holding
/// previews it on the board cell under the shape, and the release either commits it or sends it
/// back to the dock. Other parts lock it while the game must not accept moves.
/// </summary>
public sealed class DragController : Component
{
    /// <summary>The marker for no cell.</summary>
    public static readonly int2 InvalidIndex = new(int.MaxValue, int.MaxValue);

    /// <summary>The shape being dragged, or none.</summary>
    public Bubbles? SelectedBubbles;

    /// <summary>Added to the pointer's board point before the cell is looked up; the dragged shape floats this far from the finger.</summary>
    public float3 OffsetPosition;

    internal BubblesSpawner _bubblesSpawner = null!;

    internal Board _board = null!;

    /// <summary>The running level, whose obstacle turn a drop counts; given by the level's builder, none outside a level.</summary>
    internal LevelController? _level;

    private Camera? _mainCamera;

    private int2 _prevIndex = InvalidIndex;

    private readonly int2 _invalidIndex = InvalidIndex;

    private bool _isPlacable;

    /// <summary>While set, the pointer is not read at all.</summary>
    public bool IsLocked { get; set; }

    /// <summary>The level's end flag, kept in step by the level controller; while set, dragging is refused.</summary>
    public bool isEndLevel { get; set; }

    /// <summary>The current preview is an accepted placement.</summary>
    public bool IsPlacable => _isPlacable;

    /// <summary>The cell of the last accepted preview, or <see cref="InvalidIndex"/>.</summary>
    public int2 PrevIndex => _prevIndex;

    /// <summary>Called while the level is set up, once the board and the dock are given.</summary>
    public void Init()
    {
        _prevIndex = _invalidIndex;
        _mainCamera = Camera.Main;
    }

    protected override void Update()
    {
        if (IsLocked || isEndLevel) return;
        if (Pointer.Down && !IsPointerOverUIObject()) OnStartDrag();
        if (Pointer.Held) OnDrag();
        if (Pointer.Up) OnEndDrag();
    }

    /// <summary>True when an element of the screen's interface lies under the pointer; false without an interface.</summary>
    public static bool IsPointerOverUIObject() => EventSystem.IsPointerOverUI();

    /// <summary>The pointer's point on the board plane (y = 0); the origin when the ray misses it.</summary>
    public float3 GetMouseWorldPosition()
    {
        if (!SceneObject.Exists(_mainCamera)) _mainCamera = Camera.Main;
        if (_mainCamera == null) return float3.Zero;
        var ray = _mainCamera.ScreenPointToRay(Pointer.Position);
        return ray.IntersectPlane(float3.UnitY, float3.Zero, out var distance) && distance > 0f
            ? ray.GetPoint(distance)
            : float3.Zero;
    }

    /// <summary>The cell under the pointer, without the offset.</summary>
    public int2 GetMouseWorldIndex() => _board.GetIndex(GetMouseWorldPosition());

    /// <summary>One straight step: the larger axis wins, and a diagonal counts as vertical.</summary>
    public static int2 ClampToCardinal(int2 direction) =>
        Math.Abs(direction.x) > Math.Abs(direction.y)
            ? new int2(Math.Sign(direction.x), 0)
            : new int2(0, Math.Sign(direction.y));

    public void OnStartDrag()
    {
        var point = GetMouseWorldPosition();
        if (!SceneObject.Exists(_bubblesSpawner)) return;
        foreach (var bubbles in _bubblesSpawner.BubblesLs)
        {
            if (!bubbles.isMovable || !PickUpBoxContains(bubbles.BoxCollider, point)) continue;
            PickUp(bubbles);
            return;
        }
    }

    private void PickUp(Bubbles bubbles)
    {
        DragFeedback.LightImpact();
        SelectedBubbles = bubbles;
        bubbles.Fire(Bubbles.Trigger.Drag);
        bubbles.TargetPosition = OffsetPosition;
        bubbles.OnSelect();
        _board.ShowInvalidQuad(bubbles.PieceLs.Count);
    }

    /// <summary>A disabled box holds no point.</summary>
    internal static bool PickUpBoxContains(BoxCollider? box, float3 point)
    {
        if (box == null || !box.IsActiveAndEnabled) return false;
        var local = box.Transform.InverseTransformPoint(point) - box.Center;
        var half = box.Size * 0.5f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
    }

    public void OnDrag()
    {
        if (SelectedBubbles == null) return;
        if (!SceneObject.Exists(_mainCamera)) _mainCamera = Camera.Main;
        if (_mainCamera == null) return;

        var point = GetMouseWorldPosition();
        var index = _board.GetIndex(point + OffsetPosition);
        // Compared before clamping: a pointer resting on a cell that clamps elsewhere recomputes each frame.
        if (index == _prevIndex) return;
        var direction = _prevIndex == _invalidIndex ? int2.zero : ClampToCardinal(index - _prevIndex);
        _board.ClampIndex(ref index);
        if (_board.IsValidIndex(index))
        {
            SelectedBubbles.Cheat();
            if (PlaceBubbles(ref index, ref direction))
            {
                _prevIndex = index;
                _isPlacable = true;
                return;
            }
        }
        _isPlacable = false;
        _board.ResetBoard();
        SelectedBubbles.ResetShape();
        SelectedBubbles.Transform.Position = point;
    }

    public bool PlaceBubbles(ref int2 placementIndex, ref int2 clampedDirection)
    {
        SelectedBubbles!.placementIndex = placementIndex;
        return _board.PlaceBubbles(SelectedBubbles, placementIndex, clampedDirection);
    }

    public void OnEndDrag()
    {
        var bubbles = SelectedBubbles;
        if (bubbles == null) return;
        _board.ClearInvalidQuad();
        if (_isPlacable) MakeMove(bubbles);
        else SendBack(bubbles);
        _isPlacable = false;
        SelectedBubbles = null;
        _prevIndex = _invalidIndex;
    }

    private void MakeMove(Bubbles bubbles)
    {
        bubbles.Fire(Bubbles.Trigger.Place);
        _board.UpdateBoard(bubbles);
        _bubblesSpawner.OnPlace(bubbles);
        _board.MatchAfterDrop();
        DragFeedback.LightImpact();
        if (_level != null) _level.ObstacleSpawner.TurnCount++;
        DragFeedback.DropSound();
    }

    private void SendBack(Bubbles bubbles)
    {
        bubbles.Fire(Bubbles.Trigger.Release);
        _board.ResetBoard();
        _bubblesSpawner.ResetPlacement(bubbles);
    }

    /// <summary>A pause ends the drag as if the finger were lifted, so an accepted preview is placed.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) OnEndDrag();
    }

    protected override void OnDisable()
    {
        if (SceneObject.Exists(_board)) _board.ResetBoard();
        if (SceneObject.Exists(_bubblesSpawner)) _bubblesSpawner.ResetPlacement(SelectedBubbles);
    }
}
