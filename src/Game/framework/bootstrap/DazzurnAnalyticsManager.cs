using Engine.Core;

/// <summary>Holds the place of another publisher's analytics set-up; it does nothing.</summary>
public sealed class DazzurnAnalyticsManager : Component
{
}
