using Engine.Audio;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// The audio model played through Raylib's device. The model sends final volumes (source × mixer
/// group × listener, 0 when muted) and stops one-shots when they end; this side keeps loops going:
/// file loops stream as looping music, generated loops restart their sound when it runs out.
/// Voices live in a reused slot array, so playing allocates nothing once warm. When the device
/// stops working mid-run, it says so once and from then on plays nothing, as with no device at start.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly string _contentRoot;
    private readonly Dictionary<AudioClip, ClipSounds?> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, int> _slotOf = new();
    private readonly Stack<int> _free = new();
    private DeviceVoice[] _voices = new DeviceVoice[32];
    private int _used;
    private int _nextId = 1;
    private readonly Sound _probe;
    private readonly DeviceWatch _watch;
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();

    public RaylibAudioBackend(string contentRoot)
    {
        _contentRoot = contentRoot;
        _probe = SilentProbe();
        _watch = new DeviceWatch(() => Raylib.PlaySound(_probe), () => Raylib.IsSoundPlaying(_probe), () => Raylib.IsAudioDeviceReady());
    }

    /// <summary>The device stopped working during the run; nothing is sent to it any more.</summary>
    public bool DeviceLost => _watch.Lost;

    public int Play(in AudioVoiceRequest request)
    {
        var id = _nextId++;
        if (DeviceLost) return id;
        ref var v = ref NewVoice(id);
        v.Loop = request.Loop;
        var clip = Sounds(request.Clip);
        if (clip == null) return id; // unreadable clip: a silent voice the model can still stop
        v.Clip = clip;
        if (request.Loop && clip.MusicPath != null)
        {
            v.Music = Raylib.LoadMusicStream(clip.MusicPath);
            v.IsMusic = true;
            v.Music.Looping = true;
            Raylib.SetMusicVolume(v.Music, request.Volume);
            Raylib.SetMusicPitch(v.Music, request.Pitch);
            Raylib.PlayMusicStream(v.Music);
            if (request.StartTime > 0f) Raylib.SeekMusicStream(v.Music, request.StartTime);
            return id;
        }
        (v.Sound, v.Slot) = clip.Acquire();
        Raylib.SetSoundVolume(v.Sound, request.Volume);
        Raylib.SetSoundPitch(v.Sound, request.Pitch);
        Raylib.PlaySound(v.Sound);
        return id;
    }

    public void Stop(int voice)
    {
        if (!_slotOf.Remove(voice, out var slot)) return;
        ref var v = ref _voices[slot];
        if (DeviceLost)
        {
            // The voice stays on the device; the process ends without it.
        }
        else if (v.IsMusic)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
        }
        else if (v.Clip != null)
        {
            Raylib.StopSound(v.Sound);
            v.Clip.Release(v.Slot);
        }
        v = default;
        _free.Push(slot);
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!_slotOf.TryGetValue(voice, out var slot)) return;
        ref var v = ref _voices[slot];
        v.Paused = paused;
        if (v.Clip == null || DeviceLost) return;
        if (v.IsMusic)
        {
            if (paused) Raylib.PauseMusicStream(v.Music);
            else Raylib.ResumeMusicStream(v.Music);
        }
        else if (paused) Raylib.PauseSound(v.Sound);
        else Raylib.ResumeSound(v.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_slotOf.TryGetValue(voice, out var slot)) return;
        ref var v = ref _voices[slot];
        if (v.Clip == null || DeviceLost) return;
        if (v.IsMusic) Raylib.SetMusicVolume(v.Music, volume);
        else Raylib.SetSoundVolume(v.Sound, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!_slotOf.TryGetValue(voice, out var slot)) return;
        ref var v = ref _voices[slot];
        if (v.Clip == null || DeviceLost) return;
        if (v.IsMusic) Raylib.SetMusicPitch(v.Music, pitch);
        else Raylib.SetSoundPitch(v.Sound, pitch);
    }

    /// <summary>Once per frame: feeds streamed loops and restarts generated loops that ran out.</summary>
    public void Update()
    {
        _watch.Update(_clock.Elapsed.TotalSeconds);
        if (DeviceLost) return;
        for (var i = 0; i < _used; i++)
        {
            ref var v = ref _voices[i];
            if (!v.Live || v.Clip == null || v.Paused || !v.Loop) continue;
            if (v.IsMusic) Raylib.UpdateMusicStream(v.Music);
            else if (!Raylib.IsSoundPlaying(v.Sound)) Raylib.PlaySound(v.Sound);
        }
    }

    private ref DeviceVoice NewVoice(int id)
    {
        if (!_free.TryPop(out var slot))
        {
            if (_used == _voices.Length) Array.Resize(ref _voices, _voices.Length * 2);
            slot = _used++;
        }
        _slotOf[id] = slot;
        ref var v = ref _voices[slot];
        v = default;
        v.Id = id;
        v.Live = true;
        return ref v;
    }

    private ClipSounds? Sounds(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip, out var sounds))
        {
            sounds = ClipSounds.Load(clip, _contentRoot);
            if (sounds == null) Engine.Logging.Log.Warning($"Audio clip '{clip.Name}' could not be loaded; it plays silent");
            _clips[clip] = sounds;
        }
        return sounds;
    }

    /// <summary>Twenty milliseconds of silence: heard by nobody, ended quickly by a device that plays.</summary>
    private static Sound SilentProbe()
    {
        const int rate = 44100;
        var samples = new short[rate / 50];
        unsafe
        {
            fixed (short* data = samples)
            {
                var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = rate, SampleSize = 16, Channels = 1, Data = data };
                return Raylib.LoadSoundFromWave(wave);
            }
        }
    }

    public void Dispose()
    {
        // A device that stopped may hold its lock for good: leave what is on it to the process's end.
        if (DeviceLost) return;
        Raylib.UnloadSound(_probe);
        foreach (var id in _slotOf.Keys.ToArray()) Stop(id);
        foreach (var sounds in _clips.Values) sounds?.Dispose();
        _clips.Clear();
    }
}
