/*
 * Resolves an obstacle kind's prefab name to its template through one static table, seeded with
 * four built-in prefabs and extended by registration.
 */
using Engine.Core;

/// <summary>The obstacle object templates by the name an obstacle kind gives in <see cref="TargetSO.obstaclePrefab"/>.</summary>
public static class ObstacleTemplates
{
    /// <summary>
    /// Names match by exact case, since the comparer is ordinal.
    /// </summary>
    private static readonly Dictionary<string, Prefab> Templates = new(StringComparer.Ordinal)
    {
        [ObstaclePrefabs.Obstacle.Name] = ObstaclePrefabs.Obstacle,
        [SpecialObstaclePrefabs.Bomb.Name] = SpecialObstaclePrefabs.Bomb,
        [SpecialObstaclePrefabs.Coin.Name] = SpecialObstaclePrefabs.Coin,
        [SpecialObstaclePrefabs.RocketObstacle.Name] = SpecialObstaclePrefabs.RocketObstacle,
    };

    /// <summary>
    /// Assigning through the indexer replaces a template already held under that name, where Add
    /// would throw.
    /// </summary>
    public static void Register(Prefab template) => Templates[template.Name] = template;

    public static bool Has(string name) => Templates.ContainsKey(name);

    /// <summary>
    /// An unknown name throws here, before the spawner pools or places anything for that kind.
    /// </summary>
    public static Prefab For(TargetSO target) =>
        Templates.TryGetValue(target.obstaclePrefab, out var template)
            ? template
            : throw new InvalidOperationException($"No obstacle template named '{target.obstaclePrefab}' ({target.Name}).");
}
