using Engine.Logging;
using Engine.Mathematics;
using Engine.Rendering;

namespace Zentrel.Helpers;

public static class MeshHelper
{
    /// <summary>The same surface facing the other way: normals negated and the index list reversed as a whole.</summary>
    public static Mesh CreateInvertedMesh(Mesh originMesh)
    {
        var normals = new float3[originMesh.Normals.Length];
        for (var i = 0; i < normals.Length; i++) normals[i] = -originMesh.Normals[i];
        var indices = (int[])originMesh.Indices.Clone();
        Array.Reverse(indices);
        return new Mesh(originMesh.Name)
        {
            Vertices = (float3[])originMesh.Vertices.Clone(),
            Uv = (float2[])originMesh.Uv.Clone(),
            Normals = normals,
            Indices = indices,
        };
    }

    /// <summary>One mesh from several, each placed by its matrix (identity when none); null with an error logged for fewer than two.</summary>
    public static Mesh? CombineMeshes((Mesh mesh, Matrix4x4? matrix)[]? meshes)
    {
        if (meshes == null || meshes.Length < 2)
        {
            Log.Error("Meshes length need to greater than 2!!!");
            return null;
        }
        var parts = new (Mesh, Matrix4x4)[meshes.Length];
        for (var i = 0; i < meshes.Length; i++)
            parts[i] = (meshes[i].mesh ?? throw new ArgumentException($"Entry {i} has no mesh.", nameof(meshes)), meshes[i].matrix ?? Matrix4x4.Identity);
        return Combine(parts);
    }

    /// <summary>One mesh from the renderers' meshes, each placed by its object's local-to-world matrix.</summary>
    public static Mesh? CombineMeshes(MeshRenderer[]? meshFilters)
    {
        if (meshFilters == null || meshFilters.Length < 2)
        {
            Log.Error("Meshes length need to greater than 2!!!");
            return null;
        }
        var parts = new (Mesh, Matrix4x4)[meshFilters.Length];
        for (var i = 0; i < meshFilters.Length; i++)
        {
            var mesh = meshFilters[i].Mesh ?? throw new ArgumentException($"Renderer {i} has no mesh.", nameof(meshFilters));
            parts[i] = (mesh, meshFilters[i].Transform.LocalToWorldMatrix);
        }
        return Combine(parts);
    }

    /// <summary>
    /// Concatenates the parts with their matrices applied. A channel that only some parts carry is kept
    /// and filled with neutral values for the others, so the result stays valid.
    /// </summary>
    private static Mesh Combine((Mesh Mesh, Matrix4x4 Matrix)[] parts)
    {
        var withNormals = parts.Any(p => p.Mesh.Normals.Length > 0);
        var withUv = parts.Any(p => p.Mesh.Uv.Length > 0);
        var withColors = parts.Any(p => p.Mesh.Colors.Length > 0);
        var vertices = new List<float3>();
        var normals = new List<float3>();
        var uv = new List<float2>();
        var colors = new List<Color>();
        var indices = new List<int>();
        foreach (var (mesh, matrix) in parts)
        {
            var offset = vertices.Count;
            var normalMatrix = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
            for (var v = 0; v < mesh.VertexCount; v++)
            {
                vertices.Add(float3.Transform(mesh.Vertices[v], matrix));
                if (withNormals) normals.Add(mesh.Normals.Length > 0 ? Direction(mesh.Normals[v], normalMatrix) : float3.UnitY);
                if (withUv) uv.Add(mesh.Uv.Length > 0 ? mesh.Uv[v] : float2.Zero);
                if (withColors) colors.Add(mesh.Colors.Length > 0 ? mesh.Colors[v] : Color.white);
            }
            foreach (var index in mesh.Indices) indices.Add(index + offset);
        }
        return new Mesh("Combined Mesh")
        {
            Vertices = vertices.ToArray(),
            Normals = normals.ToArray(),
            Uv = uv.ToArray(),
            Colors = colors.ToArray(),
            Indices = indices.ToArray(),
        };
    }

    private static float3 Direction(float3 normal, Matrix4x4 normalMatrix)
    {
        var n = float3.TransformNormal(normal, normalMatrix);
        return n.LengthSquared() > 0f ? float3.Normalize(n) : normal;
    }
}
