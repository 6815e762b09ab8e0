/*
 * Builds the three mock ad screens of an EditorAdsService and hands it the objects it works with.
 * Build gets each screen from Container, which supplies a stretched overlay canvas, a dimmed
 * backdrop and an inactive start. It then adds the screen's own content and stores the container's
 * scene object, plus any buttons, in the service's fields. No click handlers are attached here and
 * no container is activated here.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using QuorvGames.Monetization;

/// <summary>
/// The simulating ads service's own stand-ins, built hidden under its object: a banner strip, an
/// interstitial with Okay, and a rewarded video with Success and Fail.
/// </summary>
public static class EditorAdContainersBuilder
{
    private static readonly float2 ButtonSize = new(520, 150);
    private static readonly Color Backdrop = new(0.02f, 0.03f, 0.08f, 0.85f);
    private static readonly Color FailColor = new(0.3f, 0.36f, 0.6f, 1f);

    public static void Build(EditorAdsService service)
    {
        var parent = service.Transform;
        var banner = Container(parent, "EditorBannerAd");
        // The strip is centred 880 below the middle and is 150 high, so it covers y -955 to -805.
        var strip = PanelBuilder.Centred("Strip", banner, new float2(0, -880), new float2(1080, 150));
        PanelBuilder.Label(strip, "Label", "Test banner", float2.Zero, new float2(900, 150), 44, Color.white);
        service.bannerAdsContainer = banner.SceneObject;

        var interstitial = Container(parent, "EditorInterstitialAd");
        var interstitialCard = PanelBuilder.Card(interstitial, new float2(860, 700));
        PanelBuilder.Label(interstitialCard, "Title", "Test interstitial", new float2(0, 180), new float2(760, 140), 64, Color.white);
        service.interstitialAdOkayBtn = PanelBuilder.IconButton(interstitialCard, "OkayButton", "Play", "Okay", new float2(0, -150), ButtonSize, PanelBuilder.PrimaryColor);
        service.interstitialAdContainer = interstitial.SceneObject;

        var rewarded = Container(parent, "EditorRewardedAd");
        var rewardedCard = PanelBuilder.Card(rewarded, new float2(860, 900));
        PanelBuilder.Label(rewardedCard, "Title", "Test rewarded video", new float2(0, 300), new float2(760, 140), 64, Color.white);
        service.rewardedAdSuccessBtn = PanelBuilder.IconButton(rewardedCard, "SuccessButton", "Play", "Success", new float2(0, -40), ButtonSize, PanelBuilder.PrimaryColor);
        // Centres at -40 and -240 with buttons 150 high leave a gap of 50 between Success and
        // Fail.
        service.rewardedFailBtn = PanelBuilder.IconButton(rewardedCard, "FailButton", "Cross", "Fail", new float2(0, -240), ButtonSize, FailColor);
        service.rewardedAdContainer = rewarded.SceneObject;
    }

    private static RectTransform Container(Transform parent, string name)
    {
        var rect = RectTransform.Create(name, parent);
        PanelBuilder.Stretch(rect);
        var canvas = rect.SceneObject.AddComponent<Canvas>();
        rect.SceneObject.AddComponent<GraphicRaycaster>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.ReferenceResolution = Canvas.DefaultReferenceResolution;
        canvas.SortingOrder = PanelSceneBuilder.AdPanelOrder;
        var backdrop = rect.SceneObject.AddComponent<Image>();
        // A corner radius of 0 squares off the shared rounded sprite, so the backdrop also fills
        // the screen's corners.
        backdrop.Sprite = new Sprite(PanelBuilder.RoundedRect) { CornerRadius = 0f };
        backdrop.Color = Backdrop;
        // The backdrop takes pointer hits across the container, so clicks beside the buttons do
        // not fall through to the panels below.
        backdrop.RaycastTarget = true;
        // Content that Build adds afterwards hangs under an inactive parent, so it stays unseen
        // until the container is activated.
        rect.SceneObject.SetActive(false);
        return rect;
    }
}
