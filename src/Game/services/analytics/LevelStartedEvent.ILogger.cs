/*
 * A service implementing this gets the typed call, not the generic event.
 */
namespace QuorvGames.Analytics;

public static partial class LevelStartedEvent
{
    public interface ILogger
    {
        void LevelStarted(int levelIndex);
    }
}
