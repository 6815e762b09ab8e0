using Engine.Core;

namespace Engine.Scenes;

/// <summary>An asynchronous scene unload: half way after one frame, the scene gone and the operation done on the next.</summary>
public sealed class SceneUnloadOperation : AsyncOperation
{
    internal SceneUnloadOperation(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    public string SceneName => Scene.Name;
}
