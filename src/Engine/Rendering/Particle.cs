using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>One live particle, in world space. The host draws it as a camera-facing quad of <see cref="Size"/>.</summary>
public struct Particle
{
    public float3 Position;
    public float3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Size;
    public Color StartColor;
    public Color Color;

    public readonly float NormalizedAge => Lifetime <= 0 ? 1f : Age / Lifetime;
}
