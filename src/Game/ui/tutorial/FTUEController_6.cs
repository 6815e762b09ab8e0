using Engine.Core;
using Engine.Routines;
using Engine.UI;
using QuorvGames;

/// <summary>
/// The tutorial on the eighth level: the first match is held under the darkening, then released,
/// and the popup comes up once its shots are done.
/// </summary>
public sealed class FTUEController_6 : Component
{
    public const int StartLevelIndex = 7;

    public static readonly string Key = FTUECompletion.KeyOf("6");

    public Button? gotItBtn;
    public CanvasGroupVisibility? darkLayer;
    public EZAnimBase? popupAnim;

    /// <summary>Kept for the scene; this step makes no masks.</summary>
    public FTUEMaskTemplate? maskTemplate;

    public SceneObject? hand;

    private FTUEGotIt? _gotIt;
    private FTUEMatchHold? _hold;
    private Action? _onEndMatch;
    private Func<bool>? _isMatchEndedPredicate;
    private bool _matchEnded;

    public bool hasCompletedFTUE
    {
        get => new FTUECompletion(Key).IsCompleted;
        set => new FTUECompletion(Key).IsCompleted = value;
    }

    public bool isMatchEnded => _matchEnded;

    public void ClearData() => new FTUECompletion(Key).Clear();

    protected override void Awake()
    {
        _onEndMatch = OnEndMatch;
        _isMatchEndedPredicate = () => _matchEnded;
        if (!hasCompletedFTUE) LevelController.OnStartLevel += OnStartLevel;
    }

    protected override void OnDestroy()
    {
        LevelController.OnStartLevel -= OnStartLevel;
        Board.OnEndMatch -= _onEndMatch;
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
        var hold = _hold ??= new FTUEMatchHold();
        hold.Hold();
        yield return Wait.Until(hold.IsMatchedPredicate);
        gotIt.ShowDarkLayer();
        yield return Wait.ForSeconds(0.5f);
        _matchEnded = false;
        // Listen first: a release whose shots end at once raises the event inside the call.
        Board.OnEndMatch += _onEndMatch;
        FTUEMatchHold.Release(LevelController.Instance?.Board);
        yield return Wait.Until(_isMatchEndedPredicate!);
        yield return Wait.ForSeconds(0.75f);
        gotIt.PlayPopup();
        yield return Wait.ForSeconds(0.25f);
        gotIt.ShowHandAndListen();
        yield return Wait.Until(gotIt.IsClickedPredicate);
        yield return Wait.ForSeconds(0.5f);
        hasCompletedFTUE = true;
    }

    private void OnEndMatch()
    {
        Board.OnEndMatch -= _onEndMatch;
        _matchEnded = true;
    }
}
