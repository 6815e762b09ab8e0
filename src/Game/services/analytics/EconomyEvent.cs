/*
 * Passes a currency movement to the manager's dispatcher, which walks its enabled services and
 * calls those that cast to the logger interface. The default callback is null, so other services
 * get nothing, not even a generic event.
 */
using QuorvGames.Analytics;

/// <summary>Currency received (source) and spent (sink), for services that implement <see cref="ILogger"/>.</summary>
public static partial class EconomyEvent
{
    public static void LogSourceEvent(this AnalyticsManager manager, CurrencyType currencyType, int amount, string location, string itemId,
        GA_LevelData currentLevelInfo) =>
        manager.LogEvent<ILogger>(s => s as ILogger, l => l.LogSourceEvent(currencyType, amount, location, itemId, currentLevelInfo), null);

    public static void LogSinkEvent(this AnalyticsManager manager, CurrencyType currencyType, int amount, string location, string itemId,
        GA_LevelData currentLevelInfo) =>
        manager.LogEvent<ILogger>(s => s as ILogger, l => l.LogSinkEvent(currencyType, amount, location, itemId, currentLevelInfo), null);
}
