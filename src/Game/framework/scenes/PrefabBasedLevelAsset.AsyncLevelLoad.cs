namespace QuorvGames;

public sealed partial class PrefabBasedLevelAsset
{
    /// <summary>A load that was done when it was made.</summary>
    public sealed class AsyncLevelLoad : IAsyncLevelLoad
    {
        public LevelController? prefab;

        public bool Finished() => true;

        public float GetProgress() => 1f;

        public LevelController GetLevelController() => prefab!;
    }
}
