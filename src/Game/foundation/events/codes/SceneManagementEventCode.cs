/// <summary>
/// Identifies three steps each for loading and for unloading a scene.
/// </summary>
[EventCode]
public enum SceneManagementEventCode
{
    OnStartLoadScene = 0,
    OnLoadSceneStarted = 1,
    OnLoadSceneCompleted = 2,
    OnStartUnloadScene = 3,
    OnUnloadSceneStarted = 4,
    OnUnloadSceneCompleted = 5,
}
