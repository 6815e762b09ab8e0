/*
 * Checks which clip a sound key leads to, how often it may play, and whether the shipped sound
 * content is complete. Most tests fill the libraries of a SoundFixture, call PlaySFX and read the
 * silent backend's list of played voices. A key is the enum's type name and member name joined by
 * a dot, and it is looked up in the general library before the scene libraries. A repeat of a key
 * is dropped until scaled time moves on, so tests step a frame wherever a second play is expected.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Logging;
using QuorvGames.Template;

namespace Game.Tests.Services;

public class SoundManagerTests
{
    // Libraries are written as "name:key,key"; the played clip is named "library/key".
    [Theory]
    [InlineData("general:SFX.Tap", "scene1:SFX.Tap", "general/SFX.Tap")]
    [InlineData("general:GeneralSFX.UITapButton", "scene1:SFX.Tap", "scene1/SFX.Tap")]
    [InlineData("general:", "scene1:SFX.Win|scene2:SFX.Tap", "scene2/SFX.Tap")]
    [InlineData("general:", "scene1:SFX.Tap|scene2:SFX.Tap", "scene1/SFX.Tap")]
    public void The_key_is_looked_up_in_the_general_library_then_each_scene_library_in_order(string general, string scenes, string expected)
    {
        using var f = new SoundFixture();
        f.Manager.m_GeneralSFXLibrarySO = Named(general);
        // The order of adding is the order of searching. With Tap in both scene libraries the
        // first one wins; when scene1 holds only Win, the search goes on to scene2.
        foreach (var scene in scenes.Split('|')) f.Manager.m_SceneSFXLibrarySO.Add(Named(scene));

        f.Manager.PlaySFX(SFX.Tap, 0.5f);

        var voice = Assert.Single(f.Backend.Played);
        Assert.Equal(expected, voice.Clip.Name);
        Assert.True(voice.OneShot);
        Assert.Equal(0.5f, voice.Volume, 3);
    }

    [Fact]
    public void A_key_found_in_no_library_warns_with_the_key_and_plays_nothing()
    {
        using var f = new SoundFixture();
        f.Manager.m_GeneralSFXLibrarySO = SoundFixture.Library("SFX.Tap");
        using var log = new CaptureSink();

        f.Manager.PlaySFX(SFX.Win, 1f);

        Assert.Empty(f.Backend.Played);
        Assert.Equal(new[] { "SFX.Win not found" }, log.Messages(LogType.Warning));
    }

    [Fact]
    public void Keys_of_different_enums_with_the_same_number_are_different_sounds()
    {
        using var f = new SoundFixture();
        f.Manager.m_GeneralSFXLibrarySO = SoundFixture.Library("SFX.CoinFlip", "GeneralSFX.UIFillUpStandardCurrency");

        // Both calls fall in the same frame. If repeats were recognised by the enum's number
        // alone, the second sound would be dropped as a repeat of the first.
        f.Manager.PlaySFX(SFX.CoinFlip, 1f);
        f.Manager.PlaySFX(GeneralSFX.UIFillUpStandardCurrency, 1f);

        Assert.Equal(new[] { "SFX.CoinFlip", "GeneralSFX.UIFillUpStandardCurrency" }, f.PlayedClips);
    }

    // Each step is "frames to step, then calls": B = BubbleHit, T = Tap.
    [Theory]
    [InlineData(new[] { "0:BBBBBBBBBB" }, "B")]
    [InlineData(new[] { "0:BT" }, "BT")]
    [InlineData(new[] { "0:BB", "1:B" }, "BB")]
    [InlineData(new[] { "0:B", "1:BT", "1:TT" }, "BBTT")]
    public void A_repeat_of_one_key_in_the_same_frame_is_skipped_and_plays_again_next_frame(string[] steps, string expected)
    {
        using var f = new SoundFixture();
        f.Manager.m_GeneralSFXLibrarySO = SoundFixture.Library("SFX.BubbleHit", "SFX.Tap");

        // In the last row the first frame plays B, the second B and T, and the third one T out of
        // two calls, which gives BBTT. A step count of 0 stays in the current frame.
        foreach (var step in steps)
        {
            var parts = step.Split(':');
            f.Rt.Step(int.Parse(parts[0]));
            foreach (var call in parts[1]) f.Manager.PlaySFX(call == 'B' ? SFX.BubbleHit : SFX.Tap, 1f);
        }

        Assert.Equal(expected, string.Concat(f.PlayedClips.Select(c => c == "SFX.BubbleHit" ? 'B' : 'T')));
    }

    [Fact]
    public void While_time_stands_still_a_key_plays_once()
    {
        using var f = new SoundFixture();
        f.Manager.m_GeneralSFXLibrarySO = SoundFixture.Library("SFX.BubbleHit");
        // Frames still pass but scaled time does not. The three calls come in different frames and
        // yet give one play, so the repeat check compares time and not frame numbers.
        Engine.Core.Time.TimeScale = 0f;

        for (var i = 0; i < 3; i++)
        {
            f.Manager.PlaySFX(SFX.BubbleHit, 1f);
            f.Rt.Step();
        }

        Assert.Single(f.Backend.Played);
    }

    [Fact]
    public void A_missing_key_warns_once_per_frame_as_its_stamp_is_taken_before_the_lookup()
    {
        using var f = new SoundFixture();
        using var log = new CaptureSink();

        // The manager has no library, so the lookup fails. The second call is dropped as a repeat
        // before it gets that far, and the third comes a frame later and warns again: two warnings
        // for three calls.
        f.Manager.PlaySFX(SFX.Fail, 1f);
        f.Manager.PlaySFX(SFX.Fail, 1f);
        f.Rt.Step();
        f.Manager.PlaySFX(SFX.Fail, 1f);

        Assert.Equal(2, log.Count(LogType.Warning));
    }

    [Fact]
    public void A_scene_library_is_lent_from_its_first_frame_until_it_is_destroyed()
    {
        using var f = new SoundFixture();
        var scene = new SceneObject("Scene").AddComponent<SceneSoundLibrary>();
        scene.m_SceneSFXLibrarySO.Add(SoundFixture.Library("SFX.Win"));
        // The scene component hands its libraries to the manager in its first frame, so the key
        // can't be found before this step.
        f.Rt.Step();
        f.Manager.PlaySFX(SFX.Win, 1f);
        Assert.Single(f.Backend.Played);

        SceneObject.Destroy(scene.SceneObject);
        // Destroy takes effect with the frame, so the libraries are withdrawn only after this
        // step. It also moves time on, so the next call is not dropped as a repeat and really
        // reaches the lookup.
        f.Rt.Step();
        using var log = new CaptureSink();
        f.Manager.PlaySFX(SFX.Win, 1f);

        // The one voice is still the play from before the destruction.
        Assert.Single(f.Backend.Played);
        Assert.Empty(f.Manager.m_SceneSFXLibrarySO);
        Assert.Contains("SFX.Win not found", log.Messages(LogType.Warning));
    }

    [Fact]
    public void The_shipped_libraries_give_every_game_sound_a_short_mono_clip_at_22050_hz()
    {
        using var rt = new Engine.Testing.HeadlessRuntime();
        var game = Resources.Load<SoundLibrarySO>(ServiceTemplates.GameSFXLibraryPath)!;
        var general = Resources.Load<SoundLibrarySO>(ServiceTemplates.GeneralSFXLibraryPath)!;

        var keys = Enum.GetNames<SFX>().Select(n => "SFX." + n).ToList();
        // Both directions count: an enum member without an entry fails, and so does an entry
        // without a member. The general library is held only to the clip format and the one key
        // checked at the end.
        Assert.Equal(keys.Order(), game.Library.Keys.Order());
        foreach (var clip in game.Library.Values.Concat(general.Library.Values))
        {
            Assert.NotNull(clip);
            Assert.Equal((1, 22050), (clip!.Channels, clip.Frequency));
            Assert.InRange(clip.Length, 0.03f, 1.4f);
        }
        Assert.True(general.Library.ContainsKey("GeneralSFX.UIFillUpStandardCurrency"));
    }

    [Fact]
    public void The_template_plays_a_game_sound_from_the_scene_library_at_the_given_volume()
    {
        using var rt = new Engine.Testing.HeadlessRuntime();
        SceneObject.Instantiate(ServiceTemplates.SoundManager);
        SceneObject.Instantiate(ServiceTemplates.GameSoundLibrary);
        // The instantiated objects need a frame to start before the scene library is available to
        // the manager.
        rt.Step();

        SoundManager.Instance!.PlaySFX(SFX.BubbleHit, 1f);
        SoundManager.Instance.PlaySFX(GeneralSFX.UIFillUpStandardCurrency, 1f);

        var backend = (SilentAudioBackend)rt.Runtime.GetSystem<AudioWorld>().Backend;
        // Shipped clips are named without the enum's prefix, unlike the clips the other tests
        // create. The filter leaves out voices that were not started as one-shots.
        Assert.Equal(new[] { "BubbleHit", "UIFillUpStandardCurrency" }, backend.Played.Where(v => v.OneShot).Select(v => v.Clip.Name));
    }

    private static SoundLibrarySO Named(string written)
    {
        var parts = written.Split(':');
        var library = DataAsset.Create<SoundLibrarySO>(parts[0]);
        // Dropping empty entries lets "general:" stand for a library without keys; otherwise the
        // empty text would become a key.
        foreach (var key in parts[1].Split(',', StringSplitOptions.RemoveEmptyEntries))
            library.Library[key] = AudioClip.Create(parts[0] + "/" + key, new float[220], 1, 22050);
        return library;
    }
}
