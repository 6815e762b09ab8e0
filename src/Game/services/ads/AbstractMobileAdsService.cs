namespace QuorvGames.Monetization;

/// <summary>
/// A service for a phone ad network: keys and placements per platform, scene data that stays empty
/// here (no real key is ever shipped), and an initialisation run when the service is created.
/// </summary>
public abstract class AbstractMobileAdsService : AbstractAdsService
{
    public bool isTestMode;

    public string AndroidKey = string.Empty;

    public Placements AndroidPlacements = new();

    public string IOSKey = string.Empty;

    public Placements IOSPlacements = new();

    public string Key => AndroidKey;

    public Placements Placements => AndroidPlacements;

    public abstract void Initialize();

    protected override void Awake() => Initialize();
}
