using Engine.Core;
using Engine.Physics;

/// <summary>One collider of a bomb's blast: the obstacle whose relay it touches takes its damage.</summary>
public sealed class ObstacleBombObject : Component, ITriggerEnterHandler, IObstacleDamageSource
{
    public int damage;

    public int Damage => damage;

    /// <summary>The blast this collider belongs to; it lets each obstacle be hit once per blast.</summary>
    internal ObstacleBombObjectHolder? Holder { get; set; }

    internal Collider? Collider { get; private set; }

    protected override void Awake() => Collider = GetComponent<Collider>();

    public void Init(int _damage) => damage = _damage;

    public void OnTriggerEnter(Collider other)
    {
        var relay = other.SceneObject.GetComponent<ObstacleCollsionCallback>();
        if (relay == null) return;
        if (Holder != null && !Holder.Claim(relay)) return;
        relay.OnTriggerEnter.Invoke(this);
    }
}
