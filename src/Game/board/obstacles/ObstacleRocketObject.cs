using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Routines;

/// <summary>
/// A rocket fired by a rocket obstacle: it flies straight at a set speed for its whole life and
/// damages every obstacle whose relay it passes, never stopping at one.
/// </summary>
public sealed class ObstacleRocketObject : Component, ITriggerEnterHandler, IObstacleDamageSource
{
    public const float LifeSeconds = 20f;

    public float3 movementDirection;

    public float movementSpeed;

    public int damage;

    private Rigidbody rb = null!;

    private WaitTimer _life;

    public int Damage => damage;

    /// <summary>The pool it returns to at the end of its life; null for a rocket made on its own.</summary>
    internal ObstacleRocketPool? Pool { get; set; }

    internal Prefab? Template { get; set; }

    private TrailRenderer[] _trails = [];

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody>()!;
        _trails = GetComponentsInChildren<TrailRenderer>(includeInactive: true);
    }

    /// <summary>Sets its course and starts its life.</summary>
    public void Init(float3 _movementDirection, float _movementSpeed, int _damage)
    {
        movementDirection = _movementDirection;
        movementSpeed = _movementSpeed;
        damage = _damage;
        // Nose first along its course.
        Transform.Rotation = quaternion.CreateFromAxisAngle(float3.UnitY, MathF.Atan2(movementDirection.X, movementDirection.Z));
        rb.Velocity = movementDirection * movementSpeed;
        // A reused rocket starts its trail afresh instead of drawing it from where it last flew.
        foreach (var trail in _trails) trail.Clear();
        _life.Start(LifeSeconds);
    }

    protected override void FixedUpdate() => rb.Velocity = movementDirection * movementSpeed;

    protected override void Update()
    {
        if (!_life.Elapsed()) return;
        if (Pool != null) Pool.Release(this);
        else SceneObject.Destroy(SceneObject);
    }

    public void OnTriggerEnter(Collider other)
    {
        var relay = other.SceneObject.GetComponent<ObstacleCollsionCallback>();
        relay?.OnTriggerEnter.Invoke(this);
    }
}
