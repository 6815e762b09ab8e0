/*
 * Declares the typed level-failure call; a service opts in by implementing it.
 */
namespace QuorvGames.Analytics;

public static partial class LevelFailedEvent
{
    public interface ILogger
    {
        void LevelFailed(int levelIndex);
    }
}
