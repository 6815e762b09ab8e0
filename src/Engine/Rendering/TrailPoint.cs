namespace Engine.Rendering;

/// <summary>One sample of a trail: where the object was and when (scaled time).</summary>
public readonly record struct TrailPoint(float3 Position, float Time);
