/*
 * Checks the mesh that a loft sweeps from a flat profile along a spline on the same object.
 * Counts, indices and texture coordinates are compared with values worked out from rings times
 * vertices per ring. Further tests cover how the profile outline is made, what happens to the
 * existing mesh when the input is too small, and the rebuild on each frame.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using QuorvGames;

namespace Game.Tests.Framework.Tools;

public sealed class BezierLoftTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// The spline and the renderer are put on the object before the loft that works with them.
    /// </summary>
    private static BezierLoft Loft(out Bezier spline, out MeshRenderer renderer)
    {
        var obj = new SceneObject("loft");
        spline = obj.AddComponent<Bezier>();
        renderer = obj.AddComponent<MeshRenderer>();
        return obj.AddComponent<BezierLoft>();
    }

    [Fact]
    public void The_default_loft_on_a_two_point_spline_makes_21_rings_of_3_vertices_and_40_triangles()
    {
        var loft = Loft(out var spline, out var renderer);

        loft.Build();

        var mesh = renderer.Mesh!;
        Assert.Same(loft.mesh, mesh);
        // Twenty steps need 21 rings, and 21 * 3 = 63. Of the profile edges only the one from W[0]
        // to W[1] gets faces while the loft is open: 20 gaps * 1 edge * 2 triangles = 40.
        Assert.Equal(63, mesh.VertexCount);
        Assert.Equal(40, mesh.TriangleCount);
        mesh.Validate();
        Assert.Equal(63, mesh.Normals.Length);
        Assert.Equal(63, mesh.Tangents.Length);
        Assert.True(mesh.IsDynamic);
        // Ring vertices W[0], W[1], W[0] with u 0, 1/2, 1; v runs 0 to 1 along the spline.
        Assert.Equal(new float2(0.5f, 0f), mesh.Uv[1]);
        Assert.Equal(new float2(1f, 1f), mesh.Uv[62]);
        Assert.Equal(new float3(1, 1, 0), mesh.Vertices[1]);
        // Vertex 61 is 20 * 3 + 1, the middle vertex of the last ring, so it sits at profile point
        // (1, 1) at the spline's end, z = 1.
        Frames.Close(new float3(1, 1, 1), mesh.Vertices[61]);
        Assert.Equal(new[] { 3, 0, 1, 3, 1, 4 }, mesh.Indices.Take(6));
    }

    [Fact]
    public void A_closed_loft_joins_every_profile_edge_including_the_last_back_to_the_first()
    {
        var loft = Loft(out _, out _);
        loft.profile = [new(0, 0), new(1, 0), new(1, 1)];
        loft.close = true;
        loft.subCount = 2;

        var mesh = loft.GenerateMesh()!;

        // Two steps give three rings. Each ring has the three profile points plus the first one
        // repeated, so the closing edge has its own end vertex.
        Assert.Equal(3 * 4, mesh.VertexCount);
        Assert.Equal(2 * 3 * 2, mesh.TriangleCount);
        Assert.Equal(new[] { 4, 0, 1, 4, 1, 5 }, mesh.Indices.Take(6));
        // Each edge takes six indices, so the third edge starts at 12. It joins vertex 2 to vertex
        // 3, the repeated first point.
        Assert.Equal(new[] { 6, 2, 3, 6, 3, 7 }, mesh.Indices.Skip(12).Take(6));
    }

    [Fact]
    public void A_doubled_profile_runs_out_along_the_points_and_back_along_the_offset_copy()
    {
        var outline = LoftProfile.Doubled([new(0, 0), new(1, 0)], 0.1f);

        Assert.Equal(new float2[] { new(0, 0), new(1, 0), new(1, 0.1f), new(0, 0.1f) }, outline);
    }

    [Fact]
    public void Doubling_averages_the_normals_of_both_edges_at_an_inner_point()
    {
        var outline = LoftProfile.Doubled([new(0, 0), new(1, 0), new(1, 1)], 1f);

        // The outline goes out over indices 0 to 2 and comes back over 3 to 5, so index 4 is the
        // copy of the corner (1, 0). Its edges have normals (0, 1) and (-1, 0); their average,
        // scaled to length 1, moves it to about (0.293, 0.707).
        Frames.Close(new float3(1 - MathF.Sqrt(0.5f), MathF.Sqrt(0.5f), 0), new float3(outline[4], 0));
        Assert.Equal(new float2(0, 1), outline[5]);
    }

    [Fact]
    public void A_path_profile_replaces_the_stored_profile_with_its_points_x_and_y()
    {
        var loft = Loft(out _, out _);
        var path = new SceneObject("profile").AddComponent<PolyPath>();
        path.points = [new PolyPath.Point { position = new float3(0, 0, 9) }, new PolyPath.Point { position = new float3(2, 3, 9) }];
        loft.profilePath = path;
        loft.subCount = 1;

        var mesh = loft.GenerateMesh()!;

        // Generating the mesh writes the path's points into the loft's own profile; the z of 9 is
        // dropped.
        Assert.Equal(new float2[] { new(0, 0), new(2, 3) }, loft.profile);
        Assert.Equal(new float3(2, 3, 0), mesh.Vertices[1]);
    }

    [Fact]
    public void A_one_entry_profile_leaves_the_mesh_as_it_was_and_a_one_point_spline_empties_it()
    {
        var loft = Loft(out var spline, out _);
        loft.profile = [new(1, 1)];
        // With no mesh built yet there is nothing to keep, so the result is null.
        Assert.Null(loft.GenerateMesh());

        loft.profile = [new(0, 0), new(1, 1)];
        var built = loft.GenerateMesh()!;
        var version = built.Version;
        loft.profile = [new(1, 1)];
        Assert.Same(built, loft.GenerateMesh());
        Assert.Equal(version, built.Version);
        Assert.Equal(63, built.VertexCount);

        loft.profile = [new(0, 0), new(1, 1)];
        // One control point makes no segment. Unlike the short profile, this clears the same mesh
        // object and raises its version.
        spline.controlPoints.RemoveAt(1);
        Assert.Same(built, loft.GenerateMesh());
        Assert.Equal(0, built.VertexCount);
        Assert.Equal(0, built.TriangleCount);
        Assert.True(built.Version > version);
    }

    [Fact]
    public void A_looped_spline_adds_the_closing_segments_rings_after_the_end_ring()
    {
        var loft = Loft(out var spline, out _);
        spline.loop = true;
        loft.subCount = 4;

        var mesh = loft.GenerateMesh()!;

        // The open segment gives 4 + 1 rings and the closing one adds 4 more. The last ring
        // therefore has v = 1.75 and not 2.
        Assert.Equal((4 + 1 + 4) * 3, mesh.VertexCount);
        Assert.Equal(1.75f, mesh.Uv[^1].Y, 4);
    }

    [Fact]
    public void An_auto_updating_loft_rebuilds_its_mesh_in_place_each_frame()
    {
        var loft = Loft(out var spline, out var renderer);
        loft.autoUpdate = true;
        // The first frame builds the mesh without a call to Build.
        _runtime.Step();
        var mesh = renderer.Mesh!;
        var version = mesh.Version;

        spline.controlPoints[1].position = new float3(0, 0, 5);
        _runtime.Step();

        Assert.Same(mesh, renderer.Mesh);
        Assert.True(mesh.Version > version);
        // Vertex 60 is the first of ring 20, whose profile point (0, 0) lies on the spline itself.
        Frames.Close(new float3(0, 0, 5), mesh.Vertices[60]);
    }
}
