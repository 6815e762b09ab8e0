using System.Buffers;
using Desktop.Drawing;
using Raylib_cs;
using RMesh = Raylib_cs.Mesh;

namespace Desktop.Rendering;

/// <summary>
/// An uploaded mesh with one index buffer per set of face groups it has been drawn with, made on
/// first use, so a draw hands the rasteriser only the triangles that can face the eye.
/// </summary>
public sealed unsafe class GpuMesh : IDisposable
{
    private readonly uint[] _indexBuffers = new uint[MeshFaces.AllGroups + 1];
    private readonly int[] _indexCounts = new int[MeshFaces.AllGroups + 1];
    private RMesh _mesh;
    private int _bound;

    public GpuMesh(RMesh mesh, MeshFaces faces)
    {
        _mesh = mesh;
        Faces = faces;
        // The mesh's own index buffer holds every group and is bound to its vertex array already.
        _indexBuffers[MeshFaces.AllGroups] = mesh.VboId[RMesh.VboIdIndexIndices];
        _indexCounts[MeshFaces.AllGroups] = mesh.TriangleCount * 3;
        _bound = MeshFaces.AllGroups;
    }

    public MeshFaces Faces { get; }

    /// <summary>
    /// Binds the triangles of <paramref name="groups"/> to the mesh's vertex array and gives the mesh
    /// to draw them with (its triangle count cut to match); false when there is nothing to draw.
    /// </summary>
    public bool Select(int groups, out RMesh mesh)
    {
        mesh = _mesh;
        if (groups == 0) return false;
        if (_indexBuffers[groups] == 0) Build(groups);
        if (_indexCounts[groups] == 0) return false;
        if (_bound != groups)
        {
            Rlgl.EnableVertexArray(_mesh.VaoId);
            Rlgl.EnableVertexBufferElement(_indexBuffers[groups]);
            Rlgl.DisableVertexArray();
            _bound = groups;
        }
        mesh.TriangleCount = _indexCounts[groups] / 3;
        return true;
    }

    private void Build(int groups)
    {
        var count = Faces.IndexCount(groups);
        var scratch = ArrayPool<ushort>.Shared.Rent(Math.Max(3, count));
        Faces.Indices(groups, scratch);
        // Loading binds the new buffer as the element buffer: keep it out of whatever vertex array is bound.
        Rlgl.DisableVertexArray();
        fixed (ushort* p = scratch) _indexBuffers[groups] = Rlgl.LoadVertexBufferElement(p, Math.Max(3, count) * sizeof(ushort), false);
        Rlgl.DisableVertexBufferElement();
        ArrayPool<ushort>.Shared.Return(scratch);
        _indexCounts[groups] = count;
    }

    public void Dispose()
    {
        for (var g = 1; g < MeshFaces.AllGroups; g++)
            if (_indexBuffers[g] != 0) Rlgl.UnloadVertexBuffer(_indexBuffers[g]);
        Array.Clear(_indexBuffers);
        Raylib.UnloadMesh(_mesh);
    }
}
