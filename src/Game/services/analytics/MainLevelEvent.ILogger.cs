public static partial class MainLevelEvent
{
    /// <summary>
    /// The extension methods find receivers by casting each service to this interface, then pass
    /// their arguments through unchanged.
    /// </summary>
    public interface ILogger
    {
        void MainLevelStarted(string levelType, string levelNumber, GA_LevelData currentLevelInfo);

        void MainLevelStep(string levelType, string levelNumber, GA_LevelData currentLevelInfo);

        /// <summary>
        /// Three strings sit side by side here, so swapped arguments still compile.
        /// </summary>
        void MainLevelFailed(string levelType, string levelNumber, string failReason, GA_LevelData currentLevelInfo);

        void MainLevelCompleted(string levelType, string levelNumber, GA_LevelData currentLevelInfo);

        void MainLevelAbandoned(string levelType, string levelNumber, GA_LevelData currentLevelInfo);
    }
}
