using Engine.Core;
using Engine.Events;
using Engine.Routines;
using Engine.UI;
using QuorvGames.Utils;

namespace QuorvGames;

/// <summary>
/// A horizontal carousel without an end that lays its items out itself: slot h is centred when
/// <see cref="position"/> = <see cref="spacing"/>·h, the centred item is widened by twice
/// <see cref="zeroSpacing"/> and the others are pushed aside by it. Drags glide on and slow down by
/// <see cref="inertia"/>, then settle on the centred slot in a linear <see cref="snapTime"/> move.
/// A single item stays at x 0 and the position never wraps.
/// </summary>
public class CentralSnapScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Routine? snapCR;
    private Canvas? _canvas;
    public SerializableEvent<int> OnIndexChanged = new();
    public List<RectTransform> childElements = new();
    public event Action IndexPositionChanged = static () => { };
    public int currentCentralViewIndex;
    public float position;
    public float spacing = 300f;
    public float zeroSpacing = 300f;
    public int zeroPaddingIndex;
    public float snapTime = 0.2f;
    public float inertia = 100f;
    public bool autoInit = true;
    public float velocity;
    public List<RectTransform>? displayList;
    public List<RectTransform> viewList = new();

    public int CurrentCentralIndex { get; private set; }

    /// <summary>While set, drags and <see cref="ScrollToItem"/> are ignored.</summary>
    public bool IsBlock { get; set; }

    public Canvas? Canvas => _canvas ??= SceneObject.GetComponentInParent<Canvas>();

    protected override void Start()
    {
        if (autoInit) Init(Transform.GetChildren().OfType<RectTransform>().ToList());
    }

    public void Init(List<RectTransform> childElements)
    {
        this.childElements = childElements;
        displayList = new List<RectTransform>(childElements);
        viewList = new List<RectTransform>(childElements);
        position = 0f;
        UpdateViewPosition();
    }

    public void UpdateViewPosition()
    {
        if (displayList == null) return;
        var n = displayList.Count;
        viewList.Clear();
        if (n == 0) return;
        var offset = 0;
        if (n == 1)
        {
            // No length to wrap over: the one item stays centred wherever the position is.
            zeroPaddingIndex = 0;
            PlaceSlot(displayList[0], 0f);
            viewList.Add(displayList[0]);
        }
        else
        {
            var length = spacing * (n - 1);
            if (position < -length) position += spacing * n * MathF.Abs(position / length);
            if (position > length) position -= spacing * n * MathF.Abs(position / length);
            var p = position - length / 2f;
            var r = MathF.Round(p / length, MidpointRounding.ToEven);
            var first = (int)MathF.Round((p - r) / spacing, MidpointRounding.ToEven);
            offset = n * Math.Max(1 - first / n, 0);
            var keptX = 0f;
            for (var h = first; h < first + n; h++)
            {
                var x = spacing * h - position;
                var item = displayList[Mod(h + offset, n)];
                viewList.Add(item);
                PlaceSlot(item, x);
                if (h == first || x < MathF.Abs(keptX))
                {
                    zeroPaddingIndex = h;
                    keptX = x;
                }
            }
        }
        foreach (var item in displayList) Spread(item);
        currentCentralViewIndex = zeroPaddingIndex;
        var central = Mod(zeroPaddingIndex + offset, n);
        if (central == CurrentCentralIndex) return;
        CurrentCentralIndex = central;
        OnIndexChanged.Invoke(central);
        IndexPositionChanged();
    }

    public void OnBeginDrag(PointerEventData eventData) => StopSnap();

    public void OnDrag(PointerEventData eventData)
    {
        if (IsBlock) return;
        var scale = Canvas?.ScaleFactor ?? 1f;
        var d = eventData.Delta.X / (scale > 0f ? scale : 1f);
        position -= d;
        velocity = -d;
        UpdateViewPosition();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        StopSnap();
        snapCR = StartRoutine(CR_Glide());
    }

    /// <summary>Glides the item into the centre; nothing while blocked or for an item not on show.</summary>
    public void ScrollToItem(RectTransform viewItem)
    {
        if (IsBlock || !TargetSlot(viewItem, out var slot)) return;
        StopSnap();
        snapCR = StartRoutine(CR_Snap(slot));
    }

    /// <summary>Jumps the item into the centre, blocked or not.</summary>
    public void SetPosition(RectTransform viewItem)
    {
        if (!TargetSlot(viewItem, out var slot)) return;
        position = spacing * slot;
        UpdateViewPosition();
    }

    private bool TargetSlot(RectTransform viewItem, out int slot)
    {
        slot = 0;
        var at = viewList.IndexOf(viewItem);
        if (at < 0 || displayList == null || displayList.Count == 0) return false;
        slot = currentCentralViewIndex + (at - viewList.IndexOf(displayList[CurrentCentralIndex]));
        return true;
    }

    private void StopSnap()
    {
        StopRoutine(snapCR);
        snapCR = null;
    }

    private IEnumerator<Wait> CR_Glide()
    {
        var speed = MathF.Abs(velocity);
        var dir = velocity >= 0f ? 1f : -1f;
        if (speed == 0f)
        {
            snapCR = StartRoutine(CR_Snap(currentCentralViewIndex));
            yield break;
        }
        while (true)
        {
            yield return Wait.NextFrame;
            speed -= inertia * Time.DeltaTime;
            var before = position;
            // A step per frame, not scaled by the frame time.
            position += speed * dir;
            UpdateViewPosition();
            if (position == before) speed = 0f;
            if (speed <= 0f)
            {
                snapCR = StartRoutine(CR_Snap(currentCentralViewIndex));
                yield break;
            }
        }
    }

    private IEnumerator<Wait> CR_Snap(int slot)
    {
        var target = spacing * slot;
        var distance = MathF.Abs(target - position);
        if (distance == 0f) yield break;
        var speed = snapTime > 0f ? distance / snapTime : float.MaxValue;
        var dir = target - position >= 0f ? 1f : -1f;
        var moved = 0f;
        while (moved < distance)
        {
            yield return Wait.NextFrame;
            var step = MathF.Min(Time.DeltaTime * speed, distance - moved);
            moved += step;
            position += step * dir;
            UpdateViewPosition();
        }
    }

    private static void PlaceSlot(RectTransform item, float x) => item.AnchoredPosition = new float2(x, item.AnchoredPosition.Y);

    /// <summary>Centred anchors; pushed out and narrowed by how far the item is from the centre, up to one slot.</summary>
    private void Spread(RectTransform item)
    {
        var x = item.AnchoredPosition.X;
        var k = spacing > 0f ? Math.Clamp(MathF.Abs(x) / spacing, 0f, 1f) : 1f;
        item.AnchorMin = new float2(0.5f, item.AnchorMin.Y);
        item.AnchorMax = new float2(0.5f, item.AnchorMax.Y);
        var sign = x >= 0f ? 1f : -1f;
        item.AnchoredPosition = new float2(x + sign * k * zeroSpacing, item.AnchoredPosition.Y);
        item.SizeDelta = new float2(spacing + 2f * zeroSpacing * (1f - k), item.SizeDelta.Y);
    }

    private static int Mod(int a, int n) => ((a % n) + n) % n;
}
