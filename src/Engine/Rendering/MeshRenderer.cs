using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Draws a mesh with the object's transform and the renderer's material. A mesh with blend shapes is
/// drawn morphed by this renderer's weights (percentages, 0 to 100): the morphed copy is rebuilt only
/// when a weight or the mesh changes.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private Mesh? _mesh;
    private float[] _weights = [];
    private Mesh? _morphed;
    private int _morphedFrom = -1;
    private bool _weightsChanged;

    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            if (ReferenceEquals(_mesh, value)) return;
            _mesh = value;
            _morphed = null;
            _morphedFrom = -1;
            _weights = value == null || value.BlendShapeCount == 0 ? [] : new float[value.BlendShapeCount];
        }
    }

    /// <summary>The mesh as drawn: <see cref="Mesh"/> itself while no blend shape weighs anything, else its morphed copy.</summary>
    public Mesh? DrawnMesh
    {
        get
        {
            if (_mesh == null || !HasWeight()) return _mesh;
            if (_morphed == null || _weightsChanged || _morphedFrom != _mesh.Version) Morph(_mesh);
            return _morphed;
        }
    }

    /// <summary>The drawn mesh's box in world space.</summary>
    public Bounds Bounds => DrawnMesh is { } mesh ? mesh.Bounds.Transformed(Transform.LocalToWorldMatrix) : new Bounds(Transform.Position, default);

    public float GetBlendShapeWeight(int index) => index >= 0 && index < _weights.Length ? _weights[index] : 0f;

    /// <summary>Sets a blend shape's weight, clamped to 0–100; an index the mesh lacks is ignored.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (_mesh != null && _weights.Length != _mesh.BlendShapeCount) Array.Resize(ref _weights, _mesh.BlendShapeCount);
        if (index < 0 || index >= _weights.Length) return;
        weight = Math.Clamp(weight, 0f, 100f);
        if (_weights[index] == weight) return;
        _weights[index] = weight;
        _weightsChanged = true;
    }

    private bool HasWeight()
    {
        foreach (var w in _weights)
            if (w != 0f) return true;
        return false;
    }

    private void Morph(Mesh source)
    {
        if (_morphed == null || _morphed.VertexCount != source.VertexCount)
        {
            _morphed = new Mesh(source.Name + " (Morphed)");
            _morphed.Vertices = new float3[source.VertexCount];
        }
        _morphed.Normals = source.Normals;
        _morphed.Tangents = source.Tangents;
        _morphed.Uv = source.Uv;
        _morphed.Colors = source.Colors;
        _morphed.Indices = source.Indices;
        var vertices = _morphed.Vertices;
        source.Vertices.CopyTo(vertices, 0);
        var count = Math.Min(_weights.Length, source.BlendShapeCount);
        for (var s = 0; s < count; s++)
        {
            var w = _weights[s] / 100f;
            if (w == 0f) continue;
            var deltas = source.GetBlendShape(s).DeltaVertices;
            for (var i = 0; i < vertices.Length; i++) vertices[i] += deltas[i] * w;
        }
        _morphed.MarkChanged();
        _morphedFrom = source.Version;
        _weightsChanged = false;
    }
}
