using Engine.Core;
using Engine.Events;
using Engine.Mathematics;
using Engine.Rendering;
using EngineLog = Engine.Logging.Log;

namespace MockLogic;

/// <summary>Writes the spring's offset into a material vector, so the mesh's shader can bend it.</summary>
public sealed class MockJelly : Component, IJelly
{
    /// <summary>The shader reads the fourth component as the bend's strength; it never changes.</summary>
    public const float BendStrength = 0.08f;

    public Material? _animatedMaterial;

    public bool isDebug;

    /// <summary>Declared for listeners; nothing raises it.</summary>
    public readonly SerializableEvent<int> OnJellyDestroy = new();

    public float3 position => Transform.Position;

    public void UpdateJellyMaterial(float4 jellyMove)
    {
        var value = new float4(jellyMove.X, jellyMove.Y, jellyMove.Z, BendStrength);
        _animatedMaterial?.SetVector(ShaderIDLibrary.JellyMove, value);
        if (isDebug) EngineLog.Info(value.ToString());
    }

    public void ResetMaterial() => _animatedMaterial?.SetVector(ShaderIDLibrary.JellyMove, float4.Zero);
}
