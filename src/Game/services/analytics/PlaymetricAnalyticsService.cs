namespace QuorvGames.Analytics;

/// <summary>A back end that logs its custom events and takes the level events without sending them.</summary>
public class PlaymetricAnalyticsService : AnalyticsService, LevelAchievedEvent.ILogger, LevelStartedEvent.ILogger, LevelFailedEvent.ILogger
{
    public override void SendEventLog(string eventKey, Dictionary<string, object> additionData) =>
        logger.Log("sending custom event log " + eventKey + " to PM");

    public void LevelAchieved(int levelIndex) { }

    public void LevelStarted(int levelIndex) { }

    public void LevelFailed(int levelIndex) { }
}
