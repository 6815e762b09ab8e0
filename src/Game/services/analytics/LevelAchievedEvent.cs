using EngineLog = Engine.Logging.Log;

namespace QuorvGames.Analytics;

/// <summary>
/// The framework's generic "LevelAchieved" level event: services implementing <see cref="ILogger"/> get the call,
/// the others the generic "level_achieved" event. A failing service is logged and never reaches the caller.
/// </summary>
public static partial class LevelAchievedEvent
{
    public const string EventName = "level_achieved";

    public static void LevelAchieved(this AnalyticsManager manager, int levelIndex)
    {
        manager.logger.Log(string.Format("Send ended level {0}", levelIndex));
        try
        {
            manager.LogEvent<ILogger>(
                s => s as ILogger,
                l => l.LevelAchieved(levelIndex),
                s => s.SendEventLog(EventName, new Dictionary<string, object> { ["level_index"] = levelIndex }));
        }
        catch (Exception e)
        {
            EngineLog.Error(e.ToString());
        }
    }
}
