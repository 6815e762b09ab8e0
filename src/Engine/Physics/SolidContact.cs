namespace Engine.Physics;

/// <summary>A touching solid pair with at least one dynamic body, resolved after detection.</summary>
internal struct SolidContact
{
    public Rigidbody? A;
    public Rigidbody? B;
    public float3 Normal;
    public float Depth;
}
