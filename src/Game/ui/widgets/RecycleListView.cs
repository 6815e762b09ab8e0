using Engine.Core;
using Engine.UI;

namespace QuorvGames;

/// <summary>
/// A vertical list of many entries of different heights that instantiates views only near the visible
/// area. The owner's handler names each entry's template and fills a view; views that leave the band
/// are deactivated into a cache per template and reused for other entries of that template. Vertical
/// drags scroll it with a glide after release; it can scroll itself to an entry or jump to one.
/// Views are expected to be anchored and pivoted at their top: an entry's view sits at anchored
/// y = <see cref="Position"/> − its distance from the top of the content.
/// </summary>
public partial class RecycleListView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Glide speed lost per second, in canvas units per frame.</summary>
    public const float GlideLossPerSecond = 60f;

    /// <summary>Automatic scroll speed, in viewport lengths per second.</summary>
    public const float AutoScrollSpeed = 5f;

    public float topRecycleDelayOffset;
    public float botRecycleDelayOffset;
    public bool autoScroll;
    public ViewItem? targetScroll;
    public bool isDragging;

    /// <summary>Glide speed in canvas units per frame; positive scrolls down the list.</summary>
    public float endDragVelocity;

    /// <summary>Pass drags the list does not take to the receivers below.</summary>
    public bool emitDragEvents;

    private float _position;
    public IBeginDragHandler? beginDragHandler;
    private Canvas? _canvas;
    private RectTransform? _selfRectTf;
    public IDragHandler? dragHandler;
    public IEndDragHandler? endDragHandler;

    /// <summary>Index of the first entry found visible in the last frame.</summary>
    public int LastFirstItemInVP;

    public List<ViewItem> items = new();
    public Dictionary<Prefab, List<SceneObject>> cache = new();
    public IHandler? recursiveListViewHandler;

    /// <summary>Scroll offset from the top of the content.</summary>
    public float Position
    {
        get => _position;
        set => _position = value;
    }

    public Canvas? Canvas => _canvas ??= GetComponentInParent<Canvas>();

    public RectTransform SelfRectTf => _selfRectTf ??= Transform as RectTransform ?? SceneObject.AddComponent<RectTransform>();

    public int ItemCount => items.Count;

    public void Init(IHandler recursiveListViewHandler) => this.recursiveListViewHandler = recursiveListViewHandler;

    public void AppendData(IEnumerable<object> data)
    {
        foreach (var entry in data) items.Add(new ViewItem(entry));
    }

    public void InsertAt(int index, object data) => items.Insert(index, new ViewItem(data));

    /// <summary>Recycles every view, removes every entry and goes back to the top; the cache keeps the views.</summary>
    public void ClearData()
    {
        foreach (var item in items) CacheHolder(item);
        items.Clear();
        Position = 0f;
    }

    /// <summary>Starts scrolling to the first entry holding this very object; nothing when there is none.</summary>
    public void ScrollTo(object data)
    {
        var index = IndexOf(data);
        if (index < 0) return;
        autoScroll = true;
        targetScroll = items[index];
    }

    /// <summary>Jumps so the first entry holding this object is at the top; entries never measured count as 0 high.</summary>
    public void SetPositionTO(object data)
    {
        var index = IndexOf(data);
        if (index < 0) return;
        LastFirstItemInVP = index;
        var position = 0f;
        for (var i = 0; i < index; i++) position += items[i].Height;
        Position = position;
    }

    /// <summary>The distinct views the entries have now, in entry order.</summary>
    public List<SceneObject> GetAllView()
    {
        var views = new List<SceneObject>();
        foreach (var item in items)
            if (item.rectTf != null && !views.Contains(item.rectTf.SceneObject)) views.Add(item.rectTf.SceneObject);
        return views;
    }

    public float GetViewportLength() => SelfRectTf.Rect.Height;

    /// <summary>An entry whose top is <paramref name="lPos"/> below the content's top meets the band of the view and its recycle offsets.</summary>
    public bool IsInViewPort(float lPos, float h, float viewPortL)
    {
        var y = Position - lPos;
        return y >= -viewPortL - botRecycleDelayOffset && y - h <= topRecycleDelayOffset;
    }

    /// <summary>A view for the entry: the last cached one of its template, else a new instance under the list.</summary>
    public SceneObject GetHolder(object data)
    {
        var template = Handler.GetTemplate(data);
        if (cache.TryGetValue(template, out var cached) && cached.Count > 0)
        {
            var view = cached[^1];
            cached.RemoveAt(cached.Count - 1);
            view.SetActive(true);
            return view;
        }
        return SceneObject.Instantiate(template, SelfRectTf);
    }

    /// <summary>Takes the entry's view away from it and keeps it, inactive, for its template.</summary>
    public void CacheHolder(ViewItem item)
    {
        var template = Handler.GetTemplate(item.data);
        if (!cache.TryGetValue(template, out var cached))
        {
            cached = new List<SceneObject>();
            cache.Add(template, cached);
        }
        var view = item.rectTf;
        item.rectTf = null;
        if (view == null) return;
        view.SceneObject.SetActive(false);
        cached.Add(view.SceneObject);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!Enabled) return;
        var delta = eventData.Delta;
        var direction = delta.Length() < 0.00001f ? float2.Zero : float2.Normalize(delta);
        isDragging = MathF.Abs(direction.Y) > 0.5f && !autoScroll;
        if (emitDragEvents && beginDragHandler != null && !isDragging) beginDragHandler.OnBeginDrag(eventData);
        if (isDragging) endDragVelocity = 0f;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (emitDragEvents && dragHandler != null && !isDragging) dragHandler.OnDrag(eventData);
        if (!isDragging) return;
        var scale = Canvas?.ScaleFactor ?? 1f;
        var d = eventData.Delta.Y / scale;
        Position += d;
        endDragVelocity = d;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (emitDragEvents && endDragHandler != null && !isDragging) endDragHandler.OnEndDrag(eventData);
        isDragging = false;
    }

    protected override void Update()
    {
        if (items.Count == 0) return;
        Glide();
        var viewport = GetViewportLength();
        var walk = Walk(viewport);
        ClampToEnd(walk, viewport);
        PlaceViews();
        StepAutoScroll(viewport);
        if (walk.FirstVisible >= 0) LastFirstItemInVP = walk.FirstVisible;
    }

    private IHandler Handler =>
        recursiveListViewHandler ?? throw new InvalidOperationException("The list has no handler; call Init first.");

    private int IndexOf(object data)
    {
        for (var i = 0; i < items.Count; i++)
            if (ReferenceEquals(items[i].data, data)) return i;
        return -1;
    }

    /// <summary>Without a drag or an automatic scroll the speed falls by 60 units per frame each second; the top stops it.</summary>
    private void Glide()
    {
        if (!isDragging && !autoScroll)
        {
            var speed = MathF.Abs(endDragVelocity) - GlideLossPerSecond * Time.DeltaTime;
            if (speed > 0f)
            {
                endDragVelocity = endDragVelocity >= 0f ? speed : -speed;
                Position += endDragVelocity;
            }
            else
            {
                endDragVelocity = 0f;
            }
        }
        if (Position < 0f)
        {
            Position = 0f;
            endDragVelocity = 0f;
        }
    }

    /// <summary>Measures and lays out every entry from the top, giving views to entries in the band and taking them from the rest.</summary>
    private WalkResult Walk(float viewport)
    {
        var lPos = 0f;
        int first = -1, last = -1;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.rectTf != null) item.height = item.rectTf.Rect.Height;
            var visible = IsInViewPort(lPos, item.Height, viewport);
            if (visible)
            {
                if (item.rectTf == null) ShowView(i, item, viewport);
                last = i;
                if (first < 0) first = i;
            }
            item.localPos = lPos;
            if (!visible && item.rectTf != null) CacheHolder(item);
            lPos += item.Height;
        }
        return new WalkResult(lPos, first, last);
    }

    private void ShowView(int index, ViewItem item, float viewport)
    {
        var holder = GetHolder(item.data);
        var rect = holder.Transform as RectTransform ?? holder.AddComponent<RectTransform>();
        item.rectTf = rect;
        Handler.UpdateView(item.data, holder);
        // Twice: a fitted view may size children that size it in turn.
        LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        var before = item.height;
        item.height = rect.Rect.Height;
        // An entry above the visible ones that changes height must not move what is on screen.
        if (index < LastFirstItemInVP) Position += item.height - before;
        if (index == 0) return;
        var previous = items[index - 1];
        if (!IsInViewPort(previous.localPos, previous.Height, viewport)) CacheHolder(previous);
    }

    /// <summary>Scrolled past the bottom: the last entry's bottom goes to the view's bottom, or the list to the top when it is short.</summary>
    private void ClampToEnd(WalkResult walk, float viewport)
    {
        if (walk.LastVisible != items.Count - 1 || Position <= walk.ContentLength - viewport) return;
        endDragVelocity = 0f;
        autoScroll = false;
        Position = MathF.Max(0f, walk.ContentLength - viewport);
    }

    private void PlaceViews()
    {
        foreach (var item in items)
        {
            var rect = item.rectTf;
            if (rect == null) continue;
            var y = Position - item.localPos;
            if (rect.AnchoredPosition.Y != y) rect.AnchoredPosition = new float2(rect.AnchoredPosition.X, y);
        }
    }

    private void StepAutoScroll(float viewport)
    {
        if (!autoScroll || targetScroll == null) return;
        if (IsInViewPort(targetScroll.localPos, targetScroll.Height, viewport))
        {
            autoScroll = false;
            return;
        }
        var step = AutoScrollSpeed * viewport * Time.DeltaTime;
        Position += targetScroll.localPos > Position ? step : -step;
    }
}
