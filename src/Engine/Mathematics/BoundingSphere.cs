namespace Engine.Mathematics;

/// <summary>A sphere given by its centre and radius.</summary>
public record struct BoundingSphere(float3 position, float radius);
