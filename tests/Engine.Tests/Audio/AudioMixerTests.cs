/*
 * Tests mixer volumes and the loading of mixers and clips from content. The first two tests work
 * on the mixer built by AudioFixture. The others write JSON and, where needed, a generated WAV
 * file to a temporary folder and load them through a headless runtime. SoundListAsset exists to
 * give such a file clip and mixer fields.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Testing;
using Engine.Tests.Core;

namespace Engine.Tests.Audio;

public sealed class SoundListAsset : DataAsset
{
    public List<AudioClip> clips = new();
    public AudioMixer? mixer;
}

public class AudioMixerTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    public void Exposed_parameters_hold_decibels_and_give_group_volumes(float db, float linear)
    {
        using var f = new AudioFixture();
        Assert.True(f.Mixer.SetFloat("BGM_Volume", db));
        Assert.True(f.Mixer.GetFloat("BGM_Volume", out var read));
        // Values below Decibels.Silence are raised to it, so -200 does not read back as -200. The
        // linear volume is 10^(dB/20): -20 gives 0.1 and -6.0206 gives 0.5, while silence gives
        // exactly 0.
        Assert.Equal(Math.Max(db, Decibels.Silence), read, 4);
        Assert.Equal(linear, f.Mixer.FindGroup("BGM")!.EffectiveVolume, 4);
        Assert.Equal(1f, f.Mixer.FindGroup("FX")!.EffectiveVolume);

        // Clearing brings the group back to full volume, whatever was set before.
        Assert.True(f.Mixer.ClearFloat("BGM_Volume"));
        Assert.Equal(1f, f.Mixer.FindGroup("BGM")!.EffectiveVolume);
    }

    [Fact]
    public void Unknown_parameters_are_refused_and_change_nothing()
    {
        using var f = new AudioFixture();
        Assert.False(f.Mixer.SetFloat("IMP_Volume", -10f));
        Assert.False(f.Mixer.GetFloat("IMP_Volume", out var db));
        // A failed read still sets the out value, to 0.
        Assert.Equal(0f, db);
        Assert.Throws<InvalidOperationException>(() => f.Mixer.ExposeParameter("X", "Nowhere"));
        Assert.Throws<InvalidOperationException>(() => f.Mixer.AddGroup("FX"));
    }

    [Fact]
    public void A_mixer_and_clips_load_from_content_with_wav_lengths_read_from_the_header()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("Sounds"));
        // 4000 frames at 8000 per second make the clip length of 0.5 s expected below.
        WriteWav(dir.File("Sounds/Tap.wav"), channels: 2, frequency: 8000, frames: 4000);
        File.WriteAllText(dir.File("Mixer.json"), """
            { "$asset": "AudioMixer",
              "groups": [ { "name": "Master" }, { "name": "FX" }, { "name": "IMP", "parent": "FX", "volumeDb": -6.0206 } ],
              "exposedParameters": [ { "name": "FX_Volume", "group": "FX" }, { "name": "IMP_Volume", "group": "IMP" } ] }
            """);
        // The same sound is named with and without its extension, and both must give one clip.
        File.WriteAllText(dir.File("Sounds.json"), """
            { "$asset": "SoundListAsset", "clips": [ "Sounds/Tap.wav", "Sounds/Tap" ], "mixer": "Mixer" }
            """);
        using var host = new HeadlessRuntime(contentRoot: dir.Path);

        var list = host.Runtime.Assets.Load<SoundListAsset>("Sounds")!;
        var clip = list.clips[0];
        Assert.Same(clip, list.clips[1]);
        Assert.Equal("Sounds/Tap.wav", clip.Path);
        Assert.Equal(2, clip.Channels);
        Assert.Equal(8000, clip.Frequency);
        Assert.Equal(0.5f, clip.Length, 4);

        var imp = list.mixer!.FindGroup("IMP")!;
        Assert.Equal("FX", imp.ParentGroup?.Name);
        Assert.Equal(0.5f, imp.EffectiveVolume, 4);
        list.mixer.SetFloat("FX_Volume", -6.0206f);
        // Volumes multiply down the tree: 0.5 from FX times 0.5 from IMP itself is 0.25.
        Assert.Equal(0.25f, imp.EffectiveVolume, 4);
    }

    [Fact]
    public void A_mixer_group_under_an_unknown_parent_fails_to_load_with_its_path()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("Mixer.json"), """
            { "$asset": "AudioMixer", "groups": [ { "name": "FX", "parent": "Sfx" } ] }
            """);
        using var host = new HeadlessRuntime(contentRoot: dir.Path);
        var e = Assert.Throws<DataAssetException>(() => host.Runtime.Assets.Load<AudioMixer>("Mixer"));
        // The message must name both the unknown parent and the file.
        Assert.Contains("Sfx", e.Message);
        Assert.Contains("Mixer.json", e.Message);
    }

    /// <summary>
    /// Writes a 16-bit PCM WAV of silence with the usual 44-byte header. BinaryWriter writes
    /// numbers in little-endian order, as the format requires.
    /// </summary>
    private static void WriteWav(string file, short channels, int frequency, int frames)
    {
        using var w = new BinaryWriter(File.Create(file));
        // Bytes in one frame, two for each channel's sample: 4 for stereo.
        short blockAlign = (short)(channels * 2);
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes, so it is the other 36 header bytes plus
        // the samples: 16036 for 4000 stereo frames.
        w.Write(36 + frames * blockAlign);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write(channels);
        w.Write(frequency);
        // Bytes per second, here 8000 * 4 = 32000.
        w.Write(frequency * blockAlign);
        w.Write(blockAlign);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(frames * blockAlign);
        w.Write(new byte[frames * blockAlign]);
    }
}
