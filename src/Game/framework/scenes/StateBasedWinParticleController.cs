/*
 * Awake subscribes one handler to the controller's StateChanged event, and that handler starts the
 * particles once the state is GameEnded and the session's level reports a victory. Without a
 * controller nothing is subscribed.
 */
using Engine.Core;
using Engine.Rendering;

namespace QuorvGames.Template;

/// <summary>Plays its particle effect when a level ends in a win.</summary>
public sealed class StateBasedWinParticleController : Component
{
    public ParticleSystem? particle;

    public StateGameController? gameController;

    protected override void Awake()
    {
        gameController ??= GetComponent<StateGameController>();
        if (gameController == null) return;
        var controller = gameController;
        controller.StateChanged += () =>
        {
            // A missing session yields null, which is not true, so nothing plays.
            if (controller.CurrentState == StateGameController.State.GameEnded && controller.CurrentSession?.LevelController.IsVictory() == true)
                particle?.Play();
        };
    }
}
