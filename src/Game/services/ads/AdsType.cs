namespace QuorvGames.Monetization;

/// <summary>The three kinds of advertisement.</summary>
public enum AdsType
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
}
