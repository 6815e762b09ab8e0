using Engine.Core;
using Engine.Pooling;
using Engine.Rendering;

/// <summary>The scene's particle-effect pools, one per template, filed under the template's name.</summary>
public sealed class FXPooling : Singleton<FXPooling>
{
    public const string FX_WATER_RIPPLE = "WaterRipple";

    public const string EXPLOSION_FIREBALL_SOFTFIRE = "ExplosionFireballSoftFire";

    private const int DefaultCapacity = 10;

    private const int MaxSize = 10000;

    /// <summary>The effect templates; each root carries a particle system.</summary>
    public List<Prefab> fxPrefabs = new();

    public readonly Dictionary<string, ObjectPool<ParticleSystem>> FxMap = new();

    protected override void Awake()
    {
        base.Awake();
        if (DestroyedAsDuplicate) return;
        foreach (var prefab in fxPrefabs) FxMap.Add(prefab.Name, CreatePool(prefab));
    }

    /// <summary>Copies of each effect made before play: as many splashes as the level's bullets can make at once.</summary>
    public int warmPerEffect = DefaultCapacity;

    /// <summary>Each pool's first copies are made, with room for their particles, before play asks for them.</summary>
    protected override void Start() => Warm(warmPerEffect);

    /// <summary>Makes <paramref name="perEffect"/> ready copies of every effect and parks them.</summary>
    public void Warm(int perEffect)
    {
        var taken = new ParticleSystem[perEffect];
        foreach (var pool in FxMap.Values)
        {
            for (var i = 0; i < taken.Length; i++)
            {
                taken[i] = pool.Get();
                taken[i].Reserve();
            }
            foreach (var fx in taken) pool.Release(fx);
        }
    }

    private ObjectPool<ParticleSystem> CreatePool(Prefab prefab) => new(
        () => Create(prefab),
        static fx => fx.SceneObject.SetActive(true),
        static fx => fx.SceneObject.SetActive(false),
        static fx => SceneObject.Destroy(fx.SceneObject),
        collectionCheck: true, DefaultCapacity, MaxSize);

    private ParticleSystem Create(Prefab prefab)
    {
        var instance = SceneObject.Instantiate(prefab, Transform);
        var returnToPool = instance.GetComponent<ReturnToPool>() ?? instance.AddComponent<ReturnToPool>();
        returnToPool.pool = FxMap[prefab.Name];
        return instance.GetComponent<ParticleSystem>()
            ?? throw new InvalidOperationException($"Effect template '{prefab.Name}' has no particle system.");
    }
}
