/*
 * Checks the components that react to the game state: the game over screen, analytics, end sounds
 * and win particles, and separately the joystick control of a character. The constructor puts the
 * listeners on the controller's own object and steps until the first level runs, so each test
 * begins in the Playing state. Tests then end the level over the event bus or call the controller,
 * and compare what the recording doubles, audio sources and particle system show.
 */
using Engine.Animation;
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;
using Game.Tests.Services.Analytics;
using QuorvGames;
using QuorvGames.Analytics;
using QuorvGames.Template;
using Zentrel.Events;

namespace Game.Tests.Framework.Scenes;

public sealed class TemplateListenerTests : AnalyticsFixture
{
    /// <summary>Records what the state screen asks of the game-over screen.</summary>
    private sealed class RecordingVisibility : Component, IUIVisibilityController
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// The four getters share this one event, which is never raised here, so subscribers get a
        /// valid object but hear nothing.
        /// </summary>
        private readonly SubscriptionEvent _event = new();
        public void Show() => Calls.Add("show");
        public void Hide() => Calls.Add("hide");
        public void ShowImmediately() => Calls.Add("show now");
        public void HideImmediately() => Calls.Add("hide now");
        public SubscriptionEvent GetOnStartShowEvent() => _event;
        public SubscriptionEvent GetOnEndShowEvent() => _event;
        public SubscriptionEvent GetOnStartHideEvent() => _event;
        public SubscriptionEvent GetOnEndHideEvent() => _event;
    }

    private readonly LevelStorage _storage = TemplateLevels.Storage<LevelStorage>(3);
    private readonly StateGameController _controller;
    private readonly GameOverUI _gameOver;
    private readonly RecordingVisibility _visibility;
    private readonly LevelRecordingService _analytics;
    private readonly AudioSource _win;
    private readonly AudioSource _lose;
    private readonly ParticleSystem _particle;

    public TemplateListenerTests()
    {
        // The analytics are set up before the first level starts; otherwise its "started 0" call
        // would be missed.
        _analytics = Service<LevelRecordingService>();
        Manager(_analytics);
        _controller = TemplateLevels.Controller(_storage);
        var screen = RectTransform.Create("Game Over");
        _visibility = screen.SceneObject.AddComponent<RecordingVisibility>();
        var replay = RectTransform.Create("Replay", screen).SceneObject.AddComponent<Button>();
        var next = RectTransform.Create("Next", screen).SceneObject.AddComponent<Button>();
        // The buttons are assigned before the component is added, so they are available from its
        // first callback on.
        _gameOver = (GameOverUI)screen.SceneObject.AddComponent(new GameOverUI { replayButton = replay, nextButton = next });
        var ui = new SceneObject("State UI").AddComponent(new StateUIController { gameOverUI = _gameOver });
        var host = _controller.SceneObject;
        _win = Source("win");
        _lose = Source("lose");
        // Without this the particles could play from the beginning, and a win could not be told
        // from a running level.
        _particle = (ParticleSystem)new SceneObject("confetti").AddComponent(new ParticleSystem { PlayOnAwake = false });
        host.AddComponent(new StateBasedGameLoopManager { stateUI = (StateUIController)ui });
        host.AddComponent(new StateBasedAnalyticsEmitter());
        host.AddComponent(new StateBasedLevelEndSoundFX { winSound = _win, loseSound = _lose });
        host.AddComponent(new StateBasedWinParticleController { particle = _particle });
        Headless.Step(3); // the loop manager starts the first level on its first frame
    }

    /// <summary>A source with a second of silence, so playing it shows.</summary>
    private static AudioSource Source(string name)
    {
        var source = new SceneObject(name).AddComponent<AudioSource>();
        // 44100 samples on one channel at 44100 Hz last one second, long enough for the source to
        // be still playing after the step in End.
        source.Clip = AudioClip.Create(name, new float[44100], 1, 44100);
        return source;
    }

    /// <summary>
    /// The step lets the controller and its listeners react, so callers can check the results
    /// directly.
    /// </summary>
    private void End(LevelEventCode code)
    {
        GameEventHandler.Invoke(code, []);
        Headless.Step();
    }

    /// <summary>
    /// Reads each button's own active flag, which does not depend on whether the screen around it
    /// is shown.
    /// </summary>
    private (bool Replay, bool Next) Buttons => (_gameOver.replayButton!.SceneObject.ActiveSelf, _gameOver.nextButton!.SceneObject.ActiveSelf);

    [Fact]
    public void The_first_level_starts_by_itself_with_the_screen_hidden_and_its_start_reported()
    {
        Assert.Equal(StateGameController.State.Playing, _controller.CurrentState);
        Assert.Equal("Level 0", TemplateLevels.PlayingLevel(_controller));
        // The one call comes from the change to Playing.
        Assert.Equal(new[] { "hide" }, _visibility.Calls);
        Assert.Equal(new[] { "started 0" }, _analytics.Calls);
        Assert.Equal((true, false), Buttons); // a running level is not a win yet; the screen is hidden anyway
    }

    [Fact]
    public void After_a_win_only_next_shows_the_win_sound_and_particle_play_and_next_plays_the_following_level()
    {
        End(LevelEventCode.OnWinLevel);

        Assert.Equal("show", _visibility.Calls[^1]);
        Assert.Equal((false, true), Buttons);
        Assert.True(_win.IsPlaying);
        Assert.False(_lose.IsPlaying);
        Assert.True(_particle.IsPlaying);
        // The calls use the level's index, so winning the first level reports 0.
        Assert.Equal("achieved 0", _analytics.Calls[^1]);

        _gameOver.Next();
        Headless.Step(3);
        Assert.Equal("Level 1", TemplateLevels.PlayingLevel(_controller));
        Assert.Equal("hide", _visibility.Calls[^1]);
        Assert.Equal("started 1", _analytics.Calls[^1]);
    }

    [Fact]
    public void After_a_loss_only_replay_shows_and_replay_restarts_the_same_level_without_storing_progress()
    {
        End(LevelEventCode.OnLoseLevel);
        Assert.Equal((true, false), Buttons);
        Assert.True(_lose.IsPlaying);
        Assert.False(_particle.IsPlaying);
        Assert.Equal("failed 0", _analytics.Calls[^1]);

        // The session is replaced by the replay, so the asset is kept here and compared by
        // reference.
        var before = _controller.CurrentSession!.LevelAsset;
        _gameOver.Replay();
        Headless.Step(3);
        Assert.Same(before, _controller.CurrentSession!.LevelAsset);
        // Still the default, so the loss was not stored as progress.
        Assert.Equal(-1, _controller.playerAchievedLevel.GetValue());
    }

    [Fact]
    public void A_level_that_ends_while_paused_still_shows_the_screen_and_pause_then_resume_reports_a_second_start()
    {
        _controller.Pause();
        _controller.Resume();
        // Resuming changes the state to Playing again, and the emitter reports that change as a
        // start.
        Assert.Equal(new[] { "started 0", "started 0" }, _analytics.Calls);
        _controller.Pause();
        End(LevelEventCode.OnLoseLevel);
        // One entry for each state change: hide for Playing, Pause, Playing and Pause, then show
        // for GameEnded.
        Assert.Equal(new[] { "hide", "hide", "hide", "hide", "show" }, _visibility.Calls);
        Assert.True(_lose.IsPlaying);
    }

    [Fact]
    public void Without_a_win_sound_a_win_plays_nothing()
    {
        // Only the listener's reference is cleared; the source itself stays, so it can still be
        // asked whether it plays.
        _controller.GetComponent<StateBasedLevelEndSoundFX>()!.winSound = null;
        End(LevelEventCode.OnWinLevel);
        Assert.False(_win.IsPlaying || _lose.IsPlaying);
    }

    [Fact]
    public void A_destroyed_sound_listener_no_longer_hears_the_controller()
    {
        // The controller lives on and still changes state, so silence shows that the listener let
        // go of its event.
        SceneObject.DestroyNow(_controller.GetComponent<StateBasedLevelEndSoundFX>());
        End(LevelEventCode.OnLoseLevel);
        Assert.False(_lose.IsPlaying);
    }

    /// <summary>
    /// The blend is the length of the drag: the root of 0.36 + 0.64 is 1 for the first case, and
    /// 0.3 for the second.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.8f, 1f)]
    [InlineData(0.3f, 0f, 0.3f)]
    public void The_joystick_control_moves_the_character_along_the_drag_and_sets_the_blend(float x, float y, float blend)
    {
        var data = DataAsset.Create<VirtualJoyStickSharedData>();
        var root = new SceneObject("Hero");
        var body = new SceneObject("Body");
        body.Transform.SetParent(root.Transform, false);
        // The character and the animator start disabled and the ragdoll enabled, so adding the
        // control has to flip all three.
        var character = (ForceBasedCharacterController)root.AddComponent(new ForceBasedCharacterController { rb = body.AddComponent<Rigidbody>(), Enabled = false });
        var ragdoll = (DragdollController)root.AddComponent(new DragdollController());
        var animator = root.AddComponent<Animator>();
        animator.AddParameter("MovingBlendKey", AnimatorControllerParameterType.Float);
        animator.Enabled = false;
        root.AddComponent(new JoystickCharacterControl { input = data, characterController = character, dragdollController = ragdoll, animator = animator });
        Assert.True(character.Enabled && animator.Enabled && !ragdoll.Enabled);

        var stick = (VirtualJoyStick)new SceneObject("stick").AddComponent(new VirtualJoyStick { data = data });
        Headless.Step();
        stick.dragging = true;
        stick.mouseDown = new float3(100, 100, 0);
        // A drag of 200 units counts as full deflection: x = 0.6 puts the pointer at 100 + 120 =
        // 220, and a velocity of 0.6 is expected.
        stick.current = new float3(100 + x * 200, 100 + y * 200, 0);
        Headless.Runtime.Step(0.02f);
        stick.dragging = true; // the stick re-reads the idle pointer in its frame callback; the physics step came first
        Assert.Equal(x, character.targetXZVelocity.X, 4);
        Assert.Equal(0f, character.targetXZVelocity.Y);
        // The vertical part of the drag becomes movement along Z, while Y stays 0 because the
        // character moves on the ground plane.
        Assert.Equal(y, character.targetXZVelocity.Z, 4);
        Assert.Equal(blend, animator.GetFloat("MovingBlendKey"), 4);
    }
}
