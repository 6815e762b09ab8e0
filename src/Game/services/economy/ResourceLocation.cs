/// <summary>Where an amount came from or went to; passed through to analytics.</summary>
public enum ResourceLocation
{
    None = 0,
    FreeMoney = 1,
    MoneyPack = 2,
    GemPack = 3,
    PvP = 4,
    Box = 5,
    BoosterPack = 6,
    Upgrade = 7,
    TrophyRoad = 8,
    Streak = 9,
    RewardedAds = 10,
    LevelComplete = 11,
    Booster = 12,
    PlayOn = 13,
}
