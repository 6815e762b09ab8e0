using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using QuorvGames;

/// <summary>
/// Builds the pieces the full-screen panels share: an overlay canvas faded by a visibility controller,
/// a dimmed backdrop that takes every tap, a rounded card, titles and icon buttons. Shapes and icons are
/// procedural sprites the host draws by name.
/// </summary>
public static class PanelBuilder
{
    public const string RoundedRect = "RoundedRect";

    public static readonly Color Backdrop = new(0.03f, 0.04f, 0.1f, 0.72f);
    public static readonly Color CardColor = new(0.16f, 0.2f, 0.38f, 1f);
    public static readonly Color TitleColor = Color.white;
    public static readonly Color PrimaryColor = new(0.36f, 0.82f, 0.42f, 1f);
    public static readonly Color SecondaryColor = new(0.96f, 0.62f, 0.2f, 1f);
    public static readonly Color IconColor = Color.white;
    public static readonly Color CardRimColor = new(0.33f, 0.41f, 0.74f, 1f);
    public static readonly Color WinTitleColor = new(1f, 0.84f, 0.3f, 1f);
    public static readonly Color LoseTitleColor = new(1f, 0.52f, 0.48f, 1f);
    public static readonly Color StarColor = new(1f, 0.8f, 0.22f, 1f);

    private const float CardRim = 10f;
    private const float ButtonDepth = 14f;
    private static readonly Color ShineColor = new(1f, 1f, 1f, 0.16f);

    public const float FadeTime = 0.25f;

    public const string ButtonSqueezePath = "UI/Animations/ButtonSqueeze";

    /// <summary>A hidden panel on its own overlay canvas; the returned rect is the full screen.</summary>
    public static RectTransform Screen(Transform parent, string name, int sortingOrder, out CanvasGroupVisibility visibility)
    {
        var rect = RectTransform.Create(name, parent);
        Stretch(rect);
        var canvas = rect.SceneObject.AddComponent<Canvas>();
        rect.SceneObject.AddComponent<GraphicRaycaster>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.ReferenceResolution = Canvas.DefaultReferenceResolution;
        canvas.SortingOrder = sortingOrder;
        var group = rect.SceneObject.AddComponent<CanvasGroup>();
        visibility = rect.SceneObject.AddComponent<CanvasGroupVisibility>();
        visibility._CanvasGroup = group;
        visibility._AnimationTime = FadeTime;
        // Panels open while the game may be paused.
        visibility._IsIndependentUpdate = true;
        var backdrop = RectTransform.Create("Backdrop", rect);
        Stretch(backdrop);
        Plate(backdrop, Backdrop, 0f, raycastTarget: true);
        return rect;
    }

    /// <summary>A rounded card with a lighter rim; its content goes on top of its face.</summary>
    public static RectTransform Card(RectTransform screen, float2 size)
    {
        var card = Centred("Card", screen, float2.Zero, size);
        Plate(card, CardRimColor, 56f, raycastTarget: true);
        var face = RectTransform.Create("Face", card);
        Stretch(face);
        face.SizeDelta = new float2(-2f * CardRim, -2f * CardRim);
        Plate(face, CardColor, 56f - CardRim, raycastTarget: false);
        return card;
    }

    public static Text Label(RectTransform parent, string name, string value, float2 position, float2 size, int fontSize, Color color) =>
        AddText(Centred(name, parent, position, size), value, fontSize, color);

    /// <summary>Centred, wrapping text that takes no pointer, on a rectangle already placed.</summary>
    public static Text AddText(RectTransform rect, string value, int fontSize, Color color)
    {
        var text = rect.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = true;
        text.Color = color;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A rounded button with an icon left of its label, standing on a darker edge with a shine on top; it clicks audibly.</summary>
    public static Button IconButton(RectTransform parent, string name, string icon, string label, float2 position, float2 size, Color color)
    {
        var edge = Centred(name + "Edge", parent, position - new float2(0f, ButtonDepth), size);
        Plate(edge, Darker(color), size.Y / 2f, raycastTarget: false);
        var rect = Centred(name, parent, position, size);
        Plate(rect, color, size.Y / 2f, raycastTarget: true);
        Shine(rect, size);
        var button = rect.SceneObject.AddComponent<Button>();
        rect.SceneObject.AddComponent<ButtonClickSound>();
        Squeeze(button);
        var iconSize = size.Y * 0.56f;
        var iconRect = RectTransform.Create("Icon", rect);
        iconRect.AnchorMin = iconRect.AnchorMax = new float2(0f, 0.5f);
        iconRect.AnchoredPosition = new float2(size.Y * 0.55f, 0f);
        iconRect.SizeDelta = new float2(iconSize, iconSize);
        var image = iconRect.SceneObject.AddComponent<Image>();
        image.Sprite = new Sprite(icon);
        image.Color = IconColor;
        image.RaycastTarget = false;
        Label(rect, "Label", label, new float2(size.Y * 0.35f, 0f), new float2(size.X - size.Y, size.Y), (int)(size.Y * 0.42f), IconColor);
        return button;
    }

    /// <summary>A round button that shows only an icon; it clicks audibly.</summary>
    public static Button RoundIconButton(RectTransform rect, string icon, Color color)
    {
        Plate(rect, color, rect.SizeDelta.Y / 2f, raycastTarget: true);
        var button = rect.SceneObject.AddComponent<Button>();
        rect.SceneObject.AddComponent<ButtonClickSound>();
        Squeeze(button);
        var iconRect = RectTransform.Create("Icon", rect);
        iconRect.SizeDelta = rect.SizeDelta * 0.6f;
        var image = iconRect.SceneObject.AddComponent<Image>();
        image.Sprite = new Sprite(icon);
        image.Color = IconColor;
        image.RaycastTarget = false;
        return button;
    }

    /// <summary>The button shrinks a little while it is held.</summary>
    public static ScaleButtonAnimationResponse Squeeze(Button button)
    {
        var squeeze = button.SceneObject.AddComponent<ScaleButtonAnimationResponse>();
        squeeze.m_Button = button;
        squeeze.m_AnimationConfigSO = Resources.Load<AnimationConfigSO>(ButtonSqueezePath);
        return squeeze;
    }

    /// <summary>A soft light band over the upper part of a rounded plate.</summary>
    private static void Shine(RectTransform rect, float2 size)
    {
        var shine = RectTransform.Create("Shine", rect);
        shine.AnchorMin = shine.AnchorMax = new float2(0.5f, 1f);
        shine.Pivot = new float2(0.5f, 1f);
        var height = size.Y * 0.42f;
        shine.AnchoredPosition = new float2(0f, -size.Y * 0.08f);
        shine.SizeDelta = new float2(size.X - size.Y * 0.5f, height);
        Plate(shine, ShineColor, height / 2f, raycastTarget: false);
    }

    private static Color Darker(Color c) => new(c.r * 0.68f, c.g * 0.68f, c.b * 0.68f, c.a);

    public static Image Icon(RectTransform parent, string name, string icon, float2 position, float size)
    {
        var rect = Centred(name, parent, position, new float2(size, size));
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = new Sprite(icon);
        image.Color = IconColor;
        image.RaycastTarget = false;
        return image;
    }

    public static RectTransform Centred(string name, RectTransform parent, float2 position, float2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = rect.AnchorMax = new float2(0.5f, 0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static RectTransform Stretch(RectTransform rect)
    {
        rect.AnchorMin = float2.Zero;
        rect.AnchorMax = float2.One;
        rect.SizeDelta = float2.Zero;
        rect.AnchoredPosition = float2.Zero;
        return rect;
    }

    /// <summary>A rounded rectangle of one colour that takes no pointer.</summary>
    public static Image Panel(RectTransform parent, string name, float2 position, float2 size, Color color, float cornerRadius)
    {
        var rect = Centred(name, parent, position, size);
        return Plate(rect, color, cornerRadius, raycastTarget: false);
    }

    private static Image Plate(RectTransform rect, Color color, float cornerRadius, bool raycastTarget)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = new Sprite(RoundedRect) { CornerRadius = cornerRadius };
        image.Color = color;
        image.RaycastTarget = raycastTarget;
        return image;
    }
}
