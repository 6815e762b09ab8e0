/*
 * Turns a horizontal press or drag into a number in a configurable range and mirrors it in the
 * anchors of a fill and a handle. Pointer positions, property setters and range changes all end in
 * Set, which clamps, stores, redraws and then notifies. The pointer path goes through
 * NormalizedValue, so it needs no knowledge of the range.
 */
using Engine.Events;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set in code or by pressing and
/// dragging across the slider from left (min) to right (max). <see cref="OnValueChanged"/> is raised only on a change.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _value;
    private float _min;
    private float _max = 1f;
    private bool _wholeNumbers;

    public SerializableEvent<float> OnValueChanged { get; } = new();

    /// <summary>Stretched from the left edge to the value (anchor max x = normalised value).</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Anchored at the value along the width.</summary>
    public RectTransform? HandleRect { get; set; }

    public float MinValue
    {
        get => _min;
        // Re-clamps the stored value, so moving a bound can itself raise OnValueChanged.
        set { _min = value; Set(_value, true); }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = value; Set(_value, true); }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set { _wholeNumbers = value; Set(_value, true); }
    }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    public float NormalizedValue
    {
        get => Mathf.InverseLerp(_min, _max, _value);
        set => Value = Mathf.Lerp(_min, _max, value);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (Armed) SetFromPointer(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        // Armed dates from the press; usability is checked again because the slider may be
        // switched off mid-drag.
        if (Armed && IsInteractable()) SetFromPointer(eventData.Position);
    }

    /// <summary>
    /// With a rect from -100 to 100 and a range of 0 to 10, local x 50 gives 0.75, hence 7.5, or 8
    /// in whole numbers.
    /// </summary>
    private void SetFromPointer(float2 screen)
    {
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(RectTransform, screen, out var local)) return;
        var r = RectTransform.Rect;
        NormalizedValue = Mathf.InverseLerp(r.XMin, r.XMax, local.X);
    }

    private float Clamp(float v)
    {
        // Bounds may be reversed, and Math.Clamp throws when its minimum exceeds its maximum.
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        v = Math.Clamp(float.IsNaN(v) ? lo : v, lo, hi);
        // Rounding can leave the range: with a maximum of 2.5, 2.5 rounds to 3 and is clamped back
        // to 2.5.
        return _wholeNumbers ? Math.Clamp(MathF.Round(v, MidpointRounding.AwayFromZero), lo, hi) : v;
    }

    private void Set(float value, bool notify)
    {
        var next = Clamp(value);
        var changed = next != _value;
        _value = next;
        // Runs even for an unchanged value, since a new bound shifts its normalised place;
        // listeners come last and see finished state.
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(next);
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        if (FillRect != null)
        {
            FillRect.AnchorMin = new float2(0, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new float2(n, FillRect.AnchorMax.Y);
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = new float2(n, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new float2(n, HandleRect.AnchorMax.Y);
        }
    }
}
