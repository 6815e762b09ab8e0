using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Small builders for UI trees in tests.</summary>
internal static class UiBuild
{
    public static Canvas Canvas(string name = "canvas", int sortingOrder = 0)
    {
        var rect = RectTransform.Create(name);
        var canvas = rect.SceneObject.AddComponent<Canvas>();
        rect.SceneObject.AddComponent<GraphicRaycaster>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A rect filling its parent.</summary>
    public static RectTransform Stretch(string name, Transform parent)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = float2.Zero;
        rect.AnchorMax = float2.One;
        rect.SizeDelta = float2.Zero;
        return rect;
    }

    public static Image FullImage(string name, Transform parent) => Stretch(name, parent).SceneObject.AddComponent<Image>();

    /// <summary>A centred image of <paramref name="size"/> canvas units at <paramref name="position"/> from the parent's centre.</summary>
    public static Image Box(string name, Transform parent, float2 position, float2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect.SceneObject.AddComponent<Image>();
    }
}
