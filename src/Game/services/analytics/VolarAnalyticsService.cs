namespace QuorvGames.Analytics;

/// <summary>A back end with no desktop counterpart: it sends nothing.</summary>
public class VolarAnalyticsService : AnalyticsService
{
    public bool ServiceIsAvailable;

    public override void SendEventLog(string eventKey, Dictionary<string, object> additionData) { }
}
