using System.Globalization;
using Engine.Core;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;
using QuorvGames;
using QuorvGames.Monetization;
using EngineLog = Engine.Logging.Log;

/// <summary>
/// The panel of a lost level. It names the level, says what a play-on would do and previews that on
/// the boards in a loop until it hides; a rewarded video (or a ticket) plays on, and try again
/// reloads the level and reports the loss with the reason chosen here.
/// </summary>
public sealed class LosePanel : BasePanel
{
    public static readonly string Id = "LosePanel";

    public const float GrowSeconds = 0.25f;
    public const float FirstWait = 0.25f;
    public const float StepWait = 0.1f;
    public const float PreviewSeconds = 1f;
    public const int MoveUpStep = 2;
    public const string LevelFormat = "Level {0}";

    public CanvasGroupVisibility visibility = null!;

    public SceneObject titleTxt = null!;

    public Text levelTxt = null!;

    public SceneObject panel = null!;

    public Text reasonTxt = null!;

    public SceneObject moveUpObstacleImage = null!;

    public SceneObject removeBubbleImage = null!;

    public RVButtonBehavior playOnBtn = null!;

    public Button tryAgainBtn = null!;

    private Routine? _showRoutine;

    private Routine? _removeBubblesRoutine;

    private Routine? _moveUpObstaclesRoutine;

    public readonly List<Piece> pieces = new();

    private readonly List<Region> _regions = new(2);

    public Board Board => LevelController.Instance!.Board;

    public ObstacleBoard ObstacleBoard => LevelController.Instance!.ObstacleBoard;

    protected override void Awake()
    {
        playOnBtn.OnRewardGranted += OnPlayOnBtnClicked;
        tryAgainBtn.OnClick.AddListener(OnTryAgainBtnClicked);
    }

    protected override void OnDestroy()
    {
        playOnBtn.OnRewardGranted -= OnPlayOnBtnClicked;
        tryAgainBtn.OnClick.RemoveListener(OnTryAgainBtnClicked);
    }

    public override void Show()
    {
        StopRoutine(_showRoutine);
        _showRoutine = StartRoutine(CR_Show());
    }

    /// <summary>Leaves a running show routine alone: only the previews and the camera stop.</summary>
    public override void Hide()
    {
        PlayOnRenderCam.Instance?.SetActive(false);
        StopPreviews();
        visibility.Hide();
    }

    public override string GetId() => Id;

    private IEnumerator<Wait> CR_Show()
    {
        PlayOnRenderCam.Instance?.SetActive(true);
        tryAgainBtn.Interactable = false;
        levelTxt.Value = string.Format(CultureInfo.InvariantCulture, LevelFormat, LevelController.Instance!.levelIndex + 1);
        titleTxt.Transform.LocalScale = float3.Zero;
        levelTxt.Transform.LocalScale = float3.Zero;
        panel.Transform.LocalScale = float3.Zero;
        tryAgainBtn.Transform.LocalScale = float3.Zero;
        visibility.Show();
        yield return Wait.ForSeconds(FirstWait);
        Grow(titleTxt.Transform);
        yield return Wait.ForSeconds(StepWait);
        Grow(levelTxt.Transform);
        yield return Wait.ForSeconds(StepWait);
        Grow(panel.Transform);
        yield return Wait.ForSeconds(StepWait);
        Grow(tryAgainBtn.Transform).OnComplete(() =>
        {
            tryAgainBtn.Interactable = true;
            playOnBtn.interactable = true;
        });
        ChooseOffer();
    }

    private static TweenHandle Grow(Transform target) => target.TweenScale(1f, GrowSeconds).SetEase(Ease.OutBack);

    private void ChooseOffer()
    {
        StopPreviews();
        var hasMove = Board.HasMove();
        var outOfSlots = ObstacleBoard.CheckIfOutOfSlotsToMoveDown();
        var lastLine = ObstacleBoard.GetLastLineIndex();
        var emptyPercent = Board.GetEmptyPercent();
        reasonTxt.Value = PlayOnOffer.UnknownText;
        moveUpObstacleImage.SetActive(false);
        removeBubbleImage.SetActive(false);
        var offer = PlayOnOffer.Choose(hasMove, outOfSlots, lastLine, emptyPercent);
        if (offer.RemovalFirst) StartRemoval();
        if (offer.Obstacles)
        {
            moveUpObstacleImage.SetActive(true);
            _moveUpObstaclesRoutine = StartRoutine(CR_PlayOnAnimation_MoveUpObstacles(MoveUpStep));
        }
        if (offer.Removal && !offer.RemovalFirst) StartRemoval();
        reasonTxt.Value = offer.Text;
        if (offer.FailReason != null) GA_LevelData.FailReason = offer.FailReason;
    }

    private void StartRemoval()
    {
        removeBubbleImage.SetActive(true);
        _removeBubblesRoutine = StartRoutine(CR_PlayOnAnimation_RemoveBubbles());
    }

    private void StopPreviews()
    {
        StopRoutine(_removeBubblesRoutine);
        StopRoutine(_moveUpObstaclesRoutine);
        _removeBubblesRoutine = null;
        _moveUpObstaclesRoutine = null;
    }

    public IEnumerator<Wait> CR_PlayOnAnimation_RemoveBubbles()
    {
        pieces.Clear();
        foreach (var region in LargestPieceRegions())
            foreach (var index in region.NearIndices)
                if (Board.SlotGrid.Get(index.x, index.y).Item is Piece piece) pieces.Add(piece);
        while (true)
        {
            foreach (var piece in pieces)
                if (SceneObject.Exists(piece)) piece.DisappearAnim(true);
            yield return Wait.ForSeconds(PreviewSeconds);
            ResetPieceScales();
            yield return Wait.ForSeconds(PreviewSeconds);
        }
    }

    public IEnumerator<Wait> CR_PlayOnAnimation_MoveUpObstacles(int step)
    {
        while (true)
        {
            ObstacleBoard.MoveObstaclesUp(true, step);
            yield return Wait.ForSeconds(PreviewSeconds);
            ObstacleBoard.ReturnObstacleToOriginalPos();
            yield return Wait.ForSeconds(PreviewSeconds);
        }
    }

    /// <summary>The two piece regions with the most cells; equal sizes keep the board's order.</summary>
    private List<Region> LargestPieceRegions()
    {
        _regions.Clear();
        Region? first = null, second = null;
        foreach (var region in Board.regionLs)
        {
            if (region.Item == null) continue;
            var size = region.NearIndices.Count;
            if (first == null || size > first.NearIndices.Count) (second, first) = (first, region);
            else if (second == null || size > second.NearIndices.Count) second = region;
        }
        if (first != null) _regions.Add(first);
        if (second != null) _regions.Add(second);
        return _regions;
    }

    private void ResetPieceScales()
    {
        foreach (var piece in pieces)
            if (SceneObject.Exists(piece)) piece.Transform.LocalScale = float3.One;
    }

    /// <summary>The play-on after a granted reward; whatever the level throws, the panel goes.</summary>
    public void OnPlayOnBtnClicked(RVButtonBehavior.RewardGrantedEventData data)
    {
        tryAgainBtn.Interactable = false;
        playOnBtn.interactable = false;
        ResetPieceScales();
        pieces.Clear();
        try
        {
            ObstacleBoard.ReturnObstacleToOriginalPos();
            LevelController.Instance!.PlayOn();
        }
        catch (Exception e)
        {
            EngineLog.Error(e.ToString());
        }
        Hide();
    }

    /// <summary>
    /// Reloads the same level and reports the loss with the reason chosen at the last show. Play-on
    /// is locked too, as a play-on locks it: a showing never unlocks it before its offer is chosen,
    /// and a play-on clicked earlier would leave that showing's previews looping on the live board.
    /// </summary>
    public void OnTryAgainBtnClicked()
    {
        tryAgainBtn.Interactable = false;
        playOnBtn.interactable = false;
        Hide();
        LevelManager.Instance!.LoadLevel();
        GA_LevelData.Instance?.HandleOnLoseLevel(GA_LevelData.FailReason);
    }
}
