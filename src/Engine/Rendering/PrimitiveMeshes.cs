/*
 * Hands out shared meshes, so callers asking for the same shape get the same instance. The public
 * members look in a cache under one lock and, on a miss, run a builder while still holding it.
 * Builders add vertices to a MeshBuilder, join them by index and build the named mesh, so the
 * order of the Add calls fixes the index arithmetic that follows.
 */
namespace Engine.Rendering;

/// <summary>
/// The built-in shapes, made once on first use. Cube, rounded cube, sphere and cylinder fit a
/// unit box centred on the origin; the quad is 1×1 in the xy plane facing -z (towards a camera
/// looking along +z); the plane is 1×1 in the xz plane facing +y.
/// </summary>
internal static class PrimitiveMeshes
{
    /// <summary>
    /// Steps over 45 degrees; each face covers half of a rounded edge, so the full quarter turn has
    /// eight.
    /// </summary>
    private const int ArcSteps = 4;
    private const int SphereSegments = 24;
    private const int SphereRings = 16;
    private const int CylinderSegments = 24;

    /// <summary>
    /// Keyed by roundness in thousandths; the plain cube is key 0. Touch it only while holding
    /// Gate, like the four fields below.
    /// </summary>
    private static readonly Dictionary<int, Mesh> Rounded = new();
    private static readonly Lock Gate = new();
    private static Mesh? _sphere, _quad, _plane, _cylinder;

    public static Mesh Cube => RoundedCube(0f);

    public static Mesh Sphere => Once(ref _sphere, BuildSphere);

    public static Mesh Quad => Once(ref _quad, () => BuildFlat("Quad", float3.UnitX, float3.UnitY, -float3.UnitZ));

    public static Mesh Plane => Once(ref _plane, () => BuildFlat("Plane", float3.UnitX, float3.UnitZ, float3.UnitY));

    public static Mesh Cylinder => Once(ref _cylinder, BuildCylinder);

    /// <summary>Shared per roundness in steps of 0.001, so a pooled piece never builds its own.</summary>
    public static Mesh RoundedCube(float roundness)
    {
        // Out-of-range values are clamped, so 0.7 gives key 500. The mesh is built from the key,
        // not the argument, so 0.0804 and 0.08 share one mesh whoever asks first.
        var key = (int)MathF.Round(Math.Clamp(roundness, 0f, 0.5f) * 1000f);
        lock (Gate)
        {
            if (!Rounded.TryGetValue(key, out var mesh))
                Rounded[key] = mesh = BuildRoundedCube(key / 1000f);
            return mesh;
        }
    }

    /// <summary>
    /// The slot is passed by reference so that the result lands in the static field. If the builder
    /// throws, the slot stays null and the next call tries again.
    /// </summary>
    private static Mesh Once(ref Mesh? slot, Func<Mesh> build)
    {
        lock (Gate) return slot ??= build();
    }

    private static Mesh BuildRoundedCube(float r)
    {
        var b = new MeshBuilder();
        var coords = EdgeCoordinates(r);
        var inner = 0.5f - r;
        float3[] normals = [float3.UnitX, -float3.UnitX, float3.UnitY, -float3.UnitY, float3.UnitZ, -float3.UnitZ];
        foreach (var n in normals)
        {
            // Any axis not parallel to n will do; the cross product then gives the second
            // direction in the face.
            var u = MathF.Abs(n.Y) > 0.5f ? float3.UnitX : float3.UnitY;
            var v = float3.Cross(n, u);
            // Each face adds its own vertices, so a sharp cube keeps separate normals at its
            // corners, 24 vertices in all.
            var first = b.VertexCount;
            foreach (var cv in coords)
                foreach (var cu in coords)
                {
                    var p = n * 0.5f + u * cu + v * cv;
                    // Clamping to the inner box finds the centre of rounding. With r = 0.1, p =
                    // (0.5, 0.5, 0) has core (0.4, 0.4, 0) and a diagonal normal, and ends near
                    // (0.471, 0.471, 0).
                    var core = float3.Clamp(p, new float3(-inner), new float3(inner));
                    var offset = p - core;
                    // At r = 0 the core equals p and the offset has no direction, so the face
                    // normal stands in.
                    var normal = offset.LengthSquared() > 1e-12f ? float3.Normalize(offset) : n;
                    b.Add(core + normal * r, normal, new float2(cu + 0.5f, cv + 0.5f));
                }
            var w = coords.Length;
            for (var j = 0; j + 1 < w; j++)
                for (var i = 0; i + 1 < w; i++)
                {
                    var a = first + j * w + i;
                    b.Quad(a, a + 1, a + w + 1, a + w);
                }
        }
        return b.Build(r <= 0f ? "Cube" : $"RoundedCube({r:0.###})");
    }

    /// <summary>Face coordinates in -0.5..0.5, spaced evenly in angle over the rounded edge.</summary>
    private static float[] EdgeCoordinates(float r)
    {
        if (r <= 0f) return [-0.5f, 0.5f];
        var inner = 0.5f - r;
        var list = new List<float>();
        // The tangent turns equal angles into distances on the flat face. For r = 0.1 the positive
        // side is about 0.4, 0.42, 0.441, 0.467, 0.5.
        for (var i = ArcSteps; i >= 0; i--) list.Add(-inner - r * MathF.Tan(i / (float)ArcSteps * MathF.PI / 4f));
        if (inner > 1e-4f) list.Add(inner);
        for (var i = 1; i <= ArcSteps; i++) list.Add(inner + r * MathF.Tan(i / (float)ArcSteps * MathF.PI / 4f));
        // At r = 0.5 the flat middle vanishes and both inner ends would coincide, so only one is
        // kept, set to exactly 0.
        if (inner <= 1e-4f) list[ArcSteps] = 0f;
        return list.ToArray();
    }

    private static Mesh BuildSphere()
    {
        var b = new MeshBuilder();
        for (var ring = 0; ring <= SphereRings; ring++)
        {
            var theta = MathF.PI * ring / SphereRings;
            // The last column repeats the first position, because the seam needs texture u = 1 as
            // well as 0.
            for (var seg = 0; seg <= SphereSegments; seg++)
            {
                var phi = 2f * MathF.PI * seg / SphereSegments;
                var n = new float3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                b.Add(n * 0.5f, n, new float2(seg / (float)SphereSegments, 1f - ring / (float)SphereRings));
            }
        }
        var w = SphereSegments + 1;
        for (var ring = 0; ring < SphereRings; ring++)
            for (var seg = 0; seg < SphereSegments; seg++)
            {
                // Rows are 25 vertices wide: ring 1, segment 0 starts at 25 and joins 26, 51 and
                // 50.
                var a = ring * w + seg;
                b.Quad(a, a + 1, a + w + 1, a + w);
            }
        return b.Build("Sphere");
    }

    /// <summary>
    /// The normal is passed in, not derived: for the quad, u cross v is +z while the face looks to
    /// -z.
    /// </summary>
    private static Mesh BuildFlat(string name, float3 u, float3 v, float3 normal)
    {
        var b = new MeshBuilder();
        var a = b.Add((-u - v) * 0.5f, normal, new float2(0, 0));
        b.Add((u - v) * 0.5f, normal, new float2(1, 0));
        b.Add((u + v) * 0.5f, normal, new float2(1, 1));
        b.Add((v - u) * 0.5f, normal, new float2(0, 1));
        b.Quad(a, a + 1, a + 2, a + 3);
        return b.Build(name);
    }

    private static Mesh BuildCylinder()
    {
        var b = new MeshBuilder();
        for (var seg = 0; seg <= CylinderSegments; seg++)
        {
            var phi = 2f * MathF.PI * seg / CylinderSegments;
            var n = new float3(MathF.Cos(phi), 0, MathF.Sin(phi));
            var uvx = seg / (float)CylinderSegments;
            b.Add(n * 0.5f - float3.UnitY * 0.5f, n, new float2(uvx, 0));
            b.Add(n * 0.5f + float3.UnitY * 0.5f, n, new float2(uvx, 1));
        }
        for (var seg = 0; seg < CylinderSegments; seg++)
        {
            // Vertices come in pairs, bottom at 2 * seg and top at 2 * seg + 1.
            var a = seg * 2;
            b.Quad(a, a + 2, a + 3, a + 1);
        }
        // Caps have vertices of their own, since the rim's side normals point outward.
        Cap(b, 0.5f);
        Cap(b, -0.5f);
        return b.Build("Cylinder");
    }

    private static void Cap(MeshBuilder b, float y)
    {
        // y must not be zero, or the normal would be zero too.
        var normal = new float3(0, MathF.Sign(y), 0);
        var centre = b.Add(new float3(0, y, 0), normal, new float2(0.5f, 0.5f));
        for (var seg = 0; seg <= CylinderSegments; seg++)
        {
            var phi = 2f * MathF.PI * seg / CylinderSegments;
            var x = MathF.Cos(phi);
            var z = MathF.Sin(phi);
            b.Add(new float3(x * 0.5f, y, z * 0.5f), normal, new float2(x * 0.5f + 0.5f, z * 0.5f + 0.5f));
        }
        // The rim starts at centre + 1; the last triangle reaches centre + 25, the repeated first
        // rim point.
        for (var seg = 0; seg < CylinderSegments; seg++) b.Triangle(centre, centre + 1 + seg, centre + 2 + seg, normal);
    }
}
