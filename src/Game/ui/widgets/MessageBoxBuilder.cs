/*
 * Assembles the message box as a prefab whose Build callback creates the object tree and hands its
 * parts to a MessageManager on the root. The canvas, raycaster and canvas group sit on a child of
 * that root, with the backdrop created before the card so that the card lies over it. Nested
 * vertical columns stack the content, and the card's fitter follows their preferred height. The
 * small helpers below create the columns, text lines, buttons and rounded plates that Build
 * combines.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace QuorvGames.UI;

/// <summary>
/// Builds the message box of the main scene: a dimmed backdrop that takes every tap, and a titled
/// card that grows with its content (the title, a body holding the message and any custom content,
/// then the positive and the negative button stacked, so a hidden button leaves no gap).
/// </summary>
public static class MessageBoxBuilder
{
    public const float CardWidth = 860f;
    public const float ButtonHeight = 140f;

    private static readonly Color MessageColor = new(0.88f, 0.91f, 1f, 1f);
    private static readonly Color ShineColor = new(1f, 1f, 1f, 0.16f);

    public static readonly Prefab Template = new("MessageManager", Build);

    /// <summary>Instantiates the box; it starts hidden.</summary>
    public static MessageManager Instantiate(Transform? parent = null) =>
        SceneObject.Instantiate(Template, parent).GetComponent<MessageManager>()!;

    private static void Build(SceneObject root)
    {
        // The box is a child because the end of a hide deactivates the canvas group's object; the
        // root carrying the manager stays active and can show it again.
        var box = RectTransform.Create("MessageBox", root.Transform);
        PanelBuilder.Stretch(box);
        var canvas = box.SceneObject.AddComponent<Canvas>();
        box.SceneObject.AddComponent<GraphicRaycaster>();
        canvas.ReferenceResolution = Canvas.DefaultReferenceResolution;
        var group = box.SceneObject.AddComponent<CanvasGroup>();
        var backdrop = RectTransform.Create("Backdrop", box);
        PanelBuilder.Stretch(backdrop);
        Plate(backdrop, PanelBuilder.Backdrop, 0f, raycastTarget: true);

        var card = Card(box);
        var title = Line(card, "Title", "", 64, PanelBuilder.WinTitleColor);
        // MessageManager adds custom content to the message's parent, so this column is what
        // places it under the message. It has no padding of its own because the card already
        // supplies it.
        var body = Column(RectTransform.Create("Body", card), 0, 24f);
        var message = Line(body, "Message", "", 44, MessageColor);
        var buttons = Column(RectTransform.Create("Buttons", card), 0, 24f);
        var (positive, positiveLabel) = BoxButton(buttons, "PositiveBtn", LexoHelper.TranslateTerm(LexoTerm.MessageManager_Okay), PanelBuilder.PrimaryColor);
        var (negative, negativeLabel) = BoxButton(buttons, "NegativeBtn", LexoHelper.TranslateTerm(LexoTerm.MessageManager_NoThanks), PanelBuilder.SecondaryColor);

        var manager = root.AddComponent<MessageManager>();
        // The manager skips parts that are null, so a reference left out here would fail silently,
        // for example as a button that does nothing when clicked.
        manager.canvas = canvas;
        manager.canvasGroup = group;
        manager.titleText = title;
        manager.messageText = message;
        manager.positiveBtn = positive;
        manager.positiveText = positiveLabel;
        manager.negativeBtn = negative;
        manager.negativeText = negativeLabel;
    }

    /// <summary>A rounded card with a lighter rim, centred, whose height follows the stack inside it.</summary>
    private static RectTransform Card(RectTransform box)
    {
        // The height of 600 is only a starting value, since the fitter below replaces it; the
        // width stays at CardWidth.
        var card = PanelBuilder.Centred("Card", box, float2.Zero, new float2(CardWidth, 600f));
        Plate(card, PanelBuilder.CardRimColor, 56f, raycastTarget: true);
        var face = RectTransform.Create("Face", card);
        PanelBuilder.Stretch(face);
        // Being 20 smaller than the card on both axes leaves a rim 10 wide on each side, and the
        // corner radius drops by the same 10, from 56 to 46, to keep the curves parallel.
        face.SizeDelta = new float2(-20f, -20f);
        Plate(face, PanelBuilder.CardColor, 46f, raycastTarget: false);
        // Without this the card's column would stack the face as a row above the title instead of
        // leaving it as a background.
        face.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var stack = Column(card, 56, 36f);
        // Replaces the even padding of 56 that Column has just set.
        stack.Padding = new RectOffset(64, 64, 60, 64);
        var fitter = card.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.Unconstrained;
        fitter.VerticalFit = FitMode.PreferredSize;
        return card;
    }

    private static VerticalLayoutGroup Column(RectTransform rect, int padding, float spacing)
    {
        var column = rect.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(padding, padding, padding, padding);
        column.Spacing = spacing;
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.ChildForceExpandWidth = true;
        // Rows keep their own height instead of sharing out spare space.
        column.ChildForceExpandHeight = false;
        return column;
    }

    private static Text Line(Component parent, string name, string value, int fontSize, Color color) =>
        PanelBuilder.AddText(RectTransform.Create(name, parent.Transform), value, fontSize, color);

    private static (Button Button, Text Label) BoxButton(VerticalLayoutGroup column, string name, string label, Color color)
    {
        var rect = RectTransform.Create(name, column.Transform);
        // The column reads the button's height from here, as the rectangle is given no size of its
        // own.
        rect.SceneObject.AddComponent<LayoutElement>().PreferredHeight = ButtonHeight;
        // A radius of half the height, 70 of 140, rounds the ends fully.
        Plate(rect, color, ButtonHeight / 2f, raycastTarget: true);
        var shine = RectTransform.Create("Shine", rect);
        shine.AnchorMin = new float2(0f, 1f);
        shine.AnchorMax = new float2(1f, 1f);
        shine.Pivot = new float2(0.5f, 1f);
        // Anchored to the button's top edge, the shine starts 11.2 below it, is 58.8 high and 70
        // narrower than the button; its radius of 29.4 is again half its height.
        shine.AnchoredPosition = new float2(0f, -ButtonHeight * 0.08f);
        shine.SizeDelta = new float2(-ButtonHeight * 0.5f, ButtonHeight * 0.42f);
        Plate(shine, ShineColor, ButtonHeight * 0.21f, raycastTarget: false);
        var text = RectTransform.Create("Label", rect);
        PanelBuilder.Stretch(text);
        var caption = text.SceneObject.AddComponent<Text>();
        caption.Value = label;
        caption.FontSize = 56;
        caption.Alignment = TextAnchor.MiddleCenter;
        caption.Wrap = false;
        caption.Color = PanelBuilder.IconColor;
        // Taps pass through the caption and the shine to the button's own plate, which is the
        // raycast target.
        caption.RaycastTarget = false;
        var button = rect.SceneObject.AddComponent<Button>();
        rect.SceneObject.AddComponent<ButtonClickSound>();
        return (button, caption);
    }

    private static Image Plate(RectTransform rect, Color color, float cornerRadius, bool raycastTarget)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = new Sprite(PanelBuilder.RoundedRect) { CornerRadius = cornerRadius };
        image.Color = color;
        image.RaycastTarget = raycastTarget;
        return image;
    }
}
