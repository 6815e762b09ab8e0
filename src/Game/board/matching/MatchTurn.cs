using Engine.Core;
using Engine.Routines;

/// <summary>
/// The end-of-match wait of one turn: it waits until no matched shape is shooting, hands the
/// obstacles' turn to its caller (and waits <see cref="PushSettleSeconds"/> more after a push), then
/// ends the turn, or asks for the two-layer shapes to return for a chained match. It keeps the two
/// match sets: the running wait holds one while the next match fills the other.
/// </summary>
public sealed class MatchTurn
{
    /// <summary>Extra wait after a push, so the obstacles have started to move before play resumes.</summary>
    public const float PushSettleSeconds = 0.015f;

    public enum Outcome
    {
        /// <summary>Still waiting.</summary>
        Waiting,
        /// <summary>Every matched shape has landed its shots: the caller lets the obstacles take their turn, then <see cref="Settle"/>s or <see cref="End"/>s.</summary>
        ShotsLanded,
        /// <summary>The turn is over: dragging may resume.</summary>
        Ended,
        /// <summary>Two-layer shapes were matched: they return to the board and match again.</summary>
        ReturnSecondLayers,
    }

    private enum Stage { None, Shots, Settle }

    private readonly HashSet<Bubbles> _matchSetA = new();

    private readonly HashSet<Bubbles> _matchSetB = new();

    private Stage _stage;

    private HashSet<Bubbles>? _waitBubbles;

    private bool _hasTwoLayer;

    private TimedWait _settle;

    /// <summary>True while an end-of-match wait runs; at most one does.</summary>
    public bool IsWaiting => _stage != Stage.None;

    /// <summary>The shapes the last ended wait was for; valid until the next match set is taken.</summary>
    public HashSet<Bubbles>? EndedBubbles { get; private set; }

    /// <summary>An empty set for the next match, never the one the running wait holds.</summary>
    public HashSet<Bubbles> NextMatchSet()
    {
        var set = ReferenceEquals(_waitBubbles, _matchSetA) ? _matchSetB : _matchSetA;
        set.Clear();
        return set;
    }

    /// <summary>Room for <paramref name="shapes"/> matched shapes in each set, made before play.</summary>
    public void Reserve(int shapes)
    {
        _matchSetA.EnsureCapacity(shapes);
        _matchSetB.EnsureCapacity(shapes);
    }

    /// <summary>A shape that went back to its pool leaves both match sets: reused, it is another shape.</summary>
    public void Forget(Bubbles bubbles)
    {
        _matchSetA.Remove(bubbles);
        _matchSetB.Remove(bubbles);
    }

    /// <summary>Starts the wait for the matched shapes, replacing a running one.</summary>
    public void Begin(HashSet<Bubbles> matchBubbles)
    {
        _waitBubbles = matchBubbles;
        _hasTwoLayer = false;
        foreach (var bubbles in matchBubbles)
            if (SceneObject.Exists(bubbles) && bubbles.isTwoLayer) _hasTwoLayer = true;
        _stage = Stage.Shots;
    }

    /// <summary>One step of the wait: <see cref="Outcome.ShotsLanded"/> once no matched shape is shooting, then the settle after a push.</summary>
    public Outcome Step(TimeState time) => _stage switch
    {
        Stage.Shots => AnyShooting() ? Outcome.Waiting : Outcome.ShotsLanded,
        Stage.Settle => _settle.IsDue(time) ? End() : Outcome.Waiting,
        _ => Outcome.Waiting,
    };

    /// <summary>The obstacles were pushed: the wait goes on for <see cref="PushSettleSeconds"/> from now.</summary>
    public Outcome Settle(TimeState time)
    {
        _stage = Stage.Settle;
        _settle = TimedWait.Begin(time, PushSettleSeconds);
        return Outcome.Waiting;
    }

    private bool AnyShooting()
    {
        foreach (var bubbles in _waitBubbles!)
            if (SceneObject.Exists(bubbles) && bubbles.isShooting) return true;
        return false;
    }

    /// <summary>Ends the wait: the turn is over, or the two-layer shapes return.</summary>
    public Outcome End()
    {
        EndedBubbles = _waitBubbles;
        _stage = Stage.None;
        _waitBubbles = null;
        return _hasTwoLayer ? Outcome.ReturnSecondLayers : Outcome.Ended;
    }
}
