/*
 * Result handed to a load's callback; a failure carries its reason text.
 */
namespace QuorvGames.GameManagement;

public sealed partial class SceneManager
{
    public sealed class LoadSceneResponse
    {
        public Status status { get; set; }

        public string errorMessage { get; set; } = "";
    }
}
