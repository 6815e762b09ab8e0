/*
 * Runs a two-popup tutorial as one routine, started by the level-start event while the stored
 * completion is unset. StartFTUE first waits for StartFTUE_1, which locks dragging and highlights
 * the obstacles. It then raises the static stop flag on ObstacleSpawner and waits for OnPush to
 * set _pushed, the only link between the spawner's event and the routine. The flag is lowered
 * again while the second popup is up, and completion is stored after that popup's got-it.
 */
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using QuorvGames;

/// <summary>
/// The tutorial on the second level: a first popup over the obstacles, then the obstacle board's
/// first push is held until a second popup is up, and performed under it.
/// </summary>
public sealed class FTUEController_2 : Component
{
    public const int StartLevelIndex = 1;

    public static readonly string Key = FTUECompletion.KeyOf("2");

    public Button? gotItBtn;
    public Button? gotItBtn_1;
    public CanvasGroupVisibility? darkLayer;
    public CanvasGroupVisibility? darkLayer_1;
    public EZAnimBase? popupAnim;
    public EZAnimBase? popupAnim_1;
    public SceneObject? hand;
    public SceneObject? hand_1;
    public FTUEMaskTemplate? maskTemplate;

    private FTUEGotIt? _gotIt;
    private FTUEGotIt? _gotIt_1;
    private Action? _onPush;
    private Func<bool>? _isPushedPredicate;
    private bool _pushed;

    public bool hasCompletedFTUE
    {
        get => new FTUECompletion(Key).IsCompleted;
        set => new FTUECompletion(Key).IsCompleted = value;
    }

    /// <summary>Set by the push handler; the routine waits on it.</summary>
    public bool isPushed => _pushed;

    public void ClearData() => new FTUECompletion(Key).Clear();

    protected override void Awake()
    {
        _onPush = OnPush;
        _isPushedPredicate = () => _pushed;
        if (!hasCompletedFTUE) LevelController.OnStartLevel += OnStartLevel;
    }

    protected override void OnDestroy()
    {
        LevelController.OnStartLevel -= OnStartLevel;
        ObstacleSpawner.OnPushFTUE -= _onPush;
    }

    public void OnStartLevel()
    {
        // Another level's start returns with the subscription intact, so the step can still run
        // later; a missing level also returns here.
        if (LevelController.Instance?.levelIndex != StartLevelIndex) return;
        StartRoutine(StartFTUE());
        // Dropped once the routine starts, so replaying the level does not start a second one.
        LevelController.OnStartLevel -= OnStartLevel;
    }

    public IEnumerator<Wait> StartFTUE()
    {
        yield return Wait.For(StartFTUE_1());
        var gotIt = _gotIt ??= new FTUEGotIt(gotItBtn, darkLayer, popupAnim, hand);
        // Cleared before subscribing, so the wait below ends only on a push raised from here on.
        _pushed = false;
        ObstacleSpawner.OnPushFTUE += _onPush;
        ObstacleSpawner.stopPushingFTUE = true;
        yield return Wait.Until(_isPushedPredicate!);
        gotIt.ShowDarkLayer();
        yield return Wait.ForSeconds(0.75f);
        gotIt.PlayPopup();
        yield return Wait.ForSeconds(0.5f);
        // The hand is shown apart from Listen because the push resumes in between: the hold ends
        // 1.25 s after the push is noticed, and got-it is listened for at 1.5 s.
        hand?.SetActive(true);
        // Lowered before the spawner is called, so that call already runs with the hold off.
        ObstacleSpawner.stopPushingFTUE = false;
        LevelController.Instance?.ObstacleSpawner.CanSpawnNewObstacles();
        yield return Wait.ForSeconds(0.25f);
        gotIt.Listen();
        yield return Wait.Until(gotIt.IsClickedPredicate);
        // Stored only after the second got-it; a run cut short earlier leaves both popups to be
        // shown again.
        hasCompletedFTUE = true;
    }

    /// <summary>The first popup: the obstacles highlighted while the drag input waits for got-it.</summary>
    public IEnumerator<Wait> StartFTUE_1()
    {
        var gotIt = _gotIt_1 ??= new FTUEGotIt(gotItBtn_1, darkLayer_1, popupAnim_1, hand_1, UnlockDrag);
        var level = LevelController.Instance;
        if (level != null) level.DragController.IsLocked = true;
        yield return Wait.ForSeconds(0.25f);
        gotIt.ShowDarkLayer();
        if (level != null && maskTemplate != null) maskTemplate.MaskObstacles(level.ObstacleSpawner);
        yield return Wait.ForSeconds(0.75f);
        gotIt.PlayPopup();
        yield return Wait.ForSeconds(0.25f);
        gotIt.ShowHandAndListen();
        yield return Wait.Until(gotIt.IsClickedPredicate);
    }

    /// <summary>
    /// Looks the level up again instead of using the one StartFTUE_1 locked, so it acts on the
    /// level current at that moment.
    /// </summary>
    private static void UnlockDrag()
    {
        if (LevelController.Instance is { } level) level.DragController.IsLocked = false;
    }

    private void OnPush()
    {
        // Unsubscribes itself, so one push is enough to let the routine go on.
        ObstacleSpawner.OnPushFTUE -= _onPush;
        _pushed = true;
    }
}
