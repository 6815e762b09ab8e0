namespace Engine.Scenes;

/// <summary>
/// An asynchronous scene load. Progress climbs to 0.9 over a few frames, then waits for
/// <see cref="AllowSceneActivation"/>; activation builds the scene and completes the operation.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, LoadSceneMode mode)
    {
        SceneName = sceneName;
        Mode = mode;
    }

    public string SceneName { get; }

    public LoadSceneMode Mode { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    public Scene? Scene { get; internal set; }

    /// <summary>Raised once when the scene is built; a handler added after that is called at once.</summary>
    public event Action<SceneLoadOperation>? Completed
    {
        add
        {
            if (IsDone) value?.Invoke(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    private Action<SceneLoadOperation>? _completed;

    internal void RaiseCompleted() => _completed?.Invoke(this);

    // A staged build under way: the scene being filled, its stages, and the callbacks held for activation.
    internal Scene? Building;
    internal IEnumerator<string>? Stages;
    internal bool StagesDone;
    internal bool StageFailed;
    internal readonly List<Core.Component> Held = new();
}
