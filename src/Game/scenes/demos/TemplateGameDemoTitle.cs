/*
 * Subscribes in Awake to the StateGameController on the same object and, when a game ends, builds
 * the title from the session's level name and its controller's IsVictory.
 */
using Engine.Core;
using QuorvGames;
using QuorvGames.Template;

namespace Game.Scenes.Demos;

/// <summary>Titles the game-over screen with the level that just ended and how.</summary>
public sealed class TemplateGameDemoTitle : Component
{
    public GameOverUI? gameOver;

    protected override void Awake()
    {
        var controller = GetComponent<StateGameController>();
        if (controller == null || gameOver == null) return;
        controller.StateChanged += () =>
        {
            // The event carries no state, so it is read from the controller here.
            if (controller.CurrentState != StateGameController.State.GameEnded || controller.CurrentSession is not { } session) return;
            gameOver.SetTitle(session.LevelController.IsVictory() ? $"{session.LevelAsset.Name} cleared!" : $"{session.LevelAsset.Name} failed");
        };
    }
}
