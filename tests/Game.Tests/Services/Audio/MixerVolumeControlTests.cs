/*
 * Checks how the mixer volume control ties stored preferences, on/off flags and mixer parameters
 * together. Most tests build a control with a small mixer in memory, while the last loads the
 * shipped asset in a second runtime that shares a data folder with the first. Expected volumes are
 * read either from the preferences or as decibels from the mixer.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Settings;
using Engine.Testing;
using Game.Tests.Variables;
using QuorvGames;

namespace Game.Tests.Services.Audio;

public class MixerVolumeControlTests
{
    /// <summary>
    /// Each group gets one exposed volume parameter. Without a mixer the control has just its
    /// stored preferences to work on.
    /// </summary>
    private static MixerVolumeControl Control(bool withMixer = true)
    {
        var control = DataAsset.Create<MixerVolumeControl>();
        if (!withMixer) return control;
        var mixer = DataAsset.Create<AudioMixer>();
        foreach (var (group, parameter) in new[] { ("BGM", "BGM_Volume"), ("FX", "FX_Volume"), ("IMP", "IMP_Volume") })
        {
            mixer.AddGroup(group);
            mixer.ExposeParameter(parameter, group);
        }
        control.mixer = mixer;
        return control;
    }

    private static float Db(MixerVolumeControl control, string parameter)
    {
        // Asserting the lookup makes a missing parameter fail here, where it could otherwise pass
        // for a real level.
        Assert.True(control.Mixer!.GetFloat(parameter, out var db));
        return db;
    }

    [Fact]
    public void With_music_off_the_volume_reads_0_a_write_is_dropped_and_on_again_brings_the_old_volume_back()
    {
        using var rt = new HeadlessRuntime();
        var control = Control();
        control.BGMVol = 0.3f;

        control.IsBGMEnabled = false;
        Assert.Equal(0f, control.BGMVol);
        Assert.Equal(Decibels.Silence, Db(control, "BGM_Volume"));
        // Written while music is off, so the stored value stays at 0.3. That is what lets
        // switching on again restore 0.3 and not 0.5.
        control.BGMVol = 0.5f;
        Assert.Equal(0.3f, Prefs.GetFloat("AudioPreference__BGM_VOL", 1f));

        control.IsBGMEnabled = true;
        Assert.Equal(0.3f, control.BGMVol);
        Assert.Equal(MixerVolumeControl.ToDecibels(0.3f), Db(control, "BGM_Volume"), 4);
        Assert.Equal(1, Prefs.GetInt("AudioPreference__BGM_ON", 0));
    }

    /// <summary>
    /// The rows fit 20 * log10(volume) held between -80 and 0. For example, 0.1 gives -20, 0.00001
    /// would give -100 and stops at -80, and 2 would give about 6 and stops at 0.
    /// </summary>
    [Theory]
    [InlineData(0.00001f, -80f)]
    [InlineData(0f, -80f)]
    [InlineData(0.1f, -20f)]
    [InlineData(1f, 0f)]
    [InlineData(2f, 0f)]
    public void An_effects_volume_goes_to_the_mixer_in_clamped_decibels_on_both_effect_parameters(float volume, float expected)
    {
        using var rt = new HeadlessRuntime();
        var control = Control();

        control.FXVol = volume;

        Assert.Equal(expected, Db(control, "FX_Volume"), 3);
        Assert.Equal(Db(control, "FX_Volume"), Db(control, "IMP_Volume"));
        Assert.Equal(0f, Db(control, "BGM_Volume"));
    }

    [Fact]
    public void Any_non_zero_stored_flag_reads_as_on_and_without_a_mixer_everything_is_still_stored()
    {
        using var rt = new HeadlessRuntime();
        Prefs.SetInt("AudioPreference__FX_ON", 7);
        var control = Control(withMixer: false);

        Assert.True(control.IsFXEnabled);
        control.IsFXEnabled = false;
        control.BGMVol = 0.25f;
        // Must run without throwing when there is no mixer to write to.
        control.UpdateMixer();

        Assert.Equal(0, Prefs.GetInt("AudioPreference__FX_ON", 1));
        Assert.Equal(0.25f, Prefs.GetFloat("AudioPreference__BGM_VOL", 1f));
        // Effects were switched off above, so the volume reads 0 whatever is stored for it.
        Assert.Equal(0f, control.FXVol);
    }

    [Fact]
    public void The_shipped_control_brings_the_mixer_in_line_with_the_stored_values_when_it_loads()
    {
        using var data = new TempFolder();
        // The first runtime just stores values and is disposed before the second opens the same
        // folder, so the second can get them from that folder alone.
        using (var first = new HeadlessRuntime(data.Path))
        {
            Prefs.SetFloat("AudioPreference__FX_VOL", 0.5f);
            Prefs.SetInt("AudioPreference__BGM_ON", 0);
            first.Step();
        }

        using var second = new HeadlessRuntime(data.Path);
        var control = Resources.Load<MixerVolumeControl>(ServiceTemplates.MixerVolumeControlPath)!;

        // The prefix ends in one underscore and the stored keys have two, so the second is added
        // when the key is built. Changing either part would lose touch with values already stored.
        Assert.Equal("AudioPreference_", control.playerPrefPrefix);
        Assert.Equal(MixerVolumeControl.ToDecibels(0.5f), Db(control, "FX_Volume"), 4);
        Assert.Equal(Db(control, "FX_Volume"), Db(control, "IMP_Volume"));
        Assert.Equal(Decibels.Silence, Db(control, "BGM_Volume"));
        Assert.Equal(0.5f, control.Mixer!.FindGroup("FX")!.EffectiveVolume, 3);
    }
}
