/*
 * Boots the real main scene at a chosen level, lifts the obstacles and compares the top of each
 * lifted one with the bottom edge of the progress bar. Both are brought into picture pixels with y
 * down: the bar from its Ui draw command, the obstacle by projecting its bounds through the main
 * camera. Whether an obstacle is drawn at all is checked separately, by looking for its renderer
 * among the sources of the World commands.
 */
using Desktop.Drawing;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;
using Game.Scenes;

namespace Desktop.Tests;

/// <summary>Obstacles a play-on lifts above the obstacle board stay drawn, and below the top bar, on every board size the content uses.</summary>
public class LiftedObstacleFramingTests
{
    [Theory]
    [InlineData(0)] // 8 × 10
    [InlineData(3)] // 10 × 12
    [InlineData(6)] // 12 × 14
    public void Obstacles_lifted_two_rows_above_the_board_are_drawn_whole_below_the_progress_bar(int levelIndex)
    {
        // Seed and saved progress are both set before the boot, so the scene starts from them.
        Rng.InitState(7);
        using var host = new HeadlessRuntime();
        Engine.Settings.Prefs.SetInt("Progress.LevelReached", levelIndex);
        GameBoot.Start(host.Runtime, GameBoot.MainScene);
        Assert.True(host.StepUntil(() => LevelController.Instance is { IsStarted: true }, 60));
        host.StepSeconds(1.5f);
        var level = LevelController.Instance!;
        var board = level.ObstacleBoard;

        // Two lifts from the far rows: every obstacle of rows 0 and 1 ends in the rows beyond the board.
        board.MoveObstaclesUp(false, LevelController.PlayOnMoveUpRows);
        host.StepSeconds(1f);
        var lifted = board.outBoardObstacles.ToList();
        Assert.NotEmpty(lifted);

        var list = new DrawListBuilder().Build(host.Runtime, host.Runtime.Screen.Width, host.Runtime.Screen.Height);
        var drawn = new HashSet<object>();
        foreach (var c in list.World) drawn.Add(c.Source);
        var ingame = (IngamePanel)UIManager.Instance.GetPanel(IngamePanel.Id);
        var bar = Find(list.Ui, ingame.ProgressBarUI!.progressImage!);
        // In draw commands y grows downwards, so the bottom edge is the centre plus half the
        // height.
        var barBottom = bar.Center.Y + bar.Size.Y * 0.5f;
        var camera = Camera.Main!;
        foreach (var obstacle in lifted)
        {
            Assert.Contains(obstacle._cubeRenderer, drawn);
            var bounds = obstacle._cubeRenderer.Bounds;
            var farTop = new float3(bounds.Center.X, bounds.Max.Y, bounds.Max.Z);
            var screen = camera.WorldToScreenPoint(farTop);
            // Screen points count y from the bottom; this flips them to match the bar. On a
            // 960-pixel picture, 800 becomes 160.
            var pictureY = host.Runtime.Screen.Height - screen.Y;
            Assert.True(pictureY > barBottom, $"{obstacle.SceneObject.Name} at {obstacle.Index}: top at {pictureY:0} px, bar ends at {barBottom:0} px");
        }
    }

    /// <summary>
    /// Matches by reference, not by name, and throws when nothing matches, so an undrawn bar fails
    /// here instead of yielding an empty command at position 0.
    /// </summary>
    private static DrawCommand Find(ReadOnlySpan<DrawCommand> commands, Graphic graphic)
    {
        foreach (var c in commands)
            if (ReferenceEquals(c.Source, graphic)) return c;
        throw new Xunit.Sdk.XunitException($"'{graphic.SceneObject.Name}' is not drawn");
    }
}
