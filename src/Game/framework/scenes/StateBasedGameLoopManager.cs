using Engine.Core;

namespace QuorvGames.Template;

/// <summary>
/// Starts the first level, switches the screens with each state and wires the game-over screen's replay
/// (the same level again) and next (the following level) back to the controller.
/// </summary>
public class StateBasedGameLoopManager : Component
{
    public StateGameController? gameController;

    public StateUIController? stateUI;

    protected override void Awake()
    {
        gameController ??= GetComponent<StateGameController>();
        if (gameController == null || stateUI == null) return;
        var controller = gameController;
        controller.StateChanged += () => stateUI.SetState(controller.CurrentState);
        controller.StateChanged += () =>
        {
            var session = controller.CurrentSession;
            var won = session != null && session.LevelController.IsVictory();
            stateUI.GameOverUI?.SetButtonGroup(session != null && !won, session != null && won);
        };
        if (stateUI.GameOverUI is not { } gameOver) return;
        gameOver.Replay += () =>
        {
            if (controller.CurrentSession is { } session) controller.StartLevel(session.LevelAsset);
        };
        gameOver.Next += controller.StartNextLevel;
    }

    protected override void Start() => gameController?.StartNextLevel();
}
