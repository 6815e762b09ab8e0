using Engine.Core;
using Engine.Mathematics;
using Engine.Routines;
using Engine.UI;
using QuorvGames;

/// <summary>
/// The first level's tutorial: a guide line leads the dock's biggest shape to the board's centre,
/// then the next shapes beside it until the first match forms; that match is held and highlighted
/// under a popup, and shoots half a second after got-it. Any level's end completes the step.
/// </summary>
public sealed class FTUEController_1 : Component
{
    public const int StartLevelIndex = 0;

    /// <summary>A guided shape closer than this to its target hides the guide.</summary>
    public const float NearTarget = 2f;

    /// <summary>How far beside the first placed shape the second target lies.</summary>
    public const float SecondTargetDistance = 4f;

    public static readonly string Key = FTUECompletion.KeyOf("1");

    public FTUEGuideLine? guideLineRenderer;
    public Button? gotItBtn;
    public CanvasGroupVisibility? darkLayer;
    public EZAnimBase? popupAnim;
    public FTUEMaskTemplate? maskTemplate;
    public SceneObject? hand;

    private FTUEGotIt? _gotIt;
    private FTUEMatchHold? _hold;

    public bool hasCompletedFTUE
    {
        get => new FTUECompletion(Key).IsCompleted;
        set => new FTUECompletion(Key).IsCompleted = value;
    }

    public void ClearData() => new FTUECompletion(Key).Clear();

    protected override void Awake()
    {
        if (!hasCompletedFTUE) LevelController.OnStartLevel += OnStartLevel;
        LevelController.OnEndLevel += OnEndLevel;
    }

    protected override void OnDestroy()
    {
        LevelController.OnStartLevel -= OnStartLevel;
        LevelController.OnEndLevel -= OnEndLevel;
        _hold?.Unsubscribe();
    }

    /// <summary>Runs only on the first level; any other level's start ends the step's chance for this life of the component.</summary>
    public void OnStartLevel()
    {
        LevelController.OnStartLevel -= OnStartLevel;
        if (LevelController.Instance?.levelIndex == StartLevelIndex) StartRoutine(StartFTUE());
        else StopAllRoutines();
    }

    /// <summary>Every level's end, won or lost: a match still held shoots, and the step is done.</summary>
    public void OnEndLevel(bool isVictory)
    {
        Board.stopMatchingFTUE = false;
        var board = LevelController.Instance?.Board;
        if (board != null && SceneObject.Exists(board)) board.MatchBubbles(false);
        hasCompletedFTUE = true;
        StopAllRoutines();
        _hold?.Unsubscribe();
        HideGuide();
    }

    public IEnumerator<Wait> StartFTUE()
    {
        var gotIt = _gotIt ??= new FTUEGotIt(gotItBtn, darkLayer, popupAnim, hand);
        var hold = _hold ??= new FTUEMatchHold(OnMatch);
        hold.Hold();
        var first = Level is { } start ? Biggest(start.BubblesSpawner.BubblesLs) : null;
        while (first != null && !IsOnBoard(first))
        {
            if (Level is { } level) Guide(first, BoardCentre(level.Board));
            yield return Wait.NextFrame;
        }
        var second = first != null && Level is { } placed ? SecondTarget(first.GetCenterPosition(), BoardCentre(placed.Board)) : float3.Zero;
        while (!hold.IsMatched)
        {
            // Read the level each frame: a retry replaces the level object, and its dock with it.
            var current = Level is { } level ? FirstInDock(level.BubblesSpawner.BubblesLs) : null;
            if (current != null) Guide(current, second);
            else HideGuide();
            yield return Wait.NextFrame;
        }
        HideGuide();
        if (Level is { } matched) matched.DragController.IsLocked = true;
        gotIt.ShowDarkLayer();
        yield return Wait.ForSeconds(0.75f);
        gotIt.PlayPopup();
        yield return Wait.ForSeconds(0.25f);
        gotIt.ShowHandAndListen();
        yield return Wait.Until(gotIt.IsClickedPredicate);
        yield return Wait.ForSeconds(0.5f);
        FTUEMatchHold.Release(Level?.Board);
        hasCompletedFTUE = true;
    }

    /// <summary>The running level, while one exists.</summary>
    private static LevelController? Level => LevelController.Instance is { } level && SceneObject.Exists(level) ? level : null;

    /// <summary>The dock shape with the most pieces; the first in dock order among equals.</summary>
    public static Bubbles? Biggest(List<Bubbles> dock)
    {
        Bubbles? best = null;
        foreach (var bubbles in dock)
            if (best == null || bubbles.PieceLs.Count > best.PieceLs.Count) best = bubbles;
        return best;
    }

    /// <summary>Halfway between the slots at (0, 0) and (width − 1, height − 1).</summary>
    public static float3 BoardCentre(Board board)
    {
        var grid = board.SlotGrid;
        var a = grid.Get(0, 0).Transform.Position;
        var b = grid.Get(grid.Width - 1, grid.Height - 1).Transform.Position;
        return (a + b) * 0.5f;
    }

    /// <summary>
    /// <see cref="SecondTargetDistance"/> from the placed shape along its direction to the board's
    /// centre with the forward (z) part dropped; +x when that direction is too short to tell.
    /// </summary>
    public static float3 SecondTarget(float3 placed, float3 centre)
    {
        var to = centre - placed;
        var flat = new float3(to.X, to.Y, 0f);
        var length = flat.Length();
        var direction = length <= 1e-5f ? new float3(1f, 0f, 0f) : flat / length;
        return placed + direction * SecondTargetDistance;
    }

    private static bool IsOnBoard(Bubbles bubbles) =>
        !SceneObject.Exists(bubbles) || bubbles.BubblesStateMachine.State == Bubbles.State.OnBoard;

    /// <summary>The first dock shape not yet on the board: a placed one hands over in the same frame.</summary>
    private static Bubbles? FirstInDock(List<Bubbles> dock)
    {
        foreach (var bubbles in dock)
            if (!IsOnBoard(bubbles)) return bubbles;
        return null;
    }

    private void Guide(Bubbles bubbles, float3 target)
    {
        var guide = guideLineRenderer;
        if (guide == null) return;
        var from = bubbles.GetCenterPosition();
        if (float3.Distance(from, target) < NearTarget)
        {
            if (guide.SceneObject.ActiveSelf) guide.SceneObject.SetActive(false);
            return;
        }
        if (!guide.SceneObject.ActiveSelf)
        {
            guide.SceneObject.SetActive(true);
            guide.StartMoveHand();
        }
        guide.DrawBezierCurve(from, target);
    }

    private void HideGuide() => guideLineRenderer?.SceneObject.SetActive(false);

    private void OnMatch(Region region)
    {
        if (LevelController.Instance is { } level) maskTemplate?.MaskRegion(level.Board, region);
    }
}
