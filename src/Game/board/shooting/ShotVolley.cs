using Engine.Core;
using Engine.Routines;

/// <summary>
/// One obstacle column's volley: its pieces fire one after another over <see cref="Duration"/>,
/// the first at once. Each gap waits at least one frame, as a timed wait does, and the volley ends
/// one gap after its last shot.
/// </summary>
public sealed class ShotVolley
{
    public const float Duration = 0.35f;

    public readonly List<ShotPair> Pairs = new();

    private int _next;

    private double _waitStart;

    private int _waitFrame;

    /// <summary>The obstacle column the volley shoots at.</summary>
    public int Column { get; internal set; }

    /// <summary>Seconds between two shots: the duration shared by the pairs.</summary>
    public float Gap { get; private set; }

    /// <summary>How many pairs have fired so far.</summary>
    public int Fired => _next;

    internal void Begin(TimeState time)
    {
        _next = 0;
        Gap = Pairs.Count == 0 ? Duration : Duration / Pairs.Count;
        if (Pairs.Count > 0) FireNext(time);
        else Wait(time);
    }

    /// <summary>Fires the next pair when its gap has passed; true once the last gap has passed.</summary>
    internal bool Tick(TimeState time)
    {
        if (!TimedWait.IsDue(time, _waitFrame, _waitStart, Gap, isReal: false)) return false;
        if (_next >= Pairs.Count) return true;
        FireNext(time);
        return false;
    }

    internal void Clear()
    {
        Pairs.Clear();
        _next = 0;
    }

    private void FireNext(TimeState time)
    {
        var pair = Pairs[_next++];
        if (SceneObject.Exists(pair.Piece)) pair.Piece.OnShoot(pair.Target);
        Wait(time);
    }

    private void Wait(TimeState time)
    {
        _waitStart = TimedWait.Now(time, isReal: false);
        _waitFrame = time.FrameCount;
    }
}
