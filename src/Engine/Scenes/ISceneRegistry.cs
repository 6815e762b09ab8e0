namespace Engine.Scenes;

/// <summary>Where scene builders are registered by name: a runtime's scene manager, or a list that only keeps the names.</summary>
public interface ISceneRegistry
{
    void Register(string name, Action<Scene> builder);
}
