/*
 * Defines two one-shot particle bursts. Each template's callback runs BuildBurst on its root,
 * which adds the particle system and the component that hands it back to its pool.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

/// <summary>The particle templates of the effect pools: the hit splashes of the bullets.</summary>
public static class EffectPrefabs
{
    public static Prefab WaterRipple { get; } = new(FXPooling.FX_WATER_RIPPLE,
        root => BuildBurst(root, new Color(0.55f, 0.85f, 1f, 0.9f), count: 14, speed: 3f, lifetime: 0.45f, size: 0.35f));

    public static Prefab ExplosionFireballSoftFire { get; } = new(FXPooling.EXPLOSION_FIREBALL_SOFTFIRE,
        root => BuildBurst(root, new Color(1f, 0.55f, 0.15f, 1f), count: 22, speed: 4.5f, lifetime: 0.6f, size: 0.5f));

    /// <summary>
    /// Must stay below the two templates: static initializers run in textual order, so above them
    /// it would hold nulls.
    /// </summary>
    public static IReadOnlyList<Prefab> All { get; } = new[] { WaterRipple, ExplosionFireballSoftFire };

    private static void BuildBurst(SceneObject root, Color color, int count, float speed, float lifetime, float size)
    {
        var system = root.AddComponent<ParticleSystem>();
        system.Looping = false;
        system.Duration = lifetime;
        // Nothing is emitted over time; the burst at 0 supplies all the particles, 14 or 22.
        system.RateOverTime = 0f;
        system.Bursts.Add(new ParticleBurst(0f, count));
        system.MaxParticles = count;
        system.StartLifetime = lifetime;
        system.StartSpeed = speed;
        system.StartSize = size;
        system.StartColor = color;
        system.EndSizeMultiplier = 0.2f;
        system.EndColorMultiplier = Color.white.WithAlpha(0f);
        system.Shape = ParticleShape.Sphere;
        system.ShapeRadius = 0.2f;
        // Added after the particle system, which ReturnToPool looks up in its Awake.
        root.AddComponent<ReturnToPool>();
    }
}
