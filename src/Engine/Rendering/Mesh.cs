using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Triangles for the host to upload. Triangles wind clockwise seen from their front in this
/// left-handed world (mirroring z for a right-handed host keeps them clockwise on screen, so such a host reverses the order). Optional channels are empty
/// arrays or match the vertex count. The built-in shapes are shared: copy before editing one.
/// </summary>
public sealed class Mesh
{
    private float3[] _vertices = [];

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    public float3[] Vertices
    {
        get => _vertices;
        set { _vertices = value; RecalculateBounds(); }
    }

    public float3[] Normals { get; set; } = [];

    /// <summary>Per-vertex tangent (xyz) and bitangent sign (w), for normal-mapped shading.</summary>
    public float4[] Tangents { get; set; } = [];

    public float2[] Uv { get; set; } = [];

    public Color[] Colors { get; set; } = [];

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Indices { get; set; } = [];

    public Bounds Bounds { get; private set; }

    /// <summary>Bumped by <see cref="MarkChanged"/>, so the host re-uploads an edited mesh.</summary>
    public int Version { get; private set; }

    /// <summary>Set for meshes rebuilt often, so a host may keep them in memory it can rewrite cheaply.</summary>
    public bool IsDynamic { get; private set; }

    public int VertexCount => _vertices.Length;

    private readonly List<BlendShape> _blendShapes = new();

    public int BlendShapeCount => _blendShapes.Count;

    /// <summary>Adds a morph target; <paramref name="deltaVertices"/> holds one delta per vertex.</summary>
    public void AddBlendShape(string name, float3[] deltaVertices)
    {
        if (deltaVertices.Length != _vertices.Length)
            throw new ArgumentException($"Mesh '{Name}': blend shape '{name}' has {deltaVertices.Length} deltas for {_vertices.Length} vertices.", nameof(deltaVertices));
        if (GetBlendShapeIndex(name) >= 0) throw new ArgumentException($"Mesh '{Name}' already has a blend shape named '{name}'.", nameof(name));
        _blendShapes.Add(new BlendShape(name, deltaVertices));
        Version++;
    }

    public BlendShape GetBlendShape(int index) => _blendShapes[index];

    public string GetBlendShapeName(int index) => _blendShapes[index].Name;

    /// <summary>The index of the blend shape named <paramref name="name"/>, or −1.</summary>
    public int GetBlendShapeIndex(string name)
    {
        for (var i = 0; i < _blendShapes.Count; i++)
            if (_blendShapes[i].Name == name) return i;
        return -1;
    }

    public int TriangleCount => Indices.Length / 3;

    public static Mesh Cube => PrimitiveMeshes.Cube;

    public static Mesh Sphere => PrimitiveMeshes.Sphere;

    public static Mesh Quad => PrimitiveMeshes.Quad;

    public static Mesh Plane => PrimitiveMeshes.Plane;

    public static Mesh Cylinder => PrimitiveMeshes.Cylinder;

    /// <summary>A unit cube whose edges are rounded with radius <paramref name="roundness"/> (0 to 0.5).</summary>
    public static Mesh RoundedCube(float roundness) => PrimitiveMeshes.RoundedCube(roundness);

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0) { Bounds = default; return; }
        var min = _vertices[0];
        var max = _vertices[0];
        foreach (var v in _vertices)
        {
            min = float3.Min(min, v);
            max = float3.Max(max, v);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals: the area-weighted average of the faces around each vertex.</summary>
    public void RecalculateNormals()
    {
        var normals = new float3[_vertices.Length];
        for (var i = 0; i + 2 < Indices.Length; i += 3)
        {
            int a = Indices[i], b = Indices[i + 1], c = Indices[i + 2];
            var n = float3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0 ? float3.Normalize(normals[i]) : float3.UnitY;
        Normals = normals;
    }

    /// <summary>
    /// Tangents along the direction in which u grows, made orthogonal to each normal; w is the sign
    /// of the bitangent (v) against normal × tangent. Without texture coordinates every tangent is +x.
    /// </summary>
    public void RecalculateTangents()
    {
        var n = _vertices.Length;
        var tangents = new float4[n];
        if (Uv.Length != n)
        {
            Array.Fill(tangents, new float4(1, 0, 0, 1));
            Tangents = tangents;
            return;
        }
        var su = new float3[n];
        var sv = new float3[n];
        for (var i = 0; i + 2 < Indices.Length; i += 3)
        {
            int a = Indices[i], b = Indices[i + 1], c = Indices[i + 2];
            var e1 = _vertices[b] - _vertices[a];
            var e2 = _vertices[c] - _vertices[a];
            var d1 = Uv[b] - Uv[a];
            var d2 = Uv[c] - Uv[a];
            var det = d1.X * d2.Y - d2.X * d1.Y;
            if (MathF.Abs(det) < 1e-12f) continue;
            var r = 1f / det;
            var u = (e1 * d2.Y - e2 * d1.Y) * r;
            var v = (e2 * d1.X - e1 * d2.X) * r;
            su[a] += u; su[b] += u; su[c] += u;
            sv[a] += v; sv[b] += v; sv[c] += v;
        }
        for (var i = 0; i < n; i++)
        {
            var normal = Normals.Length == n ? Normals[i] : float3.UnitY;
            var t = su[i] - normal * float3.Dot(normal, su[i]);
            if (t.LengthSquared() < 1e-12f) { tangents[i] = new float4(1, 0, 0, 1); continue; }
            t = float3.Normalize(t);
            var w = float3.Dot(float3.Cross(normal, t), sv[i]) < 0f ? -1f : 1f;
            tangents[i] = new float4(t, w);
        }
        Tangents = tangents;
    }

    /// <summary>Empties every channel (the mesh keeps its name and its dynamic mark).</summary>
    public void Clear()
    {
        Indices = [];
        Normals = [];
        Tangents = [];
        Uv = [];
        Colors = [];
        Vertices = [];
        MarkChanged();
    }

    public void MarkDynamic() => IsDynamic = true;

    /// <summary>Checks the channels agree; throws with the first problem found.</summary>
    public void Validate()
    {
        if (Indices.Length % 3 != 0) throw new InvalidOperationException($"Mesh '{Name}': index count {Indices.Length} is not a multiple of 3.");
        foreach (var i in Indices)
            if (i < 0 || i >= _vertices.Length) throw new InvalidOperationException($"Mesh '{Name}': index {i} is out of range.");
        CheckChannel(Normals.Length, nameof(Normals));
        CheckChannel(Tangents.Length, nameof(Tangents));
        CheckChannel(Uv.Length, nameof(Uv));
        CheckChannel(Colors.Length, nameof(Colors));
    }

    public void MarkChanged()
    {
        RecalculateBounds();
        Version++;
    }

    public Mesh Copy()
    {
        var copy = new Mesh(Name)
        {
            Vertices = (float3[])_vertices.Clone(),
            Normals = (float3[])Normals.Clone(),
            Tangents = (float4[])Tangents.Clone(),
            Uv = (float2[])Uv.Clone(),
            Colors = (Color[])Colors.Clone(),
            Indices = (int[])Indices.Clone(),
        };
        copy._blendShapes.AddRange(_blendShapes);
        return copy;
    }

    private void CheckChannel(int length, string channel)
    {
        if (length != 0 && length != _vertices.Length)
            throw new InvalidOperationException($"Mesh '{Name}': {channel} has {length} entries for {_vertices.Length} vertices.");
    }

    public override string ToString() => Name;
}
