using QuorvGames.Monetization;

/// <summary>A stub for another ad network: it initialises to nothing and keeps every default.</summary>
public class TolkAdsService : AbstractMobileAdsService
{
    public override void Initialize()
    {
    }
}
