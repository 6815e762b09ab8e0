using Engine.Mathematics;

namespace Engine.Tests.Tweens;

/// <summary>Plain fields for getter/setter tweens, with a log of every write.</summary>
internal sealed class Box
{
    public float Value;
    public float3 Vector;
    public Color Colour = Color.white;
    public readonly List<float> Writes = new();

    public float Get() => Value;

    public void Set(float v)
    {
        Value = v;
        Writes.Add(v);
    }
}
