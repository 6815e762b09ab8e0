using Engine.Core;

namespace QuorvGames.Analytics;

/// <summary>A publisher's manager component kept for scenes that name it; it does nothing here.</summary>
public sealed class OmbrelAnalyticsManager : Component
{
}
