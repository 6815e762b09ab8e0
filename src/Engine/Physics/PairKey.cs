namespace Engine.Physics;

/// <summary>Identifies a pair by collider ids (lower first) and kind, so a trigger switch mid-contact ends one pair and starts another.</summary>
internal readonly struct PairKey : IEquatable<PairKey>
{
    public PairKey(int low, int high, bool trigger)
    {
        Low = low;
        High = high;
        Trigger = trigger;
    }

    public int Low { get; }

    public int High { get; }

    public bool Trigger { get; }

    public bool Equals(PairKey other) => Low == other.Low && High == other.High && Trigger == other.Trigger;

    public override bool Equals(object? obj) => obj is PairKey k && Equals(k);

    public override int GetHashCode() => HashCode.Combine(Low, High, Trigger);
}
