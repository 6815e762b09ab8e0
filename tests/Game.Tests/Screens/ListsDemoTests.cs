/*
 * Boots the lists demo and checks in one pass that a tap on its step button advances the progress
 * bars, and that the list scrolls by itself while keeping few views alive.
 */
using Engine.Core;
using Engine.Logging;
using Engine.UI;
using Game.Scenes;
using Game.Scenes.Demos;
using QuorvGames;
using Zentrel.GUI;

namespace Game.Tests.Screens;

public sealed class ListsDemoTests : UiFixture
{
    [Fact]
    public void The_step_button_moves_every_bar_and_the_list_scrolls_itself_with_few_views()
    {
        // Opened before the demo boots, so errors logged during start-up count in the final check
        // too.
        using var log = new CaptureSink();
        GameBoot.Start(Headless.Runtime, ListsDemo.Name);
        Headless.Step();
        var text = Headless.Runtime.FindObjectsOfType<TextProgressBar>().First(b => b.m_Prefix == "Level ");
        var list = Headless.Runtime.FindObjectOfType<RecycleListView>()!;
        Assert.Equal("Level 0/10", text.m_TextValue);

        var corners = new float3[4];
        Headless.Runtime.FindObjectsOfType<Button>().Single(b => b.SceneObject.Name == "Step").RectTransform.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonally opposite, so their average is the button's centre.
        Headless.Tap((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        Headless.Step(60);

        Assert.Equal("Level 1/10", text.m_TextValue);
        Assert.All(Headless.Runtime.FindObjectsOfType<ImageProgressBar>(), b => Assert.True(b.m_ProgressImage!.FillAmount > 0f));
        Assert.Equal(ListsDemo.EntryCount, list.ItemCount);
        Assert.True(list.Position > 0f);
        // Counts the views in use plus those kept in the cache for reuse. The limit of 30 does not
        // grow with EntryCount, so a list that made one view per entry and had more than 30
        // entries would fail.
        Assert.InRange(list.cache.Values.Sum(c => c.Count) + list.GetAllView().Count, 1, 30);
        Assert.Equal(0, log.Count(LogType.Error) + log.Count(LogType.Exception));
    }
}
