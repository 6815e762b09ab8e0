using EngineLog = Engine.Logging.Log;

namespace QuorvGames.Analytics;

/// <summary>
/// The framework's generic "LevelStarted" level event: services implementing <see cref="ILogger"/> get the call,
/// the others the generic "level_started" event. A failing service is logged and never reaches the caller.
/// </summary>
public static partial class LevelStartedEvent
{
    public const string EventName = "level_started";

    public static void LevelStarted(this AnalyticsManager manager, int levelIndex)
    {
        manager.logger.Log(string.Format("Send started level {0}", levelIndex));
        try
        {
            manager.LogEvent<ILogger>(
                s => s as ILogger,
                l => l.LevelStarted(levelIndex),
                s => s.SendEventLog(EventName, new Dictionary<string, object> { ["level_index"] = levelIndex }));
        }
        catch (Exception e)
        {
            EngineLog.Error(e.ToString());
        }
    }
}
