public static partial class PowerUpEvent
{
    /// <summary>
    /// Services opt in by implementing this; LogPowerupEvent supplies no generic fallback.
    /// </summary>
    public interface ILogger
    {
        void LogPowerupEvent(string powerUpName, GA_LevelData currentLevelInfo);
    }
}
