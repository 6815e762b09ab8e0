/*
 * Holds a match on the level with index 2 and explains it under a popup before letting it go. The
 * routine and FTUEMatchHold work together: Hold arms it, its callback OnMatch sets the highlights,
 * and its predicate wakes the routine to show the popup through FTUEGotIt. After the click the
 * board is released and completion is stored.
 */
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using QuorvGames;

/// <summary>
/// The tutorial on the third level: the first match is held, its region and the obstacles are
/// highlighted under a popup, and the match shoots half a second after got-it.
/// </summary>
public sealed class FTUEController_4 : Component
{
    public const int StartLevelIndex = 2;

    public static readonly string Key = FTUECompletion.KeyOf("4");

    public Button? gotItBtn;
    public CanvasGroupVisibility? darkLayer;
    public EZAnimBase? popupAnim;
    public FTUEMaskTemplate? maskTemplate;
    public FTUEMaskTemplate? obstacleMaskTemplate;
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
    }

    protected override void OnDestroy()
    {
        LevelController.OnStartLevel -= OnStartLevel;
        // The hold exists only once the routine has run, hence the null check.
        _hold?.Unsubscribe();
    }

    public void OnStartLevel()
    {
        if (LevelController.Instance?.levelIndex != StartLevelIndex) return;
        StartRoutine(StartFTUE());
        LevelController.OnStartLevel -= OnStartLevel;
    }

    public IEnumerator<Wait> StartFTUE()
    {
        var gotIt = _gotIt ??= new FTUEGotIt(gotItBtn, darkLayer, popupAnim, hand);
        var hold = _hold ??= new FTUEMatchHold(OnMatch);
        // Armed before any wait, so the hold is in place from the routine's first step.
        hold.Hold();
        yield return Wait.Until(hold.IsMatchedPredicate);
        gotIt.ShowDarkLayer();
        yield return Wait.ForSeconds(0.75f);
        gotIt.PlayPopup();
        yield return Wait.ForSeconds(0.25f);
        gotIt.ShowHandAndListen();
        yield return Wait.Until(gotIt.IsClickedPredicate);
        yield return Wait.ForSeconds(0.5f);
        // The board is read only now, after waits of open length, so the release goes to the level
        // current at this point.
        FTUEMatchHold.Release(LevelController.Instance?.Board);
        hasCompletedFTUE = true;
    }

    /// <summary>
    /// The masks are set here because the matched region arrives only with this callback; the
    /// routine just learns that a match happened.
    /// </summary>
    private void OnMatch(Region region)
    {
        var level = LevelController.Instance;
        if (level == null) return;
        maskTemplate?.MaskRegion(level.Board, region);
        obstacleMaskTemplate?.MaskObstacles(level.ObstacleSpawner);
    }
}
