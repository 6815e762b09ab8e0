using Engine.Core;
using EngineLog = Engine.Logging.Log;

namespace QuorvGames.Monetization;

/// <summary>
/// Base of the ads services. The defaults report nothing ready and only log what was asked; they call
/// no callback and raise no event, so a rewarded request to a bare service never calls back.
/// </summary>
public abstract class AbstractAdsService : Component, IAdvertising
{
    public virtual bool Initialized { get; set; }

    protected bool hasInitialized;

    /// <summary>The stored remove-ads switch, handed over by the manager; no service reads it.</summary>
    public PPrefBoolVariable? IsRemoveAds;

    public virtual bool HasInitialized => hasInitialized;

    public virtual bool IsReadyInterstitial => false;

    public virtual bool IsReadyRewarded => false;

    public virtual bool IsReadyBanner => false;

    public virtual void ShowRewardedAd(AdsLocation location, Action? onCompleted, Action? onFailed, Action<bool>? onRVAvailable, string[] parameters) =>
        EngineLog.Info("Show Rewarded Ad (default)");

    public virtual void ShowInterstitialAd(AdsLocation location, Action? onCompleted, string[] parameters) =>
        EngineLog.Info("Show Interstitial Ad (default)");

    public virtual void ShowBanner() => EngineLog.Info("Show Banner (default)");

    public virtual void HideBanner() => EngineLog.Info("Hide Banner (default)");
}
