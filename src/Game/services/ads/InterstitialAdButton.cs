using Engine.Core;
using Engine.UI;

namespace QuorvGames.Monetization;

/// <summary>A button that asks for an interstitial advertisement.</summary>
public class InterstitialAdButton : Component
{
    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(OnClicked);

    private static void OnClicked() => AdsManager.Instance?.ShowInterstitialAd(AdsLocation.None, null, Array.Empty<string>());
}
