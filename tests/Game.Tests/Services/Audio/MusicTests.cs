/*
 * Covers the sound manager's music: which library supplies a clip, what a repeated, missing or
 * empty key does, how fades and mixer groups reach their sources, and which music a level type
 * starts. Most tests use a bare manager with hand-made libraries and read the voices from the
 * silent backend. The last one runs a whole game to see the music change at level start.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Logging;
using Game.Tests.LevelFlow;
using QuorvGames.Template;

namespace Game.Tests.Services.Audio;

public class MusicTests
{
    /// <summary>
    /// Adds the music source that PlayBGM plays through. It is set to loop here, and the voices it
    /// produces are expected to loop as well.
    /// </summary>
    private static SoundFixture Fixture()
    {
        var f = new SoundFixture();
        f.Manager.m_BGMAudioSource = new SceneObject("BGM").AddComponent<AudioSource>();
        f.Manager.m_BGMAudioSource.Loop = true;
        return f;
    }

    // Libraries are written as "key,key"; the played clip is named after its key.
    [Theory]
    [InlineData("GeneralBGM.Boss", "", "GeneralBGM.Boss")]
    [InlineData("GeneralBGM.Common", "GeneralBGM.Boss", "GeneralBGM.Boss")]
    [InlineData("", "BGM.Common|GeneralBGM.Boss", "GeneralBGM.Boss")]
    public void Music_comes_from_the_own_library_first_then_the_first_scene_library_holding_it(string own, string scenes, string expected)
    {
        using var f = Fixture();
        // Dropping empty entries turns "" into no keys at all, so the third row has an own library
        // that exists but holds nothing.
        f.Manager.m_GeneralBGMLibrarySO = SoundFixture.Library(own.Split(',', StringSplitOptions.RemoveEmptyEntries));
        // A bar separates libraries, and they are added in the order written. In the third row the
        // first one lacks GeneralBGM.Boss, so the search has to go on to the second.
        foreach (var scene in scenes.Split('|', StringSplitOptions.RemoveEmptyEntries))
            f.Manager.m_SceneBGMLibrarySO.Add(SoundFixture.Library(scene));

        f.Manager.PlayBGM(GeneralBGM.Boss);

        var voice = Assert.Single(f.Backend.Played);
        Assert.Equal((expected, true), (voice.Clip.Name, voice.Loop));
        Assert.Equal((Enum)GeneralBGM.Boss, f.Manager.CurrentPlayingBGM.Key);
        Assert.Same(voice.Clip, f.Manager.CurrentPlayingBGM.Clip);
    }

    [Fact]
    public void The_same_music_again_restarts_it_and_a_missing_one_warns_with_the_member_name_only()
    {
        using var f = Fixture();
        f.Manager.m_GeneralBGMLibrarySO = SoundFixture.Library("GeneralBGM.Common");
        Assert.Equal((null, null), f.Manager.CurrentPlayingBGM);

        f.Manager.PlayBGM(GeneralBGM.Common);
        f.Rt.Step();
        f.Manager.PlayBGM(GeneralBGM.Common);
        // Asking for the same key again is not ignored: a second voice starts and the first is
        // stopped.
        Assert.Equal(2, f.Backend.Played.Count);
        Assert.True(f.Backend.Played[0].Stopped);

        using var log = new CaptureSink();
        f.Manager.PlayBGM(GeneralBGM.Coin);
        Assert.Equal(new[] { "Coin not found" }, log.Messages(LogType.Warning));
        // A miss still replaces the current key, paired with a null clip, while the voice that was
        // already playing carries on.
        Assert.Equal(((Enum)GeneralBGM.Coin, (AudioClip?)null), f.Manager.CurrentPlayingBGM);
        Assert.False(f.Backend.Played[1].Stopped);
    }

    [Fact]
    public void A_keyed_call_without_a_key_plays_and_logs_nothing()
    {
        using var f = Fixture();
        f.Manager.m_GeneralSFXLibrarySO = SoundFixture.Library("GeneralSFX.UITapButton");
        using var log = new CaptureSink();

        // The casts pick the overload: a keyed call here, a clip call in the last line.
        f.Manager.PlaySFX((Enum?)null, 1f);
        // A default reference and one with an empty member must both give a value that is skipped
        // without a warning, unlike a real key that no library holds.
        f.Manager.PlaySFX(new SoundID().value, 1f);
        f.Manager.PlaySFX(new SoundID("", "GeneralSFX").value, 1f);
        f.Manager.PlayBGM(null);
        f.Manager.PlayLoopSFX(null, 1f, true, false, new SceneObject("Owner"));
        f.Manager.PlaySFX((AudioClip?)null);

        Assert.Empty(f.Backend.Played);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_stored_sound_reference_plays_its_key_under_the_same_throttle_as_the_enum()
    {
        using var f = Fixture();
        f.Manager.m_GeneralSFXLibrarySO = SoundFixture.Library("GeneralSFX.UITapButton");
        var reference = new SoundID(nameof(GeneralSFX.UITapButton), Zentrel.Events.EventCode.QualifiedName(typeof(GeneralSFX)));

        // The reference resolves to the same key as the enum member, so the second call falls
        // under the throttle. The surviving voice has volume 0.5, which shows that the first call
        // won.
        f.Manager.PlaySFX(reference.value, 0.5f);
        f.Manager.PlaySFX(GeneralSFX.UITapButton, 1f);

        var voice = Assert.Single(f.Backend.Played);
        Assert.Equal(("GeneralSFX.UITapButton", 0.5f), (voice.Clip.Name, voice.Volume));
    }

    [Fact]
    public void Removing_a_scene_library_stops_the_music_even_from_the_own_library()
    {
        using var f = Fixture();
        f.Manager.m_GeneralBGMLibrarySO = SoundFixture.Library("GeneralBGM.Common");
        var scene = new SceneObject("Scene").AddComponent<SceneSoundLibrary>();
        scene.m_SceneBGMLibrarySO.Add(SoundFixture.Library("GeneralBGM.Boss"));
        // Gives the scene library component a frame before the music starts. The step after
        // Destroy does the same for its removal.
        f.Rt.Step();
        f.Manager.PlayBGM(GeneralBGM.Common);

        SceneObject.Destroy(scene.SceneObject);
        f.Rt.Step();

        // The music came from the manager's own library, yet removing the scene library stops it
        // all the same.
        Assert.True(f.Backend.Played.Single().Stopped);
        Assert.Empty(f.Manager.m_SceneBGMLibrarySO);
    }

    [Fact]
    public void Mixer_group_setters_fail_without_their_source_and_getters_give_nothing()
    {
        // Uses a plain manager and not the fixture, because the fixture would supply the audio
        // sources whose absence is tested.
        using var rt = new Engine.Testing.HeadlessRuntime();
        var manager = new SceneObject("Sound").AddComponent<SoundManager>();
        var group = new AudioMixer().AddGroup("FX");

        Assert.Equal("SFX audio source is null", Assert.Throws<InvalidOperationException>(() => manager.SetSFXMixerGroup(group)).Message);
        Assert.Equal("BGM audio source is null", Assert.Throws<InvalidOperationException>(() => manager.SetBGMMixerGroup(group)).Message);
        Assert.Null(manager.GetSFXMixerGroup());
        Assert.Null(manager.GetBGMMixerGroup());
    }

    /// <summary>
    /// The fade target is 0.2 and an untouched source stays at 1. The value 7 matches neither
    /// source, so both keep their volume.
    /// </summary>
    [Theory]
    [InlineData(AudioType.BGM, 0.2f, 1f)]
    [InlineData(AudioType.SFX, 1f, 0.2f)]
    [InlineData((AudioType)7, 1f, 1f)]
    public void A_volume_fade_acts_on_the_source_its_type_names(AudioType type, float music, float effects)
    {
        using var f = Fixture();

        f.Manager.DOFadeAudioVolume(type, 0.2f, 0.5f);
        // Half of the 0.5 s fade. The later 0.35 s brings the total to 0.6 s, safely past the end.
        f.Rt.StepSeconds(0.25f);
        var halfway = type == AudioType.BGM ? f.Manager.m_BGMAudioSource!.Volume : f.Manager.m_SFXAudioSource!.Volume;
        f.Rt.StepSeconds(0.35f);

        Assert.Equal(music, f.Manager.m_BGMAudioSource!.Volume, 4);
        Assert.Equal(effects, f.Manager.m_SFXAudioSource!.Volume, 4);
        // A linear fade from 1 to 0.2 would stand at 0.6 here. The wide range accepts other easing
        // curves but rejects a jump straight to either end.
        if (type != (AudioType)7) Assert.InRange(halfway, 0.25f, 0.95f);
    }

    [Theory]
    [InlineData(LevelType.Boss, GeneralBGM.Boss, "Boss")]
    [InlineData(LevelType.Coin, GeneralBGM.Coin, "Coin")]
    [InlineData(LevelType.Normal, GeneralBGM.Common, "Common")]
    public void Each_level_start_plays_the_music_of_its_type(LevelType levelType, GeneralBGM expected, string clip)
    {
        // The factory sets the type on the level, so the game meets it through its normal level
        // start.
        using var game = GameFixture.Playing(() =>
        {
            var level = TestLevels.Make(new[] { "1..." }, null);
            level.levelType = levelType;
            return level;
        });
        var backend = (SilentAudioBackend)game.Runtime.GetSystem<AudioWorld>().Backend;

        game.WaitForLevel();
        game.Headless.Step();

        var sound = SoundManager.Instance!;
        Assert.Equal((Enum)expected, sound.CurrentPlayingBGM.Key);
        var music = backend.Played.Where(v => v.Loop).ToList();
        // Common is the first loop in every row, so music is already running when the level asks
        // for its own. Just the last voice may remain unstopped, which rules out two tracks at
        // once.
        Assert.Equal("Common", music[0].Clip.Name);
        Assert.Equal(clip, music[^1].Clip.Name);
        Assert.Single(music, v => !v.Stopped);
    }
}
