/*
 * Keeps one GPU copy per engine mesh and replaces it when the mesh's version moves on. TryGet
 * answers from the dictionary or calls Upload, which checks the mesh, fills host arrays and sends
 * them to the GPU. The cache owns the uploaded meshes: callers get a struct pointing at shared
 * buffers, which stops being valid once that mesh is replaced or the cache disposed.
 */
using Desktop.Drawing;
using Engine.Logging;
using Raylib_cs;
using EMesh = Engine.Rendering.Mesh;
using RMesh = Raylib_cs.Mesh;

namespace Desktop.Rendering;

/// <summary>
/// Engine meshes uploaded to the GPU once, mirrored in z for the right-handed host, and kept per
/// mesh object until its version changes (an edited mesh is uploaded again).
/// </summary>
public sealed class MeshCache : IDisposable
{
    private readonly Dictionary<EMesh, (int Version, RMesh Gpu, bool Ok)> _meshes = new(ReferenceEqualityComparer.Instance);

    public int Count => _meshes.Count;

    public bool TryGet(EMesh mesh, out RMesh gpu)
    {
        if (_meshes.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version)
        {
            // Failures are remembered too, so an unusable mesh is not retried, nor its warning
            // repeated, until its version changes.
            gpu = entry.Gpu;
            return entry.Ok;
        }
        // For a mesh not seen before, entry is default and Ok is false, so only a stale upload is
        // released.
        if (entry.Ok) Raylib.UnloadMesh(entry.Gpu);
        var ok = Upload(mesh, out gpu);
        _meshes[mesh] = (mesh.Version, gpu, ok);
        return ok;
    }

    /// <summary>True when the uploaded mesh carries vertex colours.</summary>
    public static unsafe bool HasColors(in RMesh gpu) => gpu.Colors != null;

    private static unsafe bool Upload(EMesh mesh, out RMesh gpu)
    {
        gpu = default;
        if (mesh.VertexCount == 0 || mesh.Indices.Length < 3) return false;
        // Indices are 16-bit, which limits the vertex count.
        if (mesh.VertexCount > ushort.MaxValue)
        {
            Log.Warning($"Mesh '{mesh.Name}' has {mesh.VertexCount} vertices, more than the host draws in one mesh; skipped");
            return false;
        }
        var source = mesh.Normals.Length == mesh.VertexCount ? mesh : WithNormals(mesh);
        gpu = new RMesh(mesh.VertexCount, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        var n = mesh.VertexCount;
        HostMeshData.Fill(source, new Span<float3>(gpu.Vertices, n), new Span<float3>(gpu.Normals, n), new Span<ushort>(gpu.Indices, mesh.Indices.Length));
        var uv = (float2*)gpu.TexCoords;
        for (var i = 0; i < n; i++) uv[i] = mesh.Uv.Length == n ? mesh.Uv[i] : default;
        // Otherwise Colors stays null, which HasColors reports as a mesh without colours.
        if (mesh.Colors.Length == mesh.VertexCount)
        {
            gpu.AllocColors();
            var colors = (Raylib_cs.Color*)gpu.Colors;
            for (var i = 0; i < mesh.VertexCount; i++) colors[i] = RaylibColors.From(mesh.Colors[i]);
        }
        Raylib.UploadMesh(ref gpu, false);
        return true;
    }

    private static EMesh WithNormals(EMesh mesh)
    {
        // Only the upload uses this copy; the cache key stays the caller's mesh.
        var copy = mesh.Copy();
        copy.RecalculateNormals();
        return copy;
    }

    public void Dispose()
    {
        foreach (var entry in _meshes.Values)
            if (entry.Ok) Raylib.UnloadMesh(entry.Gpu);
        _meshes.Clear();
    }
}
