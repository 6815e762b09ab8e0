namespace Engine.Physics;

/// <summary>
/// Broad phase: colliders sorted by their lower bound on the axis where they are most spread out. Frames are
/// coherent, so an insertion sort is nearly linear; the sweep only compares neighbours whose intervals overlap.
/// Buffers grow to the largest scene seen and are reused, so a warm step allocates nothing.
/// </summary>
internal sealed class SweepAndPrune
{
    private SweepEntry[] _entries = new SweepEntry[64];
    private float[] _keys = new float[64];
    private int _count;
    private int _axis;
    private CandidatePair[] _candidates = new CandidatePair[64];
    private int _candidateCount;

    public ReadOnlySpan<CandidatePair> Candidates => _candidates.AsSpan(0, _candidateCount);

    public void Update(List<Collider> colliders)
    {
        Sync(colliders);
        var axis = RefreshBounds();
        Sort(axis);
        Sweep();
    }

    /// <summary>Drops colliders that left the world and appends the ones that joined.</summary>
    private void Sync(List<Collider> colliders)
    {
        var write = 0;
        for (var i = 0; i < _count; i++)
        {
            var c = _entries[i].Collider;
            if (!c.IsRegistered)
            {
                c.InBroadPhase = false;
                continue;
            }
            _entries[write++] = _entries[i];
        }
        Array.Clear(_entries, write, _count - write);
        _count = write;
        foreach (var c in colliders)
        {
            if (c.InBroadPhase) continue;
            c.InBroadPhase = true;
            if (_count == _entries.Length) Array.Resize(ref _entries, _count * 2);
            _entries[_count++] = new SweepEntry { Collider = c };
        }
    }

    /// <summary>Copies fresh bounds and picks the axis with the largest spread of centres.</summary>
    private int RefreshBounds()
    {
        var sum = float3.Zero;
        var sumSq = float3.Zero;
        for (var i = 0; i < _count; i++)
        {
            ref var e = ref _entries[i];
            ref readonly var shape = ref e.Collider.Shape;
            e.BoundsMin = shape.Min;
            e.BoundsMax = shape.Max;
            var center = (shape.Min + shape.Max) * 0.5f;
            sum += center;
            sumSq += center * center;
        }
        var n = Math.Max(1, _count);
        var variance = sumSq / n - sum / n * (sum / n);
        var widest = variance.X >= variance.Y && variance.X >= variance.Z ? 0 : variance.Y >= variance.Z ? 1 : 2;
        // Hysteresis: a scene spread about evenly must not flip axes (and re-sort fully) every few steps.
        var current = ShapeOverlap.Component(variance, _axis);
        return ShapeOverlap.Component(variance, widest) > current * 1.25f ? widest : _axis;
    }

    private void Sort(int axis)
    {
        for (var i = 0; i < _count; i++)
        {
            ref var e = ref _entries[i];
            e.Min = ShapeOverlap.Component(e.BoundsMin, axis);
            e.Max = ShapeOverlap.Component(e.BoundsMax, axis);
        }
        var span = _entries.AsSpan(0, _count);
        if (axis != _axis)
        {
            _axis = axis;
            if (_keys.Length < _count) _keys = new float[_entries.Length];
            var keys = _keys.AsSpan(0, _count);
            for (var i = 0; i < keys.Length; i++) keys[i] = span[i].Min;
            keys.Sort(span); // keyed sort: the default float comparer needs no boxed comparer
            return;
        }
        for (var i = 1; i < span.Length; i++)
        {
            var e = span[i];
            var j = i - 1;
            while (j >= 0 && span[j].Min > e.Min)
            {
                span[j + 1] = span[j];
                j--;
            }
            span[j + 1] = e;
        }
    }

    /// <summary>Drops the references so destroyed colliders are not kept alive by the buffer.</summary>
    public void ReleaseCandidates()
    {
        Array.Clear(_candidates, 0, _candidateCount);
        _candidateCount = 0;
    }

    private void Sweep()
    {
        _candidateCount = 0;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var a = ref _entries[i];
            for (var j = i + 1; j < _count; j++)
            {
                ref readonly var b = ref _entries[j];
                if (b.Min > a.Max) break;
                if (!BoundsOverlap(a, b)) continue;
                if (_candidateCount == _candidates.Length) Array.Resize(ref _candidates, _candidateCount * 2);
                _candidates[_candidateCount++] = new CandidatePair(a.Collider, b.Collider);
            }
        }
    }

    private static bool BoundsOverlap(in SweepEntry a, in SweepEntry b) =>
        a.BoundsMin.X <= b.BoundsMax.X && a.BoundsMax.X >= b.BoundsMin.X &&
        a.BoundsMin.Y <= b.BoundsMax.Y && a.BoundsMax.Y >= b.BoundsMin.Y &&
        a.BoundsMin.Z <= b.BoundsMax.Z && a.BoundsMax.Z >= b.BoundsMin.Z;
}
