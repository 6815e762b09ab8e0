/*
 * Runs the layout demo on a headless runtime through one full cycle, from filling 24 cells to
 * showing the banner and starting over. The test steps the runtime until the banner changes state,
 * then compares the counter text with the cubes present in the scene.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Testing;
using Engine.UI;
using Game.Scenes;
using Game.Scenes.Demos;

namespace Game.Tests.Foundation;

public sealed class LayoutDemoTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new();

    public void Dispose() => _headless.Dispose();

    [Fact]
    public void The_demo_fills_every_cell_counts_them_shows_the_banner_when_full_and_starts_over()
    {
        using var log = new CaptureSink();
        GameBoot.Start(_headless.Runtime, LayoutDemo.Name);
        var counter = SceneObject.Find("Counter")!.GetComponent<Text>()!;
        var banner = SceneObject.Find("Full")!;
        // The scene is searched anew on each call, and destroyed cubes are left out, so the count
        // follows the grid as it fills and empties.
        Func<int> cubes = () => _headless.Runtime.Scenes.ActiveScene.RootObjects.Count(o => o.Name.StartsWith("Cube ", StringComparison.Ordinal) && !o.IsDestroyed);
        _headless.Step();
        Assert.False(banner.ActiveSelf);

        Assert.True(_headless.StepUntil(() => banner.ActiveSelf));
        Assert.Equal("Cells 24 of 24", counter.Value);
        Assert.Equal(24, cubes());

        Assert.True(_headless.StepUntil(() => !banner.ActiveSelf));
        _headless.Step();
        Assert.Equal("Cells 0 of 24", counter.Value);
        Assert.Equal(0, cubes());
        Assert.Equal(0, log.Count(LogType.Error) + log.Count(LogType.Exception) + log.Count(LogType.Warning));
    }
}
