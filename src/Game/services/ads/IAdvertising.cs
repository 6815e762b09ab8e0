namespace QuorvGames.Monetization;

/// <summary>What the ads manager and every ads service offer. Results come through callbacks and bus events, never return values.</summary>
public interface IAdvertising
{
    bool HasInitialized { get; }

    bool IsReadyInterstitial { get; }

    bool IsReadyRewarded { get; }

    bool IsReadyBanner { get; }

    void ShowInterstitialAd(AdsLocation location, Action? onCompleted, string[] parameters);

    void ShowRewardedAd(AdsLocation location, Action? onCompleted, Action? onFailed, Action<bool>? onRVAvailable, string[] parameters);

    void ShowBanner();

    void HideBanner();
}
