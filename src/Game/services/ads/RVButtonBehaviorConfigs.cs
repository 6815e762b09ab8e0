namespace QuorvGames.Monetization;

/// <summary>Class-wide settings of the rewarded-video buttons.</summary>
public static class RVButtonBehaviorConfigs
{
    public static readonly bool IS_CHECK_INTERNET = true;

    public static readonly bool IS_SHOW_DEFAULT_RV_NOT_AVAILABLE_NOTICE = true;

    /// <summary>Tickets spent per reward.</summary>
    public static readonly float RV_TICKET_CONVERSION_RATE = 1f;
}
