/*
 * Exercises several small UI widgets, one test each: tab container, link button, switch look,
 * grayscale group, two grid helpers and a spinner. A test builds its hierarchy in code, with Build
 * or Add from the base fixture where the widget needs it, then acts by a tap, a direct call or a
 * run of frames, and compares the resulting state. Nothing carries over between the tests except
 * the two colours and the Screen helper. Expected positions and sizes are worked out by hand from
 * the inputs, so changing an input means recalculating them.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.LevelFlow;

namespace Game.Tests.Screens.Widgets;

public sealed class SmallWidgetTests : UiFixture
{
    /// <summary>
    /// Stands for the unselected or off look, and Picked for the selected or on look. The two must
    /// differ, or a widget that never changed colour would pass.
    /// </summary>
    private static readonly Color Plain = new(0.2f, 0.2f, 0.3f, 1f);
    private static readonly Color Picked = new(1f, 0.8f, 0.2f, 1f);

    /// <summary>
    /// The canvas and raycaster let a simulated tap find the tab buttons placed under this root.
    /// </summary>
    private static RectTransform Screen()
    {
        var screen = RectTransform.Create("Screen");
        screen.SceneObject.AddComponent<Canvas>();
        screen.SceneObject.AddComponent<GraphicRaycaster>();
        return screen;
    }

    [Fact]
    public void A_click_on_the_second_of_three_tabs_shows_only_its_objects_and_colours_only_its_button()
    {
        // Builds three tabs with two page objects each. All fields are set inside the callback,
        // and the first assertion reads the container's state as soon as Build returns.
        var (container, buttons, pages) = Build(() =>
        {
            var screen = Screen();
            var c = screen.SceneObject.AddComponent<SettingsMenuContainer>();
            (c.m_OriginalBackgroundColor, c.m_OnSelectedBackgroundColor) = (Plain, Picked);
            (c.m_OrignalTextColor, c.m_OnSelectedTextColor) = (Color.white, Color.black);
            var bs = new List<Button>();
            var ps = new List<SceneObject[]>();
            for (var i = 0; i < 3; i++)
            {
                var tab = RectTransform.Create("Tab" + i, screen);
                tab.SizeDelta = new float2(200, 100);
                // The tabs are 200 wide and centred at -300, 0 and 300, so neighbours stay 100
                // apart and a tap on one centre cannot hit another.
                tab.AnchoredPosition = new float2(-300 + 300 * i, 600);
                tab.SceneObject.AddComponent<Image>();
                // The label lies over the middle of its tab, so it must not catch the tap meant
                // for the button's image.
                RectTransform.Create("Label", tab).SceneObject.AddComponent<Text>().RaycastTarget = false;
                var button = tab.SceneObject.AddComponent<Button>();
                // Two objects per tab show that the whole list is switched and not just its first
                // entry.
                var objects = new[] { new SceneObject($"Page{i}a"), new SceneObject($"Page{i}b") };
                c.m_Tabs.Add(button, objects.ToList());
                bs.Add(button);
                ps.Add(objects);
            }
            return (c, bs, ps);
        });
        // The first tab is open before any click.
        Assert.Equal(new[] { true, false, false }, pages.Select(p => p[0].ActiveSelf));

        var centre = GameFixture.ScreenCentre(buttons[1].RectTransform);
        Headless.Tap(centre.X, centre.Y);

        // The flattened order is Page0a, Page0b, Page1a, Page1b, Page2a, Page2b, so the two true
        // values in the middle are the second tab's pages.
        Assert.Equal(new[] { false, false, true, true, false, false }, pages.SelectMany(p => p).Select(o => o.ActiveSelf));
        Assert.Equal(new[] { Plain, Picked, Plain }, buttons.Select(b => b.Colors.NormalColor));
        // The button's colour setting and the tint on its image are checked separately, because
        // changing the setting alone would not prove that the image shows it.
        Assert.Equal(new[] { Plain, Picked, Plain }, buttons.Select(b => b.GetComponent<Image>()!.StateTint));
        Assert.Equal(new[] { Color.white, Color.black, Color.white }, buttons.Select(b => b.SceneObject.GetComponentInChildren<Text>()!.Color));

        // Destroying the container must take its click handlers off the buttons. The list still
        // holds the button references, so their listener counts can be read afterwards.
        SceneObject.DestroyNow(container.SceneObject);
        Assert.All(buttons, b => Assert.Equal(0, b.OnClick.ListenerCount));
    }

    public static TheoryData<RuntimePlatform> Platforms => new() { RuntimePlatform.Android, RuntimePlatform.IPhonePlayer, RuntimePlatform.LinuxPlayer };

    [Theory]
    [MemberData(nameof(Platforms))]
    public void Only_one_link_set_opens_nothing_on_any_platform_and_both_open_the_phone_s_own(RuntimePlatform platform)
    {
        var opened = new List<string>();
        // Requests are collected in a list, which shows both how many were made and in what order.
        Headless.Runtime.OpenUrlRequested += opened.Add;
        Headless.Runtime.Platform = platform;
        var button = Add<URLButton>("Link");
        button.androidURL = "https://play.example.com/app";

        // Only the Android address is set here, and even Android must open nothing: the button
        // wants both addresses before it uses either.
        button.OpenLinkByURLByDevice();
        Assert.Empty(opened);

        button.iosURL = "https://apps.example.com/app";
        button.OpenLinkByURLByDevice();
        // With both addresses set, each phone gets its own and the Linux player still gets none.
        // The earlier call added nothing, so the list holds the result of the second call alone.
        var expected = platform switch
        {
            RuntimePlatform.Android => new[] { button.androidURL },
            RuntimePlatform.IPhonePlayer => new[] { button.iosURL },
            _ => Array.Empty<string>(),
        };
        Assert.Equal(expected, opened);
    }

    [Theory]
    [InlineData("file:///bin/sh", false)]
    [InlineData("notes.txt", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com/terms", true)]
    public void Only_absolute_web_addresses_are_opened_and_anything_else_is_logged(string url, bool opens)
    {
        // Must exist before the call under test so that it receives the refusal message.
        using var log = new CaptureSink();
        var opened = new List<string>();
        Headless.Runtime.OpenUrlRequested += opened.Add;

        Add<URLButton>("Link").OpenLinkByURL(url);

        Assert.Equal(opens ? new[] { url } : Array.Empty<string>(), opened);
        // The message is expected for a refused, non-empty address. The empty string is refused
        // silently: opens is false but its length is 0, so the expected value is false, as it is
        // for an address that opens.
        Assert.Equal(!opens && url.Length > 0, log.Contains("Not a web address, not opened: " + url));
    }

    [Fact]
    public void A_switch_look_mirrors_its_handle_when_on_and_swaps_the_background_without_animation()
    {
        var look = Build(() =>
        {
            var pill = RectTransform.Create("Switch");
            var toggle = pill.SceneObject.AddComponent<Toggle>();
            // Starts the toggle in the off state without raising a change, before the look is
            // added.
            toggle.SetIsOnWithoutNotify(false);
            var handle = RectTransform.Create("Handle", pill);
            // This is the off position. Mirroring negates x, so on is expected at +40.
            handle.AnchoredPosition = new float2(-40, 0);
            var l = pill.SceneObject.AddComponent<CustomToggle>();
            (l.m_UIHandleRectTransform, l.m_Background) = (handle, pill.SceneObject.AddComponent<Image>());
            (l.m_BackgroundONColor, l.m_BackgroundOFFColor) = (Picked, Plain);
            return l;
        });

        // The test never assigns m_Toggle, so the look must have found it by itself. Position and
        // colour are read with no frame in between, so an animated change would fail.
        look.m_Toggle!.IsOn = true;
        Assert.Equal((new float2(40, 0), Picked), (look.m_UIHandleRectTransform!.AnchoredPosition, look.m_Background!.Color));
        // Switching back must return to exactly -40, which shows that the on position does not
        // become a new base.
        look.m_Toggle.IsOn = false;
        Assert.Equal((new float2(-40, 0), Plain), (look.m_UIHandleRectTransform.AnchoredPosition, look.m_Background.Color));
    }

    [Fact]
    public void Grayscale_swaps_every_graphic_of_the_subtree_but_the_excluded_and_restores_each_own_material()
    {
        // A material other than the default shows that restoring brings back each graphic's own
        // one instead of resetting them all to the default.
        var own = new Material(Shader.UIDefaultName, "Own");
        var grey = Graphic.CreateGrayscaleMaterial();
        var (ui, images) = Build(() =>
        {
            var root = RectTransform.Create("Root");
            var a = root.SceneObject.AddComponent<Image>();
            var child = RectTransform.Create("Child", root);
            var b = child.SceneObject.AddComponent<Image>();
            b.Material = own;
            // The child is inactive, so the widget has to search inactive objects too.
            child.SceneObject.SetActive(false);
            var c = RectTransform.Create("Excluded", root).SceneObject.AddComponent<Text>();
            var g = root.SceneObject.AddComponent<GrayscaleUI>();
            g.grayscaleMat = grey;
            g.excludeList.Add(c);
            return (g, new Graphic[] { a, b, c });
        });
        // Nothing in the test asks for the list to be collected; it must be filled when Build
        // returns, root first and without the excluded text.
        Assert.Equal(new Graphic[] { images[0], images[1] }, ui.graphics);

        ui.SetGrayscale(true);
        Assert.Equal(new[] { grey, grey, Graphic.DefaultMaterial }, images.Select(i => i.Material));
        // The inverse call with true has the effect of switching grey off, so the root image gets
        // the default material back and the child gets its own.
        ui.SetInverseGrayscale(true);
        Assert.Equal(new[] { Graphic.DefaultMaterial, own, Graphic.DefaultMaterial }, images.Select(i => i.Material));
    }

    // Five children, one inactive; cells 100×80, spacing (10, 6), padding left 1, right 2, top 3, bottom 4.
    [Theory]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 200f, 50f + 4 * 80 + 3 * 6 + 3 + 4)]
    [InlineData(GridLayoutGroup.Constraint.FixedRowCount, 50f + 4 * 100 + 3 * 10 + 1 + 2, 300f)]
    [InlineData(GridLayoutGroup.Constraint.Flexible, 200f, 300f)]
    public void The_grid_resizer_grows_along_the_constraint_by_the_active_cells(GridLayoutGroup.Constraint constraint, float width, float height)
    {
        using var log = new CaptureSink();
        var gridRect = RectTransform.Create("Grid");
        var grid = gridRect.SceneObject.AddComponent<GridLayoutGroup>();
        (grid.CellSize, grid.Spacing, grid.Padding, grid.ConstraintKind) = (new float2(100, 80), new float2(10, 6), new RectOffset(1, 2, 3, 4), constraint);
        // The third child is inactive, leaving four cells and three gaps. Counting all five would
        // give a height of 50 + 5·80 + 4·6 + 7 = 481 instead of 395.
        for (var i = 0; i < 5; i++) RectTransform.Create("Cell" + i, gridRect).SceneObject.SetActive(i != 2);
        var target = RectTransform.Create("Frame");
        target.SizeDelta = new float2(200, 300);
        var resizer = Add<GridResizer>("Resizer");
        resizer.gridLayoutGroup = grid;
        // initSize is the base to which cells, gaps and padding are added. It replaces the frame's
        // old size along the growing axis: 50 + 320 + 18 + 7 = 395 high for fixed columns, 50 +
        // 400 + 30 + 3 = 483 wide for fixed rows.
        resizer.resizeInfos.Add(new GridResizer.ResizeInfo { rectTransform = target, initSize = 50 });

        resizer.UpdateSize();

        // The other axis keeps its 200 or 300. A flexible grid changes neither and logs a message
        // instead.
        Assert.Equal(new float2(width, height), target.Rect.Size);
        Assert.Equal(constraint == GridLayoutGroup.Constraint.Flexible, log.Contains("I don't handle other cases"));
    }

    [Fact]
    public void A_scale_grid_lays_five_cells_in_a_row_of_three_and_a_centred_row_of_two_skipping_inactive_children()
    {
        var rect = RectTransform.Create("Grid");
        rect.AnchoredPosition = new float2(10, 20);
        rect.SizeDelta = new float2(100, 40); // offset min y = 20 - 20 = 0
        var grid = rect.SceneObject.AddComponent<ScaleGridLayoutGroup>();
        (grid.cellScale, grid.spacing, grid.startingPointOffset, grid.fixedColumn) = (0.5f, new float2(100, 120), new float2(5, 7), 3);
        var cells = new List<RectTransform>();
        for (var i = 0; i < 6; i++)
        {
            var cell = RectTransform.Create("Cell" + i, rect);
            // The inactive child is left out of the expected cells, and the later ones close up
            // without leaving a hole.
            if (i == 1) cell.SceneObject.SetActive(false);
            else cells.Add(cell);
        }

        grid.UpdateView();

        // In the formulas below, k is the number of cells in the row, i the row and j the column.
        // The full row starts at 15 - (1.5 - 0.5)·100 = -85, and the row of two at 15 - (1 -
        // 0.5)·100 = -35, which centres both on x = 15.
        Assert.Equal(cells.Select(c => c.Transform), grid.cells);
        // x = 10 + 5 - (k/2 - 1/2)·100 + 100·j ; y = 20 - 0 - 7 - 120·i
        Assert.Equal(new[] { new float2(-85, 13), new float2(15, 13), new float2(115, 13), new float2(-35, -107), new float2(65, -107) },
            cells.Select(c => c.AnchoredPosition));
        Assert.All(cells, c => Assert.Equal(new float3(0.5f), c.LocalScale));
    }

    [Fact]
    public void The_spinner_turns_by_its_direction_times_speed_each_second()
    {
        var spinner = Add<AutoSpinAround>("Spinner");
        spinner.rotateDirection = new float3(0, 0, 30);
        spinner.speed = 2f;

        // Sixty steps of 1/60 s make one second, so 30 degrees times speed 2 gives 60 degrees.
        Headless.Step(60);

        Assert.Equal(60f, spinner.Transform.LocalEulerAngles.Z, 1);
    }
}
