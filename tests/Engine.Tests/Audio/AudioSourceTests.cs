/*
 * Exercises audio sources by playing clips and then inspecting the voices that reach the backend,
 * which lists them in start order in Played. Each test builds its own AudioFixture, whose source
 * feeds the FX mixer group, and moves time on only by stepping the fixture's host. Changes made
 * after Play are checked on the voice once a step has run, while the distance test needs no voice
 * and asks the source for its effective volume.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The volume is scale × source volume × 10^(dB / 20): 0.5, 0.8 and -6.0206 dB give 0.4 × 0.5 =
    /// 0.2. At -80 dB the formula alone would give 0.0001, which differs from 0 at four decimals,
    /// so that level has to count as full silence.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f, 1f)]
    [InlineData(0.5f, 0.8f, -6.0206f, 0.2f)]
    [InlineData(0.5f, 1f, -20f, 0.05f)]
    [InlineData(1f, 1f, -80f, 0f)]
    [InlineData(1f, 0.3f, -100f, 0f)]
    public void A_one_shot_sounds_at_its_scale_times_source_volume_times_group_volume(float scale, float sourceVolume, float groupDb, float expected)
    {
        using var f = new AudioFixture();
        f.Source.Volume = sourceVolume;
        Assert.True(f.Mixer.SetFloat("FX_Volume", groupDb));

        var clip = AudioFixture.Clip("UITapButton", 0.2f);
        f.Source.PlayOneShot(clip, scale);

        var voice = Assert.Single(f.Backend.Played);
        Assert.Same(clip, voice.Clip);
        Assert.True(voice.OneShot);
        Assert.False(voice.Loop);
        Assert.Equal("FX", voice.Group?.Name);
        Assert.Equal(expected, voice.Volume, 4);
    }

    [Fact]
    public void One_shots_overlap_and_end_after_their_length_while_stop_cuts_them()
    {
        using var f = new AudioFixture();
        var shortClip = AudioFixture.Clip("Pop", 0.1f);
        var longClip = AudioFixture.Clip("Blast", 0.5f);
        f.Source.PlayOneShot(shortClip);
        f.Source.PlayOneShot(longClip);
        Assert.True(f.Source.IsPlaying);
        Assert.Equal(2, f.Backend.LiveCount);

        // After 0.2 s the 0.1 s clip is over and the 0.5 s one is not, so one voice is left.
        // Played keeps ended voices, which is why index 0 can still be checked.
        f.Host.StepSeconds(0.2f);
        Assert.Equal(1, f.Source.OneShotCount);
        Assert.True(f.Backend.Played[0].Stopped);

        f.Source.Stop();
        Assert.False(f.Source.IsPlaying);
        Assert.Equal(0, f.Backend.LiveCount);
    }

    [Fact]
    public void A_clip_stops_playing_after_its_length_and_a_loop_keeps_going()
    {
        using var f = new AudioFixture();
        var loopSource = new SceneObject("Music").AddComponent<AudioSource>();
        loopSource.OutputAudioMixerGroup = f.Mixer.FindGroup("BGM");
        loopSource.Clip = AudioFixture.Clip("Theme", 0.5f);
        loopSource.Loop = true;
        loopSource.Play();
        f.Source.Clip = AudioFixture.Clip("Win", 0.5f);
        f.Source.Play();

        f.Host.StepSeconds(0.4f);
        Assert.True(f.Source.IsPlaying);
        Assert.Equal(0.4f, f.Source.Time, 2);

        // The total is now 0.6 s: the plain clip has passed its 0.5 s end, while the loop wraps
        // round to 0.6 - 0.5 = 0.1 s.
        f.Host.StepSeconds(0.2f);
        Assert.False(f.Source.IsPlaying);
        Assert.True(loopSource.IsPlaying);
        Assert.Equal(0.1f, loopSource.Time, 2);

        // The loop was played first, so it is voice 0 and the Win clip is voice 1; swapping the
        // two Play calls would swap these indexes.
        var loop = f.Backend.Played[0];
        Assert.True(loop.Loop);
        Assert.False(loop.Stopped);
        Assert.Equal("BGM", loop.Group?.Name);
        Assert.True(f.Backend.Played[1].Stopped);
    }

    [Fact]
    public void Mixer_changes_reach_voices_already_playing()
    {
        using var f = new AudioFixture();
        f.Source.Clip = AudioFixture.Clip("Theme", 2f);
        f.Source.Loop = true;
        f.Source.Volume = 0.5f;
        f.Source.Play();
        var voice = f.Backend.Played[0];
        Assert.Equal(0.5f, voice.Volume, 4);

        f.Mixer.SetFloat("FX_Volume", -80f);
        f.Host.Step();
        Assert.Equal(0f, voice.Volume);

        // With the FX group back at 0 dB, three halves remain: source 0.5, master -6.0206 dB
        // (about 0.5) and world 0.5 multiply to 0.125.
        f.Mixer.SetFloat("FX_Volume", 0f);
        f.Mixer.Master.AttenuationDb = -6.0206f;
        f.World.Volume = 0.5f;
        f.Host.Step();
        Assert.Equal(0.125f, voice.Volume, 4);

        // Mute brings the voice to zero without ending playback, so IsPlaying stays true.
        f.Source.Mute = true;
        f.Host.Step();
        Assert.Equal(0f, voice.Volume);
        Assert.True(f.Source.IsPlaying);
    }

    [Fact]
    public void A_paused_listener_plays_nothing_and_holds_the_time_of_every_source()
    {
        using var f = new AudioFixture();
        f.Source.Clip = AudioFixture.Clip("Theme", 0.5f);
        f.Source.Play();
        f.Host.StepSeconds(0.1f);

        // Pause is static, not tied to one listener object, and reaches the running voice at once,
        // before any step.
        AudioListener.Pause = true;
        Assert.True(f.Backend.Played[0].Paused);
        var music = new SceneObject("Music").AddComponent<AudioSource>();
        music.Clip = AudioFixture.Clip("Boss", 1f);
        music.Play();
        f.Source.PlayOneShot(AudioFixture.Clip("UITapButton", 0.1f));
        f.Host.StepSeconds(1f);

        // Neither Boss nor the one-shot has reached the backend, yet the music source already
        // reports that it is playing: a Play during the pause is remembered, not dropped.
        Assert.Single(f.Backend.Played);
        Assert.True(f.Source.IsPlaying); // state kept
        Assert.True(music.IsPlaying);
        Assert.Equal(0.1f, f.Source.Time, 2);
        Assert.Equal(0f, music.Time);

        AudioListener.Pause = false;
        Assert.False(f.Backend.Played[0].Paused);
        // Boss gets its voice as soon as the pause ends, and from 0, because the paused second did
        // not count. The name filter keeps other voices out of the check.
        var started = Assert.Single(f.Backend.Played, v => v.Clip.Name == "Boss");
        Assert.Equal(0f, started.Request.StartTime);
        // The theme stood at 0.1 s, so 0.45 s more takes it past its 0.5 s end, while Boss is at
        // 0.45 s of 1 s. The 0.1 s one-shot has to be over too, since IsPlaying also counts
        // one-shots.
        f.Host.StepSeconds(0.45f);
        Assert.False(f.Source.IsPlaying);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void Pausing_a_source_holds_its_time_and_unpausing_continues()
    {
        using var f = new AudioFixture();
        f.Source.Clip = AudioFixture.Clip("Theme", 1f);
        f.Source.Play();
        f.Host.StepSeconds(0.25f);
        // Unlike a listener pause, pausing the source itself turns IsPlaying false. The second
        // that passes is not added, so after UnPause the time runs from 0.25 to 0.75 s.
        f.Source.Pause();
        f.Host.StepSeconds(1f);
        Assert.False(f.Source.IsPlaying);
        Assert.True(f.Source.IsPaused);
        Assert.True(f.Backend.Played[0].Paused);
        Assert.Equal(0.25f, f.Source.Time, 2);

        f.Source.UnPause();
        f.Host.StepSeconds(0.5f);
        Assert.True(f.Source.IsPlaying);
        Assert.Equal(0.75f, f.Source.Time, 2);
    }

    [Fact]
    public void Disabling_a_source_stops_it_and_play_on_awake_starts_its_clip()
    {
        using var f = new AudioFixture();
        var obj = new SceneObject("Loop");
        // The object is inactive while clip and loop are set, so that the later activation finds
        // them in place and starts the clip without a call to Play.
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = AudioFixture.Clip("Engine", 1f);
        source.Loop = true;
        obj.SetActive(true);
        Assert.True(source.IsPlaying);

        obj.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.True(f.Backend.Played[0].Stopped);
    }

    /// <summary>
    /// The linear rows fit 1 - (distance - min) / (max - min), held at 0 beyond max; the
    /// logarithmic ones fit min / distance, 1 / 4 = 0.25. The blend mixes that with an unfaded 1:
    /// at 0.5 it is 0.5 × 1 + 0.5 × 0.25 = 0.625.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloffMode.Linear, 0f, 1f, 0.5f, 1f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 0f, 1f, 2f, 1f, 0f)]
    [InlineData(AudioRolloffMode.Linear, 0f, 1f, 2f, 0f, 1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 1f, 500f, 4f, 1f, 0.25f)]
    [InlineData(AudioRolloffMode.Logarithmic, 1f, 500f, 4f, 0.5f, 0.625f)]
    public void A_3d_source_fades_with_distance_from_the_listener(AudioRolloffMode mode, float min, float max, float distance, float blend, float expected)
    {
        using var f = new AudioFixture();
        // Distance is measured to this listener, which stays at its starting position, so the
        // source's z is the whole distance.
        new SceneObject("Camera").AddComponent<AudioListener>();
        f.Source.RolloffMode = mode;
        f.Source.MinDistance = min;
        f.Source.MaxDistance = max;
        f.Source.SpatialBlend = blend;
        f.Source.Transform.Position = new float3(0, 0, distance);
        Assert.Equal(expected, f.Source.EffectiveVolume(), 4);
    }
}
