/*
 * Builds one screen with four progress bars, a step button and a recycling list. The bars are
 * bound to two shared progress assets, so Step changes only the assets and never touches a bar;
 * the button and ListsDemoDriver run that same step. BuildList makes the masked list with its
 * handler and Entries supplies the data. The row and header templates are both drawn by Entry,
 * with different heights, colours and font sizes.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using QuorvGames;
using Zentrel.GUI;

namespace Game.Scenes.Demos;

/// <summary>
/// One bar of each kind over two range-progress assets that the "Step" button moves on, and a
/// recycling list of 1,000 entries in groups: a tall header then rows, two templates of different heights.
/// </summary>
public static class ListsDemo
{
    public const string Name = "Demo.Lists";
    public const int EntryCount = 1000;
    /// <summary>
    /// With 1,000 entries this gives 100 headers and 900 rows, the first header at index 0.
    /// </summary>
    public const int GroupSize = 10;
    public const string LevelProgressPath = "Demos/Lists/DemoLevelProgress";
    public const string EnergyProgressPath = "Demos/Lists/DemoEnergyProgress";

    private const float RowWidth = 900f;
    private const float RowHeight = 110f;
    private const float HeaderHeight = 170f;
    private static readonly Color Background = new(0.11f, 0.13f, 0.22f, 1f);
    private static readonly Color TrackColor = new(0.07f, 0.09f, 0.19f, 1f);
    private static readonly Color RowColor = new(0.2f, 0.25f, 0.45f, 1f);
    private static readonly Color HeaderColor = new(0.96f, 0.62f, 0.2f, 1f);
    private static readonly Color LabelColor = new(0.7f, 0.78f, 1f, 1f);

    /// <summary>
    /// The plate is one unit shorter than the constant: 109 for a row and 169 for a header.
    /// </summary>
    public static readonly Prefab RowTemplate = new("Row", root => Entry(root, RowHeight - 1f, RowColor, 44));
    public static readonly Prefab HeaderTemplate = new("Header", root => Entry(root, HeaderHeight - 1f, HeaderColor, 60));

    public static void Build()
    {
        var screen = RectTransform.Create("Lists Demo");
        PanelBuilder.Stretch(screen);
        var canvas = screen.SceneObject.AddComponent<Canvas>();
        screen.SceneObject.AddComponent<GraphicRaycaster>();
        canvas.ReferenceResolution = Canvas.DefaultReferenceResolution;
        screen.SceneObject.AddComponent<Image>().Color = Background;
        PanelBuilder.Label(screen, "Title", "Progress bars and list", new float2(0, 880), new float2(1000, 110), 64, PanelBuilder.WinTitleColor);

        var level = Resources.Load<RangeIntProgressSO>(LevelProgressPath)!;
        var energy = Resources.Load<RangeFloatProgressSO>(EnergyProgressPath)!;
        BuildBars(screen, level, energy);
        // One action kept for both the button and the driver, so the two advance the same pair of
        // assets.
        Action step = () => Step(level, energy);
        var button = PanelBuilder.IconButton(screen, "Step", "Play", "Step", new float2(0, 170), new float2(420, 120), PanelBuilder.PrimaryColor);
        button.OnClick.AddListener(() => step());

        // The list is 960 wide, which leaves 30 units on each side of a 900 row. Its top edge is
        // at -440 + 500 = 60, below the button's lower edge at 110.
        var list = BuildList(screen, new float2(0, -440), new float2(RowWidth + 60f, 1000f));
        // Data goes in only after BuildList has given the list its handler.
        list.AppendData(Entries(EntryCount));
        var driver = screen.SceneObject.AddComponent<ListsDemoDriver>();
        driver.list = list;
        driver.step = step;
    }

    /// <summary>The entries of the list: every tenth one is a group header.</summary>
    public static List<ListsDemoEntry> Entries(int count) =>
        Enumerable.Range(0, count).Select(i => new ListsDemoEntry(i, i % GroupSize == 0)).ToList();

    /// <summary>A masked list that takes drags anywhere in its rectangle, with the demo's handler.</summary>
    public static RecycleListView BuildList(RectTransform parent, float2 position, float2 size)
    {
        var rect = PanelBuilder.Centred("List", parent, position, size);
        // This image keeps its default raycast setting while the plates and labels of the entries
        // switch theirs off, so a drag over a row goes to the list.
        var backing = rect.SceneObject.AddComponent<Image>();
        backing.Sprite = new Sprite(PanelBuilder.RoundedRect) { CornerRadius = 30f };
        backing.Color = TrackColor;
        rect.SceneObject.AddComponent<RectMask2D>();
        var list = rect.SceneObject.AddComponent<RecycleListView>();
        list.Init(new ListsDemoHandler());
        return list;
    }

    private static void Step(RangeIntProgressSO level, RangeFloatProgressSO energy)
    {
        var l = level.rangeProgress;
        // The limit is tested before the step, so the maximum stays visible for one step before
        // the wrap: a range of 1 to 3 runs 1, 2, 3, 1.
        l.value = l.value >= l.maxValue ? l.minValue : l.value + 1;
        var e = energy.rangeProgress;
        // Same wrap with a step of 2.5: a range of 0 to 10 runs 0, 2.5, 5, 7.5, 10, 0.
        e.value = e.value >= e.maxValue ? e.minValue : e.value + 2.5f;
    }

    private static void BuildBars(RectTransform screen, RangeIntProgressSO level, RangeFloatProgressSO energy)
    {
        // Bars sit 130 units apart, at 720, 590, 460 and 330, which leaves room for the label that
        // Bar puts 62 above each centre.
        var image = Bar<ImageProgressBar>(screen, "ImageProgressBar · level", 720);
        image.m_ProgressImage = Fill(image.rectTransform, ImageType.Filled);
        image.m_Color = new ColorGradient(RedToGreen());
        Bind(image, level, 0.6f);

        var sliced = Bar<SlicedFilledProgressBar>(screen, "SlicedFilledProgressBar · energy", 590);
        sliced.m_ProgressImage = Fill(sliced.rectTransform, ImageType.Sliced);
        sliced.m_Color = new ColorGradient(new Color(0.4f, 0.75f, 1f));
        // The one bar here that passes true for the second config flag.
        Bind(sliced, energy, 0.8f, modified: true);

        var text = Bar<TextProgressBar>(screen, "TextProgressBar · level", 460);
        text.m_TextAdapter = new TextAdapter { m_TextType = TextType.BuildIn, m_TextBuiltIn = Caption(text.rectTransform, 52) };
        // The flags choose which parts the text contains; the prefix ends in a space to keep it
        // off the number.
        text.m_Format = TextFormat.Prefix | TextFormat.Value | TextFormat.MaxValue;
        text.m_Prefix = "Level ";
        Bind(text, level, 0.6f);

        var compound = Bar<CompoundProgressBar>(screen, "CompoundProgressBar · energy", 330);
        // The two parts are children of the compound, without labels and at y 0. Resized, they sit
        // side by side: this one covers x -350 to 150 and the count 160 to 360, inside the
        // compound's 720 units.
        var part = Bar<ImageProgressBar>(compound.rectTransform, null, 0);
        part.rectTransform.SizeDelta = new float2(500, 56);
        part.rectTransform.AnchoredPosition = new float2(-100, 0);
        part.m_ProgressImage = Fill(part.rectTransform, ImageType.Filled);
        part.m_Color = new ColorGradient(RedToGreen());
        // The parts get a config but no asset of their own; only the compound is bound to the
        // energy progress.
        part.m_Config = new ProgressBarConfig(true, false, false, false, 0.6f);
        var count = Bar<TextProgressBar>(compound.rectTransform, null, 0);
        count.rectTransform.SizeDelta = new float2(200, 80);
        count.rectTransform.AnchoredPosition = new float2(260, 0);
        count.m_TextAdapter = new TextAdapter { m_TextType = TextType.BuildIn, m_TextBuiltIn = Caption(count.rectTransform, 48) };
        count.m_Config = new ProgressBarConfig(true, false, false, false, 0.6f);
        // Joins both parts to the compound, which is their only link to the energy value.
        compound.m_ProgressBars.AddRange([part, count]);
        Bind(compound, energy, 0.6f);
    }

    private static Gradient RedToGreen()
    {
        var g = new Gradient();
        // Colour keys at 0, 0.5 and 1 go from red through amber to green, and the two alpha keys
        // keep the whole range opaque.
        g.SetKeys([new(new Color(1f, 0.35f, 0.3f), 0f), new(new Color(1f, 0.8f, 0.22f), 0.5f), new(new Color(0.36f, 0.82f, 0.42f), 1f)],
            [new(1f, 0f), new(1f, 1f)]);
        return g;
    }

    /// <summary>A labelled row holding one bar of 720 × 60 units.</summary>
    private static T Bar<T>(RectTransform parent, string? label, float y) where T : ProgressBar, new()
    {
        // A null label is for bars nested in another bar, which already has a caption.
        if (label != null) PanelBuilder.Label(parent, "Label", label, new float2(0, y + 62), new float2(900, 50), 32, LabelColor);
        var rect = PanelBuilder.Centred(typeof(T).Name, parent, new float2(0, y), new float2(720, 60));
        return rect.SceneObject.AddComponent<T>();
    }

    private static void Bind(ProgressBar bar, RangeIntProgressSO asset, float seconds)
    {
        bar.m_Config = new ProgressBarConfig(true, false, false, false, seconds);
        // The value type must agree with the asset field set next; each overload keeps its own
        // pair together.
        bar.m_RangeValueType = RangeValueType.Int;
        bar.m_RangeIntProgressSO = asset;
    }

    private static void Bind(ProgressBar bar, RangeFloatProgressSO asset, float seconds, bool modified = false)
    {
        bar.m_Config = new ProgressBarConfig(true, modified, false, false, seconds);
        bar.m_RangeValueType = RangeValueType.Float;
        bar.m_RangeFloatProgressSO = asset;
    }

    /// <summary>A dark rounded track with the bar's fill on top, filling from the left.</summary>
    private static Image Fill(RectTransform bar, ImageType type)
    {
        // The track is on the bar's own object and the fill on a child, so the fill is drawn over
        // it.
        var track = bar.SceneObject.AddComponent<Image>();
        track.Sprite = new Sprite(PanelBuilder.RoundedRect) { CornerRadius = 30f };
        track.Color = TrackColor;
        track.RaycastTarget = false;
        var rect = RectTransform.Create("Fill", bar);
        PanelBuilder.Stretch(rect);
        // On a stretched rectangle this is added to the parent's size, so the fill is inset by 6
        // on each side: 720 × 60 becomes 708 × 48. The fill's corner radius of 24 is the track's
        // 30 less that inset.
        rect.SizeDelta = new float2(-12f, -12f);
        var fill = rect.SceneObject.AddComponent<Image>();
        fill.Sprite = new Sprite(PanelBuilder.RoundedRect) { CornerRadius = 24f };
        fill.Type = type;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>
    /// Puts the text on the bar's own object, so it takes the size the bar is given, even when that
    /// is changed afterwards.
    /// </summary>
    private static Text Caption(RectTransform bar, int size)
    {
        var text = bar.SceneObject.AddComponent<Text>();
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = false;
        text.Color = Color.white;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A view anchored at its top: a rounded plate with a label.</summary>
    private static void Entry(SceneObject root, float height, Color color, int fontSize)
    {
        var rect = root.AddComponent<RectTransform>();
        // Anchor and pivot are both at the top centre, so a view's position is that of its top
        // edge and rows of different heights can be stacked without allowing for half their
        // height.
        rect.AnchorMin = rect.AnchorMax = new float2(0.5f, 1f);
        rect.Pivot = new float2(0.5f, 1f);
        rect.SizeDelta = new float2(RowWidth, height);
        var plate = root.AddComponent<Image>();
        plate.Sprite = new Sprite(PanelBuilder.RoundedRect) { CornerRadius = 22f };
        plate.Color = color;
        plate.RaycastTarget = false;
        var label = RectTransform.Create("Label", rect);
        // The label fills the plate, so its centred text stays in the middle at either height.
        PanelBuilder.Stretch(label);
        var text = label.SceneObject.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = false;
        text.Color = Color.white;
        text.RaycastTarget = false;
    }
}
