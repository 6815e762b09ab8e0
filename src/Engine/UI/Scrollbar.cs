using Engine.Events;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// A handle that slides along a track: <see cref="Value"/> 0..1 is its place, <see cref="Size"/> 0..1
/// its share of the track. Dragging the handle (or pressing the track) moves the value;
/// <see cref="OnValueChanged"/> is raised only on a change.
/// </summary>
public sealed class Scrollbar : Selectable, IDragHandler
{
    public enum Direction
    {
        LeftToRight,
        RightToLeft,
        BottomToTop,
        TopToBottom,
    }

    private float _value;
    private float _size = 0.2f;
    private Direction _direction = Direction.LeftToRight;
    private RectTransform? _handle;

    public SerializableEvent<float> OnValueChanged { get; } = new();

    /// <summary>Laid out by anchors: it covers <see cref="Size"/> of the track at <see cref="Value"/>.</summary>
    public RectTransform? HandleRect
    {
        get => _handle;
        set { _handle = value; UpdateVisuals(); }
    }

    public Direction ScrollDirection
    {
        get => _direction;
        set { _direction = value; UpdateVisuals(); }
    }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    public float Size
    {
        get => _size;
        set { _size = Mathf.Clamp01(value); UpdateVisuals(); }
    }

    private bool Vertical => _direction is Direction.BottomToTop or Direction.TopToBottom;

    private bool Reversed => _direction is Direction.RightToLeft or Direction.TopToBottom;

    public void SetValueWithoutNotify(float value) => Set(value, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (Armed) SetFromPointer(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Armed && IsInteractable()) SetFromPointer(eventData.Position);
    }

    /// <summary>The handle's centre goes under the pointer, as far as the track lets it.</summary>
    private void SetFromPointer(float2 screen)
    {
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(RectTransform, screen, out var local)) return;
        var r = RectTransform.Rect;
        var along = Vertical ? Mathf.InverseLerp(r.YMin, r.YMax, local.Y) : Mathf.InverseLerp(r.XMin, r.XMax, local.X);
        var travel = 1f - _size;
        var v = travel <= 0f ? 0f : Mathf.Clamp01((along - _size / 2f) / travel);
        Value = Reversed ? 1f - v : v;
    }

    private void Set(float value, bool notify)
    {
        var next = Mathf.Clamp01(float.IsNaN(value) ? 0f : value);
        var changed = next != _value;
        _value = next;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(next);
    }

    private void UpdateVisuals()
    {
        if (_handle == null) return;
        var v = Reversed ? 1f - _value : _value;
        var start = v * (1f - _size);
        var min = _handle.AnchorMin;
        var max = _handle.AnchorMax;
        if (Vertical)
        {
            min.Y = start;
            max.Y = start + _size;
        }
        else
        {
            min.X = start;
            max.X = start + _size;
        }
        _handle.AnchorMin = min;
        _handle.AnchorMax = max;
    }
}
