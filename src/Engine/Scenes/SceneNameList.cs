namespace Engine.Scenes;

/// <summary>Collects the names a set of scenes registers under, with no runtime: what a command line may name.</summary>
public sealed class SceneNameList : ISceneRegistry
{
    public List<string> Names { get; } = new();

    public void Register(string name, Action<Scene> builder) => Names.Add(name);
}
