using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using QuorvGames;

/// <summary>
/// Builds the dock counter beside the obstacle board's lower edge (three chevrons, one lit per shape
/// placed before the obstacles push) and, across from it, the freeze booster's turn counter.
/// </summary>
public static class CounterHudBuilder
{
    public const int Arrows = 3;

    /// <summary>Centre of both counters below the top of the screen: level with the boards' seam.</summary>
    public const float CounterTop = 790f;

    public const float FreezeCounterX = 380f;

    /// <summary>Anchored x of the dock counter for each obstacle-row width the boards come in.</summary>
    public static readonly IReadOnlyDictionary<int, float> CounterXPositions = new Dictionary<int, float>
    {
        [4] = -358f,
        [5] = -375f,
        [6] = -392f,
    };

    private static readonly float2 CounterSize = new(96, 250);
    private const float ArrowSpacing = 72f;
    private const float ArrowSize = 62f;
    private static readonly float2 FreezeSize = new(128, 200);

    public static readonly Color CounterColor = new(0.07f, 0.09f, 0.19f, 0.92f);
    public static readonly Color UnlitArrowColor = new(0.26f, 0.31f, 0.55f, 1f);
    public static readonly Color LitArrowColor = new(1f, 0.74f, 0.25f, 1f);
    public static readonly Color FreezeColor = new(0.62f, 0.88f, 1f, 1f);

    public static CounterController CounterController(Transform level)
    {
        var layer = LevelHudBuilder.Layer(level, "CounterController", UiSorting.LevelDisplay);
        var group = HudLayout.TopCentred("CounterGroup", layer, CounterTop, CounterSize);
        var pivot = PanelBuilder.Stretch(RectTransform.Create("AnimationPivot", group));
        HudLayout.Plate(pivot, CounterColor, CounterSize.X / 2f);
        var counter = layer.SceneObject.AddComponent<CounterController>();
        counter.counterGroup = group;
        counter.animationPivot = pivot;
        for (var i = 0; i < Arrows; i++)
            counter.displayArrows.Add(Chevron(pivot, "Slot" + (i + 1), i, UnlitArrowColor));
        for (var i = 0; i < Arrows; i++)
            counter.arrows.Add(Chevron(pivot, "Arrow" + (i + 1), i, LitArrowColor));
        foreach (var (width, x) in CounterXPositions) counter.counterXPositions[width] = x;
        counter.freezeCounterUI = FreezeCounter(layer);
        return counter;
    }

    /// <summary>Chevron <paramref name="index"/> from the top, pointing down the way the obstacles push.</summary>
    private static Transform Chevron(RectTransform parent, string name, int index, Color color) =>
        HudLayout.Icon(parent, name, "Chevron", new float2(0f, (1 - index) * ArrowSpacing), ArrowSize, color).Transform;

    /// <summary>A snowflake over the turns left; it stays folded and faded until the freeze booster shows it.</summary>
    private static CounterUI FreezeCounter(RectTransform layer)
    {
        var rect = HudLayout.TopCentred("FreezeCounter", layer, CounterTop, FreezeSize);
        rect.AnchoredPosition = new float2(FreezeCounterX, rect.AnchoredPosition.Y);
        var group = rect.SceneObject.AddComponent<CanvasGroup>();
        var pivot = PanelBuilder.Stretch(RectTransform.Create("Pivot", rect));
        var frame = HudLayout.Plate(pivot, CounterColor, 30f, "CounterBarNormal");
        var icon = HudLayout.Icon(pivot, "Snowflake", "Snowflake", new float2(0f, 42f), 80f, FreezeColor);
        var text = HudLayout.Label(pivot, "Count", "0", new float2(0f, -46f), new float2(110f, 90f), 70, Color.white);
        var visibility = rect.SceneObject.AddComponent<CanvasGroupVisibility>();
        visibility._CanvasGroup = group;
        visibility._AnimationTime = CounterUI.FadeInDuration;
        var counter = rect.SceneObject.AddComponent<CounterUI>();
        counter.levelTypeDefinerSO = Resources.Load<LevelTypeDefinerSO>(LevelContent.LevelTypesPath);
        counter.counterImage = frame;
        counter.counterText = text;
        counter.images = [frame, icon];
        counter.visibility = visibility;
        counter.pivot = pivot;
        counter.showAnimationCurve = HudLayout.Overshoot;
        counter.textAnim = LevelHudBuilder.ScaleAnim((RectTransform)text.Transform, new float3(1.4f, 1.4f, 1f), float3.One, 0.25f, HudLayout.Overshoot, startAtEnd: true);
        return counter;
    }
}
