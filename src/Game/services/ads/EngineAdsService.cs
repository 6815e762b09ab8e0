using QuorvGames.Monetization;

/// <summary>A stub for the engine's own ad network: it initialises to nothing and keeps every default.</summary>
public class EngineAdsService : AbstractMobileAdsService
{
    public override void Initialize()
    {
    }
}
