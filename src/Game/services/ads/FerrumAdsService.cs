namespace QuorvGames.Monetization;

/// <summary>A stub for another ad network: it initialises to nothing and keeps every default.</summary>
public class FerrumAdsService : AbstractMobileAdsService
{
    public override void Initialize()
    {
    }
}
