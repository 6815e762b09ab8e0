public static partial class EconomyEvent
{
    /// <summary>
    /// Implementing this makes a service eligible: the extension methods cast to it and pass over
    /// services that fail.
    /// </summary>
    public interface ILogger
    {
        void LogSourceEvent(CurrencyType currencyType, int amount, string location, string itemId, GA_LevelData currentLevelInfo);

        void LogSinkEvent(CurrencyType currencyType, int amount, string location, string itemId, GA_LevelData currentLevelInfo);
    }
}
