namespace Desktop.Drawing;

/// <summary>
/// The triangles of an uploaded mesh grouped by the axis their face looks along (±x, ±y, ±z), so a
/// draw can leave out the groups that face away from the eye. GL would cull every triangle of such
/// a group anyway, but a software rasteriser pays for each one it is handed.
/// </summary>
public sealed class MeshFaces
{
    public const int GroupCount = 6;

    public const int AllGroups = (1 << GroupCount) - 1;

    // A triangle counts as facing the eye unless the eye is clearly behind its plane.
    private const float Tolerance = 1e-4f;

    private readonly ushort[] _indices;
    private readonly byte[] _groupOf;
    private readonly float4[] _planes;
    private readonly int[] _groupSize = new int[GroupCount];
    private readonly int[] _planeStart = new int[GroupCount + 1];

    /// <param name="positions">Host (right-handed) vertex positions.</param>
    /// <param name="indices">Host triangles, counter-clockwise seen from the front.</param>
    public MeshFaces(ReadOnlySpan<float3> positions, ReadOnlySpan<ushort> indices)
    {
        _indices = indices.ToArray();
        var triangles = indices.Length / 3;
        _groupOf = new byte[triangles];
        var planes = new List<(byte Group, float4 Plane)>(triangles);
        for (var t = 0; t < triangles; t++)
        {
            var a = positions[indices[3 * t]];
            var face = float3.Cross(positions[indices[3 * t + 1]] - a, positions[indices[3 * t + 2]] - a);
            _groupOf[t] = Group(face);
            _groupSize[_groupOf[t]]++;
            var length = face.Length();
            // A sliver covers no pixel: it never makes its group visible.
            if (length > 1e-12f) planes.Add((_groupOf[t], new float4(face / length, float3.Dot(face / length, a))));
        }
        // Planes stored group by group, so a group's test walks one run.
        foreach (var (group, _) in planes) _planeStart[group + 1]++;
        for (var g = 0; g < GroupCount; g++) _planeStart[g + 1] += _planeStart[g];
        _planes = new float4[planes.Count];
        var next = (int[])_planeStart.Clone();
        foreach (var (group, plane) in planes) _planes[next[group]++] = plane;
    }

    public int TriangleCount => _groupOf.Length;

    /// <summary>Triangles in one group.</summary>
    public int GroupSize(int group) => _groupSize[group];

    /// <summary>
    /// The groups (bit per group) with a triangle that faces an eye at <paramref name="eye"/> in host
    /// world space, or — for a parallel projection — looking along <paramref name="eye"/>, when the
    /// mesh is drawn with <paramref name="model"/> (row vectors).
    /// </summary>
    public int VisibleGroups(in Matrix4x4 model, float3 eye, bool parallel)
    {
        if (!Matrix4x4.Invert(model, out var inverse)) return AllGroups;
        // A point (w 1) or, for parallel rays, the direction towards the eye (w 0), in the mesh's own space.
        var local = float4.Transform(parallel ? new float4(-eye, 0f) : new float4(eye, 1f), inverse);
        // A mirroring transform turns the winding GL sees around.
        if (model.GetDeterminant() < 0) local = -local;
        var mask = 0;
        for (var g = 0; g < GroupCount; g++)
            if (Faces(g, local)) mask |= 1 << g;
        return mask;
    }

    private bool Faces(int group, float4 eye)
    {
        var planes = _planes.AsSpan(_planeStart[group], _planeStart[group + 1] - _planeStart[group]);
        var eyePoint = new float3(eye.X, eye.Y, eye.Z);
        foreach (var p in planes)
            if (float3.Dot(new float3(p.X, p.Y, p.Z), eyePoint) - p.W * eye.W > -Tolerance) return true;
        return false;
    }

    /// <summary>Number of indices the triangles of <paramref name="groups"/> take.</summary>
    public int IndexCount(int groups)
    {
        var n = 0;
        for (var g = 0; g < GroupCount; g++)
            if ((groups & (1 << g)) != 0) n += GroupSize(g);
        return n * 3;
    }

    /// <summary>Writes the triangles of <paramref name="groups"/> in the mesh's own order (depth ties resolve as before); returns the index count.</summary>
    public int Indices(int groups, Span<ushort> destination)
    {
        var n = 0;
        for (var t = 0; t < _groupOf.Length; t++)
        {
            if ((groups & (1 << _groupOf[t])) == 0) continue;
            destination[n++] = _indices[3 * t];
            destination[n++] = _indices[3 * t + 1];
            destination[n++] = _indices[3 * t + 2];
        }
        return n;
    }

    /// <summary>0 +x, 1 −x, 2 +y, 3 −y, 4 +z, 5 −z: the axis the face leans along most.</summary>
    private static byte Group(float3 n)
    {
        float ax = MathF.Abs(n.X), ay = MathF.Abs(n.Y), az = MathF.Abs(n.Z);
        if (ax >= ay && ax >= az) return (byte)(n.X >= 0 ? 0 : 1);
        if (ay >= az) return (byte)(n.Y >= 0 ? 2 : 3);
        return (byte)(n.Z >= 0 ? 4 : 5);
    }
}
