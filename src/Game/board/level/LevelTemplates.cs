using Engine.Core;

/// <summary>
/// The level object templates by the name a level gives in <see cref="LevelSO.levelControllerPrefab"/>.
/// A template is built for its level, so the boards, dock and camera stand where that level's size needs them.
/// </summary>
public static class LevelTemplates
{
    public const string DefaultName = "LevelController";

    private static readonly Dictionary<string, Func<LevelSO, Prefab>> Factories = new(StringComparer.Ordinal)
    {
        [DefaultName] = LevelObjectBuilder.Template,
    };

    public static void Register(string name, Func<LevelSO, Prefab> factory) => Factories[name] = factory;

    public static bool Has(string name) => Factories.ContainsKey(name);

    public static Prefab For(LevelSO level) =>
        Factories.TryGetValue(level.levelControllerPrefab, out var factory)
            ? factory(level)
            : throw new InvalidOperationException($"No level template named '{level.levelControllerPrefab}' ({level.Name}).");
}
