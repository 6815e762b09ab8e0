using Engine.Rendering;

/// <summary>A pool of particle systems, each on its own copy of one template.</summary>
public class ParticlePoolSO : ObjectPoolSO<ParticleSystem>
{
}
