namespace Engine.Physics;

/// <summary>
/// Overlapping pairs carried from step to step: a pair seen for the first time raises enter, a pair seen again
/// raises stay, a pair not seen this step (moved apart, or a side disabled or destroyed) raises exit and is dropped.
/// </summary>
internal sealed class ContactPairs
{
    private readonly Dictionary<PairKey, int> _index = new();
    private ContactPair[] _items = new ContactPair[64];
    private int _count;
    private int _step;

    public int Count => _count;

    public void BeginStep() => _step++;

    public void Touch(Collider a, Collider b, bool trigger, Rigidbody? bodyA, Rigidbody? bodyB, in Contact contact)
    {
        var c = contact;
        if (a.Id > b.Id)
        {
            (a, b) = (b, a);
            (bodyA, bodyB) = (bodyB, bodyA);
            c.Normal = -c.Normal;
        }
        var key = new PairKey(a.Id, b.Id, trigger);
        if (!_index.TryGetValue(key, out var i))
        {
            if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
            i = _count++;
            _index.Add(key, i);
            _items[i] = new ContactPair { Key = key, A = a, B = b, Trigger = trigger };
        }
        ref var pair = ref _items[i];
        pair.LastSeenStep = _step;
        pair.BodyA = bodyA;
        pair.BodyB = bodyB;
        pair.Contact = c;
        pair.VelocityA = bodyA?.Velocity ?? float3.Zero;
        pair.VelocityB = bodyB?.Velocity ?? float3.Zero;
    }

    /// <summary>Raises this step's events in pair order; handlers cannot add pairs, so the list is stable.</summary>
    public void Dispatch()
    {
        for (var i = 0; i < _count; i++)
        {
            ref var pair = ref _items[i];
            ContactPhase phase;
            if (pair.LastSeenStep != _step) phase = ContactPhase.Exit;
            else if (!pair.Entered) { pair.Entered = true; phase = ContactPhase.Enter; }
            else phase = ContactPhase.Stay;
            ContactEvents.Raise(phase, pair);
        }
        RemoveEnded();
    }

    private void RemoveEnded()
    {
        var write = 0;
        for (var i = 0; i < _count; i++)
        {
            ref var pair = ref _items[i];
            if (pair.LastSeenStep != _step)
            {
                _index.Remove(pair.Key);
                continue;
            }
            if (write != i)
            {
                _items[write] = pair;
                _index[pair.Key] = write;
            }
            write++;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
    }
}
