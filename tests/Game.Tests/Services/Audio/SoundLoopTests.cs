/*
 * Covers looping effects, which the sound manager keeps one per owner in LoopSources, on a child
 * object of that owner. The tests follow a loop from its first request through pause, repeat and
 * stop to the destruction of its owner. Volumes are sampled between time steps to see fades, and
 * the backend's voices show whether a loop was kept or restarted.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Logging;
using QuorvGames.Template;

namespace Game.Tests.Services.Audio;

public class SoundLoopTests
{
    /// <summary>
    /// Holds two keys so that a loop can be swapped for another. The effects source gets a group
    /// because loop sources are expected to copy its routing.
    /// </summary>
    private static SoundFixture Fixture()
    {
        var f = new SoundFixture();
        f.Manager.m_GeneralSFXLibrarySO = SoundFixture.Library("SFX.BoosterFreeze", "SFX.IceShatter");
        f.Manager.m_SFXAudioSource!.OutputAudioMixerGroup = new AudioMixer().AddGroup("FX");
        return f;
    }

    [Fact]
    public void A_first_loop_gets_a_looping_source_on_a_child_of_the_owner_routed_like_the_effects()
    {
        using var f = Fixture();
        var owner = new SceneObject("Freezer");
        // An owner away from the origin makes the zero local position below meaningful: the source
        // sits on its owner.
        owner.Transform.Position = new float3(3f, 1f, 0f);

        f.Manager.PlayLoopSFX(SFX.BoosterFreeze, 0.6f, true, false, owner);

        var source = f.Manager.LoopSources[owner];
        Assert.Equal("Freezer_AudioSource", source.SceneObject.Name);
        Assert.Same(owner.Transform, source.Transform.Parent);
        Assert.Equal(float3.Zero, source.Transform.LocalPosition);
        var voice = Assert.Single(f.Backend.Played);
        Assert.Equal(("SFX.BoosterFreeze", true, false), (voice.Clip.Name, voice.Loop, voice.OneShot));
        Assert.Equal(0.6f, source.Volume);
        Assert.Same(f.Manager.GetSFXMixerGroup(), voice.Group);
        // The fourth argument is false here and gives logarithmic rolloff. When it is true, the
        // rolloff is linear between 0 and 1, as the unknown-key test shows.
        Assert.Equal(AudioRolloffMode.Logarithmic, source.RolloffMode);
    }

    // After a pause and its fade, the loop is asked for again with the same key or another.
    [Theory]
    [InlineData(SFX.BoosterFreeze, 1, false)]
    [InlineData(SFX.IceShatter, 2, true)]
    public void A_paused_loop_fades_to_silence_and_keeps_playing_until_asked_for_again(SFX again, int voices, bool firstStopped)
    {
        using var f = Fixture();
        var owner = new SceneObject("Freezer");
        f.Manager.PlayLoopSFX(SFX.BoosterFreeze, 0.8f, true, false, owner);
        var source = f.Manager.LoopSources[owner];

        f.Manager.PauseLoopSFX(owner);
        f.Rt.StepSeconds(0.1f);
        // Starting from 0.8, about half is left after 0.1 s, which fits a fade of roughly 0.2 s.
        // At 0.25 s in total it has reached 0.
        Assert.InRange(source.Volume, 0.35f, 0.45f);
        f.Rt.StepSeconds(0.15f);
        Assert.Equal(0f, source.Volume);
        // A pause just mutes, so the voice goes on playing in silence. The same key then needs no
        // new voice, while another key stops the first voice and starts a second.
        Assert.True(source.IsPlaying);

        f.Manager.PlayLoopSFX(again, 0.8f, true, false, owner);
        f.Rt.Step();

        Assert.Equal(0.8f, source.Volume);
        Assert.Equal(voices, f.Backend.Played.Count);
        Assert.Equal(firstStopped, f.Backend.Played[0].Stopped);
        Assert.Equal("SFX." + again, source.Clip!.Name);
    }

    [Fact]
    public void A_loop_asked_for_again_during_its_pause_fade_stays_audible()
    {
        using var f = Fixture();
        var owner = new SceneObject("Freezer");
        f.Manager.PlayLoopSFX(SFX.BoosterFreeze, 1f, true, false, owner);
        f.Manager.PauseLoopSFX(owner);
        // Stops partway through the fade. The 0.3 s after the new request would outlast the rest
        // of it, so a volume of 1 proves that the fade no longer acts on the source.
        f.Rt.StepSeconds(0.05f);

        f.Manager.PlayLoopSFX(SFX.BoosterFreeze, 1f, true, false, owner);
        f.Rt.StepSeconds(0.3f);

        Assert.Equal(1f, f.Manager.LoopSources[owner].Volume);
    }

    [Fact]
    public void An_unknown_key_for_a_new_owner_leaves_a_silent_source_registered_and_warns()
    {
        using var f = Fixture();
        using var log = new CaptureSink();
        var owner = new SceneObject("Rocket");

        f.Manager.PlayLoopSFX(SFX.Firework, 1f, true, true, owner);

        // The failed lookup does not undo the set-up: the source is registered for the owner, with
        // its rolloff configured but no clip.
        var source = f.Manager.LoopSources[owner];
        Assert.Null(source.Clip);
        Assert.Empty(f.Backend.Played);
        Assert.Equal(new[] { "SFX.Firework not found" }, log.Messages(LogType.Warning));
        Assert.Equal((AudioRolloffMode.Linear, 0f, 1f), (source.RolloffMode, source.MinDistance, source.MaxDistance));
    }

    [Fact]
    public void Without_loop_the_owner_is_ignored_and_the_throttled_one_shot_plays()
    {
        using var f = Fixture();
        var owner = new SceneObject("Freezer");

        f.Manager.PlayLoopSFX(SFX.IceShatter, 1f, false, false, owner);
        f.Manager.PlayLoopSFX(SFX.IceShatter, 1f, false, false, owner);
        // Of the three calls one voice remains: the first plays, the second falls under the
        // throttle, and this one asks for a loop without an owner and gets nothing.
        f.Manager.PlayLoopSFX(SFX.IceShatter, 1f, true, false, null);

        Assert.Empty(f.Manager.LoopSources);
        var voice = Assert.Single(f.Backend.Played);
        Assert.True(voice.OneShot);
    }

    [Fact]
    public void Stopping_a_loop_removes_its_source_and_a_later_loop_gets_a_fresh_one()
    {
        using var f = Fixture();
        var owner = new SceneObject("Freezer");
        f.Manager.PlayLoopSFX(SFX.BoosterFreeze, 1f, true, false, owner);
        var first = f.Manager.LoopSources[owner];

        f.Manager.StopLoopSFX(owner);
        // Existence is checked after a frame, which gives the removal time to take effect.
        f.Rt.Step();

        Assert.False(SceneObject.Exists(first));
        Assert.True(f.Backend.Played[0].Stopped);
        Assert.Empty(f.Manager.LoopSources);
        f.Manager.PlayLoopSFX(SFX.BoosterFreeze, 1f, true, false, owner);
        Assert.NotSame(first, f.Manager.LoopSources[owner]);
    }

    [Fact]
    public void Destroying_the_owner_destroys_its_loop_source_with_it()
    {
        using var f = Fixture();
        var owner = new SceneObject("Freezer");
        f.Manager.PlayLoopSFX(SFX.BoosterFreeze, 1f, true, false, owner);
        var source = f.Manager.LoopSources[owner];

        SceneObject.Destroy(owner);
        f.Rt.Step();
        // Neither call may throw for a destroyed owner, and the second must not start a voice, so
        // the single voice counted below is the one from before.
        f.Manager.PauseLoopSFX(owner);
        f.Manager.PlayLoopSFX(SFX.BoosterFreeze, 1f, true, false, owner);

        Assert.False(SceneObject.Exists(source));
        Assert.Single(f.Backend.Played);
    }
}
