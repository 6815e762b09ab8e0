/*
 * Checks how a referential audio source plays a shared clip asset, which holds a single clip and
 * an optional sequence. Speakers are instantiated from a prefab, time is advanced in fixed steps,
 * and the silent backend's list shows what started and when. Setting a new asset is tested on both
 * a playing and a stopped source.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Testing;
using QuorvGames;

namespace Game.Tests.Services.Audio;

public class ReferentialAudioSourceTests
{
    /// <summary>
    /// 22050 samples on one channel at 22050 per second make one second of silence. That is longer
    /// than the half-second spacing of a sequence, so the next clip does not wait for the previous
    /// one to end.
    /// </summary>
    private static AudioClip Clip(string name) => AudioClip.Create(name, new float[22050], 1, 22050);

    /// <summary>
    /// Both components are configured inside the prefab, so the values are in place by the time the
    /// instance wakes.
    /// </summary>
    private static ReferentialAudioSource Build(ReferentialSoundClip clip, bool playOnAwake)
    {
        var prefab = new Prefab("Speaker", root =>
        {
            root.AddComponent<AudioSource>().PlayOnAwake = playOnAwake;
            root.AddComponent<ReferentialAudioSource>().clip = clip;
        });
        return SceneObject.Instantiate(prefab).GetComponent<ReferentialAudioSource>()!;
    }

    private static ReferentialSoundClip Shared(AudioClip? single, params AudioClip[] sequence)
    {
        var clip = DataAsset.Create<ReferentialSoundClip>();
        clip.clip = single;
        clip.clips = sequence;
        return clip;
    }

    // What played by the end of each step: 0 s, then after 0.5 s, then after 1 s.
    [Theory]
    [InlineData(true, true, "A", "A,B", "A,B")]
    [InlineData(false, true, "", "", "")]
    [InlineData(true, false, "S", "S", "S")]
    [InlineData(false, false, "", "", "")]
    public void A_sequence_plays_one_clip_per_half_second_and_only_when_the_source_plays_on_creation(
        bool playOnAwake, bool sequence, string atOnce, string afterHalf, string afterOne)
    {
        using var rt = new HeadlessRuntime();
        var backend = (SilentAudioBackend)rt.Runtime.GetSystem<AudioWorld>().Backend;
        // Without extra arguments the sequence is an empty array, and the single clip S is played.
        // With A and B present, S is not heard.
        var shared = sequence ? Shared(Clip("S"), Clip("A"), Clip("B")) : Shared(Clip("S"));

        var speaker = Build(shared, playOnAwake);
        string Played() => string.Join(",", backend.Played.Select(v => v.Clip.Name));

        Assert.Equal(atOnce, Played());
        rt.StepSeconds(0.5f);
        Assert.Equal(afterHalf, Played());
        rt.StepSeconds(0.5f);
        // Still "A,B" after one second: the sequence ends with its last clip and does not start
        // over.
        Assert.Equal(afterOne, Played());
        Assert.Same(speaker.GetComponent<AudioSource>(), speaker.Source);
    }

    [Fact]
    public void Without_its_single_clip_nothing_is_put_on_the_source_even_with_a_sequence()
    {
        using var rt = new HeadlessRuntime();
        // The sequence holds A, but the missing single clip is enough to leave the source empty,
        // even after 40 steps.
        var speaker = Build(Shared(null, Clip("A")), playOnAwake: true);
        rt.Step(40);

        Assert.Null(speaker.Source!.Clip);
    }

    [Fact]
    public void Setting_a_new_clip_restarts_a_playing_source_with_it_and_only_loads_an_idle_one()
    {
        using var rt = new HeadlessRuntime();
        var backend = (SilentAudioBackend)rt.Runtime.GetSystem<AudioWorld>().Backend;
        var speaker = Build(Shared(Clip("First")), playOnAwake: true);
        rt.Step();

        speaker.Clip = Shared(Clip("Second"));
        // Stopping makes the source idle, so the third clip is put on it without adding a voice to
        // the played list.
        speaker.Source!.Stop();
        speaker.Clip = Shared(Clip("Third"));

        Assert.Equal(new[] { "First", "Second" }, backend.Played.Select(v => v.Clip.Name));
        Assert.Equal("Third", speaker.Source.Clip!.Name);
    }
}
