/*
 * A service implementing this gets the typed call, not the generic event.
 */
namespace QuorvGames.Analytics;

public static partial class LevelAchievedEvent
{
    public interface ILogger
    {
        void LevelAchieved(int levelIndex);
    }
}
