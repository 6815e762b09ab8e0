using QuorvGames.Analytics;

/// <summary>The game's start, for services that implement <see cref="ILogger"/>.</summary>
public static partial class GameEvent
{
    public static void GameStarted(this AnalyticsManager manager) =>
        manager.LogEvent<ILogger>(s => s as ILogger, l => l.GameStarted(), null);
}
