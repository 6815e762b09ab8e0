using QuorvGames.Analytics;

namespace Game.Tests.Services.Analytics;

/// <summary>A service that records its generic events, as "key {json map}".</summary>
public class RecordingService : AnalyticsService
{
    public readonly List<string> Calls = new();

    public override void SendEventLog(string eventKey, Dictionary<string, object> additionData) =>
        Calls.Add(eventKey + " " + System.Text.Json.JsonSerializer.Serialize(additionData));
}

/// <summary>A recording service that also takes the three level events itself.</summary>
public sealed class LevelRecordingService : RecordingService, LevelStartedEvent.ILogger, LevelAchievedEvent.ILogger, LevelFailedEvent.ILogger
{
    public void LevelStarted(int levelIndex) => Calls.Add("started " + levelIndex);

    public void LevelAchieved(int levelIndex) => Calls.Add("achieved " + levelIndex);

    public void LevelFailed(int levelIndex) => Calls.Add("failed " + levelIndex);
}
