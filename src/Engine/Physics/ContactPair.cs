namespace Engine.Physics;

/// <summary>Two colliders that overlap, with what was last measured about them. <see cref="A"/> has the lower id.</summary>
internal struct ContactPair
{
    public PairKey Key;
    public Collider A;
    public Collider B;
    public Rigidbody? BodyA;
    public Rigidbody? BodyB;
    public bool Trigger;
    public bool Entered;
    public int LastSeenStep;
    public Contact Contact;
    public float3 VelocityA;
    public float3 VelocityB;
}
