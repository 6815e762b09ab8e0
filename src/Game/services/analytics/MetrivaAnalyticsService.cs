namespace QuorvGames.Analytics;

/// <summary>A thin logging layer: level start and finish become its own named events, which it only logs.</summary>
public class MetrivaAnalyticsService : AnalyticsService, LevelStartedEvent.ILogger, LevelAchievedEvent.ILogger
{
    public override void SendEventLog(string eventKey, Dictionary<string, object> additionData) =>
        logger.Log("Metriva custom event " + eventKey);

    public void LevelStarted(int levelIndex)
    {
        logger.Log(string.Format("Metriva level started {0}", levelIndex));
        SendEventLog("level_start", LevelMap(levelIndex));
    }

    public void LevelAchieved(int levelIndex)
    {
        logger.Log(string.Format("Metriva level achieved {0}", levelIndex));
        SendEventLog("level_finish", LevelMap(levelIndex));
    }

    /// <summary>The level as this back end names it: the index, and a 1-based name.</summary>
    public static Dictionary<string, object> LevelMap(int levelIndex) => new()
    {
        ["level_number"] = levelIndex,
        ["level_name"] = string.Format("level_{0}", levelIndex + 1),
    };
}
