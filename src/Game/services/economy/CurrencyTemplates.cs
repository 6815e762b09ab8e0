using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using QuorvGames;

/// <summary>
/// The currency objects scenes hold: the manager with its icon emitter on a top overlay canvas, the
/// flying icon and its markers, and the currency bar (one plate per currency, icon and amount).
/// </summary>
public static class CurrencyTemplates
{
    public const string CurrencyDictionaryPath = "Services/Currency/CurrencyDictionary";
    public const string EmitterConfigPath = "Services/Currency/CurrencyEmitterConfig";

    /// <summary>Above the end-of-level and settings panels, so icons fly over them; below the ad screen.</summary>
    public const int EmitterSortingOrder = 25;

    public static readonly float2 IconSize = new(88, 88);
    public static readonly float2 PlateSize = new(212, 92);
    public const float PlateGap = 16f;

    private static readonly Color PlateColor = new(0.1f, 0.12f, 0.26f, 0.92f);
    private static readonly Color AmountColor = Color.white;
    private const int AmountFontSize = 52;

    /// <summary>One flying icon: an image that takes no pointer; the emission gives it the currency's picture.</summary>
    public static readonly Prefab Icon = new("CurrencyIcon", root =>
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = IconSize;
        var image = root.AddComponent<Image>();
        image.Sprite = new Sprite("Coin");
        image.RaycastTarget = false;
    });

    /// <summary>The invisible marker of an emission's source or destination.</summary>
    public static readonly Prefab Marker = new("CurrencyMarker", root => root.AddComponent<RectTransform>().SizeDelta = float2.Zero);

    /// <summary>The currency manager and its emitter on a screen-filling overlay canvas of their own.</summary>
    public static readonly Prefab Manager = new("CurrencyManager", root =>
    {
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        root.AddComponent<GraphicRaycaster>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.ReferenceResolution = Canvas.DefaultReferenceResolution;
        canvas.SortingOrder = EmitterSortingOrder;
        var emitter = root.AddComponent<CurrencyIconsEmitter>();
        emitter.currencyIconTemplate = Icon;
        emitter.baseSrcDes = Marker;
        emitter.currencySODictionary = Resources.Load<CurrencyDictionarySO>(CurrencyDictionaryPath);
        emitter.currencyEmitterConfigSO = Resources.Load<CurrencyEmitterConfigSO>(EmitterConfigPath);
        root.AddComponent<CurrencyManager>().currencyIconsEmitter = emitter;
    });

    /// <summary>
    /// A currency bar under <paramref name="parent"/>, its top-left corner at <paramref name="topLeft"/>
    /// from the parent's top-left, with one plate per currency from left to right.
    /// </summary>
    public static MainCurrencyUI InstantiateBar(RectTransform parent, float2 topLeft, params CurrencyType[] currencies) =>
        InstantiateBar(parent, topLeft, Resources.Load<CurrencyDictionarySO>(CurrencyDictionaryPath), currencies);

    /// <summary>The same, showing the currencies of <paramref name="table"/>.</summary>
    public static MainCurrencyUI InstantiateBar(RectTransform parent, float2 topLeft, CurrencyDictionarySO? table,
        params CurrencyType[] currencies)
    {
        var prefab = new Prefab("CurrencyBar", root => BuildBar(root, topLeft, table, currencies));
        return SceneObject.Instantiate(prefab, parent, false).GetComponent<MainCurrencyUI>()!;
    }

    private static void BuildBar(SceneObject root, float2 topLeft, CurrencyDictionarySO? table, CurrencyType[] currencies)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = new float2(0f, 1f);
        rect.Pivot = new float2(0f, 1f);
        rect.AnchoredPosition = new float2(topLeft.X, -topLeft.Y);
        rect.SizeDelta = new float2(currencies.Length * (PlateSize.X + PlateGap) - PlateGap, PlateSize.Y);
        var visibility = root.AddComponent<CanvasGroupVisibility>();
        visibility._CanvasGroup = root.AddComponent<CanvasGroup>();
        visibility._ShowByDefault = true;
        visibility._IsIndependentUpdate = true;
        var bar = root.AddComponent<MainCurrencyUI>();
        bar.m_CanvasGroupVisibility = visibility;
        for (var i = 0; i < currencies.Length; i++)
        {
            var display = Plate(rect, currencies[i], i * (PlateSize.X + PlateGap), table?[currencies[i]]);
            bar.currencyIcons[currencies[i]] = display.currencyIcon!;
        }
    }

    /// <summary>A rounded plate with the icon overhanging its left end and the amount right of it.</summary>
    private static CurrencyUI Plate(RectTransform bar, CurrencyType currency, float left, CurrencySO? asset)
    {
        var plate = RectTransform.Create("CurrencyUI." + currency, bar);
        plate.AnchorMin = plate.AnchorMax = new float2(0f, 0.5f);
        plate.Pivot = new float2(0f, 0.5f);
        plate.AnchoredPosition = new float2(left, 0f);
        plate.SizeDelta = PlateSize;
        var back = plate.SceneObject.AddComponent<Image>();
        back.Sprite = new Sprite("RoundedRect") { CornerRadius = PlateSize.Y / 2f };
        back.Color = PlateColor;
        back.RaycastTarget = false;

        var icon = RectTransform.Create("Icon", plate);
        icon.AnchorMin = icon.AnchorMax = new float2(0f, 0.5f);
        icon.AnchoredPosition = new float2(PlateSize.Y / 2f - 4f, 0f);
        icon.SizeDelta = IconSize;
        var image = icon.SceneObject.AddComponent<Image>();
        image.Sprite = new Sprite("Coin");
        image.RaycastTarget = false;

        var amount = RectTransform.Create("Amount", plate);
        amount.AnchorMin = new float2(0f, 0f);
        amount.AnchorMax = new float2(1f, 1f);
        amount.OffsetMin = new float2(PlateSize.Y, 0f);
        amount.OffsetMax = new float2(-18f, 0f);
        var text = amount.SceneObject.AddComponent<Text>();
        text.FontSize = AmountFontSize;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = false;
        text.Color = AmountColor;
        text.RaycastTarget = false;
        text.Value = "0";

        var display = plate.SceneObject.AddComponent<CurrencyUI>();
        display.currencyManagerSO = asset;
        display.currencyText = text;
        display.currencyIcon = icon;
        return display;
    }
}
