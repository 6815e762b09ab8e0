/*
 * Answers size queries by scanning one object's components on every call, with nothing cached. The
 * axis methods pick a width or height getter, and each getter goes through Property, which settles
 * competing elements by priority. The values are whatever the elements report at that moment, so a
 * layout group's input calculation has to run before its sizes are current. LayoutGroup uses
 * IgnoresLayout to filter the children it lays out.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>Reads the sizes the layout elements on one object ask for (axis 0 width, 1 height).</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) =>
        axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    public static float GetPreferredSize(RectTransform rect, int axis) =>
        axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) =>
        axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => Property(rect, Size.MinWidth, 0f);

    public static float GetMinHeight(RectTransform rect) => Property(rect, Size.MinHeight, 0f);

    /// <summary>Never below the minimum.</summary>
    public static float GetPreferredWidth(RectTransform rect) =>
        MathF.Max(GetMinWidth(rect), Property(rect, Size.PreferredWidth, 0f));

    /// <summary>
    /// Raised to the minimum height, so a minimum of 50 with a preferred 30 gives 50.
    /// </summary>
    public static float GetPreferredHeight(RectTransform rect) =>
        MathF.Max(GetMinHeight(rect), Property(rect, Size.PreferredHeight, 0f));

    public static float GetFlexibleWidth(RectTransform rect) => Property(rect, Size.FlexibleWidth, 0f);

    public static float GetFlexibleHeight(RectTransform rect) => Property(rect, Size.FlexibleHeight, 0f);

    /// <summary>True when an enabled layout element on the object asks to be left out of its parent's layout.</summary>
    public static bool IgnoresLayout(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is LayoutElement { Enabled: true, IsDestroyed: false, IgnoreLayout: true }) return true;
        return false;
    }

    /// <summary>
    /// Layout groups count too, since they implement ILayoutElement; the sizes reported play no
    /// part.
    /// </summary>
    internal static bool HasLayoutElement(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ILayoutElement && IsLive(components[i])) return true;
        return false;
    }

    private enum Size
    {
        MinWidth,
        PreferredWidth,
        FlexibleWidth,
        MinHeight,
        PreferredHeight,
        FlexibleHeight,
    }

    /// <summary>
    /// The highest LayoutPriority wins, and equal priorities give the largest value. With 10 and 30
    /// at priority 0 and 20 at priority 1, the result is 20. The fallback stands when no live
    /// element gives a usable value.
    /// </summary>
    private static float Property(RectTransform rect, Size size, float fallback)
    {
        var value = fallback;
        var priority = int.MinValue;
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !IsLive(components[i])) continue;
            var v = Read(element, size);
            // A negative size leaves the choice to others: skipping before the priority is read
            // lets a lower-priority element still supply the value.
            if (v < 0f) continue;
            var p = element.LayoutPriority;
            if (p > priority)
            {
                priority = p;
                value = v;
            }
            else if (p == priority && v > value)
            {
                value = v;
            }
        }
        return value;
    }

    private static bool IsLive(Component c) => c.Enabled && !c.IsDestroyed;

    private static float Read(ILayoutElement e, Size size) => size switch
    {
        Size.MinWidth => e.MinWidth,
        Size.PreferredWidth => e.PreferredWidth,
        Size.FlexibleWidth => e.FlexibleWidth,
        Size.MinHeight => e.MinHeight,
        Size.PreferredHeight => e.PreferredHeight,
        _ => e.FlexibleHeight,
    };
}
