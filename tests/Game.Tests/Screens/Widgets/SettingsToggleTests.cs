using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Game.Tests.LevelFlow;
using Game.Tests.Services.Audio;

namespace Game.Tests.Screens.Widgets;

public class SettingsToggleTests
{
    private static int Taps(ShippedSound sound) => sound.Backend.Played.Count(v => v.OneShot && v.Clip.Name.EndsWith("UITapButton", StringComparison.Ordinal));

    private static RectTransform Screen()
    {
        var screen = RectTransform.Create("Screen");
        screen.SceneObject.AddComponent<Canvas>();
        screen.SceneObject.AddComponent<GraphicRaycaster>();
        return screen;
    }

    // The toggle is enabled showing one state while the stored switch holds another, or the same.
    [Theory]
    [InlineData(true, false, 1, "ON")]
    [InlineData(false, true, 1, "OFF")]
    [InlineData(true, true, 0, "ON")]
    [InlineData(false, false, 0, "OFF")]
    public void Enabling_shows_the_stored_switch_and_taps_only_when_the_toggle_differed(bool stored, bool shown, int taps, string label)
    {
        using var sound = new ShippedSound();
        var setting = ShippedSound.Music;
        setting.value = stored;
        var row = RectTransform.Create("Row", Screen());
        row.SceneObject.SetActive(false);
        var toggle = RectTransform.Create("Switch", row).SceneObject.AddComponent<Toggle>();
        toggle.SetIsOnWithoutNotify(shown);
        var text = RectTransform.Create("State", row).SceneObject.AddComponent<Text>();
        var button = row.SceneObject.AddComponent<SettingsMenuToggleButton>();
        (button.m_PPrefBool, button.m_Toggle, button.m_ToggleStateText) = (setting, toggle, text);

        row.SceneObject.SetActive(true);

        Assert.Equal((stored, stored, taps, label), (toggle.IsOn, setting.value, Taps(sound), text.Value));
        row.SceneObject.SetActive(false);
        toggle.IsOn = !toggle.IsOn;
        Assert.Equal((stored, taps), (setting.value, Taps(sound)));
    }

    [Fact]
    public void A_click_on_the_switch_stores_it_off_relabels_taps_once_and_moves_the_handle_back()
    {
        using var sound = new ShippedSound();
        var setting = ShippedSound.Music;
        setting.value = true;
        var headless = sound.Rt;
        headless.Runtime.BeginBuild(null);
        var row = SettingsToggleBuilder.Row(Screen(), "MusicSwitch", "Music", setting, float2.Zero);
        headless.Runtime.EndBuild();
        var look = row.m_Toggle!.GetComponent<CustomToggle>()!;
        Assert.Equal(("ON", SettingsToggleBuilder.OnColor), (row.m_ToggleStateText!.Value, look.m_Background!.Color));
        var on = look.m_UIHandleRectTransform!.AnchoredPosition;

        var centre = GameFixture.ScreenCentre(row.m_Toggle.RectTransform);
        headless.Tap(centre.X, centre.Y);

        Assert.False(setting.value);
        Assert.Equal(0, Engine.Settings.Prefs.GetInt("Settings.Music", 1));
        Assert.Equal(("OFF", 1), (row.m_ToggleStateText.Value, Taps(sound)));
        Assert.Equal((-on, SettingsToggleBuilder.OffColor), (look.m_UIHandleRectTransform.AnchoredPosition, look.m_Background.Color));
        Assert.False(sound.Mixer.IsBGMEnabled);
    }

    [Fact]
    public void The_settings_panel_switches_turn_sound_and_haptics_off_for_the_managers()
    {
        using var game = new GameFixture(reached: 1);
        game.WaitForLevel();
        game.Click(((IngamePanel)UIManager.Instance.GetPanel(IngamePanel.Id)).settingBtn!);
        game.Headless.StepSeconds(0.5f);
        var switches = game.Runtime.FindObjectsOfType<SettingsMenuToggleButton>();
        Assert.Equal(new[] { "SoundsSwitch", "MusicSwitch", "HapticsSwitch" }, switches.Select(s => s.SceneObject.Name));
        Assert.All(switches, s => Assert.Equal("ON", s.m_ToggleStateText!.Value));
        Assert.Equal(new[] { "Sounds", "Music", "Haptics" }, switches.Select(s => s.SceneObject.GetComponentInChildren<Text>()!.Value));

        foreach (var name in new[] { "SoundsSwitch", "HapticsSwitch" })
        {
            var toggle = switches.Single(s => s.SceneObject.Name == name).m_Toggle!;
            var centre = GameFixture.ScreenCentre(toggle.RectTransform);
            game.Headless.Tap(centre.X, centre.Y);
        }

        var sound = QuorvGames.Template.SoundManager.Instance!;
        Assert.False(sound.m_SFXAudioSource!.Enabled || sound.m_BGMAudioSource!.Enabled);
        var package = game.Runtime.GetSystem<HapticsPackage>();
        var before = package.PlayedCount;
        game.Headless.Step();
        HapticManager.Instance!.PlayFlashHaptic(HapticTypes.HeavyImpact);
        Assert.Equal(before, package.PlayedCount);
        Assert.Equal((0, 0), (Engine.Settings.Prefs.GetInt("Settings.Sound", 1), Engine.Settings.Prefs.GetInt("Settings.Haptics", 1)));
    }
}
