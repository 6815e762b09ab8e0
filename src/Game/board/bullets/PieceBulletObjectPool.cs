using Engine.Core;
using Engine.Pooling;
using Engine.Tweens;

/// <summary>Keeps the bullets, warms them up before play, and flies every bullet in flight from the physics step.</summary>
public sealed class PieceBulletObjectPool : Singleton<PieceBulletObjectPool>
{
    public Prefab bulletPrefab = null!;

    public int defaultCapacity = 50;

    public int maxSize = 500;

    /// <summary>Trail points a bullet lays on its longest flight: about one a frame, past the obstacle board at 30 frames a second and more.</summary>
    private const int TrailRoom = 128;

    private ObjectPool<PieceBullet>? m_Pool;

    public Transform? bulletContainer;

    public readonly List<PieceBullet> activeBullet = new();

    /// <summary>Gate passes whose clones are still to launch.</summary>
    public GateClones Clones { get; } = new();

    /// <summary>Gate passes that can be waiting at once before the runs grow.</summary>
    public int cloneRunRoom = 16;

    /// <summary>
    /// Bullets one drop can have in flight on <paramref name="level"/>: every cell of the board matched,
    /// each bullet cloned by the strongest gate. Warming that many keeps play from making any.
    /// </summary>
    public static int RoomFor(LevelSO level)
    {
        var strongest = 1;
        foreach (var factor in level.multiplierGates) strongest = Math.Max(strongest, factor);
        return level.boardSize.x * level.boardSize.y * strongest;
    }

    /// <summary>Gate passes one drop can have waiting on <paramref name="level"/>: one per matched piece when it has a gate.</summary>
    public static int CloneRunsFor(LevelSO level)
    {
        foreach (var factor in level.multiplierGates)
            if (factor > 1) return level.boardSize.x * level.boardSize.y;
        return 0;
    }

    public ObjectPool<PieceBullet> Pool =>
        m_Pool ??= new ObjectPool<PieceBullet>(CreateBullet, OnTakeFromPool, OnReturnedToPool, OnDestroyPoolObject,
            collectionCheck: true, defaultCapacity, maxSize);

    public PieceBullet GetBullet() => Pool.Get();

    public void ReleaseBullet(PieceBullet bullet) => Pool.Release(bullet);

    protected override void Start()
    {
        var warm = new PieceBullet[defaultCapacity];
        for (var i = 0; i < warm.Length; i++)
        {
            warm[i] = GetBullet();
            warm[i].ReserveTrails(TrailRoom);
        }
        foreach (var bullet in warm) ReleaseBullet(bullet);
        Clones.Warm(cloneRunRoom);
    }

    protected override void Update() => Clones.Tick();

    // Backward, because a landing bullet leaves the list during its own update.
    protected override void FixedUpdate()
    {
        for (var i = activeBullet.Count - 1; i >= 0; i--)
        {
            if (i < activeBullet.Count) activeBullet[i].ShootUpdate();
        }
    }

    private PieceBullet CreateBullet()
    {
        var instance = SceneObject.Instantiate(bulletPrefab, bulletContainer ?? Transform);
        var bullet = instance.GetComponent<PieceBullet>()
            ?? throw new InvalidOperationException($"Bullet template '{bulletPrefab.Name}' has no bullet.");
        bullet.pool = this;
        return bullet;
    }

    private void OnTakeFromPool(PieceBullet bullet)
    {
        bullet.ResetTrail();
        activeBullet.Add(bullet);
        bullet.SceneObject.SetActive(true);
    }

    private void OnReturnedToPool(PieceBullet bullet)
    {
        // A bullet returned before it flew may still be growing in.
        bullet.Transform.KillTweens();
        bullet.ResetTrail();
        bullet.isShooting = false;
        activeBullet.Remove(bullet);
        bullet.SceneObject.SetActive(false);
    }

    private static void OnDestroyPoolObject(PieceBullet bullet) => SceneObject.Destroy(bullet.SceneObject);
}
