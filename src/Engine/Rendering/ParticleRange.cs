namespace Engine.Rendering;

/// <summary>A start value drawn between two constants (both inclusive); equal ends make it constant.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public ParticleRange(float constant) : this(constant, constant) { }

    public static implicit operator ParticleRange(float constant) => new(constant);
}
