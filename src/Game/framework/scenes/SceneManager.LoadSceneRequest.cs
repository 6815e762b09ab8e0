using Engine.Scenes;

namespace QuorvGames.GameManagement;

public sealed partial class SceneManager
{
    /// <summary>What to load (or unload) and how; compared by identity in the task map.</summary>
    public sealed class LoadSceneRequest
    {
        public bool isPushToStack { get; set; }

        public bool isSetActiveScene { get; set; }

        public LoadSceneMode mode { get; set; }

        public string originSceneName { get; set; } = "";

        public string destinationSceneName { get; set; } = "";

        public override string ToString() => $"{originSceneName} -> {destinationSceneName} ({mode})";
    }
}
