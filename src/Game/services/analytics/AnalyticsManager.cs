namespace QuorvGames.Analytics;

/// <summary>Dispatches each event facade's call to every enabled service, in list order.</summary>
public class AnalyticsManager : Singleton<AnalyticsManager>
{
    public InternalLogger logger = new();

    public List<AnalyticsService> services = new();

    /// <summary>
    /// Services that <paramref name="castFunc"/> accepts get the required callback, the others the
    /// default one when given. A throwing callback ends the walk and reaches the caller.
    /// </summary>
    public void LogEvent<T>(Func<AnalyticsService, T?> castFunc, Action<T>? callbackWithRequiredService,
        Action<AnalyticsService>? callbackWithDefaultService) where T : class
    {
        foreach (var service in services)
        {
            if (!service.EnableAnalyticsLogging) continue;
            var required = castFunc(service);
            if (required != null) callbackWithRequiredService?.Invoke(required);
            else callbackWithDefaultService?.Invoke(service);
        }
    }
}
