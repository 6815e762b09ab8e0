namespace Engine.Physics;

/// <summary>One collider on the sweep axis, with a copy of its bounds for the other two axes.</summary>
internal struct SweepEntry
{
    public Collider Collider;
    public float Min;
    public float Max;
    public float3 BoundsMin;
    public float3 BoundsMax;
}
