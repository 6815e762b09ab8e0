using Engine.Core;
using Engine.Rendering;

namespace QuorvGames;

/// <summary>
/// Sweeps a flat profile (in the x-y plane of the spline's frames) along the <see cref="Bezier"/> on
/// its object and writes the triangle mesh into the mesh renderer there, which in this engine holds
/// the mesh itself. The mesh is made once and rebuilt in place.
/// </summary>
public sealed class BezierLoft : Component
{
    public float2[] profile = [new(0, 0), new(1, 1)];

    /// <summary>When set, its points' x and y replace <see cref="profile"/> at every build.</summary>
    public PolyPath? profilePath;

    public float thickness = 0.1f;

    /// <summary>Double the profile into a closed outline <see cref="thickness"/> wide.</summary>
    public bool duplicationClose;

    /// <summary>Join the last profile point back to the first with faces.</summary>
    public bool close;

    /// <summary>Rings per spline segment.</summary>
    public int subCount = 20;

    public Mesh? mesh;

    public bool autoUpdate;

    private Bezier? _bezier;
    private MeshRenderer? _meshFilter;

    private readonly List<float3> _vertices = new();
    private readonly List<float2> _uvs = new();
    private readonly List<int> _triangles = new();

    /// <summary>Builds the mesh and hands it to the mesh renderer.</summary>
    public void Build()
    {
        var built = GenerateMesh();
        var target = SceneObject.Exists(_meshFilter) ? _meshFilter : _meshFilter = GetComponent<MeshRenderer>();
        if (target != null) target.Mesh = built;
    }

    /// <summary>True when the profile has at least two points, the least a loft needs.</summary>
    public bool ValidateProfile() => profile.Length > 1;

    /// <summary>
    /// Rebuilds <see cref="mesh"/>: one ring of profile points per spline sample (<see cref="subCount"/>
    /// per segment, plus the end of the last open segment), consecutive rings joined by quads, u across
    /// the profile and v along the spline. A profile of fewer than two points leaves the mesh as it was.
    /// </summary>
    public Mesh? GenerateMesh()
    {
        if (profilePath != null) profile = profilePath.points.Select(p => new float2(p.position.X, p.position.Y)).ToArray();
        var working = duplicationClose ? LoftProfile.Doubled(profile, thickness) : profile;
        if (profile.Length < 2) return mesh;

        var spline = SceneObject.Exists(_bezier) ? _bezier : _bezier = GetComponent<Bezier>();
        _vertices.Clear();
        _uvs.Clear();
        _triangles.Clear();
        if (spline != null) AddRings(spline, working);

        mesh ??= new Mesh(SceneObject.Name + " loft");
        mesh.MarkDynamic();
        mesh.Clear();
        mesh.Vertices = _vertices.ToArray();
        mesh.Indices = _triangles.ToArray();
        mesh.Uv = _uvs.ToArray();
        mesh.RecalculateNormals();
        mesh.RecalculateTangents();
        mesh.MarkChanged();
        return mesh;
    }

    private void AddRings(Bezier spline, float2[] working)
    {
        var n = spline.controlPoints.Count;
        var r = working.Length;
        var d = subCount * (n - 1);
        for (var k = 0; k < n; k++)
        {
            var extra = k == n - 2 ? 1 : 0;
            for (var j = 0; j < subCount + extra; j++)
            {
                if (!spline.LocalEvaluate(k, j / (float)subCount, out var frame)) continue;
                var s = _vertices.Count;
                // A one-point loop has no length to spread v over; its rings all sit at v = 0.
                var v = d == 0 ? 0f : (subCount * k + j) / (float)d;
                for (var i = 0; i <= r; i++)
                {
                    var p = working[i % r];
                    _vertices.Add(float3.Transform(new float3(p.X, p.Y, 0f), frame));
                    _uvs.Add(new float2(i / (float)r, v));
                }
                if (s > 0) JoinToPreviousRing(s, close ? r : r - 1, r);
            }
        }
    }

    private void JoinToPreviousRing(int s, int quads, int r)
    {
        for (var v = s; v < s + quads; v++)
        {
            _triangles.Add(v);
            _triangles.Add(v - r - 1);
            _triangles.Add(v - r);
            _triangles.Add(v);
            _triangles.Add(v - r);
            _triangles.Add(v + 1);
        }
    }

    protected override void Update()
    {
        if (autoUpdate) Build();
    }
}
