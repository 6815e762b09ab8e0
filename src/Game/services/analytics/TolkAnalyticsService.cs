namespace QuorvGames.Analytics;

/// <summary>A back end with no desktop counterpart: it sends nothing.</summary>
public class TolkAnalyticsService : AnalyticsService
{
    public override void SendEventLog(string eventKey, Dictionary<string, object> additionData) { }
}
