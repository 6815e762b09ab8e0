using QuorvGames.Analytics;

/// <summary>Booster uses by type and level, for services that implement <see cref="ILogger"/>.</summary>
public static partial class BoosterEvent
{
    public static void LogBoosterEvent(this AnalyticsManager manager, string boosterType, int levelIndex, int usedTime) =>
        manager.LogEvent<ILogger>(s => s as ILogger, l => l.LogBoosterEvent(boosterType, levelIndex, usedTime), null);
}
