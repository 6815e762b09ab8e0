using Engine.Core;

/// <summary>
/// The end-of-match wait. It locks dragging, waits until no matched shape is shooting, lets the
/// obstacle spawner take its turn (and waits a little more after a push), then either unlocks
/// dragging or returns the two-layer shapes to the board and matches again as a combo. It is run
/// from the board's late update, so its first test always comes after the frame's updates (the
/// drop that started it has been counted) and it allocates nothing per turn.
/// </summary>
public sealed partial class Board
{
    /// <summary>Extra wait after a push, so the obstacles have started to move before play resumes.</summary>
    public const float PushSettleSeconds = 0.015f;

    private const double TimeEpsilon = 1e-6;

    private enum EndOfMatchStage { None, Shots, Settle }

    private EndOfMatchStage _endOfMatchStage;

    private HashSet<Bubbles>? _waitBubbles;

    private bool _hasTwoLayer;

    private int _stageFrame;

    private double _stageStart;

    /// <summary>True while an end-of-match wait runs; at most one does.</summary>
    public bool IsWaitingForAnimation => _endOfMatchStage != EndOfMatchStage.None;

    /// <summary>Starts the end-of-match wait for the matched shapes, replacing a running one.</summary>
    public void WaitForAnimation(HashSet<Bubbles> matchBubbles)
    {
        _waitBubbles = matchBubbles;
        _hasTwoLayer = false;
        foreach (var bubbles in matchBubbles)
            if (SceneObject.Exists(bubbles) && bubbles.isTwoLayer) _hasTwoLayer = true;
        SetDragLocked(true);
        EnterStage(EndOfMatchStage.Shots);
    }

    protected override void LateUpdate()
    {
        var time = SceneObject.Runtime.Time;
        _volleys.Tick(time.TimeAsDouble, time.FrameCount);
        StepEndOfMatch(time);
    }

    private void StepEndOfMatch(TimeState time)
    {
        switch (_endOfMatchStage)
        {
            case EndOfMatchStage.Shots:
                if (AnyShooting()) return;
                if (IsMoveDownLevel && CanSpawnNewObstacles()) EnterStage(EndOfMatchStage.Settle);
                else EndWait();
                return;
            case EndOfMatchStage.Settle:
                // Like a timed wait: never the same frame, and the time measured from the push.
                if (time.FrameCount <= _stageFrame || time.TimeAsDouble - _stageStart + TimeEpsilon < PushSettleSeconds) return;
                EndWait();
                return;
        }
    }

    private bool AnyShooting()
    {
        foreach (var bubbles in _waitBubbles!)
            if (SceneObject.Exists(bubbles) && bubbles.isShooting) return true;
        return false;
    }

    private void EnterStage(EndOfMatchStage stage)
    {
        var time = SceneObject.Runtime.Time;
        _endOfMatchStage = stage;
        _stageFrame = time.FrameCount;
        _stageStart = time.TimeAsDouble;
    }

    private void EndWait()
    {
        var matchBubbles = _waitBubbles!;
        _endOfMatchStage = EndOfMatchStage.None;
        _waitBubbles = null;
        if (!_hasTwoLayer)
        {
            SetDragLocked(false);
            OnEndMatch?.Invoke();
            return;
        }
        foreach (var bubbles in matchBubbles)
            if (SceneObject.Exists(bubbles) && bubbles.isTwoLayer) ReturnSecondLayer(bubbles);
        // Dragging stays locked: the wait this match starts unlocks it in the end.
        MatchBubbles(true);
    }

    /// <summary>The shape's pieces, now in their second colour, go back onto the cells they stand on.</summary>
    private void ReturnSecondLayer(Bubbles bubbles)
    {
        bubbles.secondColorSO = null;
        PlaceBubblesAtCurrentPosition(bubbles);
        UpdateBoard(bubbles);
    }
}
