using System.Globalization;
using QuorvGames.Monetization;
using Zentrel.Events;

/// <summary>
/// The ads service over the publisher's SDK. A rewarded request carries the location's reward record
/// and the running level's mission block; every close calls onFailed and then raises the close
/// event, so a video that paid out calls onCompleted first and onFailed at its close.
/// </summary>
public class KestrixAdsService : AbstractMobileAdsService
{
    public const string MissionDataKey = "mission_data";

    public override bool IsReadyInterstitial => Sdk.IsInterstitialReady;

    public override bool IsReadyRewarded => Sdk.IsRewardedReady;

    public override bool IsReadyBanner => Sdk.IsBannerReady;

    private KestrixSdk Sdk => SceneObject.Runtime.GetSystem<KestrixSdk>();

    public override void Initialize()
    {
    }

    public override void ShowRewardedAd(AdsLocation location, Action? onCompleted, Action? onFailed, Action<bool>? onRVAvailable, string[] parameters)
    {
        var reward = RewardFor(location);
        var data = MissionDataFor(GA_LevelData.Instance?.missionData);
        var placement = location.ToString();
        void OnClosed()
        {
            onFailed?.Invoke();
            GameEventHandler.Invoke(AdvertisingEventCode.OnCloseAd, new object[] { placement, parameters });
        }
        var shown = Sdk.TryShowRewarded(placement, () => onCompleted?.Invoke(), OnClosed, reward, data);
        if (shown) GameEventHandler.Invoke(AdvertisingEventCode.OnShowAd, new object[] { AdsType.Rewarded, location, parameters });
        onRVAvailable?.Invoke(shown);
    }

    /// <summary>A refused interstitial does nothing more; its onCompleted never runs.</summary>
    public override void ShowInterstitialAd(AdsLocation location, Action? onCompleted, string[] parameters)
    {
        var placement = location.ToString();
        void OnClosed()
        {
            onCompleted?.Invoke();
            GameEventHandler.Invoke(AdvertisingEventCode.OnCloseAd, new object[] { placement, parameters });
        }
        if (Sdk.TryShowInterstitial(placement, OnClosed, null))
            GameEventHandler.Invoke(AdvertisingEventCode.OnShowAd, new object[] { AdsType.Interstitial, location, parameters });
    }

    public override void ShowBanner() => Sdk.ShowBanner();

    public override void HideBanner() => Sdk.HideBanner();

    /// <summary>What a rewarded video at the location pays: play-on and the three boosters; nothing elsewhere.</summary>
    public static KestrixAdReward RewardFor(AdsLocation location)
    {
        var reward = new KestrixAdReward();
        var item = location switch
        {
            AdsLocation.RV_PlayOn => new KestrixRewardItem("PlayOn", "Revive", 1),
            AdsLocation.RV_BoosterFreeze => new KestrixRewardItem("Freeze", "Booster", 1),
            AdsLocation.RV_BoosterX2 => new KestrixRewardItem("X2", "Booster", 1),
            AdsLocation.RV_BoosterRefresh => new KestrixRewardItem("Refresh", "Booster", 1),
            _ => (KestrixRewardItem?)null,
        };
        if (item is not { } known) return reward;
        reward.RewardName = known.ItemName;
        reward.Items.Add(known);
        return reward;
    }

    /// <summary>The "mission_data" block of the running level (id 0, attempt 0 without level data).</summary>
    public static Dictionary<string, object> MissionDataFor(GA_LevelData.MissionData? mission)
    {
        var id = mission?.MissionID ?? 0;
        return new Dictionary<string, object>
        {
            [MissionDataKey] = new Dictionary<string, object>
            {
                ["mission_type"] = "main",
                ["mission_name"] = string.Format(CultureInfo.InvariantCulture, "main_{0}", id),
                ["mission_id"] = id,
                ["mission_attempt"] = mission?.MissionAttempt ?? 0,
            },
        };
    }
}
