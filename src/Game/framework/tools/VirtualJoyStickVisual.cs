using Engine.Core;
using Engine.UI;

namespace QuorvGames;

/// <summary>Shows the joystick's base at the down point and its knob at the clamped pointer while a drag lasts.</summary>
public sealed class VirtualJoyStickVisual : Component
{
    public VirtualJoyStickSharedData? data;

    public Image? mouseDownImage;

    public Image? mouseCurrImage;

    public Canvas? parentCanvas;

    public RectTransform? mouseDownRectTransform;

    public RectTransform? mouseCurrRectTransform;

    /// <summary>Screen pixels to the canvas's units.</summary>
    public float3 ConvertScreenToCanvasSpace(float3 p)
    {
        var scale = parentCanvas?.ScaleFactor ?? 1f;
        return p / scale;
    }

    protected override void Awake()
    {
        parentCanvas = GetComponentInParent<Canvas>();
        mouseDownRectTransform = mouseDownImage?.Transform as RectTransform;
        mouseCurrRectTransform = mouseCurrImage?.Transform as RectTransform;
        // Anchored to the canvas's bottom-left corner, where the pointer's pixels start.
        if (mouseCurrRectTransform != null) mouseCurrRectTransform.AnchorMin = mouseCurrRectTransform.AnchorMax = float2.Zero;
        if (mouseDownRectTransform != null) mouseDownRectTransform.AnchorMin = mouseDownRectTransform.AnchorMax = float2.Zero;
    }

    protected override void Update()
    {
        var dragging = data?.Dragging ?? false;
        if (mouseDownImage != null) mouseDownImage.Enabled = dragging;
        if (mouseCurrImage != null) mouseCurrImage.Enabled = dragging;
        if (!dragging) return;
        var down = ConvertScreenToCanvasSpace(data!.MouseDown);
        var knob = ConvertScreenToCanvasSpace(data.GetClampedCurrentMouse());
        if (mouseDownRectTransform != null) mouseDownRectTransform.AnchoredPosition = new float2(down.X, down.Y);
        if (mouseCurrRectTransform != null) mouseCurrRectTransform.AnchoredPosition = new float2(knob.X, knob.Y);
    }
}
