using Desktop.Drawing;
using Raylib_cs;
using EMesh = Engine.Rendering.Mesh;
using RColor = Raylib_cs.Color;
using RMesh = Raylib_cs.Mesh;

namespace Desktop.Rendering;

/// <summary>
/// Opaque meshes drawn as one call per mesh and look (emission, surface): every copy's vertices are
/// placed in the world on the CPU and carry its colour, in one dynamic buffer per group. A software
/// rasteriser sets up every draw call, so a board of identical pieces costs one set-up, not one each.
/// Normals stay as uploaded, as the shader reads them for single draws too.
/// </summary>
public sealed unsafe class MeshBatches : IDisposable
{
    private readonly Dictionary<Key, Batch> _batches = new();
    private readonly List<Batch> _open = new();

    /// <summary>Draw calls issued since <see cref="ResetCount"/>.</summary>
    public int DrawCalls { get; private set; }

    public void ResetCount() => DrawCalls = 0;

    /// <summary>Queues one copy of <paramref name="source"/> (uploaded by the mesh cache) at a host model matrix.</summary>
    public void Add(EMesh mesh, in RMesh source, in Matrix4x4 hostModel, RColor color, float3 emission, int surface)
    {
        var key = new Key(mesh, emission, surface);
        if (!_batches.TryGetValue(key, out var batch))
        {
            batch = new Batch(mesh, emission, surface);
            _batches[key] = batch;
        }
        if (batch.Items.Count == 0) _open.Add(batch);
        batch.Source = source;
        batch.Items.Add((hostModel, color));
    }

    /// <summary>Draws every queued group: a lone copy as it is, several as one merged mesh.</summary>
    public void Flush(JellyShader shader)
    {
        foreach (var batch in _open)
        {
            if (batch.Items.Count == 1) DrawSingle(batch, shader);
            else DrawMerged(batch, shader);
            batch.Items.Clear();
        }
        _open.Clear();
    }

    private void DrawSingle(Batch batch, JellyShader shader)
    {
        var (model, color) = batch.Items[0];
        var material = shader.SetDraw(MeshCache.HasColors(batch.Source), color, batch.Emission, batch.Surface);
        Raylib.DrawMesh(batch.Source, material, Matrix4x4.Transpose(model));
        DrawCalls++;
    }

    private void DrawMerged(Batch batch, JellyShader shader)
    {
        var source = batch.Source;
        var perCopy = source.VertexCount;
        var most = Math.Max(1, ushort.MaxValue / Math.Max(1, perCopy));
        var material = shader.SetDraw(true, new RColor(255, 255, 255, 255), batch.Emission, batch.Surface);
        for (var first = 0; first < batch.Items.Count; first += most)
        {
            var count = Math.Min(most, batch.Items.Count - first);
            var gpu = batch.Merged(count, most);
            Fill(batch, gpu, first, count);
            var draw = gpu;
            draw.TriangleCount = count * source.TriangleCount;
            Raylib.DrawMesh(draw, material, Matrix4x4.Identity);
            DrawCalls++;
        }
    }

    private static void Fill(Batch batch, RMesh gpu, int first, int count)
    {
        var source = batch.Source;
        var n = source.VertexCount;
        var from = (float3*)source.Vertices;
        var fromColors = (RColor*)source.Colors;
        var to = (float3*)gpu.Vertices;
        var toColors = (RColor*)gpu.Colors;
        for (var i = 0; i < count; i++)
        {
            var (model, color) = batch.Items[first + i];
            var at = i * n;
            for (var v = 0; v < n; v++)
            {
                to[at + v] = float3.Transform(from[v], model);
                toColors[at + v] = fromColors == null ? color : Multiply(fromColors[v], color);
            }
        }
        Raylib.UpdateMeshBuffer(gpu, 0, to, count * n * sizeof(float3), 0);
        Raylib.UpdateMeshBuffer(gpu, 3, toColors, count * n * sizeof(RColor), 0);
    }

    private static RColor Multiply(RColor a, RColor b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    public void Dispose()
    {
        foreach (var batch in _batches.Values) batch.Dispose();
        _batches.Clear();
    }

    private readonly record struct Key(EMesh Mesh, float3 Emission, int Surface)
    {
        public bool Equals(Key other) => ReferenceEquals(Mesh, other.Mesh) && Emission == other.Emission && Surface == other.Surface;

        public override int GetHashCode() => HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Mesh), Emission, Surface);
    }

    private sealed class Batch(EMesh mesh, float3 emission, int surface) : IDisposable
    {
        private RMesh _merged;
        private int _capacity;
        private int _version = -1;

        public EMesh Mesh { get; } = mesh;

        public float3 Emission { get; } = emission;

        public int Surface { get; } = surface;

        public RMesh Source;

        public List<(Matrix4x4 Model, RColor Color)> Items { get; } = new();

        /// <summary>The merged buffer, with room for at least <paramref name="count"/> copies; rebuilt when the mesh changed.</summary>
        public RMesh Merged(int count, int most)
        {
            if (count <= _capacity && _version == Mesh.Version) return _merged;
            Dispose();
            _capacity = Math.Min(most, Math.Max(count, Math.Max(8, _capacity * 2)));
            _version = Mesh.Version;
            _merged = Build(Source, _capacity);
            return _merged;
        }

        /// <summary>Copies of the source's normals, texture coordinates and triangles; positions and colours are written per frame.</summary>
        private static RMesh Build(in RMesh source, int copies)
        {
            var n = source.VertexCount;
            var triangles = source.TriangleCount;
            var merged = new RMesh(n * copies, triangles * copies);
            merged.AllocVertices();
            merged.AllocNormals();
            merged.AllocTexCoords();
            merged.AllocColors();
            merged.AllocIndices();
            var normals = (float3*)merged.Normals;
            var uv = (float2*)merged.TexCoords;
            var indices = merged.Indices;
            for (var c = 0; c < copies; c++)
            {
                for (var v = 0; v < n; v++)
                {
                    normals[c * n + v] = ((float3*)source.Normals)[v];
                    uv[c * n + v] = source.TexCoords == null ? default : ((float2*)source.TexCoords)[v];
                }
                for (var i = 0; i < triangles * 3; i++) indices[c * triangles * 3 + i] = (ushort)(source.Indices[i] + c * n);
            }
            Raylib.UploadMesh(ref merged, true);
            return merged;
        }

        public void Dispose()
        {
            if (_capacity > 0) Raylib.UnloadMesh(_merged);
            _capacity = 0;
        }
    }
}
