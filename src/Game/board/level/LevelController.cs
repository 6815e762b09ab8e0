using Engine.Core;
using Engine.Routines;
using Engine.Tweens;
using QuorvGames.Template;
using QuorvGames.Utils;
using Time = Engine.Core.Time;

/// <summary>
/// The root of one running level. Its builder hands it the level's components; on its first frame it
/// builds both boards and starts the level; then it owns the ending: win, loss and the play-on after a loss.
/// </summary>
public sealed class LevelController : Singleton<LevelController>
{
    public const int TweenCapacity = 1000;
    public const int SequenceCapacity = 1000;
    public const int FrameRate = 60;

    /// <summary>Raised once at the end of the level's set-up.</summary>
    public static event Action? OnStartLevel
    {
        add => s_onStartLevel.Add(value);
        remove => s_onStartLevel.Remove(value);
    }

    private static readonly ScopedEvent<Action> s_onStartLevel = new();

    /// <summary>Raised once per ending: true for a win, false for a loss.</summary>
    public static event Action<bool>? OnEndLevel
    {
        add => s_onEndLevel.Add(value);
        remove => s_onEndLevel.Remove(value);
    }

    private static readonly ScopedEvent<Action<bool>> s_onEndLevel = new();

    private bool _isEndLevel;

    private ObstacleBreakChecker _breakChecker = null!;

    public Board Board { get; private set; } = null!;

    public BubblesSpawner BubblesSpawner { get; private set; } = null!;

    public ObstacleBoard ObstacleBoard { get; private set; } = null!;

    public DragController DragController { get; private set; } = null!;

    public ObstacleSpawner ObstacleSpawner { get; private set; } = null!;

    public CounterController CounterController { get; private set; } = null!;

    public ComboUI ComboUI { get; private set; } = null!;

    public BoosterPanel BoosterPanel { get; private set; } = null!;

    public ScreenFXController ScreenFXController { get; private set; } = null!;

    public BoardMatchedCount BoardMatchedCount { get; private set; } = null!;

    public MultiplierGateController MultiplierGateController { get; private set; } = null!;

    public BoardVisual BoardVisual { get; private set; } = null!;

    /// <summary>Set from a win or a loss until a play-on: dragging is refused and obstacles take no damage.</summary>
    public bool IsEndLevel => _isEndLevel;

    public LevelSO currentLevelSO => LevelManager.Instance!.currentLevelSO!;

    /// <summary>The level reached (0-based); the level shown to the player is this + 1.</summary>
    public int levelIndex => LevelManager.Instance!.levelIndex;

    public int matchingCount => currentLevelSO.matchingCount;

    /// <summary>Set once the first frame has built the level.</summary>
    public bool IsStarted { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        if (DestroyedAsDuplicate) return;
    }

    protected override void Start()
    {
        Tween.SetCapacity(TweenCapacity, SequenceCapacity);
        Time.TargetFrameRate = FrameRate;
        Init();
        SetEndLevel(false);
        StartLevel();
    }

    /// <summary>
    /// Takes the level's twelve components (and the break checker) and connects them to each other;
    /// the level's builder calls it as it builds them, so the first frame looks nothing up.
    /// </summary>
    internal void Assemble(Board board, BubblesSpawner dock, DragController drag, ObstacleBoard obstacleBoard,
        ObstacleSpawner spawner, ObstacleBreakChecker breakChecker, BoardMatchedCount matchedCount,
        MultiplierGateController gates, CounterController counter, ComboUI combo,
        BoosterPanel boosterPanel, ScreenFXController screenFX, BoardVisual boardVisual)
    {
        BoardMatchedCount = matchedCount;
        MultiplierGateController = gates;
        BoardVisual = boardVisual;
        Board = board;
        BubblesSpawner = dock;
        DragController = drag;
        ObstacleBoard = obstacleBoard;
        ObstacleSpawner = spawner;
        CounterController = counter;
        ComboUI = combo;
        BoosterPanel = boosterPanel;
        ScreenFXController = screenFX;
        _breakChecker = breakChecker;
        ComboUI.isLevelEnded = () => _isEndLevel;
        Board.SetupMatching(ObstacleBoard, DragController, BubblesSpawner, ComboUI);
        Board.canSpawnNewObstacles = ObstacleSpawner.CanSpawnNewObstacles;
        Board.onLoseLevel = OnLoseLevel;
        ObstacleSpawner._level = this;
        _breakChecker._level = this;
        DragController._level = this;
    }

    private void Init()
    {
        ObstacleBoard.SetupLevel(currentLevelSO, Board, () => _isEndLevel, _breakChecker.OnObstacleDestroy);
        Board.Init();
        DragController.Init();
        BubblesSpawner.SpawnHolders();
        ObstacleSpawner.Init();
        ObstacleBoard.Init();
    }

    public void StartLevel()
    {
        var size = currentLevelSO.boardSize;
        BoardVisual.Setup(size.x);
        BoardMatchedCount.Setup(size.x);
        MultiplierGateController.Setup(size.x);
        Board.GenerateBoard(size.x, size.y);
        ObstacleBoard.GenerateBoard(size.x, size.y);
        BubblesSpawner.WarmPools(size.x * size.y);
        BubblesSpawner.SpawnNewTurn();
        ObstacleSpawner.WarmPool();
        ObstacleSpawner.GenerateInitialObstacles();
        ObstacleSpawner.DropObstaclesDown();
        ObstacleBoard.EnableObstacleCanvasAllBoard();
        if (UIManager.Instance.GetPanel(IngamePanel.Id) is IngamePanel ingame)
            ingame.LevelUI?.SetLevelText((levelIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        BoosterPanel.Show();
        GA_LevelData.Instance?.HandleOnStartLevel(Array.Empty<object>());
        IsStarted = true;
        s_onStartLevel.Handlers?.Invoke();
    }

    /// <summary>The drag input refuses input while the level has ended.</summary>
    private void SetEndLevel(bool isEndLevel)
    {
        _isEndLevel = isEndLevel;
        DragController.isEndLevel = isEndLevel;
    }


    // The two endings: the first of win and loss plays, the other is ignored until a play-on.

    public const float WinPanelDelay = 0.5f;
    public const float LosePanelDelay = 0.25f;

    public void OnWinLevel()
    {
        if (_isEndLevel) return;
        SetEndLevel(true);
        SoundManager.Instance?.PlaySFX(SFX.Win, 1f);
        StartRoutine(CR_WinLevel());
        LockDrag();
        GA_LevelData.Instance?.HandleOnWinLevel();
        s_onEndLevel.Handlers?.Invoke(true);
    }

    public void OnLoseLevel()
    {
        if (_isEndLevel) return;
        SetEndLevel(true);
        SoundManager.Instance?.PlaySFX(SFX.Fail, 1f);
        LockDrag();
        StartRoutine(CR_LoseLevel());
        s_onEndLevel.Handlers?.Invoke(false);
    }

    private IEnumerator<Wait> CR_WinLevel()
    {
        yield return Wait.ForSeconds(WinPanelDelay);
        UIManager.Instance.GetPanel(WinPanel.Id).Show();
        BoosterPanel.Hide();
        LevelManager.Instance!.IncreaseLevel();
    }

    private IEnumerator<Wait> CR_LoseLevel()
    {
        yield return Wait.ForSeconds(LosePanelDelay);
        UIManager.Instance.GetPanel(LosePanel.Id).Show();
        BoosterPanel.Hide();
    }

    private void LockDrag() => DragController.IsLocked = true;

    // The play-on that revives a lost level: it clears the two largest piece regions of a crowded
    // board, lifts obstacles that came close, and lets play continue.

    /// <summary>A board less empty than this (in percent) has its two largest piece regions cleared.</summary>
    public const float PlayOnEmptyPercent = 50f;

    /// <summary>Obstacles whose lowest row is at least this index move up by <see cref="PlayOnMoveUpRows"/>.</summary>
    public const int PlayOnMoveUpFromLine = 2;

    public const int PlayOnMoveUpRows = 2;

    private readonly List<Region> _regionsToClear = new(2);

    public void PlayOn()
    {
        SetEndLevel(false);
        var lastLine = ObstacleBoard.GetLastLineIndex();
        ResetObstacleHealth();
        if (ShouldClearRegions())
        {
            ClearRegions();
            Board.BuildRegions();
            Board.CheckMovableBubble();
        }
        if (lastLine >= PlayOnMoveUpFromLine) ObstacleBoard.MoveObstaclesUp(false, PlayOnMoveUpRows);
        GA_LevelData.Instance?.HandleOnPlayOn();
        BoosterPanel.Show();
        // The play-on must leave a move; a dock that still fits nowhere ends the level again.
        if (!Board.HasMove()) OnLoseLevel();
    }

    /// <summary>
    /// A crowded board is cleared, and so is any board on which no dock shape fits: the lose panel
    /// promises that clear, and without it the player would be stuck.
    /// </summary>
    public bool ShouldClearRegions() => Board.GetEmptyPercent() < PlayOnEmptyPercent || !Board.HasMove();

    /// <summary>The piece regions a play-on clears: the two largest, the board's order breaking ties.</summary>
    public IReadOnlyList<Region> RegionsToClear()
    {
        _regionsToClear.Clear();
        Region? first = null, second = null;
        foreach (var region in Board.regionLs)
        {
            if (region.Item == null) continue;
            if (first == null || region.Size > first.Size)
            {
                second = first;
                first = region;
            }
            else if (second == null || region.Size > second.Size)
            {
                second = region;
            }
        }
        if (first != null) _regionsToClear.Add(first);
        if (second != null) _regionsToClear.Add(second);
        return _regionsToClear;
    }

    private void ClearRegions()
    {
        foreach (var region in RegionsToClear())
            foreach (var index in region.NearIndices)
            {
                if (Board.SlotGrid.Get(index.x, index.y).Item is Piece piece) piece.DisappearAnim(false);
                Board.ClearSlot(index);
            }
    }

    /// <summary>Bullets cut off by the ending took health that never arrived; the label's count is the truth.</summary>
    private void ResetObstacleHealth()
    {
        foreach (var obstacle in ObstacleSpawner.GetComponentsInChildren<Obstacle>())
            if (!obstacle.IsBroken) obstacle.ResetHealthToLabel();
    }
}
