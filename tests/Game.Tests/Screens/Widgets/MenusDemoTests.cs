using Engine.Core;
using Engine.Logging;
using Engine.UI;
using Game.Scenes;
using Game.Scenes.Demos;
using Game.Tests.LevelFlow;
using QuorvGames;

namespace Game.Tests.Screens.Widgets;

public sealed class MenusDemoTests : UiFixture
{
    [Fact]
    public void The_menu_opens_on_main_and_the_docker_the_tab_bar_and_the_pager_all_work()
    {
        using var log = new CaptureSink();
        GameBoot.Start(Headless.Runtime, MenusDemo.Name);
        Headless.Step();
        var docker = Headless.Runtime.FindObjectOfType<DockerController>()!;
        Assert.Equal(ButtonType.Main, docker.SelectedDockerButton!.ButtonType);
        Assert.Equal("Main menu", Headless.Runtime.FindObject("Title")!.GetComponent<Text>()!.Value);
        Assert.All(Headless.Runtime.FindObjectsOfType<Button>(includeInactive: true), b => Assert.NotNull(b.GetComponent<ButtonClickSound>()));

        var bar = Headless.Runtime.FindObjectOfType<TabbarController>()!;
        var centre = GameFixture.ScreenCentre(bar.tabButtons[2].btn!.RectTransform);
        Headless.Tap(centre.X, centre.Y);
        StepPast(0.5f);
        Assert.Equal((2, 2), (bar.currentIndex, Headless.Runtime.FindObjectOfType<Tabview>()!.currentTab));

        centre = GameFixture.ScreenCentre(docker.GetButtonOfType(ButtonType.Shop)!.RectTransform);
        Headless.Tap(centre.X, centre.Y);
        StepPast(0.5f);
        Assert.Equal(ButtonType.Shop, docker.SelectedDockerButton!.ButtonType);
        var shop = Headless.Runtime.FindObjectsOfType<DockerTab>().Single(t => t.ButtonType == ButtonType.Shop);
        Assert.Equal(1f, shop.GetComponent<CanvasGroup>()!.Alpha);
        var pager = Headless.Runtime.FindObjectOfType<HorizontalScrollSnap>()!;
        var page = pager.CurrentPage;
        StepPast(MenusDemo.PagerSeconds);
        Assert.NotEqual(page, pager.CurrentPage);
        Assert.Equal(0, log.Count(LogType.Error) + log.Count(LogType.Exception));
    }

    [Fact]
    public void Dragging_the_league_bar_and_letting_go_settles_the_strip_on_the_nearest_card()
    {
        GameBoot.Start(Headless.Runtime, MenusDemo.Name);
        Headless.Step();
        Headless.Runtime.FindObjectOfType<DockerController>()!.SelectManuallyButtonOfType(ButtonType.LeaderBoard);
        StepPast(0.5f);
        var list = Headless.Runtime.FindObjectOfType<Zentrel.GUI.SnappableScrollView>()!;
        var track = GameFixture.ScreenCentre(list.scrollbar!.RectTransform);

        Headless.Drag(new float2(track.X - 150, track.Y), new float2(track.X + 30, track.Y));
        StepPast(0.6f);

        Assert.Equal(0.5f, list.scrollbar.Value, 3);
        Assert.Equal(2, list.CurrentSnapIndex);
    }
}
