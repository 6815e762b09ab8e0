/*
 * Checks ray casts, sphere casts and sphere overlaps against scenes small enough to work out by
 * hand. Most casts follow the shared Forward ray from the origin along +z, so a hit distance
 * equals the z of the ray point. Apart from one test, the queries run without a physics step
 * first, so they must see colliders as soon as they are created or turned.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Testing;
using Collider = Engine.Physics.Collider;
using RaycastHit = Engine.Physics.RaycastHit;

namespace Engine.Tests.Physics;

using Physics = Engine.Physics.Physics;

/// <summary>
/// The Physics alias has to stay inside the namespace; otherwise the name would resolve to the
/// enclosing Engine.Tests.Physics namespace before the class.
/// </summary>
public class QueryTests
{
    private static readonly Ray Forward = new(float3.Zero, float3.UnitZ);

    /// <summary>
    /// The off-centre sphere sits 0.6 to the side, so the ray meets it at 10 - sqrt(1 - 0.36) =
    /// 9.2. The turned box has its nearest corner at 10 - 1.4142 = 8.5858, and the ray passes 0.5
    /// beside it on a 45-degree face, which gives 9.0858.
    /// </summary>
    [Theory]
    [InlineData("sphere", 0f, 9f, 0f, 0f, -1f)]
    [InlineData("box", 0f, 9f, 0f, 0f, -1f)]
    [InlineData("turned box", 0f, 9.0858f, -0.7071f, 0f, -0.7071f)] // the face beside the corner turned towards the ray
    [InlineData("sphere", 0.6f, 9.2f, 0.6f, 0f, -0.8f)] // off-centre: slanted normal
    public void Raycast_reports_collider_point_normal_and_distance(string target, float offsetX, float distance, float nx, float ny, float nz)
    {
        using var h = new HeadlessRuntime();
        var o = target == "sphere"
            ? PhysicsScene.Sphere("target", new float3(-offsetX, 0f, 10f), 1f)
            : PhysicsScene.Box("target", new float3(0.5f, 0f, 10f), new float3(2f));
        if (target == "turned box") o.Transform.Rotation = Mathf.Euler(0f, 45f, 0f);

        Assert.True(Physics.Raycast(Forward, out var hit));

        Assert.Same(o.GetComponent<Collider>(), hit.Collider);
        Assert.Equal(distance, hit.Distance, 3);
        AssertNear(Forward.GetPoint(distance), hit.Point);
        AssertNear(new float3(nx, ny, nz), hit.Normal);
    }

    /// <summary>
    /// The front face is at z = 9, so the two limits fall just short of it and just past it.
    /// </summary>
    [Theory]
    [InlineData(8.9f, false)]
    [InlineData(9.1f, true)]
    public void Raycast_respects_the_maximum_distance(float maxDistance, bool hits)
    {
        using var h = new HeadlessRuntime();
        PhysicsScene.Box("target", new float3(0f, 0f, 10f), new float3(2f));
        Assert.Equal(hits, Physics.Raycast(Forward, out _, maxDistance));
    }

    [Fact]
    public void Casts_ignore_a_collider_they_start_in_and_see_poses_moved_since_the_last_step()
    {
        using var h = new HeadlessRuntime();
        PhysicsScene.Box("around", float3.Zero, new float3(2f));
        var far = PhysicsScene.Sphere("far", new float3(0f, 0f, 50f), 1f);
        // Lets the world see the sphere at z = 50 first; the cast must then use the new pose at 20
        // and report 20 - 1 = 19.
        h.StepPhysics();
        far.Transform.Position = new float3(0f, 0f, 20f);

        Assert.True(Physics.Raycast(Forward, out var hit));
        Assert.Equal("far", hit.Collider.Name);
        Assert.Equal(19f, hit.Distance, 4);
    }

    /// <summary>
    /// The trigger is nearer and on layer 5, the solid box is behind it on layer 3. With both
    /// allowed the ray reports the trigger; leaving triggers out lets it reach the solid.
    /// </summary>
    [Theory]
    [InlineData(Physics.AllLayers, true, "trigger", 2)]
    [InlineData(Physics.AllLayers, false, "solid", 1)]
    [InlineData(1 << 3, true, "solid", 1)]
    [InlineData(1 << 5, true, "trigger", 1)]
    [InlineData(1 << 0, true, "none", 0)]
    public void Layer_masks_and_the_trigger_switch_filter_queries(int mask, bool includeTriggers, string expected, int expectedOverlaps)
    {
        using var h = new HeadlessRuntime();
        PhysicsScene.Box("trigger", new float3(0f, 0f, 5f), new float3(1f), trigger: true, layer: 5);
        PhysicsScene.Box("solid", new float3(0f, 0f, 10f), new float3(1f), layer: 3);

        var found = Physics.Raycast(Forward, out var hit, 100f, mask, includeTriggers);
        Span<Collider> buffer = new Collider[4];
        // Covers z from 4.5 to 10.5, so both boxes overlap it and the filter alone decides the
        // count.
        var overlaps = Physics.OverlapSphere(new float3(0f, 0f, 7.5f), 3f, buffer, mask, includeTriggers);

        Assert.Equal(expected, found ? hit.Collider.Name : "none");
        Assert.Equal(expectedOverlaps, overlaps);
    }

    [Fact]
    public void RaycastAll_returns_hits_nearest_first_and_keeps_the_nearest_when_the_buffer_is_short()
    {
        using var h = new HeadlessRuntime();
        // Created out of distance order, so creation order can't pass for sorting.
        foreach (var z in new[] { 30f, 10f, 20f, 40f }) PhysicsScene.Sphere($"at {z}", new float3(0f, 0f, z), 1f);

        var all = new RaycastHit[8];
        // The limit of 35 drops the sphere at 40, whose surface is 39 away.
        var count = Physics.RaycastAll(Forward, all, 35f);
        var two = new RaycastHit[2];
        // Four spheres compete for two places. Stopping at the first two created would keep 30 and
        // 10 instead of 10 and 20.
        var kept = Physics.RaycastAll(Forward, two);

        Assert.Equal(new[] { "at 10", "at 20", "at 30" }, all.Take(count).Select(x => x.Collider.Name));
        Assert.Equal(new[] { 9f, 19f, 29f }, all.Take(count).Select(x => x.Distance));
        Assert.Equal(new[] { "at 10", "at 20" }, two.Take(kept).Select(x => x.Collider.Name));
    }

    /// <summary>
    /// At offset 1.2 the box begins at x = 0.2, so the sphere's centre stops at 9 - sqrt(0.25 -
    /// 0.04) = 8.5417; at 1.4 it stops at 9 - sqrt(0.25 - 0.16) = 8.7. Over the face it stops one
    /// radius short, at 8.5.
    /// </summary>
    [Theory]
    [InlineData("sphere", 0f, 8.5f, 0f, 0f, 9f)]
    [InlineData("box", 0f, 8.5f, 0f, 0f, 9f)]
    [InlineData("box", 0.5f, 8.5f, 0f, 0f, 9f)] // off-centre, still on the face
    [InlineData("box", 1.2f, 8.5417f, 0.2f, 0f, 9f)] // past the face: meets the vertical edge at x = 0.2
    [InlineData("box", 1.4f, 8.7f, 0.4f, 0f, 9f)]
    public void SphereCast_stops_where_the_sphere_first_touches(string target, float offsetX, float distance, float px, float py, float pz)
    {
        using var h = new HeadlessRuntime();
        if (target == "sphere") PhysicsScene.Sphere("target", new float3(offsetX, 0f, 10f), 1f);
        else PhysicsScene.Box("target", new float3(offsetX, 0f, 10f), new float3(2f, 2f, 2f));

        Assert.True(Physics.SphereCast(Forward, 0.5f, out var hit));

        Assert.Equal(distance, hit.Distance, 3);
        AssertNear(new float3(px, py, pz), hit.Point, 1e-3f);
        // The distance is the travel of the sphere's centre, so the contact point must lie one
        // radius, 0.5, from there.
        Assert.Equal(0.5f, float3.Distance(Forward.GetPoint(hit.Distance), hit.Point), 3);
    }

    [Fact]
    public void SphereCast_misses_a_box_it_only_passes_by()
    {
        using var h = new HeadlessRuntime();
        PhysicsScene.Box("target", new float3(1.52f, 1.52f, 10f), new float3(2f)); // its edge passes 0.735 from the path
        // The edge lies 0.52 away on x and on y, so a test of bounds alone would report a hit at
        // radius 0.7.
        Assert.False(Physics.SphereCast(Forward, 0.7f, out _));
        Assert.True(Physics.SphereCast(Forward, 0.75f, out _));
    }

    [Fact]
    public void OverlapSphere_fills_the_callers_buffer_and_stops_when_full()
    {
        using var h = new HeadlessRuntime();
        // The boxes are centred from x = 0 to 2, and the query sphere reaches from -0.2 to 2.2, so
        // it takes in all five.
        for (var i = 0; i < 5; i++) PhysicsScene.Box($"b{i}", new float3(i * 0.5f, 0f, 0f), new float3(0.2f));
        PhysicsScene.Sphere("far", new float3(10f, 0f, 0f), 0.5f);

        var buffer = new Collider[8];
        var small = new Collider[3];

        Assert.Equal(5, Physics.OverlapSphere(new float3(1f, 0f, 0f), 1.2f, buffer));
        Assert.DoesNotContain(buffer.Take(5), c => c.Name == "far");
        // The result is the number of entries written, not the number of overlaps that exist.
        Assert.Equal(3, Physics.OverlapSphere(new float3(1f, 0f, 0f), 1.2f, small));
        Assert.Equal(0, Physics.OverlapSphere(new float3(1f, 5f, 0f), 1f, buffer));
    }

    private static void AssertNear(float3 expected, float3 actual, float tolerance = 1e-3f) =>
        Assert.True(float3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
