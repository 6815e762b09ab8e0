using Engine.Audio;
using Engine.Core;

namespace QuorvGames.Template;

/// <summary>Plays the win or the lose sound when a level ends; a sound that is not set is skipped.</summary>
public sealed class StateBasedLevelEndSoundFX : Component
{
    public StateGameController? _gameController;

    public AudioSource? winSound;

    public AudioSource? loseSound;

    /// <summary>The stored controller, else the one on this object (then stored).</summary>
    public StateGameController? gameController => _gameController ??= GetComponent<StateGameController>();

    protected override void Awake()
    {
        if (gameController != null) gameController.StateChanged += OnStateChanged;
    }

    protected override void OnDestroy()
    {
        if (SceneObject.Exists(_gameController)) _gameController!.StateChanged -= OnStateChanged;
    }

    private void OnStateChanged()
    {
        var controller = gameController!;
        if (controller.CurrentState != StateGameController.State.GameEnded) return;
        if (controller.CurrentSession?.LevelController.IsVictory() == true) winSound?.Play();
        else loseSound?.Play();
    }
}
