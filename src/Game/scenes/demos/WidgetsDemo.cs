/*
 * Builds one canvas in code and hands its changing parts to a driver component. Build makes the
 * screen, adds WidgetsDemoDriver to it and runs one builder per section; the grey card, the grid
 * with its resizer and the tab container are stored in the driver, which changes them on timers.
 * The scaled stars and the gear are not handed over: the stars are laid out once here, and the
 * gear turns through its own component. Headings and widgets are placed separately by fixed
 * offsets, so moving a section means changing both.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Scenes.Demos;

/// <summary>
/// The small interface widgets on one screen: a card of coloured icons that turns grey and back, a
/// grid whose frame grows with its cells, a scaled grid of five stars in centred rows, a spinning
/// gear and a container of three tabs. Without a press the demo turns the card grey, adds cells and
/// moves to the next tab by itself every few seconds.
/// </summary>
public static class WidgetsDemo
{
    public const string Name = "Demo.Widgets";

    /// <summary>
    /// How many cells are made, not how many show: one is active at first, and the driver takes its
    /// limit from the grid's child count, not from this number.
    /// </summary>
    public const int GridCells = 3;

    private static readonly Color Background = new(0.11f, 0.13f, 0.22f, 1f);
    private static readonly Color SectionColor = new(0.7f, 0.78f, 1f, 1f);
    private static readonly Color FrameColor = new(0.16f, 0.2f, 0.38f, 1f);
    private static readonly Color TabColor = new(0.3f, 0.36f, 0.6f, 1f);
    private static readonly Color TabSelectedColor = new(1f, 0.84f, 0.3f, 1f);
    private static readonly Color TabTextColor = Color.white;
    private static readonly Color TabSelectedTextColor = new(0.12f, 0.12f, 0.2f, 1f);
    /// <summary>
    /// Paired with Icons by index, so the card needs at least as many colours as icons. The tabs
    /// use the first three pairs, and the stars wrap round the colours.
    /// </summary>
    private static readonly Color[] IconColors = [new(1f, 0.8f, 0.22f, 1f), new(1f, 0.42f, 0.62f, 1f), new(0.35f, 0.85f, 1f, 1f), new(0.45f, 0.95f, 0.5f, 1f)];
    private static readonly string[] Icons = ["Coin", "Heart", "Gem", "Star"];

    public static void Build()
    {
        var screen = RectTransform.Create("Widgets Demo");
        PanelBuilder.Stretch(screen);
        var canvas = screen.SceneObject.AddComponent<Canvas>();
        screen.SceneObject.AddComponent<GraphicRaycaster>();
        canvas.ReferenceResolution = Canvas.DefaultReferenceResolution;
        screen.SceneObject.AddComponent<Image>().Color = Background;
        PanelBuilder.Label(screen, "Title", "Small widgets", new float2(0, 860), new float2(1000, 120), 64, PanelBuilder.WinTitleColor);

        // The driver checks none of its four references for null: its Start uses the resizer and
        // its Update all four, so they are set before Build returns.
        var driver = screen.SceneObject.AddComponent<WidgetsDemoDriver>();
        driver.grayscale = BuildGrayscale(screen);
        (driver.grid, driver.resizer) = BuildGrid(screen);
        BuildScaleGrid(screen);
        BuildSpinner(screen);
        driver.tabs = BuildTabs(screen);
    }

    private static Text Section(RectTransform screen, string title, float2 position) =>
        PanelBuilder.Label(screen, title + "Title", title, position, new float2(480, 70), 40, SectionColor);

    private static GrayscaleUI BuildGrayscale(RectTransform screen)
    {
        Section(screen, "Grayscale", new float2(-260, 720));
        var card = PanelBuilder.Panel(screen, "GreyCard", new float2(-260, 560), new float2(460, 200), FrameColor, 40f);
        // Icon centres run -165, -55, 55 and 165, symmetric about the middle of the card.
        for (var i = 0; i < Icons.Length; i++)
            PanelBuilder.Icon(card.RectTransform, Icons[i], Icons[i], new float2(-165 + 110 * i, 0), 90).Color = IconColors[i];
        var grey = card.SceneObject.AddComponent<GrayscaleUI>();
        grey.grayscaleMat = Graphic.CreateGrayscaleMaterial();
        // The card's own panel sits on the same object as the component; listing it here leaves
        // the frame its colour while the icons change.
        grey.excludeList.Add(card);
        return grey;
    }

    private static (GridLayoutGroup Grid, GridResizer Resizer) BuildGrid(RectTransform screen)
    {
        Section(screen, "Grid", new float2(260, 720));
        var frame = PanelBuilder.Panel(screen, "GridFrame", new float2(260, 660), new float2(400, 140), FrameColor, 30f).RectTransform;
        // Puts the anchored point, y 660, on the middle of the top edge: a change of height then
        // moves only the bottom edge, away from the heading, and a change of width spreads to both
        // sides.
        frame.Pivot = new float2(0.5f, 1f);
        var grid = RectTransform.Create("Grid", frame);
        PanelBuilder.Stretch(grid);
        // The frame's 400 by 140 fits a full single row: 30 + 3 * 100 + 2 * 20 + 30 = 400 across
        // and 20 + 100 + 20 = 140 down. One cell alone needs 160 across.
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        (layout.CellSize, layout.Spacing, layout.Padding) = (new float2(100, 100), new float2(20, 20), new RectOffset(30, 30, 20, 20));
        (layout.ConstraintKind, layout.ConstraintCount, layout.ChildAlignment) = (GridLayoutGroup.Constraint.FixedRowCount, 1, TextAnchor.UpperLeft);
        for (var i = 0; i < GridCells; i++)
        {
            var cell = RectTransform.Create("Cell" + i, grid);
            var image = cell.SceneObject.AddComponent<Image>();
            image.Sprite = new Sprite("Coin");
            image.Color = IconColors[0];
            image.RaycastTarget = false;
            // Only the first cell starts active. The driver counts active children and switches on
            // one more each time, so the row goes 1, 2, 3 and back to 1.
            cell.SceneObject.SetActive(i < 1);
        }
        var resizer = frame.SceneObject.AddComponent<GridResizer>();
        resizer.gridLayoutGroup = layout;
        // The rect to resize is the frame, not the grid: the grid is stretched inside it and
        // follows.
        resizer.resizeInfos.Add(new GridResizer.ResizeInfo { rectTransform = frame, initSize = 0 });
        return (layout, resizer);
    }

    private static void BuildScaleGrid(RectTransform screen)
    {
        Section(screen, "Scaled rows", new float2(-260, 330));
        var holder = PanelBuilder.Centred("ScaleGrid", screen, new float2(-260, 170), new float2(400, 0));
        for (var i = 0; i < 5; i++)
        {
            var star = PanelBuilder.Icon(holder, "Star" + i, "Star", float2.Zero, 120);
            // The fifth star, i = 4, wraps round to the first of the four colours.
            star.Color = IconColors[i % IconColors.Length];
        }
        // Five stars in three columns give rows of three and two. With the holder at x -260 and a
        // row spacing of 130, the offset below comes to (260, -65). UpdateView runs last because
        // it needs the stars and these settings in place.
        var grid = holder.SceneObject.AddComponent<ScaleGridLayoutGroup>();
        (grid.cellScale, grid.spacing, grid.fixedColumn) = (0.9f, new float2(140, 130), 3);
        // Cells sit under the holder, so its own place is taken back out of the rows; the two rows straddle its centre.
        grid.startingPointOffset = new float2(-holder.AnchoredPosition.X, -grid.spacing.Y / 2f);
        grid.UpdateView();
    }

    private static void BuildSpinner(RectTransform screen)
    {
        Section(screen, "Spinner", new float2(260, 330));
        var gear = PanelBuilder.Icon(screen, "Spinner", "Gear", new float2(260, 150), 200);
        gear.Color = IconColors[2];
        var spin = gear.SceneObject.AddComponent<AutoSpinAround>();
        spin.speed = 600f; // 90 degrees a second about the default axis
    }

    private static SettingsMenuContainer BuildTabs(RectTransform screen)
    {
        Section(screen, "Tabs", new float2(0, -110));
        var row = PanelBuilder.Centred("TabRow", screen, new float2(0, -220), new float2(900, 120));
        var pages = PanelBuilder.Panel(screen, "TabPages", new float2(0, -520), new float2(900, 420), FrameColor, 40f).RectTransform;
        var container = row.SceneObject.AddComponent<SettingsMenuContainer>();
        (container.m_OriginalBackgroundColor, container.m_OnSelectedBackgroundColor) = (TabColor, TabSelectedColor);
        (container.m_OrignalTextColor, container.m_OnSelectedTextColor) = (TabTextColor, TabSelectedTextColor);
        string[] names = ["Coins", "Hearts", "Gems"];
        for (var i = 0; i < names.Length; i++)
        {
            // Tab centres are -300, 0 and 300; at 270 wide they leave gaps of 30 and stay inside
            // the 900-wide row.
            var tab = PanelBuilder.Centred(names[i] + "Tab", row, new float2(-300 + 300 * i, 0), new float2(270, 110));
            var plate = tab.SceneObject.AddComponent<Image>();
            // White plate: the button's normal colour alone gives the tab its colour.
            plate.Sprite = new Sprite(PanelBuilder.RoundedRect) { CornerRadius = 55f };
            var button = tab.SceneObject.AddComponent<Button>();
            tab.SceneObject.AddComponent<ButtonClickSound>();
            PanelBuilder.Squeeze(button);
            PanelBuilder.Label(tab, "Label", names[i], float2.Zero, new float2(250, 100), 44, TabTextColor);
            var page = PanelBuilder.Centred(names[i] + "Page", pages, float2.Zero, new float2(860, 380));
            // The inclusive bound gives i + 3 icons, so the pages hold 3, 4 and 5, the same number
            // the caption prints.
            for (var k = 0; k <= i + 2; k++)
            {
                // Subtracting half the last index centres the row: three icons sit at -150, 0 and
                // 150, four at -225 to 225. The float divisor matters for the second page, where 3
                // / 2 in integers would shift the row.
                var icon = PanelBuilder.Icon(page, Icons[i] + k, Icons[i], new float2((k - (i + 2) / 2f) * 150, 40), 120);
                icon.Color = IconColors[i];
            }
            PanelBuilder.Label(page, "Caption", $"{i + 3} {names[i].ToLowerInvariant()}", new float2(0, -120), new float2(600, 80), 44, SectionColor);
            // The driver steps through these keys by position, modulo their count, so another tab
            // added here joins the rotation without a change there.
            container.m_Tabs.Add(button, new List<SceneObject> { page.SceneObject });
        }
        return container;
    }
}
