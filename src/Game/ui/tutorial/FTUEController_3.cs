/*
 * Shows a single popup on the level with index 4 and stores completion once got-it is clicked.
 * Awake subscribes to level starts only while the step is not completed, and the matching start
 * launches the StartFTUE routine. FTUEGotIt handles the dark layer, popup, hand and click, while
 * the routine sets their timing.
 */
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using QuorvGames;

/// <summary>The tutorial's popup on the fifth level: it shows one thing and touches nothing on the board.</summary>
public sealed class FTUEController_3 : Component
{
    public const int StartLevelIndex = 4;

    public static readonly string Key = FTUECompletion.KeyOf("3");

    public Button? gotItBtn;
    public CanvasGroupVisibility? darkLayer;
    public EZAnimBase? popupAnim;
    public SceneObject? hand;

    private FTUEGotIt? _gotIt;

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

    protected override void OnDestroy() => LevelController.OnStartLevel -= OnStartLevel;

    public void OnStartLevel()
    {
        // Other levels leave the subscription in place, so the fifth level can still trigger the
        // step later.
        if (LevelController.Instance?.levelIndex != StartLevelIndex) return;
        StartRoutine(StartFTUE());
        LevelController.OnStartLevel -= OnStartLevel;
    }

    public IEnumerator<Wait> StartFTUE()
    {
        var gotIt = _gotIt ??= new FTUEGotIt(gotItBtn, darkLayer, popupAnim, hand);
        yield return Wait.ForSeconds(0.25f);
        gotIt.ShowDarkLayer();
        yield return Wait.ForSeconds(0.75f);
        gotIt.PlayPopup();
        yield return Wait.ForSeconds(0.25f);
        // Got-it is listened for from 1.25 s after the start (0.25 + 0.75 + 0.25).
        gotIt.ShowHandAndListen();
        yield return Wait.Until(gotIt.IsClickedPredicate);
        hasCompletedFTUE = true;
    }
}
