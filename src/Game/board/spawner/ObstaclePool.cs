using Engine.Core;

/// <summary>
/// The spawner's broken obstacles, kept by template for the next ones to enter, so that a push
/// creates no objects once the pool holds enough. An obstacle comes back where it would have been
/// destroyed, once its break effect has played; it goes with the level object like any other.
/// </summary>
public sealed class ObstaclePool
{
    private readonly Dictionary<Prefab, Stack<Obstacle>> _free = new();

    private readonly Transform _parent;

    public ObstaclePool(Transform parent)
    {
        _parent = parent;
        Rockets = new ObstacleRocketPool(parent);
    }

    /// <summary>The rockets that this pool's rocket obstacles fire; they live beside the obstacles.</summary>
    public ObstacleRocketPool Rockets { get; }

    /// <summary>Obstacles waiting in the pool, of every template.</summary>
    public int FreeCount
    {
        get
        {
            var count = 0;
            foreach (var stack in _free.Values) count += stack.Count;
            return count;
        }
    }

    /// <summary>An obstacle of <paramref name="template"/> at <paramref name="position"/>, active, as made; Init it next.</summary>
    public Obstacle Take(Prefab template, float3 position)
    {
        if (_free.TryGetValue(template, out var stack) && stack.TryPop(out var obstacle))
        {
            obstacle.Revive();
            obstacle.Transform.Position = position;
            obstacle.Transform.Rotation = quaternion.Identity;
            obstacle.SceneObject.SetActive(true);
            return obstacle;
        }
        return Make(template, position);
    }

    /// <summary>Makes <paramref name="count"/> obstacles of <paramref name="template"/>, ready for lives as <paramref name="kind"/>, and parks them; for the level's set-up.</summary>
    public void Warm(Prefab template, int count, TargetSO? kind = null)
    {
        for (var i = 0; i < count; i++)
        {
            var obstacle = Make(template, _parent.Position);
            obstacle.PrepareForPlay(kind);
            obstacle.Retire();
        }
    }

    /// <summary>Parks a broken obstacle; an obstacle already parked is not parked twice.</summary>
    internal void Release(Obstacle obstacle)
    {
        var template = obstacle.Template!;
        if (!_free.TryGetValue(template, out var stack)) _free[template] = stack = new Stack<Obstacle>();
        stack.Push(obstacle);
    }

    private Obstacle Make(Prefab template, float3 position)
    {
        var obstacleObject = SceneObject.Instantiate(template, position, quaternion.Identity, _parent);
        var obstacle = obstacleObject.GetComponent<Obstacle>()
            ?? throw new InvalidOperationException($"The obstacle template '{template.Name}' has no Obstacle.");
        obstacle.JoinPool(this, template);
        return obstacle;
    }
}
