using Engine.Core;
using Engine.Tweens;
using Time = Engine.Core.Time;

/// <summary>
/// The root of one running level. On its first frame it wires the level's components, builds both
/// boards and starts the level; then it owns the ending: win, loss and the play-on after a loss.
/// </summary>
public sealed partial class LevelController : Singleton<LevelController>
{
    public const int TweenCapacity = 1000;
    public const int SequenceCapacity = 1000;
    public const int FrameRate = 60;

    /// <summary>Raised once at the end of the level's set-up.</summary>
    public static event Action? OnStartLevel;

    /// <summary>Raised once per ending: true for a win, false for a loss.</summary>
    public static event Action<bool>? OnEndLevel;

    private bool _isEndLevel;

    public Board Board { get; private set; } = null!;

    public BubblesSpawner BubblesSpawner { get; private set; } = null!;

    public ObstacleBoard ObstacleBoard { get; private set; } = null!;

    public DragController DragController { get; private set; } = null!;

    public ObstacleSpawner ObstacleSpawner { get; private set; } = null!;

    public CounterController CounterController { get; private set; } = null!;

    public ComboUI ComboUI { get; private set; } = null!;

    public BoosterPanel BoosterPanel { get; private set; } = null!;

    public ScreenFXController ScreenFXController { get; private set; } = null!;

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

    private void Init()
    {
        Board = Find<Board>();
        BubblesSpawner = Find<BubblesSpawner>();
        DragController = Find<DragController>();
        ObstacleBoard = Find<ObstacleBoard>();
        ObstacleSpawner = Find<ObstacleSpawner>();
        CounterController = Find<CounterController>();
        ComboUI = Find<ComboUI>();
        BoosterPanel = Find<BoosterPanel>();
        ScreenFXController = Find<ScreenFXController>();
        ComboUI.isLevelEnded = () => _isEndLevel;
        var breakChecker = Find<ObstacleBreakChecker>();
        ObstacleBoard.SetupLevel(currentLevelSO, Board, () => _isEndLevel, breakChecker.OnObstacleDestroy);

        Board.SetupMatching(ObstacleBoard, DragController, BubblesSpawner, ComboUI);
        Board.canSpawnNewObstacles = ObstacleSpawner.CanSpawnNewObstacles;
        Board.onLoseLevel = OnLoseLevel;

        Board.Init();
        DragController.Init();
        BubblesSpawner.SpawnHolders();
        ObstacleSpawner.Init();
        ObstacleBoard.Init();
    }

    public void StartLevel()
    {
        var size = currentLevelSO.boardSize;
        Board.GenerateBoard(size.x, size.y);
        ObstacleBoard.GenerateBoard(size.x, size.y);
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
        OnStartLevel?.Invoke();
    }

    /// <summary>The drag input refuses input while the level has ended.</summary>
    private void SetEndLevel(bool isEndLevel)
    {
        _isEndLevel = isEndLevel;
        DragController.isEndLevel = isEndLevel;
    }

    private T Find<T>() where T : class =>
        GetComponentInChildren<T>() ?? throw new InvalidOperationException($"The level object has no {typeof(T).Name}.");
}
