using Engine.Audio;
using Engine.Physics;
using Engine.Routines;
using Zentrel.Events;
using Time = Engine.Core.Time;

namespace QuorvGames.Monetization;

/// <summary>
/// The one entry point for advertisements. Every request goes to the scene's ads service; the stored
/// remove-ads switch suppresses interstitials and the banner (never rewarded videos). Between a
/// service's show and close events the game is frozen: haptics stopped and released, the audio
/// listener paused, time scale 0 and physics simulation off.
/// </summary>
public class AdsManager : Singleton<AdsManager>, IAdvertising
{
    public AbstractAdsService mobileAdsService = null!;

    public AbstractAdsService? editorAdsService;

    public bool isUseBannerAd;

    public PPrefBoolVariable isRemoveAds = null!;

    public bool isWatchingAd;

    public float originTimeScale = 1f;

    private bool _subscribed;

    private AbstractAdsService adsService => mobileAdsService;

    protected override void Awake()
    {
        base.Awake();
        if (DestroyedAsDuplicate) return;
        adsService.IsRemoveAds = isRemoveAds;
        if (isUseBannerAd) StartRoutine(CR_ShowBannerWhenReady());
    }

    protected override void OnEnable()
    {
        if (DestroyedAsDuplicate) return;
        GameEventHandler.AddActionEvent(AdvertisingEventCode.OnCloseAd, OnCloseAd);
        GameEventHandler.AddActionEvent(AdvertisingEventCode.OnShowAd, OnShowAd);
        isRemoveAds.onValueChanged += OnRemoveAdsChanged;
        _subscribed = true;
    }

    protected override void OnDisable()
    {
        if (!_subscribed) return;
        GameEventHandler.RemoveActionEvent(AdvertisingEventCode.OnCloseAd, OnCloseAd);
        GameEventHandler.RemoveActionEvent(AdvertisingEventCode.OnShowAd, OnShowAd);
        isRemoveAds.onValueChanged -= OnRemoveAdsChanged;
        _subscribed = false;
    }

    public bool HasInitialized => adsService.HasInitialized;

    public bool IsReadyInterstitial => adsService.IsReadyInterstitial;

    public bool IsReadyRewarded => adsService.IsReadyRewarded;

    public bool IsReadyBanner => adsService.IsReadyBanner;

    /// <summary>Nothing at all, not even the callback, while ads are removed.</summary>
    public void ShowInterstitialAd(AdsLocation location, Action? onCompleted, string[] parameters)
    {
        if (isRemoveAds.value) return;
        adsService.ShowInterstitialAd(location, onCompleted, parameters);
    }

    /// <summary>Rewarded videos are what the player asks for, so removed ads do not stop them.</summary>
    public void ShowRewardedAd(AdsLocation location, Action? onCompleted, Action? onFailed, Action<bool>? onRVAvailable, string[] parameters) =>
        adsService.ShowRewardedAd(location, onCompleted, onFailed, onRVAvailable, parameters);

    public void ShowBanner()
    {
        if (isRemoveAds.value || !isUseBannerAd) return;
        adsService.ShowBanner();
    }

    public void HideBanner() => adsService.HideBanner();

    /// <summary>Stores the switch on and hides the banner.</summary>
    public void RemoveAds()
    {
        isRemoveAds.value = true;
        adsService.HideBanner();
    }

    /// <summary>
    /// Freezes or thaws the game around an advertisement. A pause while already paused keeps the time
    /// scale remembered by the first, so the close restores play instead of leaving it frozen.
    /// </summary>
    public void PauseApp(bool isPause)
    {
        var wasPaused = isWatchingAd;
        isWatchingAd = isPause;
        var haptics = HapticsPackage.Current;
        if (isPause)
        {
            haptics?.Stop();
            haptics?.Release();
            AudioListener.Pause = true;
            if (!wasPaused) originTimeScale = Time.TimeScale;
            Time.TimeScale = 0f;
        }
        else
        {
            haptics?.Initialize();
            AudioListener.Pause = false;
            Time.TimeScale = originTimeScale;
        }
        Physics.AutoSimulation = !isPause;
    }

    public void OnShowAd(object[] parameters) => PauseApp(true);

    public void OnCloseAd(object[] parameters) => PauseApp(false);

    /// <summary>Only a switch turned on removes the ads; turning it off shows nothing again.</summary>
    protected virtual void OnRemoveAdsChanged(ValueDataChanged<bool> change)
    {
        if (!change.oldValue && change.newValue) RemoveAds();
    }

    private IEnumerator<Wait> CR_ShowBannerWhenReady()
    {
        yield return Wait.Until(() => adsService.IsReadyBanner);
        ShowBanner();
    }
}
