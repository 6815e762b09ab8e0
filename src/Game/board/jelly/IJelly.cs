using Engine.Mathematics;

namespace MockLogic;

/// <summary>An object the jelly simulator bends: it reports where it is and takes the spring's offset.</summary>
public interface IJelly
{
    float3 position { get; }

    void UpdateJellyMaterial(float4 jellyMove);

    void ResetMaterial();
}
