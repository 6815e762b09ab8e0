/*
 * Describes a level load under way, queried for its end and progress before the controller is
 * taken.
 */
namespace QuorvGames;

public abstract partial class LevelAsset
{
    public interface IAsyncLevelLoad
    {
        bool Finished();

        float GetProgress();

        /// <summary>Valid once <see cref="Finished"/>.</summary>
        LevelController GetLevelController();
    }
}
