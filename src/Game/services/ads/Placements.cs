namespace QuorvGames.Monetization;

/// <summary>The placement names of one ad network and which kinds it loads.</summary>
[Serializable]
public class Placements
{
    public bool LoadInterstitial = true;

    public string Interstitial = string.Empty;

    public bool LoadRewarded = true;

    public string Rewarded = string.Empty;

    public bool LoadBanner = true;

    public string Banner = string.Empty;
}
