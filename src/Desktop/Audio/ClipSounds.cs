using Engine.Audio;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// One clip on the device: a loaded sound and aliases of it (they share the samples), so the same
/// clip can sound several times at once. File loops stream as music instead.
/// </summary>
internal sealed class ClipSounds : IDisposable
{
    private readonly Sound _sound;
    private readonly List<Sound> _aliases = new();
    private readonly List<bool> _busy = new();

    private ClipSounds(Sound sound, string? musicPath)
    {
        _sound = sound;
        MusicPath = musicPath;
    }

    /// <summary>Full path of the file, for streaming it as a loop; null for a generated clip.</summary>
    public string? MusicPath { get; }

    public static unsafe ClipSounds? Load(AudioClip clip, string contentRoot)
    {
        if (clip.Samples is { Length: > 0 } samples)
        {
            fixed (float* data = samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.SampleFrames, // frames per channel, whatever the field is called
                    SampleRate = (uint)clip.Frequency,
                    SampleSize = 32,
                    Channels = (uint)clip.Channels,
                    Data = data,
                };
                return new ClipSounds(Raylib.LoadSoundFromWave(wave), null); // the device copies the samples
            }
        }
        if (clip.Path == null) return null;
        var file = Path.Combine(contentRoot, clip.Path);
        if (!File.Exists(file)) return null;
        var sound = Raylib.LoadSound(file);
        if (sound.FrameCount == 0) return null;
        if (clip.Length <= 0f) clip.SetFormat((int)sound.FrameCount, (int)sound.Stream.Channels, (int)sound.Stream.SampleRate);
        return new ClipSounds(sound, file);
    }

    /// <summary>A free voice of this clip (an alias made on demand); its slot is returned with <see cref="Release"/>.</summary>
    public (Sound Sound, int Slot) Acquire()
    {
        for (var i = 0; i < _busy.Count; i++)
        {
            if (_busy[i]) continue;
            _busy[i] = true;
            return (_aliases[i], i);
        }
        _aliases.Add(Raylib.LoadSoundAlias(_sound));
        _busy.Add(true);
        return (_aliases[^1], _aliases.Count - 1);
    }

    public void Release(int slot)
    {
        if (slot >= 0 && slot < _busy.Count) _busy[slot] = false;
    }

    public void Dispose()
    {
        foreach (var alias in _aliases) Raylib.UnloadSoundAlias(alias);
        _aliases.Clear();
        Raylib.UnloadSound(_sound);
    }
}
