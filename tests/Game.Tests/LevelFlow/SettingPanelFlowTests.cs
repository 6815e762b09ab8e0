/*
 * Clicks through the settings panel of a running game and checks the dock counter that stands
 * beside the board. The panel tests open it with the gear button, step the headless clock past or
 * into its scale animation, and then click retry or resume. The retry test also reads the mission
 * events written to a data folder once the game has shut down.
 */
using System.Text.Json.Nodes;
using Engine.Core;
using Engine.UI;
using Game.Tests.Variables;
using Time = Engine.Core.Time;

namespace Game.Tests.LevelFlow;

public class SettingPanelFlowTests
{
    /// <summary>
    /// Looks the button up through the live UIManager at each call, so a GameFixture must be
    /// running.
    /// </summary>
    private static Button Gear(GameFixture game) => ((IngamePanel)UIManager.Instance.GetPanel(IngamePanel.Id)).settingBtn!;

    [Fact]
    public void Reopened_after_a_close_its_buttons_stay_locked_until_the_box_has_scaled_in()
    {
        using var game = new GameFixture(reached: 1);
        var level = game.WaitForLevel();
        var settings = game.Panel<SettingPanel>(SettingPanel.Id);
        game.Click(Gear(game));
        game.Headless.StepSeconds(0.5f);
        game.Click(settings.resumeBtn);
        game.Headless.StepSeconds(0.5f);
        // Closing has already locked the buttons, so the reopened panel starts from the locked
        // state.
        Assert.False(settings.retryBtn.Interactable);

        game.Click(Gear(game));
        game.Headless.StepSeconds(PanelSceneBuilder.SettingScaleSeconds / 2f);
        // Both clicks land halfway through the scaling and must do nothing: a working retry would
        // replace the level, and a working resume would close the box.
        game.Click(settings.retryBtn);
        game.Click(settings.resumeBtn);
        Assert.False(settings.retryBtn.Interactable || settings.resumeBtn.Interactable);
        Assert.Same(level, LevelController.Instance);
        game.Headless.StepSeconds(PanelSceneBuilder.SettingScaleSeconds);

        Assert.True(settings.retryBtn.Interactable && settings.resumeBtn.Interactable);
        Assert.Equal(float3.One, settings.panelScaleAnim.Transform.LocalScale);
        // The level goes on under the open settings.
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(level.DragController.IsLocked);
        Assert.True(settings.visibility._CanvasGroup!.BlocksRaycasts);
    }

    [Fact]
    public void Retry_reloads_the_same_level_index_and_reports_one_abandoned_attempt()
    {
        // Declared outside the game's using block so that the folder outlives the game and its
        // event file can still be read.
        using var data = new TempFolder();
        using (var game = new GameFixture(data.Path, reached: 2))
        {
            var first = game.WaitForLevel();
            game.Click(Gear(game));
            game.Headless.StepSeconds(0.5f);
            game.Click(game.Panel<SettingPanel>(SettingPanel.Id).retryBtn);

            var again = game.WaitForLevel(60);
            // A new controller with the same level asset means the level was reloaded, not resumed
            // or advanced.
            Assert.NotSame(first, again);
            Assert.Same(first.currentLevelSO, again.currentLevelSO);
            Assert.Equal(2, GameFixture.StoredLevel);
            game.Runtime.Quit();
        }

        // Each event is flattened to its name, mission and attempt. The stored index 2 counts from
        // 0, so the mission is reported as main_3, and the retry raises the attempt from 1 to 2.
        var events = File.ReadAllLines(Path.Combine(data.Path, KestrixSdk.FileName)).Select(l => JsonNode.Parse(l)!)
            .Select(l => $"{l["event"]} {l["mission"]!["mission_name"]} {l["mission"]!["mission_attempt"]}").ToList();
        // Quitting mid-level abandons the second attempt too; the retry itself abandons only the first.
        Assert.Equal(new[] { "mission_started main_3 1", "mission_abandoned main_3 1", "mission_started main_3 2" }, events.Take(3));
    }

    /// <summary>
    /// Index 0 is the first level, where the counter is hidden; 1 and 5 are later levels. The
    /// position is checked in the hidden case too.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(5, true)]
    public void The_dock_counter_shows_from_the_second_level_on_beside_the_board(int reached, bool shown)
    {
        using var game = new GameFixture(reached: reached);
        var level = game.WaitForLevel();
        var counter = level.CounterController;

        Assert.Equal(shown, counter.counterGroup!.SceneObject.ActiveSelf);
        // The expected position is looked up by the board's width in cells.
        Assert.Equal(CounterHudBuilder.CounterXPositions[level.currentLevelSO.targetSize.x], counter.counterGroup.AnchoredPosition.X);
        Assert.Equal("ProgressBarNormal", game.Panel<IngamePanel>(IngamePanel.Id).ProgressBarUI!.progressImage!.Sprite!.Name);
        Assert.Equal("CounterBarNormal", counter.freezeCounterUI!.counterImage!.Sprite!.Name);
    }
}
