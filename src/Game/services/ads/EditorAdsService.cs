/*
 * Acts out advertisements locally and reports them on the event bus. A full-screen request raises
 * OnShowAd, shows its container and adds listeners to the container's buttons; a press hides the
 * container, runs the callback, removes the listeners and raises OnCloseAd. AdsManager freezes the
 * game on the first event and thaws it on the second. While simulating, a press is the only way to
 * the close event, so the buttons must be assigned before a request.
 */
using Engine.Core;
using Engine.UI;
using Zentrel.Events;

namespace QuorvGames.Monetization;

/// <summary>
/// Simulated advertisements for test runs. With simulation on, its own containers stand in for the
/// ads and wait for their buttons; with it off, every request completes at once. A rewarded request
/// that cannot run reports onRVAvailable(false) without a show event, so the game is never frozen
/// without a close to thaw it.
/// </summary>
public class EditorAdsService : AbstractAdsService
{
    public bool isSimulateAdsBehaviour;

    public SceneObject? bannerAdsContainer;

    public SceneObject? interstitialAdContainer;

    public SceneObject? rewardedAdContainer;

    public Button? interstitialAdOkayBtn;

    public Button? rewardedAdSuccessBtn;

    public Button? rewardedFailBtn;

    /// <summary>
    /// Counts only while simulating; with simulation off, rewarded videos are ready whatever this
    /// says.
    /// </summary>
    public bool rewardedAdsIsReady = true;

    public override bool HasInitialized => true;

    public override bool IsReadyInterstitial => true;

    public override bool IsReadyRewarded => !isSimulateAdsBehaviour || rewardedAdsIsReady;

    public override bool IsReadyBanner => true;

    public override void ShowRewardedAd(AdsLocation location, Action? onCompleted, Action? onFailed, Action<bool>? onRVAvailable, string[] parameters)
    {
        if (!isSimulateAdsBehaviour)
        {
            // Show and close are raised within this one call, so onCompleted still runs between
            // freeze and thaw, as it does after a button press.
            Raise(AdvertisingEventCode.OnShowAd, AdsType.Rewarded, location, parameters);
            rewardedAdContainer?.SetActive(false);
            onRVAvailable?.Invoke(true);
            onCompleted?.Invoke();
            Raise(AdvertisingEventCode.OnCloseAd, AdsType.Rewarded, location, true, parameters);
            return;
        }
        if (!rewardedAdsIsReady)
        {
            onRVAvailable?.Invoke(false);
            return;
        }
        Raise(AdvertisingEventCode.OnShowAd, AdsType.Rewarded, location, parameters);
        onRVAvailable?.Invoke(true);
        rewardedAdContainer?.SetActive(true);
        // Declared before End because End removes both listeners by reference; both are assigned
        // before either button can call them.
        Action? success = null;
        Action? fail = null;
        void End(Action? callback, bool rewarded)
        {
            rewardedAdContainer?.SetActive(false);
            callback?.Invoke();
            // Both listeners go, whichever button was pressed. Otherwise, after a success, the old
            // fail listener would stay and call this request's onFailed when a later video is
            // failed.
            rewardedAdSuccessBtn?.OnClick.RemoveListener(success!);
            rewardedFailBtn?.OnClick.RemoveListener(fail!);
            Raise(AdvertisingEventCode.OnCloseAd, AdsType.Rewarded, location, rewarded, parameters);
        }
        success = () => End(onCompleted, true);
        fail = () => End(onFailed, false);
        rewardedAdSuccessBtn?.OnClick.AddListener(success);
        rewardedFailBtn?.OnClick.AddListener(fail);
    }

    public override void ShowInterstitialAd(AdsLocation location, Action? onCompleted, string[] parameters)
    {
        Raise(AdvertisingEventCode.OnShowAd, AdsType.Interstitial, location);
        if (!isSimulateAdsBehaviour)
        {
            interstitialAdContainer?.SetActive(false);
            onCompleted?.Invoke();
            // The last argument is false here and true after the okay button; AdsManager ignores
            // the arguments and thaws on either.
            Raise(AdvertisingEventCode.OnCloseAd, AdsType.Interstitial, location, false);
            return;
        }
        interstitialAdContainer?.SetActive(true);
        Action? okay = null;
        okay = () =>
        {
            interstitialAdContainer?.SetActive(false);
            onCompleted?.Invoke();
            interstitialAdOkayBtn?.OnClick.RemoveListener(okay!);
            Raise(AdvertisingEventCode.OnCloseAd, AdsType.Interstitial, location, true);
        };
        interstitialAdOkayBtn?.OnClick.AddListener(okay);
    }

    public override void ShowBanner()
    {
        // Without simulation a banner request does nothing, while HideBanner works in both modes.
        if (isSimulateAdsBehaviour) bannerAdsContainer?.SetActive(true);
    }

    public override void HideBanner() => bannerAdsContainer?.SetActive(false);

    private static void Raise(AdvertisingEventCode code, params object[] args) => GameEventHandler.Invoke(code, args);
}
