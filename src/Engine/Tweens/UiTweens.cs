/*
 * Each shortcut wraps a UI property in a getter and setter closure and hands both to the
 * TweenEngine of the element's own runtime, with the element as target. The returned handle
 * carries further settings such as ease, delay or loops. Shortcuts for a single axis write the
 * whole property back, taking the other axis from its current value.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace Engine.Tweens;

/// <summary>Tween shortcuts for UI rects, canvas groups and graphics; the UI element is the tween's target.</summary>
public static class UiTweens
{
    public static TweenHandle TweenAnchoredPosition(this RectTransform rect, float2 end, float duration) =>
        EngineOf(rect).To(rect, () => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration);

    /// <summary>Tweens the anchored position together with the local depth, so a rect can move in 3D.</summary>
    public static TweenHandle TweenAnchoredPosition3D(this RectTransform rect, float3 end, float duration) =>
        EngineOf(rect).To(rect, () => rect.AnchoredPosition3D, v => rect.AnchoredPosition3D = v, end, duration);

    /// <summary>
    /// Y is read again at each write, not captured at the start, so a Y tween or layout change
    /// running alongside is kept. Writing 50 over (10, 7) gives (50, 7).
    /// </summary>
    public static TweenHandle TweenAnchoredPositionX(this RectTransform rect, float end, float duration) =>
        EngineOf(rect).To(rect, () => rect.AnchoredPosition.X, v => rect.AnchoredPosition = new float2(v, rect.AnchoredPosition.Y), end, duration);

    public static TweenHandle TweenAnchoredPositionY(this RectTransform rect, float end, float duration) =>
        EngineOf(rect).To(rect, () => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = new float2(rect.AnchoredPosition.X, v), end, duration);

    public static TweenHandle TweenSizeDelta(this RectTransform rect, float2 end, float duration) =>
        EngineOf(rect).To(rect, () => rect.SizeDelta, v => rect.SizeDelta = v, end, duration);

    /// <summary>Tweens the width only (size delta x), the way fill bars grow.</summary>
    public static TweenHandle TweenWidth(this RectTransform rect, float end, float duration) =>
        EngineOf(rect).To(rect, () => rect.SizeDelta.X, v => rect.SizeDelta = new float2(v, rect.SizeDelta.Y), end, duration);

    public static TweenHandle TweenAlpha(this CanvasGroup group, float end, float duration) =>
        EngineOf(group).To(group, () => group.Alpha, v => group.Alpha = v, end, duration);

    /// <summary>
    /// Writes the whole colour, alpha included, so it competes with an alpha tween on the same
    /// graphic.
    /// </summary>
    public static TweenHandle TweenColor(this Graphic graphic, Color end, float duration) =>
        EngineOf(graphic).To(graphic, () => graphic.Color, v => graphic.Color = v, end, duration);

    /// <summary>
    /// Getter and setter handle the full colour although the end is a single float; ToAlpha changes
    /// only the alpha.
    /// </summary>
    public static TweenHandle TweenAlpha(this Graphic graphic, float end, float duration) =>
        EngineOf(graphic).ToAlpha(graphic, () => graphic.Color, v => graphic.Color = v, end, duration);

    /// <summary>
    /// The end value is passed on as given, with no range check here.
    /// </summary>
    public static TweenHandle TweenFillAmount(this Image image, float end, float duration) =>
        EngineOf(image).To(image, () => image.FillAmount, v => image.FillAmount = v, end, duration);

    private static TweenEngine EngineOf(Component c) => c.SceneObject.Runtime.GetSystem<TweenEngine>();
}
