using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// Drags a content rectangle inside a viewport along the allowed axes, kept within the viewport's
/// bounds. The content is expected to be a direct, unrotated, unscaled child of the viewport.
/// Normalised position (0,0) shows the content's lower-left corner, (1,1) its upper-right.
/// The viewport needs a raycast target (an image) for drags to reach it.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; defaults to this object's rectangle.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public bool IsDragging { get; private set; }

    private RectTransform View => Viewport ?? (Transform as RectTransform ?? SceneObject.AddComponent<RectTransform>());

    public float2 NormalizedPosition
    {
        get
        {
            if (Content == null) return float2.Zero;
            var (content, view, hidden) = Bounds();
            return new float2(Ratio(view.XMin - content.XMin, hidden.X), Ratio(view.YMin - content.YMin, hidden.Y));
        }
        set
        {
            if (Content == null) return;
            var (content, view, hidden) = Bounds();
            var target = new float2(view.XMin - Mathf.Clamp01(value.X) * hidden.X, view.YMin - Mathf.Clamp01(value.Y) * hidden.Y);
            var shift = target - content.Min;
            if (!Horizontal || hidden.X <= 0) shift.X = 0;
            if (!Vertical || hidden.Y <= 0) shift.Y = 0;
            Content.AnchoredPosition += shift;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = new float2(value, NormalizedPosition.Y);
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = new float2(NormalizedPosition.X, value);
    }

    public void OnBeginDrag(PointerEventData eventData) => IsDragging = true;

    public void OnDrag(PointerEventData eventData)
    {
        if (Content == null) return;
        var view = View;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(view, eventData.Position, out var now)) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(view, eventData.Position - eventData.Delta, out var before)) return;
        var delta = now - before;
        if (!Horizontal) delta.X = 0;
        if (!Vertical) delta.Y = 0;
        Content.AnchoredPosition += delta;
        Clamp();
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    /// <summary>Pulls the content back so it never leaves a gap inside the viewport.</summary>
    private void Clamp()
    {
        var (content, view, _) = Bounds();
        var shift = float2.Zero;
        shift.X = Fit(content.XMin, content.XMax, view.XMin, view.XMax, pinToMax: false);
        shift.Y = Fit(content.YMin, content.YMax, view.YMin, view.YMax, pinToMax: true);
        if (shift != float2.Zero) Content!.AnchoredPosition += shift;
    }

    /// <summary>Content smaller than the view is pinned to the left or the top, where lists start.</summary>
    private static float Fit(float cMin, float cMax, float vMin, float vMax, bool pinToMax)
    {
        if (cMax - cMin <= vMax - vMin) return pinToMax ? vMax - cMax : vMin - cMin;
        if (cMin > vMin) return vMin - cMin;
        if (cMax < vMax) return vMax - cMax;
        return 0;
    }

    private (Rect content, Rect view, float2 hidden) Bounds()
    {
        var view = View.Rect;
        var c = Content!;
        var local = new float2(c.LocalPosition.X, c.LocalPosition.Y);
        var r = c.Rect;
        var content = new Rect(r.X + local.X, r.Y + local.Y, r.Width, r.Height);
        return (content, view, content.Size - view.Size);
    }

    private static float Ratio(float shown, float hidden) => hidden <= 0 ? 0 : Mathf.Clamp01(shown / hidden);
}
