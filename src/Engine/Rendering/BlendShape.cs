using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>A named morph target of a mesh: one position delta per vertex, applied in full at weight 100.</summary>
public sealed class BlendShape
{
    public BlendShape(string name, float3[] deltaVertices)
    {
        Name = name;
        DeltaVertices = deltaVertices;
    }

    public string Name { get; }

    public float3[] DeltaVertices { get; }
}
