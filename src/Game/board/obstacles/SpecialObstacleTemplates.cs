using Engine.Core;

/// <summary>The named templates that special obstacle kinds refer to: blast areas (with their box layouts) and rockets.</summary>
public static class SpecialObstacleTemplates
{
    private static readonly Dictionary<string, (Prefab template, BlastBox[] boxes)> Holders = new(StringComparer.Ordinal);

    private static readonly Dictionary<string, Prefab> Rockets = new(StringComparer.Ordinal);

    static SpecialObstacleTemplates()
    {
        RegisterHolder(SpecialObstaclePrefabs.BombBlastName, SpecialObstaclePrefabs.NeighbourBlast);
        RegisterRocket(SpecialObstaclePrefabs.Rocket);
    }

    /// <summary>Registers a blast area built from <paramref name="boxes"/>; the layout stays readable for the content checks.</summary>
    public static void RegisterHolder(string name, BlastBox[] boxes) =>
        Holders[name] = (new Prefab(name, root => SpecialObstaclePrefabs.BuildBlastHolder(root, boxes)), boxes);

    public static void RegisterRocket(Prefab template) => Rockets[template.Name] = template;

    public static bool HasHolder(string? name) => name != null && Holders.ContainsKey(name);

    public static bool HasRocket(string? name) => name != null && Rockets.ContainsKey(name);

    public static IReadOnlyList<BlastBox> BoxesOf(string name) => Holders[name].boxes;

    public static Prefab Holder(string? name) =>
        name != null && Holders.TryGetValue(name, out var holder)
            ? holder.template
            : throw new InvalidOperationException($"No blast template named '{name}'.");

    public static Prefab Rocket(string? name) =>
        name != null && Rockets.TryGetValue(name, out var rocket)
            ? rocket
            : throw new InvalidOperationException($"No rocket template named '{name}'.");
}
