using Engine.Core;

namespace QuorvGames.Template;

/// <summary>Shows the game-over screen when a level has ended and hides it in every other state.</summary>
public sealed class StateUIController : Component
{
    public GameOverUI? gameOverUI;

    public GameOverUI? GameOverUI => gameOverUI;

    public void SetState(StateGameController.State state)
    {
        switch (state)
        {
            case StateGameController.State.Prepare: SetPrepareUI(); break;
            case StateGameController.State.Playing: SetPlayingUI(); break;
            case StateGameController.State.Pause: SetPauseUI(); break;
            case StateGameController.State.GameEnded: SetGameOverUI(); break;
        }
    }

    public void SetPrepareUI() => Visibility()?.Hide();

    public void SetPlayingUI() => Visibility()?.Hide();

    public void SetPauseUI() => Visibility()?.Hide();

    public void SetGameOverUI() => Visibility()?.Show();

    /// <summary>Looked up at every call: the screen's animation belongs to whatever controller it carries now.</summary>
    private IUIVisibilityController? Visibility() => gameOverUI?.GetComponent<IUIVisibilityController>();
}
