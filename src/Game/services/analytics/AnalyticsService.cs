using Engine.Core;

namespace QuorvGames.Analytics;

/// <summary>One analytics back end in the manager's list; switched off, it receives nothing.</summary>
public abstract class AnalyticsService : Component
{
    public InternalLogger logger = new();

    public bool EnableAnalyticsLogging = true;

    /// <summary>The back end's generic named event.</summary>
    public abstract void SendEventLog(string eventKey, Dictionary<string, object> additionData);
}
