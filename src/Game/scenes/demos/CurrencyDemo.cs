/*
 * Builds a screen-space canvas in code and wires one emitter to two triggers. Build loads the
 * currency table, zeroes its balances, then hands that same table to the emitter and the bar, so
 * both work on the same currencies. The buttons and the CurrencyDemoLoop run the same two actions,
 * so a click and an automatic step do the same thing.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace Game.Scenes.Demos;

/// <summary>
/// The currency bar with coins and gems, a treasure to fly from, and two buttons: an animated credit
/// of 50 coins (the bar counts up as they land) and the test emitter's 50 radiating gems. The demo
/// keeps its own balances, so it never touches the player's.
/// </summary>
public static class CurrencyDemo
{
    public const string Name = "Demo.Currency";
    public const string DictionaryPath = "Demos/Currency/DemoCurrencyDictionary";
    public const float Credit = 50f;

    private static readonly Color Background = new(0.11f, 0.13f, 0.22f, 1f);
    private static readonly Color TreasureColor = new(0.2f, 0.25f, 0.48f, 1f);
    private static readonly Color HintColor = new(0.7f, 0.78f, 1f, 1f);
    private static readonly float2 ButtonSize = new(560, 130);

    public static void Build()
    {
        var screen = RectTransform.Create("Currency Demo");
        PanelBuilder.Stretch(screen);
        var canvas = screen.SceneObject.AddComponent<Canvas>();
        screen.SceneObject.AddComponent<GraphicRaycaster>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.ReferenceResolution = Canvas.DefaultReferenceResolution;
        screen.SceneObject.AddComponent<Image>().Color = Background;
        PanelBuilder.Label(screen, "Title", "Currency", new float2(0, 640), new float2(1000, 120), 80, PanelBuilder.WinTitleColor);

        var table = Resources.Load<CurrencyDictionarySO>(DictionaryPath)!;
        // Clears the balances in the loaded table before the bar is made from it, so the demo
        // opens at zero whatever the asset stored.
        foreach (var (_, currency) in table) currency.value = 0f;
        var manager = SceneObject.Instantiate(CurrencyTemplates.Manager).GetComponent<CurrencyManager>()!;
        var emitter = manager.currencyIconsEmitter!;
        emitter.currencySODictionary = table;
        var bar = CurrencyTemplates.InstantiateBar(screen, new float2(40, 90), table, CurrencyType.Standard, CurrencyType.Premium);

        var treasure = PanelBuilder.Panel(screen, "Treasure", new float2(0, 120), new float2(320, 320), TreasureColor, 80).RectTransform;
        PanelBuilder.Icon(treasure, "Coin", "Coin", float2.Zero, 200).Color = new Color(1f, 0.78f, 0.23f, 1f);
        PanelBuilder.Label(screen, "Hint", "Credits fly to the bar; it counts up as they land", new float2(0, -140),
            new float2(900, 60), 34, HintColor);

        var tester = screen.SceneObject.AddComponent<TestCurrecyEmitter>();
        tester.currencyIconsEmitter = emitter;
        tester.source = treasure;
        // The icon belongs to the bar, so the bar has to exist before the tester is wired.
        tester.destination = bar.GetIcon(CurrencyType.Premium);
        // The lambda reads the treasure's position at each call, so a flight starts from where the
        // treasure is at that moment.
        var credit = () => manager.AcquireWithAnimation(CurrencyType.Standard, HapticTypes.SoftImpact, Credit, ResourceLocation.None,
            string.Empty, treasure.Position, null, null, null);

        PanelBuilder.IconButton(screen, "CreditButton", "Coin", "+50 coins", new float2(0, -360), ButtonSize, PanelBuilder.PrimaryColor)
            .OnClick.AddListener(() => credit());
        PanelBuilder.IconButton(screen, "TestButton", "Play", "Test emitter", new float2(0, -560), ButtonSize, PanelBuilder.SecondaryColor)
            .OnClick.AddListener(tester.Play);

        var loop = screen.SceneObject.AddComponent<CurrencyDemoLoop>();
        // The loop alternates the two: with its defaults of 0.5 and 3 seconds, credit runs at
        // about 0.5 s, the tester at 3.5 s and credit again at 6.5 s.
        loop.steps = [credit, tester.Play];
    }
}
