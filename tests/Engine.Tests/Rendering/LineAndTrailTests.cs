/*
 * Checks the point lists behind line and trail renderers. Lines keep the points they are given and
 * blend width and colour along their length, while trails sample their object's position as the
 * runtime steps and drop points by age or by count. Trail tests therefore move the object first
 * and step afterwards.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public class LineAndTrailTests
{
    [Fact]
    public void A_local_space_line_follows_its_object_and_blends_width_and_colour()
    {
        using var host = new HeadlessRuntime();
        var line = new SceneObject("GuideLine").AddComponent<LineRenderer>();
        line.SetPositions([new float3(0, 0, 0), new float3(1, 0, 0), new float3(1, 1, 0)]);
        line.UseWorldSpace = false;
        line.Transform.Position = new float3(0, 2, 0);
        line.StartWidth = 0.2f;
        line.EndWidth = 0f;
        line.StartColor = Color.white;
        line.EndColor = Color.clear;

        Assert.Equal(3, line.PositionCount);
        // The local point (1, 1, 0) is shifted by the object's (0, 2, 0) to (1, 3, 0).
        Assert.Equal(new float3(1, 3, 0), line.GetWorldPosition(2));
        Assert.Equal(0.1f, line.WidthAt(0.5f), 5);
        Assert.Equal(0.5f, line.ColorAt(0.5f).a, 5);
        // Index 3 is one past the end; SetPosition does not grow the line.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, float3.Zero));

        // Growing through PositionCount fills the new places with zero.
        line.PositionCount = 5;
        Assert.Equal(float3.Zero, line.GetPosition(4));
    }

    [Fact]
    public void A_trail_records_movement_drops_old_points_and_clears()
    {
        using var host = new HeadlessRuntime();
        var trail = new SceneObject("Bullet").AddComponent<TrailRenderer>();
        trail.Time = 0.25f;
        trail.MinVertexDistance = 0.1f;

        for (var i = 0; i < 10; i++)
        {
            // The first pass leaves the object at the origin and still records a point, so ten
            // steps give ten points.
            trail.Transform.Position = new float3(0, i * 0.5f, 0);
            host.Step();
        }
        // Points live a quarter second: about 15 frames' worth, all 10 moves fit.
        Assert.Equal(10, trail.PointCount);
        host.Step(); // standing still adds nothing
        Assert.Equal(10, trail.PointCount);

        // Only points younger than 0.25 seconds survive, about the last three of the ten.
        host.StepSeconds(0.2f);
        Assert.InRange(trail.PointCount, 1, 5);
        // Points[0] is the oldest, so it is well through its life.
        Assert.True(trail.AgeFraction(trail.Points[0]) > 0.5f);

        trail.Clear();
        Assert.Equal(0, trail.PointCount);
        trail.Emitting = false;
        trail.Transform.Position = new float3(9, 9, 9);
        host.Step();
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void A_full_trail_drops_its_oldest_point_for_each_new_one_without_allocating()
    {
        using var host = new HeadlessRuntime();
        var trail = new SceneObject("Bullet").AddComponent<TrailRenderer>();
        trail.MaxPoints = 8;
        // One step before measuring lets the trail do its first-time work and record the origin.
        host.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 1; i <= 20; i++)
        {
            trail.Transform.Position = new float3(0, i, 0);
            host.Step();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(8, trail.PointCount);
        // The origin and 20 moves make 21 points; the last eight are y = 13 to 20, oldest first.
        Assert.Equal(new float3(0, 13, 0), trail.Points[0].Position);
        Assert.Equal(new float3(0, 20, 0), trail.Points[7].Position);
    }
}
