/*
 * Forwards main-level mission events from the analytics manager to the services that implement the
 * nested interface. Each extension hands LogEvent a cast that picks out such services and a lambda
 * that makes the matching typed call. The last argument is null, so no generic event is supplied,
 * whereas LevelStarted passes a SendEventLog fallback there. Nothing is caught here either, so an
 * exception that leaves LogEvent reaches the caller.
 */
using QuorvGames.Analytics;

/// <summary>The main-level mission events, for services that implement <see cref="ILogger"/>.</summary>
public static partial class MainLevelEvent
{
    public static void MainLevelStarted(this AnalyticsManager manager, string levelType, string levelNumber, GA_LevelData currentLevelInfo) =>
        manager.LogEvent<ILogger>(s => s as ILogger, l => l.MainLevelStarted(levelType, levelNumber, currentLevelInfo), null);

    public static void MainLevelStep(this AnalyticsManager manager, string levelType, string levelNumber, GA_LevelData currentLevelInfo) =>
        manager.LogEvent<ILogger>(s => s as ILogger, l => l.MainLevelStep(levelType, levelNumber, currentLevelInfo), null);

    /// <summary>
    /// The fail reason goes before the level data, in the interface's order.
    /// </summary>
    public static void MainLevelFailed(this AnalyticsManager manager, string levelType, string levelNumber, string failReason, GA_LevelData currentLevelInfo) =>
        manager.LogEvent<ILogger>(s => s as ILogger, l => l.MainLevelFailed(levelType, levelNumber, failReason, currentLevelInfo), null);

    public static void MainLevelCompleted(this AnalyticsManager manager, string levelType, string levelNumber, GA_LevelData currentLevelInfo) =>
        manager.LogEvent<ILogger>(s => s as ILogger, l => l.MainLevelCompleted(levelType, levelNumber, currentLevelInfo), null);

    public static void MainLevelAbandoned(this AnalyticsManager manager, string levelType, string levelNumber, GA_LevelData currentLevelInfo) =>
        manager.LogEvent<ILogger>(s => s as ILogger, l => l.MainLevelAbandoned(levelType, levelNumber, currentLevelInfo), null);
}
