using Engine.Assets;

namespace Desktop;

/// <summary>
/// Reads what the start reads first (the game data, then the level list and one level) into a
/// throwaway database on a worker while the window opens, so the JSON reading code and the content
/// types' metadata are ready when the game reads its own content on the main thread. Nothing read
/// here is kept or shown; a broken file is reported by the real read. Only files whose reading
/// touches no runtime are read here (sound libraries load clips through the runtime).
/// </summary>
public static class ContentWarmup
{
    public static Task Start(string contentRoot) => Task.Run(() => Read(contentRoot));

    private static void Read(string contentRoot)
    {
        try
        {
            var database = new AssetDatabase(contentRoot);
            database.LoadAll<GameDataSO>();
            var list = database.Load<LevelManagerSO>(LevelContent.LevelListPath);
            if (list is { LevelSOLs.Count: > 0 }) _ = list.LevelSOLs[0];
        }
        catch (Exception e) when (e is DataAssetException or IOException or UnauthorizedAccessException)
        {
            // The game's own read reports it.
        }
    }
}
