public static partial class BoosterEvent
{
    /// <summary>
    /// Services opt in by implementing this; the dispatcher's cast skips the others.
    /// </summary>
    public interface ILogger
    {
        void LogBoosterEvent(string boosterType, int levelIndex, int usedTime);
    }
}
