namespace Engine.Mathematics;

/// <summary>A colour (its alpha unused) at a time 0..1 of a gradient.</summary>
public readonly record struct GradientColorKey(Color color, float time);
