/*
 * Compares the contact count of the physics world with a brute-force count over the same random
 * colliders. Each round scatters the colliders through their transforms, runs one physics step and
 * then tests each pair directly with ShapeOverlap. The seed fixes the scene, so a failure can be
 * repeated.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Testing;

namespace Engine.Tests.Physics;

public class BroadPhaseTests
{
    [Theory]
    [InlineData(1, 0)] // spread on x
    [InlineData(2, 1)] // spread on y, so the sweep axis changes after the first scatter
    [InlineData(3, 2)]
    public void The_sweep_finds_exactly_the_pairs_a_full_comparison_finds(int seed, int spreadAxis)
    {
        using var h = new HeadlessRuntime();
        var random = new Random(seed);
        var colliders = new List<Collider>();
        for (var i = 0; i < 120; i++)
        {
            // Boxes and spheres alternate while each third collider is a trigger, so both shapes
            // occur as triggers and as solids.
            var o = i % 2 == 0
                ? PhysicsScene.Box($"b{i}", float3.Zero, new float3(0.5f + (float)random.NextDouble(), 0.6f, 0.8f), trigger: i % 3 == 0)
                : PhysicsScene.Sphere($"s{i}", float3.Zero, 0.2f + 0.5f * (float)random.NextDouble(), trigger: i % 3 == 0);
            colliders.Add(o.GetComponent<Collider>()!);
        }
        var world = h.Runtime.GetSystem<PhysicsWorld>();
        var total = 0;

        for (var step = 0; step < 6; step++)
        {
            // Three rounds spread along x, then three along spreadAxis; with axis 0 the direction
            // stays the same throughout.
            var axis = step < 3 ? 0 : spreadAxis;
            foreach (var c in colliders)
            {
                var p = new float3((float)random.NextDouble() * 4f, (float)random.NextDouble() * 4f, (float)random.NextDouble() * 4f);
                // Stretches the 4-unit cube to as much as 44 units along one axis, so that most
                // pairs lie far apart there.
                p += Axis(axis) * ((float)random.NextDouble() * 40f);
                c.Transform.Position = p;
                c.Transform.Rotation = Mathf.Euler(random.Next(360), random.Next(360), random.Next(360));
            }
            h.StepPhysics();
            var expected = CountByFullComparison(colliders);
            Assert.Equal(expected, world.ContactCount);
            total += expected;
        }
        // Equal counts prove little if hardly anything overlaps, so the six rounds together must
        // yield more than 30 pairs.
        Assert.True(total > 30, $"only {total} pairs: the scene tests too little");
    }

    /// <summary>
    /// Visits each unordered pair once, 120 * 119 / 2 = 7140 tests, without filtering by trigger or
    /// body, so the world's count must include such pairs too.
    /// </summary>
    private static int CountByFullComparison(List<Collider> colliders)
    {
        var count = 0;
        for (var i = 0; i < colliders.Count; i++)
            for (var j = i + 1; j < colliders.Count; j++)
                if (ShapeOverlap.Test(colliders[i].Shape, colliders[j].Shape, out _)) count++;
        return count;
    }

    private static float3 Axis(int axis) => axis == 0 ? float3.UnitX : axis == 1 ? float3.UnitY : float3.UnitZ;
}
