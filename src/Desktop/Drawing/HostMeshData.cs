using EMesh = Engine.Rendering.Mesh;

namespace Desktop.Drawing;

/// <summary>
/// An engine mesh as the right-handed host stores it: positions and normals mirrored in z, and each
/// triangle's winding reversed. The mirrored world renders the same picture, so a face the engine
/// sees clockwise is still clockwise on screen; GL keeps counter-clockwise faces, hence the swap.
/// </summary>
public static class HostMeshData
{
    public static void Fill(EMesh mesh, Span<float3> positions, Span<float3> normals, Span<ushort> indices)
    {
        var sourceNormals = mesh.Normals;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            positions[i] = HostCamera.Mirror(mesh.Vertices[i]);
            normals[i] = HostCamera.Mirror(sourceNormals[i]);
        }
        var source = mesh.Indices;
        for (var t = 0; t + 2 < source.Length; t += 3)
        {
            indices[t] = (ushort)source[t];
            indices[t + 1] = (ushort)source[t + 2];
            indices[t + 2] = (ushort)source[t + 1];
        }
    }
}
