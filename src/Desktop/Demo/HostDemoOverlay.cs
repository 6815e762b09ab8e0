/*
 * Builds a fixed sample overlay in one pass, with no state kept afterwards. Build creates the
 * canvas first, then hangs everything from it through two helpers: Box for images and Label for
 * text. Both return to the same placement rule, in which one value serves as anchor and pivot, so
 * all positions in Build are offsets from a matching point of the parent.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace Desktop.Demo;

/// <summary>The demo's overlay canvas: a top panel with a label and a fill bar, a button, a radial timer and an icon strip.</summary>
internal static class HostDemoOverlay
{
    /// <summary>
    /// Each name is used for both the scene object and its sprite, and IconColor picks tints by
    /// position here, so reordering the list moves the tints to other icons.
    /// </summary>
    private static readonly string[] Icons =
        ["Star", "Heart", "Coin", "Snowflake", "Bolt", "Refresh", "Hand", "Arrow", "Lock", "Gear", "Play", "Retry", "Check", "Cross", "Ring", "Circle"];

    public static void Build()
    {
        var canvas = RectTransform.Create("Overlay").SceneObject.AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        var root = canvas.Transform;

        var panel = Box("Top Panel", root, new float2(0.5f, 1), new float2(0, -40), new float2(1000, 250), Rounded(48), new Color(0.1f, 0.12f, 0.25f, 0.85f));
        Label("Level", panel.Transform, new float2(0.5f, 1), new float2(0, -30), new float2(900, 90), "Level 12", 72, TextAnchor.MiddleCenter);
        Box("Bar Back", panel.Transform, new float2(0.5f, 0), new float2(0, 40), new float2(800, 60), Rounded(30), new Color(0, 0, 0, 0.45f));
        // Shares the anchor, position, size and corner radius of Bar Back so the two line up
        // exactly. The fill of 0.62 matches the score text: 1,240 / 2,000.
        var bar = Box("Bar Fill", panel.Transform, new float2(0.5f, 0), new float2(0, 40), new float2(800, 60), Rounded(30), new Color(0.45f, 0.9f, 0.4f));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.62f;
        Label("Score", panel.Transform, new float2(0.5f, 0), new float2(0, 40), new float2(800, 60), "Score 1 240 / 2 000 ✓", 40, TextAnchor.MiddleCenter);

        var timer = Box("Timer", root, new float2(1, 1), new float2(-60, -330), new float2(150, 150), new Sprite("Ring"), new Color(1f, 0.75f, 0.25f));
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;
        timer.FillOrigin = 2;
        timer.FillAmount = 0.7f;

        var button = Box("Play Button", root, new float2(0.5f, 0), new float2(0, 330), new float2(520, 170), Rounded(85), new Color(1f, 0.55f, 0.2f));
        button.SceneObject.AddComponent<Button>();
        // The icon covers part of the button, so it gives up the pointer to let presses there
        // reach the button. Box adds an Image every time, so the lookup cannot be null.
        Box("Play Icon", button.Transform, new float2(0, 0.5f), new float2(50, 0), new float2(100, 100), new Sprite("Play"), Color.white).SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        Label("Play Label", button.Transform, new float2(0.5f, 0.5f), new float2(40, 0), new float2(360, 150), "Play", 80, TextAnchor.MiddleCenter);

        for (var i = 0; i < Icons.Length; i++)
        {
            // Sixteen icons make two rows of eight. x and y are centres, and the call subtracts
            // half of the 100 size because the pivot is the bottom-left corner: icon 9 has centre
            // (212, 180) and is placed at (162, 130).
            var x = 80 + (i % 8) * 132;
            var y = 300 - (i / 8) * 120;
            Box(Icons[i], root, new float2(0, 0), new float2(x - 50, y - 50), new float2(100, 100), new Sprite(Icons[i]), IconColor(i));
        }
        Label("Footer", root, new float2(0.5f, 0), new float2(0, 10), new float2(1000, 50), "Host demo · glyphs × ✓ … — drawn by the desktop host", 30, TextAnchor.MiddleCenter);
    }

    /// <summary>
    /// Passing half the box height gives fully round ends, as with 30 for the 60-high bars and 85
    /// for the 170-high button.
    /// </summary>
    private static Sprite Rounded(float radius) => new("RoundedRect") { CornerRadius = radius };

    private static Color IconColor(int i) => i switch
    {
        1 => new Color(1f, 0.35f, 0.45f),
        2 => new Color(1f, 0.78f, 0.2f),
        3 => new Color(0.6f, 0.9f, 1f),
        4 => new Color(1f, 0.9f, 0.3f),
        6 => new Color(1f, 0.85f, 0.7f),
        12 => new Color(0.4f, 0.9f, 0.4f),
        13 => new Color(1f, 0.35f, 0.35f),
        _ => Color.white,
    };

    private static Image Box(string name, Transform parent, float2 anchor, float2 position, float2 size, Sprite? sprite, Color color)
    {
        var rect = RectTransform.Create(name, parent);
        // With anchor (1, 1) and position (-60, -330), the timer's top-right corner sits 60 left
        // of and 330 below the parent's top-right corner.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    private static void Label(string name, Transform parent, float2 anchor, float2 position, float2 size, string value, int fontSize, TextAnchor alignment)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        var text = rect.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        // Text lies over the button too, so it must not take the pointer.
        text.RaycastTarget = false;
    }
}
