using QuorvGames.Analytics;

/// <summary>Booster (power-up) uses, for services that implement <see cref="ILogger"/>.</summary>
public static partial class PowerUpEvent
{
    public static void LogPowerupEvent(this AnalyticsManager manager, string powerUpName, GA_LevelData currentLevelInfo) =>
        manager.LogEvent<ILogger>(s => s as ILogger, l => l.LogPowerupEvent(powerUpName, currentLevelInfo), null);
}
