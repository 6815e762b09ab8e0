using Engine.Core;

/// <summary>
/// Rockets kept by template for the next rocket obstacle to fire, so that a rocket's launch makes no
/// object once the pool holds enough. Rockets live under the pool's parent and go with it.
/// </summary>
public sealed class ObstacleRocketPool
{
    private readonly Dictionary<Prefab, Stack<ObstacleRocketObject>> _free = new();

    private readonly Transform? _parent;

    public ObstacleRocketPool(Transform? parent) => _parent = parent;

    public int FreeCount
    {
        get
        {
            var count = 0;
            foreach (var stack in _free.Values) count += stack.Count;
            return count;
        }
    }

    /// <summary>A rocket of <paramref name="template"/> at <paramref name="position"/>, active; Init it next.</summary>
    public ObstacleRocketObject Take(Prefab template, float3 position)
    {
        if (!_free.TryGetValue(template, out var stack) || !stack.TryPop(out var rocket)) rocket = Make(template);
        rocket.Transform.Position = position;
        rocket.SceneObject.SetActive(true);
        return rocket;
    }

    /// <summary>Makes rockets of <paramref name="template"/> until <paramref name="count"/> wait in the pool; for the level's set-up.</summary>
    public void Warm(Prefab template, int count)
    {
        var free = _free.TryGetValue(template, out var stack) ? stack.Count : 0;
        for (var i = free; i < count; i++) Release(Make(template));
    }

    /// <summary>Makes <paramref name="count"/> more rockets of <paramref name="template"/> and parks them; for the level's set-up.</summary>
    public void Add(Prefab template, int count)
    {
        for (var i = 0; i < count; i++) Release(Make(template));
    }

    internal void Release(ObstacleRocketObject rocket)
    {
        rocket.SceneObject.SetActive(false);
        var template = rocket.Template!;
        if (!_free.TryGetValue(template, out var stack)) _free[template] = stack = new Stack<ObstacleRocketObject>();
        stack.Push(rocket);
    }

    private ObstacleRocketObject Make(Prefab template)
    {
        var rocket = SceneObject.Instantiate(template, _parent).GetComponent<ObstacleRocketObject>()
            ?? throw new InvalidOperationException($"The rocket template '{template.Name}' has no ObstacleRocketObject.");
        rocket.Pool = this;
        rocket.Template = template;
        return rocket;
    }
}
