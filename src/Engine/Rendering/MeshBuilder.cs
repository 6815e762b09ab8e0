using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>Collects vertices and triangles; every triangle is wound to face its given outward side.</summary>
internal sealed class MeshBuilder
{
    private readonly List<float3> _vertices = new();
    private readonly List<float3> _normals = new();
    private readonly List<float2> _uv = new();
    private readonly List<int> _indices = new();

    public int VertexCount => _vertices.Count;

    public int Add(float3 position, float3 normal, float2 uv)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uv.Add(uv);
        return _vertices.Count - 1;
    }

    /// <summary>Adds a triangle whose front is on the <paramref name="outward"/> side.</summary>
    public void Triangle(int a, int b, int c, float3 outward)
    {
        var n = float3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
        if (n.LengthSquared() < 1e-14f) return; // degenerate: nothing to draw
        if (float3.Dot(n, outward) < 0) (b, c) = (c, b);
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Two triangles over the corners a-b-c-d in order around the quad.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c, _normals[a] + _normals[b] + _normals[c]);
        Triangle(a, c, d, _normals[a] + _normals[c] + _normals[d]);
    }

    public Mesh Build(string name) => new(name)
    {
        Vertices = _vertices.ToArray(),
        Normals = _normals.ToArray(),
        Uv = _uv.ToArray(),
        Indices = _indices.ToArray(),
    };
}
