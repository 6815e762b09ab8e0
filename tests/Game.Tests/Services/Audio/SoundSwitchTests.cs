/*
 * Checks how the three stored sound switches drive the shipped manager, its mixer flags and its
 * two audio sources. The effects and music switches act on the mixer, while the master also
 * enables or disables the sources and stops or restarts the music. Tests change the switch
 * variables and then read flags, decibels and voices, in one case after a restart on the same data
 * folder.
 */
using Engine.Audio;
using Game.Tests.Variables;
using QuorvGames;

namespace Game.Tests.Services.Audio;

public class SoundSwitchTests
{
    [Fact]
    public void At_start_the_effects_and_music_switches_reach_the_mixer()
    {
        // Music is switched off before the manager is created, so the manager has to pick the
        // value up at start without a change to react to.
        using var f = new ShippedSound(beforeStart: () => ShippedSound.Music.value = false);

        Assert.False(f.Mixer.IsBGMEnabled);
        Assert.True(f.Mixer.IsFXEnabled);
        Assert.Equal(Engine.Audio.Decibels.Silence, f.Decibels(MixerVolumeControl.BGMVolumeParameter));
        Assert.Equal(0f, f.Decibels(MixerVolumeControl.FXVolumeParameter));
        // Music off silences the mixer parameter but leaves the source enabled, since it is the
        // master that disables sources.
        Assert.True(f.Manager.m_BGMAudioSource!.Enabled);
    }

    // Each change is "switch=value": M master, E effects, B music.
    [Theory]
    [InlineData("B=0,M=0,B=1", true, false, false)]
    [InlineData("M=0", false, false, false)]
    [InlineData("E=0,B=0,M=0,M=1", true, true, true)]
    [InlineData("E=0", true, false, true)]
    [InlineData("M=0,E=1,E=0,E=1", false, true, false)]
    public void Switch_changes_set_the_mixer_flags_and_the_master_enables_or_disables_both_sources(
        string changes, bool bgmOn, bool fxOn, bool sourcesEnabled)
    {
        // The last write wins, and the master writes both flags. In "E=0,B=0,M=0,M=1" the final
        // M=1 turns both on although each was off before, while in "M=0,E=1,E=0,E=1" effects end
        // up on with the sources still disabled.
        using var f = new ShippedSound();

        foreach (var change in changes.Split(','))
        {
            // In "B=0" position 0 is the switch letter and position 2 the value, so both must stay
            // single characters.
            var variable = change[0] switch { 'M' => ShippedSound.Master, 'E' => ShippedSound.Effects, _ => ShippedSound.Music };
            variable.value = change[2] == '1';
        }

        Assert.Equal((bgmOn, fxOn), (f.Mixer.IsBGMEnabled, f.Mixer.IsFXEnabled));
        Assert.Equal(sourcesEnabled, f.Manager.m_BGMAudioSource!.Enabled);
        Assert.Equal(sourcesEnabled, f.Manager.m_SFXAudioSource!.Enabled);
        Assert.Equal(bgmOn ? 0f : Decibels.Silence, f.Decibels(MixerVolumeControl.BGMVolumeParameter));
        Assert.Equal(fxOn ? 0f : Decibels.Silence, f.Decibels(MixerVolumeControl.IMPVolumeParameter));
    }

    [Fact]
    public void The_master_switch_off_stops_the_music_and_on_again_brings_it_back()
    {
        using var f = new ShippedSound();
        // This loop was started by the manager itself at start-up, as the test has not asked for
        // any music.
        var music = f.Backend.Played.Single(v => v.Loop);
        Assert.Equal("Common", music.Clip.Name);

        ShippedSound.Master.value = false;
        f.Manager.PlaySFX(GeneralSFX.UITapButton, 1f);
        Assert.True(music.Stopped);
        Assert.DoesNotContain(f.Backend.Played, v => v.OneShot);

        ShippedSound.Master.value = true;
        // The old voice stays stopped and a new one plays the same clip, hence the filter on
        // voices that are not stopped.
        var again = Assert.Single(f.Backend.Played, v => v.Loop && !v.Stopped);
        Assert.Equal("Common", again.Clip.Name);
    }

    [Fact]
    public void Sound_turned_off_stays_off_after_a_restart_even_though_the_other_switches_are_on()
    {
        using var data = new TempFolder();
        using (var first = new ShippedSound(data.Path))
        {
            ShippedSound.Master.value = false;
            first.Rt.Step();
        }

        using var second = new ShippedSound(data.Path);
        second.Manager.PlaySFX(GeneralSFX.UITapButton, 1f);
        second.Manager.PlayBGM(GeneralBGM.Boss);

        // Neither the two calls above nor the start-up music leave a voice behind.
        Assert.Empty(second.Backend.Played);
        Assert.False(second.Manager.m_BGMAudioSource!.Enabled);
        // Just the master was stored as off, yet both mixer flags are off after the restart, so
        // the master outweighs the other switches at start.
        Assert.False(second.Mixer.IsBGMEnabled);
        Assert.False(second.Mixer.IsFXEnabled);
        Assert.Equal(Decibels.Silence, second.Decibels(MixerVolumeControl.FXVolumeParameter));
    }

    [Fact]
    public void The_shipped_sources_play_into_the_mixer_groups_the_parameters_drive()
    {
        using var f = new ShippedSound();
        f.Manager.PlaySFX(GeneralSFX.UITapButton, 1f);

        var tap = f.Backend.Played.Single(v => v.OneShot);
        var music = f.Backend.Played.Single(v => v.Loop);
        Assert.Equal(("FX", "BGM"), (tap.Group?.Name, music.Group?.Name));
        Assert.Same(f.Manager.GetSFXMixerGroup(), tap.Group);

        // Links switch, parameter and group: effects off silences the very group the tap plays
        // into and leaves the music group at full volume.
        ShippedSound.Effects.value = false;
        Assert.Equal(0f, tap.Group!.EffectiveVolume);
        Assert.Equal(1f, music.Group!.EffectiveVolume);
    }
}
