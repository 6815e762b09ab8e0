/*
 * Assembles the level scene's interface in code from a prefab whose root is filled by
 * BuildRegistry: first the registry component, then the panels as children. Build is the entry
 * point. The in-game panel is put together by the private methods, which create rectangles, attach
 * components and wire references between them. The level label has to exist before the progress
 * bar, which takes the parent of its icons and its text from it. Positions and sizes come from
 * shared constants in the canvas's reference units.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// Builds the level scene's interface: the panel registry with the in-game panel on its own overlay
/// canvas in front of the level's camera (1080×1920 portrait reference), the level label at the top,
/// the win-progress bar under it and the settings button.
/// Shapes are procedural sprites the host draws by name.
/// </summary>
public static class UiSceneBuilder
{
    public const string RoundedRectSprite = "RoundedRect";

    public static readonly Color LabelColor = Color.white;
    public static readonly Color LabelPlateColor = new(0.17f, 0.21f, 0.4f, 1f);
    public static readonly Color BarFrameColor = new(0.07f, 0.09f, 0.19f, 1f);
    public static readonly Color BarFillColor = new(0.38f, 0.9f, 0.46f, 1f);
    public static readonly Color GoalColor = new(1f, 0.8f, 0.22f, 1f);
    public static readonly Color GoalPlateColor = new(0.17f, 0.21f, 0.4f, 1f);

    /// <summary>
    /// Tops are distances down from the panel's upper edge and stack without overlap: the label
    /// takes 80 to 190, the bar 220 to 284 and the turn caption 294 to 354. Changing one height
    /// means checking what lies below it.
    /// </summary>
    private const float LabelTop = 80f;
    private static readonly float2 LabelSize = new(520, 110);
    private const float BarTop = 220f;
    private const float BarPadding = 14f;
    private const float BarHeight = 64f;
    private const float FillHeight = BarHeight - 2 * BarPadding;
    private const float GoalSize = 96f;
    private const float LevelIconSize = 76f;
    private const float LevelIconInset = 62f;

    /// <summary>The in-game panel lies under every other screen.</summary>
    public const int IngameOrder = UiSorting.Ingame;
    private static readonly float2 CoinBarTopLeft = new(28, 89);

    private static readonly Prefab Template = new("UIManager", BuildRegistry);

    /// <summary>Instantiates the registry and its panels; the registry files them as it is created.</summary>
    public static UIManager Build() => SceneObject.Instantiate(Template).GetComponent<UIManager>()!;

    private static void BuildRegistry(SceneObject root)
    {
        // Build looks this component up on the root and asserts that it is there, so it must be
        // added here.
        root.AddComponent<UIManager>();
        BuildIngamePanel(root.Transform);
        PanelSceneBuilder.Build(root.Transform);
        LevelIntroPanelBuilder.Build(root.Transform);
    }

    private static IngamePanel BuildIngamePanel(Transform parent)
    {
        var rect = RectTransform.Create(IngamePanel.Id, parent);
        var canvas = rect.SceneObject.AddComponent<Canvas>();
        // Needed for the settings button and other controls to receive pointer input; the labels,
        // plates and icons made in this class turn RaycastTarget off so they do not intercept it.
        rect.SceneObject.AddComponent<GraphicRaycaster>();
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.ReferenceResolution = Canvas.DefaultReferenceResolution;
        canvas.SortingOrder = IngameOrder;
        var levelTypes = Resources.Load<LevelTypeDefinerSO>(LevelContent.LevelTypesPath);
        // Built before the bar, which parents its level icons to this label and keeps a reference
        // to its text.
        var label = BuildLevelLabel(rect);
        BuildProgressBar(rect, label, levelTypes);
        BuildTurnCaption(rect);
        var coinBar = CurrencyTemplates.InstantiateBar(rect, CoinBarTopLeft, CurrencyType.Standard);
        coinBar.currencyIcons[CurrencyType.Standard].SceneObject.AddComponent<CurrencyIconAnimation>();
        CheatPanelBuilder.Build(rect);
        var panel = rect.SceneObject.AddComponent<IngamePanel>();
        panel.settingBtn = PanelSceneBuilder.BuildSettingsButton(rect);
        return panel;
    }

    /// <summary>The turn caption stays empty: nothing writes a turn text.</summary>
    private static void BuildTurnCaption(RectTransform panel)
    {
        var rect = TopCentred("SpawnInUI", panel, BarTop + BarHeight + 10f, new float2(400, 60));
        var text = rect.SceneObject.AddComponent<Text>();
        text.FontSize = 40;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = LabelColor;
        text.RaycastTarget = false;
        rect.SceneObject.AddComponent<SpawnInUI>()._turnText = text;
    }

    private static LevelUI BuildLevelLabel(RectTransform panel)
    {
        var rect = TopCentred("LevelUI", panel, LabelTop, LabelSize);
        // A radius of half the height turns the plate's ends into half circles: 110 / 2 = 55. The
        // bar's frame, its fill and the goal disc follow the same rule.
        Plate(rect, LabelPlateColor, LabelSize.Y / 2);
        var text = RectTransform.Create("LevelText", rect);
        Stretch(text);
        var label = text.SceneObject.AddComponent<Text>();
        label.Value = "Level 1";
        label.FontSize = 72;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Wrap = false;
        label.Color = LabelColor;
        label.RaycastTarget = false;
        var levelUI = rect.SceneObject.AddComponent<LevelUI>();
        // BuildProgressBar reads this field without a null check, so it must be set before the
        // label is returned.
        levelUI._levelDisplayText = label;
        return levelUI;
    }

    /// <summary>Coin and boss levels flank the level label with their icon, hidden on normal levels.</summary>
    private static Image[] BuildLevelIcons(RectTransform label)
    {
        var icons = new Image[2];
        for (var i = 0; i < icons.Length; i++)
        {
            var rect = RectTransform.Create("LevelIcon" + (i + 1), label);
            // The first icon is anchored to the label's left end and the second to its right, and
            // the inset changes sign so that both move inward. On the 520 wide label they land 62
            // and 520 - 62 = 458 from the left.
            rect.AnchorMin = rect.AnchorMax = new float2(i == 0 ? 0f : 1f, 0.5f);
            rect.AnchoredPosition = new float2(i == 0 ? LevelIconInset : -LevelIconInset, 0f);
            rect.SizeDelta = new float2(LevelIconSize, LevelIconSize);
            var image = rect.SceneObject.AddComponent<Image>();
            image.RaycastTarget = false;
            rect.SceneObject.SetActive(false);
            icons[i] = image;
        }
        return icons;
    }

    private static ProgressBarUI BuildProgressBar(RectTransform panel, LevelUI label, LevelTypeDefinerSO? levelTypes)
    {
        const float maxWidth = ProgressBarUI.DefaultMaxWidth;
        // Padding on both sides is added to the fill's maximum, so a full fill starts 14 in from
        // the left and ends 14 short of the right edge.
        var bar = TopCentred("ProgressBar", panel, BarTop, new float2(maxWidth + 2 * BarPadding, BarHeight));
        var frame = Plate(bar, BarFrameColor, BarHeight / 2);
        var fill = RectTransform.Create("Fill", bar);
        fill.AnchorMin = fill.AnchorMax = new float2(0, 0.5f);
        // With the pivot on the fill's own left edge and the anchor on the bar's, widening the
        // fill extends it to the right only.
        fill.Pivot = new float2(0, 0.5f);
        fill.AnchoredPosition = new float2(BarPadding, 0);
        fill.SizeDelta = new float2(0, FillHeight);
        Plate(fill, BarFillColor, FillHeight / 2);
        BuildGoal(bar);
        var progress = bar.SceneObject.AddComponent<ProgressBarUI>();
        progress.progressImage = frame;
        progress._fillImage = fill;
        progress.MaxWidth = maxWidth;
        progress.levelTypeDefinerSO = levelTypes;
        // The icons become children of the label, although the bar's component holds them. The
        // cast works because the label's object was created through RectTransform.Create.
        progress.levelIcon = BuildLevelIcons((RectTransform)label.Transform);
        progress.levelTextRT = (RectTransform)label._levelDisplayText!.Transform;
        progress.Dress(LevelType.Normal);
        return progress;
    }

    /// <summary>A star in a disc at the bar's right end: the bar fills towards the level's goal.</summary>
    private static void BuildGoal(RectTransform bar)
    {
        var disc = RectTransform.Create("Goal", bar);
        disc.AnchorMin = disc.AnchorMax = new float2(1f, 0.5f);
        // The offset is 96 * 0.15 = 14.4 to the right of the bar's end, so the disc straddles that
        // end and stands taller than the 64 high bar.
        disc.AnchoredPosition = new float2(GoalSize * 0.15f, 0f);
        disc.SizeDelta = new float2(GoalSize, GoalSize);
        Plate(disc, GoalPlateColor, GoalSize / 2);
        var star = RectTransform.Create("Star", disc);
        star.SizeDelta = new float2(GoalSize * 0.72f, GoalSize * 0.72f);
        var image = star.SceneObject.AddComponent<Image>();
        image.Sprite = new Sprite("Star");
        image.Color = GoalColor;
        image.RaycastTarget = false;
    }

    /// <summary>
    /// Anchor and pivot both sit at the top centre, so top is the gap between the parent's upper
    /// edge and the rectangle's. Anchored y grows upward, hence the minus: a top of 80 becomes y =
    /// -80.
    /// </summary>
    private static RectTransform TopCentred(string name, RectTransform parent, float top, float2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = rect.AnchorMax = new float2(0.5f, 1f);
        rect.Pivot = new float2(0.5f, 1f);
        rect.AnchoredPosition = new float2(0, -top);
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>
    /// Anchors on opposite corners make SizeDelta the difference from the parent's size, so zero
    /// fills the parent exactly and follows it when it resizes.
    /// </summary>
    private static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = float2.Zero;
        rect.AnchorMax = float2.One;
        rect.SizeDelta = float2.Zero;
        rect.AnchoredPosition = float2.Zero;
    }

    /// <summary>A rounded rectangle that takes no pointer, so the board below stays reachable.</summary>
    private static Image Plate(RectTransform rect, Color color, float cornerRadius)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = new Sprite(RoundedRectSprite) { CornerRadius = cornerRadius };
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }
}
