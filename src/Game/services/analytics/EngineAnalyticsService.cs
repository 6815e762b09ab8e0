namespace QuorvGames.Analytics;

/// <summary>The engine's own analytics: takes the level events and sends nothing.</summary>
public class EngineAnalyticsService : AnalyticsService, LevelAchievedEvent.ILogger, LevelStartedEvent.ILogger
{
    public override void SendEventLog(string eventKey, Dictionary<string, object> additionData) { }

    public void LevelAchieved(int levelIndex) { }

    public void LevelStarted(int levelIndex) { }
}
