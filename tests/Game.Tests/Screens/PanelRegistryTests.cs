/*
 * Checks how the panel registry fills itself and answers lookups. On creation it searches its
 * children for panels, initialises them, asks for their ids and files them under those ids, and
 * UIManager.Instance then hands out that same registry. Several tests let UiSceneBuilder build the
 * game's own panels, while one builds a small registry around a probe panel that writes down the
 * calls it gets.
 */
using Engine.Core;
using Game.UI;

namespace Game.Tests.Screens;

public sealed class PanelRegistryTests : UiFixture
{
    private sealed class ProbePanel : BasePanel
    {
        /// <summary>
        /// Static, so it outlives a single test and has to be cleared before a registry is built.
        /// </summary>
        public static readonly List<string> Calls = new();
        /// <summary>
        /// Assigned only after AddComponent has returned, so the recorded calls read "Hidden" only
        /// if the registry asks later than that.
        /// </summary>
        public string PanelId = "Probe";

        public override void Init() => Calls.Add("Init " + PanelId);

        public override void Show() => SceneObject.SetActive(true);

        public override void Hide() => SceneObject.SetActive(false);

        public override string GetId()
        {
            Calls.Add("GetId " + PanelId);
            return PanelId;
        }
    }

    [Fact]
    public void The_built_registry_files_the_ingame_panel_with_its_label_and_bar()
    {
        UiSceneBuilder.Build();

        var panel = Assert.IsType<IngamePanel>(UIManager.Instance.GetPanel(IngamePanel.Id));
        Assert.Equal("IngamePanel", panel.GetId());
        Assert.NotNull(panel.LevelUI);
        Assert.NotNull(panel.ProgressBarUI);
        Assert.NotNull(panel._canvas);
    }

    /// <summary>
    /// The lookup is exact: an id in other letter case or an empty one fails just like a name that
    /// was not filed.
    /// </summary>
    [Theory]
    [InlineData("WinPanel")]
    [InlineData("ingamepanel")]
    [InlineData("")]
    public void An_unknown_id_fails_with_key_not_found(string id)
    {
        UiSceneBuilder.Build();

        Assert.Throws<KeyNotFoundException>(() => UIManager.Instance.GetPanel(id));
    }

    [Fact]
    public void Inactive_panels_are_initialised_before_their_id_is_asked_and_filed()
    {
        ProbePanel.Calls.Clear();
        var registry = Build(() =>
        {
            var root = new SceneObject("Registry");
            var manager = root.AddComponent<UIManager>();
            var child = new SceneObject("Hidden");
            child.Transform.SetParent(root.Transform, false);
            // Switched off before the probe is added, so the registry finds it only by searching
            // inactive children too.
            child.SetActive(false);
            child.AddComponent<ProbePanel>().PanelId = "Hidden";
            return manager;
        });

        Assert.Equal(new[] { "Init Hidden", "GetId Hidden" }, ProbePanel.Calls);
        Assert.Same(registry, UIManager.Instance);
        Assert.False(UIManager.Instance.GetPanel("Hidden").SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_registry_asked_for_before_any_exists_is_created_empty()
    {
        var registry = UIManager.Instance;

        // Nothing was built here, so the first read of Instance has to make the registry, and the
        // second must return it rather than make another.
        Assert.Empty(registry.PanelDict);
        Assert.Same(registry, UIManager.Instance);
    }

    [Fact]
    public void The_ingame_panel_shows_and_hides_its_object()
    {
        UiSceneBuilder.Build();
        var panel = UIManager.Instance.GetPanel(IngamePanel.Id);

        panel.Hide();
        Assert.False(panel.SceneObject.ActiveSelf);
        panel.Show();
        Assert.True(panel.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The text goes in unparsed after "Level ", so an empty one leaves the trailing space.
    /// </summary>
    [Theory]
    [InlineData("1", "Level 1")]
    [InlineData("27", "Level 27")]
    [InlineData("", "Level ")]
    public void The_level_label_reads_level_and_the_text(string levelText, string shown)
    {
        UiSceneBuilder.Build();
        var panel = (IngamePanel)UIManager.Instance.GetPanel(IngamePanel.Id);

        panel.LevelUI!.SetLevelText(levelText);

        Assert.Equal(shown, panel.LevelUI._levelDisplayText!.Value);
    }
}
