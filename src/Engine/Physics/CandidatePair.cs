namespace Engine.Physics;

/// <summary>Two colliders whose bounds overlap: the broad phase's output.</summary>
internal readonly struct CandidatePair
{
    public CandidatePair(Collider a, Collider b)
    {
        A = a;
        B = b;
    }

    public Collider A { get; }

    public Collider B { get; }
}
