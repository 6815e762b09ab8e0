/*
 * Sets up an advertisement scene on currency and remove-ads assets of its own. Build first resets
 * those assets and creates the currency and ads managers, then lays out the screen, and lastly
 * adds the overlays and the driver. BuildRewardedButton makes the rewarded button with its state
 * handles and counts grants into a label that Build passes in. AdsDemoDriver later invokes the
 * same click events a player's press would, so both follow one path.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using QuorvGames.Monetization;

namespace Game.Scenes.Demos;

/// <summary>
/// A rewarded-video button with its readiness and ticket handles, an interstitial button, a
/// remove-ads button and a count of grants. "+1 ticket" lets the next press take the ticket road;
/// "Video ready" switches the simulated SDK so a press meets the "Oops" message. The demo keeps its
/// own tickets and remove-ads switch, so it never touches the player's.
/// </summary>
public static class AdsDemo
{
    public const string Name = "Demo.Ads";
    public const string DictionaryPath = "Demos/Ads/DemoAdsDictionary";
    public const string RemoveAdsPath = "Demos/Ads/DemoRemoveAds";
    /// <summary>
    /// Used for the first text and for each later update, so the label keeps one wording.
    /// </summary>
    public const string GrantsFormat = "Grants: {0}";
    public static readonly float2 TicketOffset = new(0f, 14f);

    private static readonly Color Background = new(0.11f, 0.13f, 0.22f, 1f);
    private static readonly Color HintColor = new(0.7f, 0.78f, 1f, 1f);
    private static readonly Color MutedColor = new(0.3f, 0.36f, 0.6f, 1f);
    private static readonly float2 ButtonSize = new(620, 130);

    public static void Build()
    {
        var table = Resources.Load<CurrencyDictionarySO>(DictionaryPath)!;
        // The currencies are assets that can hold values from an earlier opening, so each is set
        // to zero and the demo begins without tickets. The remove-ads switch is cleared below for
        // the same reason.
        foreach (var (_, currency) in table) currency.value = 0f;
        var removeAds = Resources.Load<PPrefBoolVariable>(RemoveAdsPath)!;
        removeAds.value = false;
        var manager = SceneObject.Instantiate(CurrencyTemplates.Manager).GetComponent<CurrencyManager>()!;
        // Points the emitter at the demo's table, the same one the ticket bar below is given.
        manager.currencyIconsEmitter!.currencySODictionary = table;
        SceneObject.Instantiate(new Prefab("AdsManager", root =>
        {
            // The service and the remove-ads switch are set inside the prefab's build callback,
            // together with the manager that uses them.
            var ads = root.AddComponent<AdsManager>();
            ads.mobileAdsService = root.AddComponent<KestrixAdsService>();
            ads.isRemoveAds = removeAds;
        }));

        var screen = RectTransform.Create("Ads Demo");
        PanelBuilder.Stretch(screen);
        var canvas = screen.SceneObject.AddComponent<Canvas>();
        screen.SceneObject.AddComponent<GraphicRaycaster>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.ReferenceResolution = Canvas.DefaultReferenceResolution;
        screen.SceneObject.AddComponent<Image>().Color = Background;
        PanelBuilder.Label(screen, "Title", "Advertisements", new float2(0, 640), new float2(1000, 120), 80, PanelBuilder.WinTitleColor);
        CurrencyTemplates.InstantiateBar(screen, new float2(40, 90), table, CurrencyType.RVTicket);
        // Made before the rewarded button, whose grant handler writes to this label.
        var grants = PanelBuilder.Label(screen, "Grants", string.Format(GrantsFormat, 0), new float2(0, 480), new float2(800, 100), 64, Color.white);

        var rv = BuildRewardedButton(screen, grants);
        // Starts empty and gets its text from the two readiness events below, so it says nothing
        // until one of them is raised.
        var hint = PanelBuilder.Label(screen, "Hint", "", new float2(0, 180), new float2(900, 60), 34, HintColor);
        var readiness = rv.GetComponent<RVReadyStateHandle>()!;
        readiness.OnRVReady.AddListener(() => hint.Value = "A video is ready");
        readiness.OnRVNotReady.AddListener(() => hint.Value = "No video is ready");

        var ticket = PanelBuilder.IconButton(screen, "TicketButton", "Star", "+1 ticket", new float2(0, 0), ButtonSize, PanelBuilder.SecondaryColor);
        ticket.OnClick.AddListener(() => manager.AcquireWithoutLogEvent(CurrencyType.RVTicket, 1f));
        var sdk = screen.SceneObject.Runtime.GetSystem<KestrixSdk>();
        var ready = PanelBuilder.IconButton(screen, "ReadyButton", "Check", "Video ready: on", new float2(0, -180), ButtonSize, MutedColor);
        ready.OnClick.AddListener(() =>
        {
            // Flips the flag on the runtime's SDK system first, then words the label from the new
            // value, so the two agree after each press.
            sdk.IsRewardedReady = !sdk.IsRewardedReady;
            ready.GetComponentInChildren<Text>()!.Value = sdk.IsRewardedReady ? "Video ready: on" : "Video ready: off";
        });
        PanelBuilder.IconButton(screen, "InterstitialButton", "Play", "Interstitial", new float2(0, -360), ButtonSize, MutedColor)
            .SceneObject.AddComponent<InterstitialAdButton>();
        PanelBuilder.IconButton(screen, "RemoveAdsButton", "Cross", "Remove ads", new float2(0, -540), ButtonSize, MutedColor)
            .SceneObject.AddComponent<RemoveAdButton>();

        // Created without a parent, so the simulated ad panel is not a child of the demo's own
        // canvas.
        var overlays = RectTransform.Create("Overlays");
        PanelSceneBuilder.BuildSimulatedAdPanel(overlays);
        QuorvGames.UI.MessageBoxBuilder.Instantiate();
        // The driver gets the very buttons shown on screen; its ticket step and its readiness step
        // run the listeners added above.
        var driver = screen.SceneObject.AddComponent<AdsDemoDriver>();
        (driver.rewarded, driver.ticket, driver.ready) = (rv.button, ticket, ready);
    }

    private static RVButtonBehavior BuildRewardedButton(RectTransform screen, Text grants)
    {
        var button = PanelBuilder.IconButton(screen, "RewardedButton", "Play", "Watch", new float2(0, 300), ButtonSize, PanelBuilder.PrimaryColor);
        var obj = button.SceneObject;
        // The readiness handle is added first because the ticket handle below needs a reference to
        // it.
        var readiness = obj.AddComponent<RVReadyStateHandle>();
        var tickets = obj.AddComponent<RVTicketStateHandle>();
        // Relies on the button having a child named "Icon" with an Image, which the ticket handle
        // is given along with the two sprites.
        tickets.iconImg = button.Transform.Find("Icon")!.SceneObject.GetComponent<Image>()!;
        (tickets.adsSprite, tickets.ticketSprite) = (new Sprite("Play"), new Sprite("Star"));
        tickets.rvTicketIconImgOffset = TicketOffset;
        tickets.m_RVReadyStateHandle = readiness;
        var rv = obj.AddComponent<RVButtonBehavior>();
        rv.button = button;
        // The handler captures this local, so the count lives as long as the handler and starts
        // again at zero with each build. It is raised before formatting, so the first grant shows
        // "Grants: 1".
        var count = 0;
        rv.OnRewardGranted += _ => grants.Value = string.Format(GrantsFormat, ++count);
        return rv;
    }
}
