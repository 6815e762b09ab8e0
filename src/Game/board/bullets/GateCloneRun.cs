using Engine.Core;
using Engine.Mathematics;
using Engine.Routines;

/// <summary>
/// One gate pass's clones: made at the point of contact with their targets taken at once, then
/// launched a hundredth of a second apart for the piece of the passing bullet. Reused from pass to
/// pass, so a pass makes no list and no routine.
/// </summary>
public sealed class GateCloneRun
{
    /// <summary>Scaled seconds between two launches, and from the contact to the first.</summary>
    public const float CloneGapSeconds = 0.01f;

    private readonly List<PieceBullet> _clones;

    private readonly List<Obstacle?> _targets;

    private PieceBulletObjectPool _pool = null!;

    private Piece _owner = null!;

    /// <summary>The owner's use the clones were made for: a piece put back in its pool and handed out again is another owner.</summary>
    private int _ownerUse;

    private int _next;

    private WaitTimer _timer;

    public GateCloneRun(int capacity)
    {
        _clones = new List<PieceBullet>(capacity);
        _targets = new List<Obstacle?>(capacity);
    }

    /// <summary>All clones launched, or handed back.</summary>
    public bool IsDone => _next >= _clones.Count;

    public int Waiting => _clones.Count - _next;

    /// <summary>Makes <paramref name="amount"/> − 1 clones of <paramref name="passing"/> at its position, each with the target it will fly at.</summary>
    public void Begin(PieceBulletObjectPool pool, PieceBullet passing, int amount)
    {
        _pool = pool;
        _owner = passing.piece;
        _ownerUse = _owner.UseCount;
        _clones.Clear();
        _targets.Clear();
        _next = 0;
        var contact = passing.Transform.Position;
        for (var i = 0; i < amount - 1; i++)
        {
            var target = passing.FindCloneTarget();
            _targets.Add(target);
            _clones.Add(MakeClone(contact));
        }
        _timer.Start(CloneGapSeconds);
    }

    /// <summary>
    /// Launches the clone whose time has come. When the piece went away first (destroyed, put away or
    /// reused), the clones still waiting go back to the pool and leave the piece's count of bullets in
    /// flight, so its shape never waits for them.
    /// </summary>
    public void Tick()
    {
        if (IsDone) return;
        if (!OwnerPlays())
        {
            Abandon();
            return;
        }
        if (!_timer.Elapsed()) return;
        var clone = _clones[_next];
        var target = _targets[_next];
        _next++;
        if (!IsDone) _timer.Start(CloneGapSeconds);
        clone.SceneObject.SetActive(true);
        clone.Shoot(target, _owner);
    }

    /// <summary>Hands every clone not yet launched back to the pool.</summary>
    public void Abandon()
    {
        for (var i = _next; i < _clones.Count; i++)
        {
            var clone = _clones[i];
            // A piece put back in its pool hands its waiting bullets back itself, and may serve a new shape since.
            if (_owner.UseCount != _ownerUse) continue;
            if (_owner.bullets.Remove(clone) && SceneObject.Exists(_pool)) _pool.ReleaseBullet(clone);
        }
        _next = _clones.Count;
        Clear();
    }

    /// <summary>Forgets the pass, so a run waiting for reuse holds on to no piece, bullet or obstacle.</summary>
    public void Clear()
    {
        _clones.Clear();
        _targets.Clear();
        _next = 0;
        _owner = null!;
    }

    private bool OwnerPlays() =>
        SceneObject.Exists(_owner) && _owner.UseCount == _ownerUse && _owner.SceneObject.ActiveInHierarchy;

    private PieceBullet MakeClone(float3 contact)
    {
        var clone = _pool.GetBullet();
        clone.isCloner = true;
        clone.TurnBlue();
        clone.Transform.Position = contact;
        clone.SceneObject.SetActive(false);
        _owner.bullets.Add(clone);
        return clone;
    }
}
