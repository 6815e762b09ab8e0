/*
 * Reports an unload's progress and end; unlike a load, it yields no controller.
 */
namespace QuorvGames;

public abstract partial class LevelAsset
{
    public interface IAsyncLevelUnload
    {
        bool Finished();

        float GetProgress();
    }
}
