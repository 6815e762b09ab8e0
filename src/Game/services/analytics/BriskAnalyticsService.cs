namespace QuorvGames.Analytics;

/// <summary>A back end whose custom events need dashboard set-up first, so it sends none.</summary>
public class BriskAnalyticsService : AnalyticsService
{
    public override void SendEventLog(string eventKey, Dictionary<string, object> additionData) =>
        logger.Log("Not actually logging since log event required setup on dashboard");
}
