using Engine.Core;
using Engine.Pooling;

/// <summary>
/// The level's dock shapes, kept by shape asset (one-colour and multi-colour kinds apart) and parked
/// inactive between uses, so that a dock refill creates no objects once the pool holds enough. A
/// shape's pieces come from, and go back to, the level's piece pool. Everything goes with the level
/// object like any other object.
/// </summary>
public sealed class ShapePool
{
    private readonly Prefab _oneColorTemplate;

    private readonly Prefab _multiColorTemplate;

    private readonly Transform _park;

    private readonly Action<Bubbles>? _onReturned;

    private readonly Dictionary<ShapeSO, ObjectPool<Bubbles>> _oneColor = new(ReferenceEqualityComparer.Instance);

    private readonly Dictionary<ShapeSO, ObjectPool<Bubbles>> _multiColor = new(ReferenceEqualityComparer.Instance);

    /// <param name="onReturned">Told of every shape that comes back, so that nothing goes on counting it as in play.</param>
    public ShapePool(Prefab oneColorTemplate, Prefab multiColorTemplate, PiecePool pieces, Transform park,
        Action<Bubbles>? onReturned = null)
    {
        _oneColorTemplate = oneColorTemplate;
        _multiColorTemplate = multiColorTemplate;
        Pieces = pieces;
        _park = park;
        _onReturned = onReturned;
    }

    /// <summary>Where the shapes' pieces come from.</summary>
    public PiecePool Pieces { get; }

    /// <summary>Shapes made and not discarded, of every asset and kind, in use or parked.</summary>
    public int CountAll => Count(_oneColor, parkedOnly: false) + Count(_multiColor, parkedOnly: false);

    /// <summary>Shapes parked, of every asset and kind.</summary>
    public int CountInactive => Count(_oneColor, parkedOnly: true) + Count(_multiColor, parkedOnly: true);

    /// <summary>
    /// A shape of <paramref name="shapeSO"/>, active, set up as new and laid out with pieces from the
    /// piece pool; the dock colours it and gives it its place next.
    /// </summary>
    public T Take<T>(ShapeSO shapeSO) where T : Bubbles
    {
        var bubbles = PoolOf(shapeSO, typeof(T) == typeof(MultiColorBubbles)).Get();
        bubbles.SceneObject.SetActive(true);
        bubbles.PrepareForUse();
        bubbles.SetShapeSO(shapeSO);
        bubbles.LoadBubblesData();
        return bubbles as T
            ?? throw new InvalidOperationException($"The shape template made a {bubbles.GetType().Name}, not a {typeof(T).Name}.");
    }

    /// <summary>Parks a shape that is done, its pieces back in their pool; a shape already parked is refused.</summary>
    public void Release(Bubbles bubbles) => PoolOf(bubbles.ShapeSO, bubbles is MultiColorBubbles).Release(bubbles);

    /// <summary>
    /// Parks <paramref name="perShape"/> laid-out shapes of every asset the level's dock patterns use, so
    /// that their first hand-outs make nothing; for the level's set-up, after the piece pool is warm.
    /// </summary>
    public void Warm(LevelSO level, int perShape)
    {
        var made = new List<Bubbles>(perShape);
        foreach (var pattern in level.patternDatas)
            foreach (var entry in pattern.bubbleDatas)
            {
                var shapeSO = entry.shapeSO;
                if (shapeSO == null || shapeSO.colorOfShape is not (1 or 2)) continue;
                var isMulti = shapeSO.colorOfShape == 2;
                if (PoolOf(shapeSO, isMulti).CountInactive >= perShape) continue;
                made.Clear();
                for (var i = 0; i < perShape; i++)
                    made.Add(isMulti ? Take<MultiColorBubbles>(shapeSO) : Take<Bubbles>(shapeSO));
                foreach (var bubbles in made) Release(bubbles);
            }
    }

    private ObjectPool<Bubbles> PoolOf(ShapeSO shapeSO, bool isMulti)
    {
        var pools = isMulti ? _multiColor : _oneColor;
        if (pools.TryGetValue(shapeSO, out var pool)) return pool;
        pool = NewPool(isMulti ? _multiColorTemplate : _oneColorTemplate);
        pools[shapeSO] = pool;
        return pool;
    }

    // Apart from PoolOf: a lambda's captured template there would be allocated on every call.
    private ObjectPool<Bubbles> NewPool(Prefab template) =>
        new(() => Make(template), actionOnRelease: Park, actionOnDestroy: Discard, collectionCheck: true, defaultCapacity: 4);

    private Bubbles Make(Prefab template)
    {
        var bubbles = SceneObject.Instantiate(template, _park).GetComponent<Bubbles>()
            ?? throw new InvalidOperationException($"The shape template '{template.Name}' has no Bubbles.");
        bubbles.Init();
        bubbles.Pool = this;
        bubbles._piecePool = Pieces;
        return bubbles;
    }

    private void Park(Bubbles bubbles)
    {
        bubbles.OnReturnToPool();
        _onReturned?.Invoke(bubbles);
        bubbles.SceneObject.SetActive(false);
        bubbles.Transform.SetParent(_park, false);
    }

    private static void Discard(Bubbles bubbles) => SceneObject.Destroy(bubbles.SceneObject);

    private static int Count(Dictionary<ShapeSO, ObjectPool<Bubbles>> pools, bool parkedOnly)
    {
        var count = 0;
        foreach (var pool in pools.Values) count += parkedOnly ? pool.CountInactive : pool.CountAll;
        return count;
    }
}
