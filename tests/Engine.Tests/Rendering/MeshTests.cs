/*
 * Checks the geometry of the built-in meshes and the data rules for meshes built in code. Winding
 * is tested by crossing two triangle edges, which gives the side a face points to without relying
 * on stored normals. The later tests fill the channels by hand, derive normals and tangents, and
 * use Validate to tell consistent data from broken data. No runtime is needed, as meshes stand
 * alone here.
 */
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// Each name needs a matching arm in Shape, which throws for an unknown one.
    /// </summary>
    public static TheoryData<string> SolidShapes() => ["Cube", "RoundedCube0.2", "RoundedCube0.5", "Sphere", "Cylinder"];

    private static Mesh Shape(string name) => name switch
    {
        "Cube" => Mesh.Cube,
        "RoundedCube0.2" => Mesh.RoundedCube(0.2f),
        "RoundedCube0.5" => Mesh.RoundedCube(0.5f),
        "Sphere" => Mesh.Sphere,
        "Cylinder" => Mesh.Cylinder,
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(SolidShapes))]
    public void Solid_shapes_fill_the_unit_box_and_every_triangle_faces_outward(string name)
    {
        var mesh = Shape(name);
        mesh.Validate();
        Assert.True(mesh.TriangleCount > 0);
        CameraTests.AssertClose(float3.Zero, mesh.Bounds.Center, 1e-4f);
        CameraTests.AssertClose(float3.One, mesh.Bounds.Size, 1e-4f);

        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]];
            var b = mesh.Vertices[mesh.Indices[i + 1]];
            var c = mesh.Vertices[mesh.Indices[i + 2]];
            // The cross product points to the side the winding faces. These shapes are convex and
            // centred on the origin, so the triangle's centre serves as an outward direction. A
            // triangle without area gives 0 and fails too.
            var face = float3.Cross(b - a, c - a);
            Assert.True(float3.Dot(face, (a + b + c) / 3f) > 0, $"{name}: triangle {i / 3} faces inward");
        }
        foreach (var n in mesh.Normals) Assert.Equal(1f, n.Length(), 3);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    public void A_rounded_cube_has_round_corners_of_its_roundness_and_is_shared_per_roundness(float r)
    {
        var mesh = Mesh.RoundedCube(r);
        // Corners are parts of spheres of radius r centred at (inner, inner, inner). The farthest
        // point is that centre's distance plus r: for r = 0.25, 0.25 * 1.732 + 0.25 = 0.683,
        // against 0.866 for a sharp cube.
        var inner = 0.5f - r;
        var farthest = mesh.Vertices.Max(v => v.Length());
        Assert.Equal(inner * MathF.Sqrt(3) + r, farthest, 3);
        // Equal roundness returns the same instance, so changing such a mesh would affect all its
        // users.
        Assert.Same(mesh, Mesh.RoundedCube(r));
        Assert.NotSame(mesh, Mesh.RoundedCube(r + 0.05f));
    }

    [Theory]
    [InlineData("Quad", 0, 0, -1)]
    [InlineData("Plane", 0, 1, 0)]
    public void Flat_shapes_face_their_side(string name, float nx, float ny, float nz)
    {
        var mesh = name == "Quad" ? Mesh.Quad : Mesh.Plane;
        var expected = new float3(nx, ny, nz);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]];
            // Normalizing removes the triangle's area, leaving only the direction to compare.
            var face = float3.Normalize(float3.Cross(mesh.Vertices[mesh.Indices[i + 1]] - a, mesh.Vertices[mesh.Indices[i + 2]] - a));
            CameraTests.AssertClose(expected, face, 1e-5f);
        }
    }

    [Fact]
    public void A_mesh_built_in_code_gets_bounds_normals_and_checked_channels()
    {
        var mesh = new Mesh("Ramp")
        {
            Vertices = [new(0, 0, 0), new(0, 1, 2), new(3, 0, 2)],
            Indices = [0, 1, 2],
            Colors = [Color.red, Color.green, Color.blue],
        };
        mesh.RecalculateNormals();
        mesh.Validate();
        // Bounds follow from the vertices without an explicit call to recalculate them.
        Assert.Equal(new float3(0, 0, 0), mesh.Bounds.Min);
        Assert.Equal(new float3(3, 1, 2), mesh.Bounds.Max);
        Assert.Equal(3, mesh.Normals.Length);

        // One uv for three vertices breaks the rule that a channel is either empty or has one
        // entry per vertex.
        mesh.Uv = [float2.Zero];
        Assert.Throws<InvalidOperationException>(mesh.Validate);
        // Emptying Uv makes the mesh valid again, so the next throw can come only from index 3,
        // with 0 to 2 allowed.
        mesh.Uv = [];
        mesh.Indices = [0, 1, 3];
        Assert.Throws<InvalidOperationException>(mesh.Validate);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tangents_follow_growing_u_and_carry_the_sign_of_v(bool mirroredV)
    {
        // A quad in the x-z plane facing +y, u along +x and v along +z (or -z when mirrored).
        float v0 = mirroredV ? 1 : 0, v1 = mirroredV ? 0 : 1;
        var mesh = new Mesh("Quad")
        {
            Vertices = [new(0, 0, 0), new(0, 0, 1), new(1, 0, 1), new(1, 0, 0)],
            Uv = [new(0, v0), new(0, v1), new(1, v1), new(1, v0)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        // Normals come first, because the sign in a tangent's W is relative to normal × tangent.
        mesh.RecalculateNormals();
        mesh.RecalculateTangents();
        mesh.Validate();

        foreach (var n in mesh.Normals) CameraTests.AssertClose(float3.UnitY, n, 1e-5f);
        foreach (var t in mesh.Tangents)
        {
            // Mirroring v must leave the tangent direction alone and flip only W.
            CameraTests.AssertClose(float3.UnitX, new float3(t.X, t.Y, t.Z), 1e-5f);
            // normal × tangent is -z here, so v along +z is the negative side.
            Assert.Equal(mirroredV ? 1f : -1f, t.W);
        }
    }

    [Fact]
    public void Clearing_empties_every_channel_and_marks_the_mesh_changed()
    {
        var mesh = new Mesh("Ramp") { Vertices = [new(0, 0, 0), new(0, 1, 2), new(3, 0, 2)], Indices = [0, 1, 2], Uv = [default, default, default] };
        mesh.RecalculateNormals();
        mesh.RecalculateTangents();
        // The dynamic mark describes how the mesh is used, not its content, so it must survive
        // Clear.
        mesh.MarkDynamic();
        var version = mesh.Version;

        mesh.Clear();

        Assert.Equal(0, mesh.VertexCount);
        Assert.Empty(mesh.Indices);
        Assert.Empty(mesh.Normals);
        Assert.Empty(mesh.Tangents);
        Assert.Empty(mesh.Uv);
        Assert.Equal(default, mesh.Bounds);
        // Clearing counts as a change; without a higher version, a user that compares versions
        // would keep the old shape.
        Assert.True(mesh.Version > version);
        Assert.True(mesh.IsDynamic);
        // An empty mesh is valid.
        mesh.Validate();
    }
}
