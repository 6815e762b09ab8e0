using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Engine.UI;
using Game.Tests.LevelFlow;
using QuorvGames;
using Zentrel.Events;

namespace Game.Tests.Screens.Widgets;

public enum DockerTestCode
{
    AnyTab,
    Shop,
    Main,
    Character,
}

public sealed class DockerTests : UiFixture
{
    private static readonly Color Selected = new(1f, 0.5f, 0f, 1f);

    private readonly List<DockerTestCode> _raised = new();

    public DockerTests()
    {
        foreach (var code in Enum.GetValues<DockerTestCode>())
            GameEventHandler.AddActionEvent(code, () => _raised.Add(code));
    }

    private sealed record Menu(DockerController Docker, Dictionary<ButtonType, DockerButton> Buttons, Dictionary<ButtonType, DockerTab> Pages);

    // Three buttons side by side along the bottom; a page per type, each with a canvas and raycaster of its own.
    private Menu BuildMenu(bool emptyAnyCode = false)
    {
        return Build(() =>
        {
            var screen = RectTransform.Create("Screen");
            screen.SceneObject.AddComponent<Canvas>().SortingOrder = 1;
            screen.SceneObject.AddComponent<GraphicRaycaster>();
            var pages = new Dictionary<ButtonType, DockerTab>();
            var types = new[] { ButtonType.Shop, ButtonType.Main, ButtonType.Character };
            foreach (var type in types)
            {
                var page = RectTransform.Create(type + "Page", screen);
                var group = page.SceneObject.AddComponent<CanvasGroup>();
                var visibility = page.SceneObject.AddComponent<CanvasGroupVisibility>();
                (visibility._CanvasGroup, visibility._AnimationTime) = (group, 0.1f);
                var tab = page.SceneObject.AddComponent<DockerTab>();
                tab.buttonType = type;
                tab.visibilityControllers.Add(page.SceneObject);
                var inner = RectTransform.Create("Inner", page);
                inner.SceneObject.AddComponent<Canvas>().OverrideSorting = true;
                inner.SceneObject.AddComponent<GraphicRaycaster>();
                var second = RectTransform.Create("Second", page);
                second.SceneObject.AddComponent<Canvas>().OverrideSorting = true;
                second.SceneObject.AddComponent<GraphicRaycaster>();
                pages[type] = tab;
            }
            var bar = RectTransform.Create("Docker", screen);
            bar.AnchoredPosition = new float2(0, -800);
            bar.SizeDelta = new float2(900, 200);
            var docker = bar.SceneObject.AddComponent<DockerController>();
            docker.anyTabButtonClickedEventCode = emptyAnyCode ? new EventCode() : new EventCode(DockerTestCode.AnyTab);
            var buttons = new Dictionary<ButtonType, DockerButton>();
            for (var i = 0; i < types.Length; i++)
            {
                var rect = RectTransform.Create(types[i] + "Button", bar);
                (rect.AnchoredPosition, rect.SizeDelta) = (new float2(-300 + 300 * i, 0), new float2(250, 180));
                var outline = rect.SceneObject.AddComponent<Image>();
                outline.Color = Color.gray;
                rect.SceneObject.AddComponent<Button>();
                var d = rect.SceneObject.AddComponent<DockerButton>();
                d.buttonType = types[i];
                d.eventCode = new EventCode((DockerTestCode)Enum.Parse(typeof(DockerTestCode), types[i].ToString()));
                d.outlineImg = outline;
                d.selectedColor = Selected;
                d.buttonIcon = RectTransform.Create("Icon", rect).SceneObject.AddComponent<Image>();
                d.buttonIcon.RaycastTarget = false;
                d.displayText = RectTransform.Create("Label", rect).SceneObject.AddComponent<Text>();
                d.displayText.SceneObject.SetActive(false);
                d.layoutElement = rect.SceneObject.AddComponent<LayoutElement>();
                buttons[types[i]] = d;
            }
            return new Menu(docker, buttons, pages);
        });
    }

    private void Click(DockerButton button)
    {
        var centre = GameFixture.ScreenCentre(button.Button!.RectTransform);
        Headless.Tap(centre.X, centre.Y);
    }

    [Fact]
    public void The_first_selection_has_no_previous_button_shows_its_page_and_raises_both_codes()
    {
        var menu = BuildMenu();
        Headless.Step();

        Assert.Same(menu.Buttons[ButtonType.Main], menu.Docker.SelectedDockerButton);
        Assert.Equal(new[] { DockerTestCode.AnyTab, DockerTestCode.Main }, _raised);
        Assert.True(menu.Buttons[ButtonType.Main].displayText!.SceneObject.ActiveSelf);
        Assert.All(new[] { ButtonType.Shop, ButtonType.Character }, t => Assert.False(menu.Buttons[t].displayText!.SceneObject.ActiveSelf));
        StepPast(0.25f);
        Assert.Equal(1f, menu.Pages[ButtonType.Main].GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(0f, menu.Pages[ButtonType.Shop].GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal((120f, 0f), (menu.Buttons[ButtonType.Main].layoutElement!.MinWidth, menu.Buttons[ButtonType.Main].layoutElement!.MinHeight));
        Assert.Equal(new float3(1.3f), menu.Buttons[ButtonType.Main].buttonIcon!.Transform.LocalScale);
        Assert.Equal(Selected, menu.Buttons[ButtonType.Main].outlineImg!.Color);
    }

    [Fact]
    public void A_click_on_another_button_deselects_the_previous_and_hides_its_page_and_on_the_selected_one_changes_nothing()
    {
        var menu = BuildMenu();
        Headless.Step();
        StepPast(0.3f);
        _raised.Clear();

        Click(menu.Buttons[ButtonType.Main]);
        Assert.Empty(_raised);

        Click(menu.Buttons[ButtonType.Shop]);
        StepPast(0.3f);
        Assert.Equal(new[] { DockerTestCode.AnyTab, DockerTestCode.Shop }, _raised);
        Assert.Equal(ButtonType.Shop, DockerController.s_CurrentSelectedButtonType);
        Assert.Equal((1f, 0f), (menu.Pages[ButtonType.Shop].GetComponent<CanvasGroup>()!.Alpha, menu.Pages[ButtonType.Main].GetComponent<CanvasGroup>()!.Alpha));
        var main = menu.Buttons[ButtonType.Main];
        Assert.Equal((false, Color.gray, 0f), (main.displayText!.SceneObject.ActiveSelf, main.outlineImg!.Color, main.layoutElement!.MinWidth));
    }

    [Fact]
    public void The_chosen_type_survives_a_new_menu_in_the_same_run()
    {
        var first = BuildMenu();
        Headless.Step();
        first.Docker.SelectManuallyButtonOfType(ButtonType.Character);
        SceneObject.DestroyNow(first.Docker.Transform.Parent!.SceneObject);

        var second = BuildMenu();
        Headless.Step();

        Assert.Same(second.Buttons[ButtonType.Character], second.Docker.SelectedDockerButton);
    }

    [Fact]
    public void Selecting_a_type_without_a_button_does_nothing()
    {
        var menu = BuildMenu();
        Headless.Step();
        _raised.Clear();

        menu.Docker.SelectManuallyButtonOfType(ButtonType.BattlePass);

        Assert.Null(menu.Docker.GetButtonOfType(ButtonType.BattlePass));
        Assert.Same(menu.Buttons[ButtonType.Main], menu.Docker.SelectedDockerButton);
        Assert.Empty(_raised);
    }

    [Fact]
    public void A_hidden_page_takes_no_pointer_and_a_raycaster_already_off_comes_back_off()
    {
        var menu = BuildMenu();
        var page = menu.Pages[ButtonType.Shop];
        var raycasters = page.SceneObject.GetComponentsInChildren<GraphicRaycaster>(includeInactive: true);
        raycasters[1].Enabled = false;

        page.Hide();
        Assert.All(raycasters, r => Assert.False(r.Enabled));
        page.ShowImmediately();

        Assert.Equal(new[] { true, false }, raycasters.Select(r => r.Enabled));
    }

    [Fact]
    public void An_empty_event_code_lets_the_bus_log_its_error_and_the_selection_goes_on()
    {
        using var log = new CaptureSink();
        var menu = BuildMenu(emptyAnyCode: true);
        Headless.Step();

        Assert.Equal(new[] { DockerTestCode.Main }, _raised);
        Assert.True(log.Count(LogType.Error) >= 1);
        Assert.Same(menu.Buttons[ButtonType.Main], menu.Docker.SelectedDockerButton);
    }
}
