/*
 * Plays the demo from start to finish as a user would, by tapping the centre of the real buttons:
 * win, next, and finally lose and replay. The runtime is stepped after each tap so that the level
 * and the game over screen can react before anything is read.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Scenes;
using Game.Scenes.Demos;
using QuorvGames;
using QuorvGames.Template;

namespace Game.Tests.Framework.Scenes;

public sealed class TemplateGameDemoTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Single makes the test fail at once if the button is missing or its name is used twice under
    /// the root.
    /// </summary>
    private static Button ButtonOf(SceneObject? root, string name) =>
        root!.GetComponentsInChildren<Button>().Single(b => b.Name == name);

    private void Click(Button button)
    {
        var corners = new float3[4];
        button.RectTransform.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their midpoint is the centre of the button.
        var centre = (corners[0] + corners[2]) * 0.5f;
        _runtime.Tap(centre.X, centre.Y);
    }

    [Fact]
    public void The_levels_play_in_a_loop_through_the_game_over_screen()
    {
        GameBoot.Start(_runtime.Runtime, TemplateGameDemo.Name);
        _runtime.Step(3);
        var controller = _runtime.Runtime.FindObjectOfType<StateGameController>()!;
        var gameOver = _runtime.Runtime.FindObjectOfType<GameOverUI>()!;
        var played = new List<string> { TemplateLevels.PlayingLevel(controller) };

        for (var i = 0; i < 5; i++)
        {
            Click(ButtonOf(controller.CurrentSession!.LevelController.SceneObject, "Win"));
            _runtime.Step(30);
            Assert.Equal(StateGameController.State.GameEnded, controller.CurrentState);
            // After a win the player can only go on, so replay is hidden.
            Assert.False(gameOver.replayButton!.SceneObject.ActiveSelf);
            Assert.EndsWith("cleared!", gameOver.title!.Value);
            Click(gameOver.nextButton!);
            _runtime.Step(30);
            played.Add(TemplateLevels.PlayingLevel(controller));
        }
        // Five wins after the first level give six entries. After Level 4 the loop returns to
        // Level 2, so Level 1 is played once.
        Assert.Equal(new[] { "Level 1", "Level 2", "Level 3", "Level 4", "Level 2", "Level 3" }, played);

        Click(ButtonOf(controller.CurrentSession!.LevelController.SceneObject, "Lose"));
        _runtime.Step(30);
        Assert.Equal("Level 3 failed", gameOver.title!.Value);
        Click(gameOver.replayButton!);
        _runtime.Step(30);
        Assert.Equal(("Level 3", StateGameController.State.Playing), (TemplateLevels.PlayingLevel(controller), controller.CurrentState));
        // After all the changes only the current level may be left in the scene.
        Assert.Single(_runtime.Runtime.FindObjectsOfType<BaseLevelController>());
    }
}
