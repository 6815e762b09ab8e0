using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// An asynchronous scene load. Progress climbs to 0.9 over a few frames, then waits for
/// <see cref="AllowSceneActivation"/>; activation builds the scene and completes the operation.
/// </summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(string sceneName, LoadSceneMode mode)
    {
        SceneName = sceneName;
        Mode = mode;
    }

    public string SceneName { get; }

    public LoadSceneMode Mode { get; }

    public bool AllowSceneActivation { get; set; } = true;

    public Scene? Scene { get; internal set; }

    // A staged build under way: the scene being filled, its stages, and the callbacks held for activation.
    internal Scene? Building;
    internal IEnumerator<string>? Stages;
    internal bool StagesDone;
    internal bool StageFailed;
    internal readonly List<Core.Component> Held = new();
}
