using Engine.Core;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>Static facade over the current runtime's <see cref="PhysicsWorld"/>. Queries hit triggers unless told not to.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    /// <summary>Every layer but "Ignore Raycast": what a cast that names no layers is meant to see.</summary>
    public const int DefaultRaycastLayers = ~(1 << 1);

    public static PhysicsWorld World =>
        (Runtime.Current ?? throw new InvalidOperationException("No runtime is running.")).GetSystem<PhysicsWorld>();

    public static float3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>When off, the fixed steps leave physics alone; <see cref="Simulate"/> steps it by hand.</summary>
    public static bool AutoSimulation
    {
        get => World.AutoSimulation;
        set => World.AutoSimulation = value;
    }

    public static void Simulate(float step) => World.Simulate(step);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool includeTriggers = true) =>
        World.Raycast(ray, out hit, maxDistance, layerMask, includeTriggers);

    /// <summary>Hits nearest first into <paramref name="results"/>; returns how many were written.</summary>
    public static int RaycastAll(Ray ray, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool includeTriggers = true) =>
        World.RaycastAll(ray, results, maxDistance, layerMask, includeTriggers);

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool includeTriggers = true) =>
        World.SphereCast(ray, radius, out hit, maxDistance, layerMask, includeTriggers);

    /// <summary>Colliders touching the sphere into <paramref name="results"/>; returns how many were written.</summary>
    public static int OverlapSphere(float3 position, float radius, Span<Collider> results,
        int layerMask = AllLayers, bool includeTriggers = true) =>
        World.OverlapSphere(position, radius, results, layerMask, includeTriggers);
}
