using Engine.Core;
using Engine.Logging;

namespace Engine.UI;

/// <summary>
/// The UI's frame service. Right after the input snapshot it lays overlay canvases over the current
/// screen, finds the topmost raycast target under the pointer (so per-frame code sees
/// <see cref="IsPointerOverUI"/> for this frame) and dispatches down / up / click / drag to handlers.
/// Handlers are looked up from the hit object towards the root; the press object keeps receiving
/// up and drag events wherever the pointer goes, and clicks only when released over the same object.
/// Layout groups are laid out after the canvases and again at the end of the frame.
/// </summary>
public sealed class UiSystem : RuntimeSystem
{
    private static readonly Action<IPointerDownHandler, PointerEventData> s_down = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IPointerUpHandler, PointerEventData> s_up = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IPointerClickHandler, PointerEventData> s_click = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<IBeginDragHandler, PointerEventData> s_beginDrag = static (h, e) => h.OnBeginDrag(e);
    private static readonly Action<IDragHandler, PointerEventData> s_drag = static (h, e) => h.OnDrag(e);
    private static readonly Action<IEndDragHandler, PointerEventData> s_endDrag = static (h, e) => h.OnEndDrag(e);

    private readonly List<Canvas> _canvases = new();
    private readonly List<LayoutGroup> _layoutGroups = new();
    private readonly UiRaycaster _raycaster = new();
    private readonly PointerEventData _event = new();
    private SceneObject? _clickTarget;
    private bool _pressing;
    private long _stamp;
    private IWorldProjector? _worldProjector;
    private int _laidOutVersion = -1;
    private ITextMeasurer? _laidOutMeasurer;

    // What the last hover raycast saw; a frame where none of it changed keeps its result.
    private bool _hoverValid;
    private float2 _hoverPosition;
    private int _hoverTreeVersion;
    private long _hoverViewSignature;

    /// <summary>
    /// Bumped by anything that can change what lies under a still pointer: a UI rectangle moving or
    /// resizing, a UI component switching on or off, a raycast or sorting setting. Shared by all
    /// runtimes: another runtime's change only costs this one an extra raycast.
    /// </summary>
    private static int s_treeVersion;

    internal static void TreeChanged() => s_treeVersion++;

    /// <summary>
    /// False until a group of this runtime ignores its parents: until then a subtree under a group
    /// that does not block raycasts holds nothing a raycast can hit, and the raycaster skips it whole.
    /// </summary>
    internal bool SomeGroupIgnoresParents { get; set; }

    /// <summary>Layout passes run so far; frames where no UI changed add none.</summary>
    internal long LayoutPasses { get; private set; }

    /// <summary>Hover raycasts run so far; still frames add none.</summary>
    internal long HoverRaycasts { get; private set; }

    /// <summary>Camera for world-space canvases that have none of their own.</summary>
    public IWorldProjector? WorldProjector
    {
        get => _worldProjector;
        set
        {
            _worldProjector = value;
            TreeChanged();
        }
    }

    public ITextMeasurer TextMeasurer { get; set; } = EstimatedTextMeasurer.Instance;

    /// <summary>Screen pixels a press must travel before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The topmost raycast target under the pointer this frame.</summary>
    public Graphic? Hovered { get; private set; }

    public IReadOnlyList<Canvas> Canvases => _canvases;

    public PointerEventData PointerState => _event;

    public bool IsPointerOverUI() => Hovered != null;

    /// <summary>Topmost raycast target at a screen point, with the canvases as they are now.</summary>
    public Graphic? Raycast(float2 screen) => _raycaster.Raycast(_canvases, screen, SomeGroupIgnoresParents);

    public override void AfterInput()
    {
        for (var i = 0; i < _canvases.Count; i++) _canvases[i].Refresh();
        LayOutGroups();
        var input = Runtime.Input;
        UpdateHover(input);
        _event.Position = input.PointerPosition;
        _event.Delta = input.PointerDelta;
        _event.Hovered = Hovered;
        if (input.PointerDown)
        {
            if (_pressing) Release();
            Press();
        }
        if (_pressing && input.PointerHeld && input.PointerDelta != float2.Zero) Move();
        if (_pressing && input.PointerUp) Release();
    }

    /// <summary>The hover raycast, skipped while the pointer, its button, the UI and the view all stand still.</summary>
    private void UpdateHover(Input.InputState input)
    {
        var view = ViewSignature();
        if (_hoverValid && !input.PointerDown && !input.PointerUp && input.PointerPosition == _hoverPosition
            && _hoverTreeVersion == s_treeVersion && _hoverViewSignature == view && (Hovered == null || SceneObject.Exists(Hovered)))
            return;
        Hovered = Raycast(input.PointerPosition);
        HoverRaycasts++;
        // Taken after the raycast: reading a rectangle can lay it out for the first time.
        _hoverValid = true;
        _hoverPosition = input.PointerPosition;
        _hoverTreeVersion = s_treeVersion;
        _hoverViewSignature = view;
    }

    /// <summary>The screen size and the pose of the cameras that world-space canvases are reached through.</summary>
    private long ViewSignature()
    {
        var screen = Runtime.Screen;
        long signature = ((long)screen.Width << 32) ^ screen.Height;
        if (_worldProjector is Component camera) signature = signature * 31 + camera.Transform.Version;
        for (var i = 0; i < _canvases.Count; i++)
            if (_canvases[i].WorldProjector is Component own) signature = signature * 31 + own.Transform.Version;
        return signature;
    }

    /// <summary>What changed during the frame is laid out before the host draws it.</summary>
    public override void EndOfFrame() => LayOutGroups();

    internal long NextStamp() => ++_stamp;

    internal void Register(LayoutGroup group)
    {
        if (!_layoutGroups.Contains(group)) _layoutGroups.Add(group);
    }

    internal void Unregister(LayoutGroup group) => _layoutGroups.Remove(group);

    /// <summary>Lays out each outermost group with its subtree; nested groups are handled by their outermost one.</summary>
    private void LayOutGroups()
    {
        // A pass over a UI where nothing changed since the last one would set what is already there.
        if (_laidOutVersion == s_treeVersion && ReferenceEquals(_laidOutMeasurer, TextMeasurer)) return;
        for (var i = 0; i < _layoutGroups.Count; i++)
        {
            var group = _layoutGroups[i];
            if (group.IsActiveAndEnabled && !HasGroupAbove(group)) LayoutRebuilder.ForceRebuildLayoutImmediate(group.RectTransform);
        }
        LayoutPasses++;
        // Taken after the pass: what the pass itself moved is laid out already.
        _laidOutVersion = s_treeVersion;
        _laidOutMeasurer = TextMeasurer;
    }

    private static bool HasGroupAbove(LayoutGroup group)
    {
        for (var t = group.Transform.Parent; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<LayoutGroup>() is { Enabled: true }) return true;
        return false;
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
        TreeChanged();
    }

    internal void Unregister(Canvas canvas)
    {
        _canvases.Remove(canvas);
        TreeChanged();
    }

    private void Press()
    {
        var hit = Hovered?.SceneObject;
        _pressing = true;
        _event.PressPosition = _event.Position;
        _event.Dragging = false;
        _event.EligibleForClick = true;
        var down = FindHandler<IPointerDownHandler>(hit);
        _clickTarget = FindHandler<IPointerClickHandler>(hit);
        _event.PointerPress = down ?? _clickTarget;
        _event.PointerDrag = FindHandler<IDragHandler>(hit);
        if (down != null) Execute(down, s_down);
    }

    private void Move()
    {
        var drag = _event.PointerDrag;
        if (!SceneObject.Exists(drag)) return;
        if (!_event.Dragging)
        {
            if (float2.Distance(_event.Position, _event.PressPosition) < DragThreshold) return;
            _event.Dragging = true;
            // Dragging something else (a scroll view under a button) means the press no longer clicks.
            if (!ReferenceEquals(drag, _clickTarget)) _event.EligibleForClick = false;
            Execute(drag!, s_beginDrag);
        }
        Execute(drag!, s_drag);
    }

    private void Release()
    {
        var press = _event.PointerPress;
        if (SceneObject.Exists(press)) Execute(press!, s_up);
        if (_event.EligibleForClick && SceneObject.Exists(_clickTarget)
            && ReferenceEquals(FindHandler<IPointerClickHandler>(Hovered?.SceneObject), _clickTarget))
            Execute(_clickTarget!, s_click);
        if (_event.Dragging && SceneObject.Exists(_event.PointerDrag)) Execute(_event.PointerDrag!, s_endDrag);
        _pressing = false;
        _event.Dragging = false;
        _event.PointerPress = null;
        _event.PointerDrag = null;
        _clickTarget = null;
    }

    private static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
            if (HasHandler<T>(t.SceneObject)) return t.SceneObject;
        return null;
    }

    private static bool HasHandler<T>(SceneObject obj) where T : class
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].IsActiveAndEnabled) return true;
        return false;
    }

    private void Execute<T>(SceneObject target, Action<T, PointerEventData> call) where T : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled) continue;
            try
            {
                call(handler, _event);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
