/*
 * Boots the game into the visibility demo, lets it run and checks that its cards have cycled
 * without logging errors.
 */
using Engine.Logging;
using Game.Scenes;
using Game.Scenes.Demos;

namespace Game.Tests.Screens.Visibility;

public sealed class VisibilityDemoTests : UiFixture
{
    [Fact]
    public void The_demo_shows_one_card_per_controller_and_each_reports_its_cycle_without_errors()
    {
        // Created before the boot so that errors during start-up are counted too.
        using var log = new CaptureSink();
        GameBoot.Start(Headless.Runtime, VisibilityDemo.Name);

        Headless.StepSeconds(5f);

        var cyclers = FindAll<VisibilityDemoCycler>();
        Assert.Equal(8, cyclers.Count);
        Assert.All(cyclers, c => Assert.NotEqual("shown", c.status!.Value));
        Assert.Equal(0, log.Count(LogType.Error) + log.Count(LogType.Exception));
    }

    /// <summary>
    /// Passing true includes inactive objects, since a card may be hidden when the search runs.
    /// </summary>
    private List<T> FindAll<T>() where T : class =>
        Headless.Runtime.Scenes.ActiveScene.RootObjects.SelectMany(o => o.GetComponentsInChildren<T>(true)).ToList();
}
