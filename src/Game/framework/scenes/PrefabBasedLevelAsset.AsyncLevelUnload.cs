/*
 * Reports completion from the start, because UnLoadLevelAsync requests the removal before creating
 * it.
 */
namespace QuorvGames;

public sealed partial class PrefabBasedLevelAsset
{
    public sealed class AsyncLevelUnload : IAsyncLevelUnload
    {
        public bool Finished() => true;

        public float GetProgress() => 1f;
    }
}
