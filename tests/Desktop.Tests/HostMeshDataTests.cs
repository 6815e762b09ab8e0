/*
 * Checks HostMeshData.Fill, which writes an engine mesh into arrays supplied by the caller, with z
 * negated. Mirroring a single axis turns every triangle's winding around, so the tests look at the
 * mirrored values and also at whether the indices still give outward, counter-clockwise faces.
 */
using Desktop.Drawing;
using Engine.Rendering;

namespace Desktop.Tests;

public class HostMeshDataTests
{
    public static TheoryData<string> Meshes() => new() { "cube", "rounded", "sphere", "quad" };

    /// <summary>
    /// The quad is the fallback arm, so a misspelt name would test the quad again instead of
    /// failing.
    /// </summary>
    private static Mesh Named(string name) => name switch
    {
        "cube" => Mesh.Cube,
        "rounded" => Mesh.RoundedCube(0.22f),
        "sphere" => Mesh.Sphere,
        _ => Mesh.Quad,
    };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void Uploaded_triangles_wind_counter_clockwise_around_their_outward_normals_as_GL_keeps_them(string name)
    {
        var mesh = Named(name);
        var positions = new float3[mesh.VertexCount];
        var normals = new float3[mesh.VertexCount];
        var indices = new ushort[mesh.Indices.Length];

        HostMeshData.Fill(mesh, positions, normals, indices);

        for (var t = 0; t < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            // The cross product points to the side from which a, b, c run counter-clockwise; a
            // positive dot product with the summed normals means that side is the outside.
            var face = float3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (face.LengthSquared() < 1e-12f) continue; // degenerate slivers at the seams
            Assert.True(float3.Dot(face, normals[a] + normals[b] + normals[c]) > 0, $"{name}: triangle {t / 3} faces inwards");
        }
    }

    [Fact]
    public void Positions_and_normals_are_mirrored_in_z()
    {
        var mesh = Mesh.Cube;
        var positions = new float3[mesh.VertexCount];
        var normals = new float3[mesh.VertexCount];

        HostMeshData.Fill(mesh, positions, normals, new ushort[mesh.Indices.Length]);

        Assert.Equal(new float3(mesh.Vertices[3].X, mesh.Vertices[3].Y, -mesh.Vertices[3].Z), positions[3]);
        Assert.Equal(new float3(mesh.Normals[3].X, mesh.Normals[3].Y, -mesh.Normals[3].Z), normals[3]);
    }
}
