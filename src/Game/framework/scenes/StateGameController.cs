using Engine.Core;
using Engine.Routines;
using EngineLog = Engine.Logging.Log;

namespace QuorvGames;

/// <summary>
/// The template's game loop: loads a level from the storage, reports prepare / playing / pause / game ended
/// through <see cref="StateChanged"/>, waits for the level to end and stores the position of the last level won.
/// </summary>
public partial class StateGameController : Component
{
    public const string PlayerAchievedLevelKey = "PLAYER_ACHIEVED_LEVEL";

    public event Action StateChanged = delegate { };

    public State currentState = State.GameEnded;

    public LevelStorage? levelStorage;

    public PlayerPrefPersistent.Int playerAchievedLevel = new(PlayerAchievedLevelKey, -1);

    public GameSession? currentSession;

    public CoroutineRunner? levelLoadingRunner;

    /// <summary>Setting it to a new value raises <see cref="StateChanged"/>; the same value raises nothing.</summary>
    public State CurrentState
    {
        get => currentState;
        protected set
        {
            if (currentState == value) return;
            currentState = value;
            StateChanged();
        }
    }

    public LevelStorage? LevelStorage => levelStorage;

    public GameSession? CurrentSession => currentSession;

    /// <summary>The loading runner is a child, so it goes when the controller goes.</summary>
    protected override void Awake()
    {
        levelLoadingRunner = CoroutineRunner.CreateCoroutineRunner(false);
        levelLoadingRunner.Transform.SetParent(Transform, false);
    }

    protected virtual IEnumerator<Wait> UnloadLevel()
    {
        if (currentSession == null) yield break;
        var unload = currentSession.LevelAsset.UnLoadLevelAsync(currentSession.LevelController);
        do yield return Wait.NextFrame; while (!unload.Finished());
    }

    /// <summary>Checked once per frame from the next frame on, so a load always spans a frame.</summary>
    protected virtual IEnumerator<Wait> StartGameLoop(LevelAsset level)
    {
        yield return Wait.For(UnloadLevel());
        var load = level.LoadLevelAsync();
        do yield return Wait.NextFrame; while (!load.Finished());
        var session = new GameSession(level, load.GetLevelController());
        StartRoutine(GameLoopCR(session));
    }

    protected virtual IEnumerator<Wait> GameLoopCR(GameSession session)
    {
        currentSession = session;
        CurrentState = State.Playing;
        var ended = false;
        void OnEnded(LevelController _) => ended = true;
        session.LevelController.LevelEnded += OnEnded;
        while (!ended) yield return Wait.NextFrame;
        session.LevelController.LevelEnded -= OnEnded;
        CurrentState = State.GameEnded;
        if (session.LevelController.IsVictory())
            playerAchievedLevel.SetValue(levelStorage?.GetLevelIndex(session.LevelAsset) ?? -1);
    }

    public virtual void Prepare()
    {
        if (currentState == State.GameEnded) CurrentState = State.Prepare;
    }

    public virtual void Pause()
    {
        if (currentState != State.Playing) return;
        currentSession?.LevelController.PauseLevel();
        CurrentState = State.Pause;
    }

    public virtual void Resume()
    {
        if (currentState != State.Pause) return;
        currentSession?.LevelController.ResumeLevel();
        CurrentState = State.Playing;
    }

    /// <summary>The level after the last one won, looping as the storage says.</summary>
    public virtual void StartNextLevel()
    {
        if (levelStorage == null)
        {
            EngineLog.Warning("LevelStorage is null");
            return;
        }
        var achieved = playerAchievedLevel.GetValue();
        if (levelStorage.GetLevel(achieved + 1, LevelStorage.EndOfLevelBehaviour.LoopBack) is { } level) StartLevel(level);
    }

    /// <summary>Dropped silently while a previous load is still under way.</summary>
    public virtual void StartLevel(LevelAsset level) =>
        levelLoadingRunner?.StartManagedCoroutine(StartGameLoop(level), CoroutineRunner.InteruptBehaviour.Ignore);
}
