using Engine.Core;
using Engine.Pooling;
using Engine.Rendering;

/// <summary>Hands a pooled particle effect back to its pool when the effect stops.</summary>
public sealed class ReturnToPool : Component
{
    public ParticleSystem? system;

    public ObjectPool<ParticleSystem>? pool;

    // Cached when created rather than on the first frame: an effect taken and stopped within its
    // first frame must still find its way back.
    protected override void Awake()
    {
        system = GetComponent<ParticleSystem>();
        system?.Stopped.AddListener(OnParticleSystemStopped);
    }

    private void OnParticleSystemStopped(ParticleSystem stopped)
    {
        if (system != null) pool?.Release(system);
    }

    protected override void OnDestroy() => system?.Stopped.RemoveListener(OnParticleSystemStopped);
}
