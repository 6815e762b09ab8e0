using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

/// <summary>Placement and shape helpers of the level's display; shapes are procedural sprites the host draws by name.</summary>
public static class HudLayout
{
    public const string RoundedRect = "RoundedRect";

    /// <summary>Rises past the end and settles back, so a badge lands like jelly.</summary>
    public static AnimationCurve Overshoot => new(new Keyframe(0f, 0f, 0f, 2.8f), new Keyframe(0.65f, 1.1f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));

    /// <summary>A rectangle whose centre is <paramref name="top"/> units below the top of its parent.</summary>
    public static RectTransform TopCentred(string name, RectTransform parent, float top, float2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = rect.AnchorMax = new float2(0.5f, 1f);
        rect.AnchoredPosition = new float2(0f, -top);
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rounded rectangle that takes no pointer, so the boards below stay reachable.</summary>
    public static Image Plate(RectTransform rect, Color color, float cornerRadius, string sprite = RoundedRect)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = new Sprite(sprite) { CornerRadius = cornerRadius };
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    public static Image Icon(RectTransform parent, string name, string icon, float2 position, float size, Color color)
    {
        var rect = PanelBuilder.Centred(name, parent, position, new float2(size, size));
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = new Sprite(icon);
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(RectTransform parent, string name, string value, float2 position, float2 size, int fontSize, Color color)
    {
        var rect = PanelBuilder.Centred(name, parent, position, size);
        var text = rect.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = false;
        text.Color = color;
        text.RaycastTarget = false;
        return text;
    }
}
