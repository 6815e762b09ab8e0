/*
 * Runs the foundation demo scene headless and reads the tile numbers off two pool cards, to show
 * that the pools hand objects out in different orders. The frame counts sample the demo between
 * its timed steps, first after five takes and then after a full return and five more.
 */
using Engine.Logging;
using Engine.UI;
using Game.Scenes;
using Game.Scenes.Demos;
using Game.Tests.Screens;

namespace Game.Tests.Foundation;

public sealed class FoundationDemoTests : UiFixture
{
    [Fact]
    public void The_pool_cards_hand_tiles_out_oldest_first_and_last_returned_first_without_errors()
    {
        using var log = new CaptureSink();
        GameBoot.Start(Headless.Runtime, FoundationDemo.Name);

        // A take on start and every 0.6 s: five takes, then all five back, then five more.
        Headless.Step(4 * 36 + 18);
        // At 1/60 s per frame, 0.6 s is 36 frames. Takes fall on frames 0, 36, 72, 108 and 144,
        // and the extra 18 frames stop half a step after the fifth.
        Assert.Equal(new[] { "1", "2", "3", "4", "5" }, ShownTiles("ObjectPoolSO: oldest first"));
        Assert.Equal(new[] { "10", "9", "8", "7", "6" }, ShownTiles("ObjectPooling: last first"));

        // Six more steps cover one return and five takes. The last-first pool now starts with 6,
        // the tile that came back last.
        Headless.Step(6 * 36);
        Assert.Equal(new[] { "6", "7", "8", "9", "10" }, ShownTiles("ObjectPoolSO: oldest first"));
        Assert.Equal(new[] { "6", "7", "8", "9", "10" }, ShownTiles("ObjectPooling: last first"));
        Assert.Equal(0, log.Count(LogType.Error) + log.Count(LogType.Exception));
    }

    /// <summary>The numbers on the card's active tiles, in the order they were placed left to right.</summary>
    private List<string> ShownTiles(string card)
    {
        var root = Headless.Runtime.Scenes.ActiveScene.RootObjects.Single(o => o.Name == "Foundation Demo");
        // Card and stage are searched with inactive objects included, but the tiles below without
        // them, so tiles waiting in a pool are left out. Single fails the test if a name is
        // missing or doubled.
        var stage = root.GetComponentsInChildren<RectTransform>(true).Single(r => r.SceneObject.Name == card)
            .GetComponentsInChildren<RectTransform>(true).Single(r => r.SceneObject.Name == "Stage");
        return stage.GetComponentsInChildren<RectTransform>(false)
            .Where(r => r.SceneObject.Name.StartsWith("DemoTile", StringComparison.Ordinal))
            .OrderBy(r => r.AnchoredPosition.X)
            .Select(r => r.SceneObject.GetComponentInChildren<Text>()!.Value)
            .ToList();
    }
}
