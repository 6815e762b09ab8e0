public static partial class GameEvent
{
    public interface ILogger
    {
        /// <summary>
        /// Carries no level data, unlike the level and economy events.
        /// </summary>
        void GameStarted();
    }
}
