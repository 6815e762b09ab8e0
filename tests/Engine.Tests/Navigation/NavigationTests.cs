/*
 * Checks path finding on a small navigation world and the agent component that uses it. The
 * constructor builds the same floor and wall for each test, since xUnit creates a new instance per
 * test, so a test may add obstacles without affecting the others. Tests call CalculatePath, which
 * reports success as a bool and writes its corners into the shared _path, then inspect those
 * corners. Dispose ends the runtime after each test.
 */
using Engine.Core;
using Engine.Navigation;
using Engine.Testing;

namespace Engine.Tests.Navigation;

public sealed class NavigationTests : IDisposable
{
    private readonly HeadlessRuntime _h = new();
    private readonly NavigationWorld _world;
    private readonly NavMeshPath _path = new();

    /// <summary>A 10 × 10 floor at height 0 with a wall across the middle that leaves a gap at the right.</summary>
    public NavigationTests()
    {
        _world = _h.Runtime.GetSystem<NavigationWorld>();
        _world.AddWalkable(new WalkableArea(0, 0, 10, 10, 0));
        // The wall starts at x = -1, beyond the floor's edge at 0, so no slit stays open on the
        // left; the way round is x from 8 to 10.
        _world.AddBlocked(new WalkableArea(-1, 4.5f, 8, 5.5f, 0));
    }

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Samples 101 evenly spaced points, ends included, and fails on the first one inside the wall.
    /// The limits repeat the constructor's wall, so change both together.
    /// </summary>
    private static bool Segment_clear_of_the_wall(float3 a, float3 b)
    {
        for (var i = 0; i <= 100; i++)
        {
            var p = float3.Lerp(a, b, i / 100f);
            if (p.X <= 8f && p.Z >= 4.5f && p.Z <= 5.5f) return false;
        }
        return true;
    }

    [Fact]
    public void A_path_round_the_wall_goes_through_the_gap_with_start_first_and_end_last()
    {
        Assert.True(_world.CalculatePath(new float3(2, 0, 2), new float3(2, 0, 8), _path));

        var corners = _path.Corners.ToArray();
        Assert.Equal(new float3(2, 0, 2), corners[0]);
        Assert.Equal(new float3(2, 0, 8), corners[^1]);
        Assert.True(corners.Length >= 3);
        Assert.Contains(corners, c => c.X > 8f);
        for (var i = 1; i < corners.Length; i++) Assert.True(Segment_clear_of_the_wall(corners[i - 1], corners[i]), $"{corners[i - 1]} -> {corners[i]}");
    }

    [Fact]
    public void A_clear_line_gives_two_corners()
    {
        Assert.True(_world.CalculatePath(new float3(1, 0, 1), new float3(9, 0, 3), _path));
        // Exact equality also requires that the end points come back unshifted.
        Assert.Equal(new[] { new float3(1, 0, 1), new float3(9, 0, 3) }, _path.Corners.ToArray());
    }

    [Theory]
    [InlineData(-1f, 0f, 1f, false)]
    [InlineData(5f, 0f, 5f, false)]
    [InlineData(5f, 0.5f, 2f, true)]
    [InlineData(5f, 2f, 2f, false)]
    public void On_the_mesh_means_over_an_open_cell_near_its_height(float x, float y, float z, bool on) =>
        Assert.Equal(on, _world.IsOnMesh(new float3(x, y, z)));

    [Fact]
    public void No_path_leads_off_the_mesh_or_into_a_closed_pocket()
    {
        Assert.False(_world.CalculatePath(new float3(2, 0, 2), new float3(20, 0, 2), _path));
        Assert.Equal(0, _path.CornerCount);
        // Closes the gap from x = 8 past the floor's edge at 10, which cuts the far half off
        // completely.
        _world.AddBlocked(new WalkableArea(8, 4.5f, 11, 5.5f, 0));
        Assert.False(_world.CalculatePath(new float3(2, 0, 2), new float3(2, 0, 8), _path));
    }

    [Fact]
    public void The_agent_finds_paths_from_where_it_was_warped_and_a_disabled_one_finds_none()
    {
        var agent = new SceneObject("agent").AddComponent<NavMeshAgent>();
        agent.Transform.Position = new float3(50, 0, 50);
        Assert.False(agent.isOnNavMesh);
        Assert.True(agent.Warp(new float3(1, 0, 1)));
        // Warp changes where the agent stands on the mesh but leaves the transform alone, so the
        // path below must start at (1, 0, 1), not at (50, 0, 50).
        Assert.Equal(new float3(50, 0, 50), agent.Transform.Position);
        Assert.True(agent.CalculatePath(new float3(3, 0, 1), _path));
        Assert.Equal(new float3(1, 0, 1), _path[0]);

        agent.Enabled = false;
        Assert.False(agent.isOnNavMesh || agent.CalculatePath(new float3(3, 0, 1), _path));
    }
}
