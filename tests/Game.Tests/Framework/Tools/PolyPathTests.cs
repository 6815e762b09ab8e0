/*
 * Pins down two readings of a path's points: as world positions, and as the local points handed to
 * a line renderer on the same object. Each test moves the object off the origin, so mixing up the
 * two spaces would change the result.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;

namespace Game.Tests.Framework.Tools;

public sealed class PolyPathTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void The_default_path_reads_in_world_space_into_a_new_list_each_call()
    {
        var obj = new SceneObject("path");
        obj.Transform.Position = new float3(5, 0, 0);
        var path = obj.AddComponent<PolyPath>();

        var world = path.GetWorldPosition();

        Assert.Equal(new[] { new float3(5, 0, 0), new float3(5, 0, 1) }, world);
        // Emptying the returned list must not reach the path's own points, so the next call still
        // yields both.
        world.Clear();
        Assert.NotSame(world, path.GetWorldPosition());
        Assert.Equal(2, path.GetWorldPosition().Count);
        Assert.Equal(2, path.points.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void The_line_takes_the_local_points_and_keeps_its_own_loop_flag(int count)
    {
        var obj = new SceneObject("path");
        obj.Transform.Position = new float3(1, 2, 3);
        var path = obj.AddComponent<PolyPath>();
        // Points on a parabola, (0,0), (1,1), (2,4), (3,9), are all different, so a swapped order
        // shows. A count of 0 covers the empty path.
        path.points = Enumerable.Range(0, count).Select(i => new PolyPath.Point { position = new float3(i, i * i, 0) }).ToList();
        var line = obj.AddComponent<LineRenderer>();
        line.Loop = true;

        obj.AddComponent<QuorvGames.PolyPathLineRenderer>().Rebuild();

        Assert.Equal(path.points.Select(p => p.position), line.Positions.ToArray());
        Assert.False(line.UseWorldSpace);
        Assert.True(line.Loop);
        Assert.Equal(count, path.GetWorldPosition().Count);
    }
}
