namespace Engine.Core;

/// <summary>
/// A template: a named builder that fills a fresh root object. The runtime defers the creation
/// and enable callbacks until the builder returns, so builders can set fields first.
/// </summary>
public sealed class Prefab
{
    private readonly Action<SceneObject> _build;

    public Prefab(string name, Action<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal void Build(SceneObject root) => _build(root);

    public override string ToString() => Name;
}
