using Engine.Core;

/// <summary>Holds the place of one publisher's analytics set-up; it does nothing.</summary>
public sealed class FlarnicAnalyticsManager : Component
{
}
