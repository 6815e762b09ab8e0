using Engine.Core;

/// <summary>
/// The part of a special obstacle that acts on its obstacle's set-up and break. It listens to the
/// obstacle's two events for as long as it lives; each kind configures itself only from its own asset type.
/// </summary>
public class SpecialObstacleBase : Component
{
    /// <summary>The obstacle it belongs to; set in the object template.</summary>
    public Obstacle obstacle = null!;

    protected override void Awake()
    {
        obstacle.OnDestroyEvent.AddListener(OnObjectDestroy);
        obstacle.OnInitEvent.AddListener(OnObjectInit);
    }

    protected override void OnDestroy()
    {
        obstacle.OnDestroyEvent.RemoveListener(OnObjectDestroy);
        obstacle.OnInitEvent.RemoveListener(OnObjectInit);
    }

    public virtual void OnObjectInit(TargetSO targetSO) { }

    /// <summary>While the level loads: makes what a life as <paramref name="kind"/> needs, so that its set-up and break in play make nothing.</summary>
    public virtual void PrepareFor(TargetSO kind) { }

    public virtual void OnObjectDestroy() { }

    /// <summary>The obstacle's object goes: a pooled one is parked for a later row, any other destroyed.</summary>
    protected void Remove() => obstacle.Retire();
}
