/*
 * Stores each started voice in a list, which keeps start order, and in a dictionary for lookup by
 * id; both hold the same object. Play fills the two, and the later stop, pause, volume and pitch
 * calls change that shared record, so the list shows the change too. No clock runs here: a voice
 * counts as live until Stop is called for it.
 */
namespace Engine.Audio;

/// <summary>Plays nothing and records every voice (clip, volume, group, loop), for tests and hosts without a device.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<SilentVoice> _played = new();
    private readonly Dictionary<int, SilentVoice> _byId = new();
    /// <summary>
    /// Starts at 1 because ids must be positive and AudioVoice uses 0 for a voice still waiting.
    /// Clear leaves the counter alone.
    /// </summary>
    private int _nextId = 1;

    /// <summary>Every voice started, in order.</summary>
    public IReadOnlyList<SilentVoice> Played => _played;

    public int LiveCount
    {
        get
        {
            var n = 0;
            foreach (var v in _played)
                if (!v.Stopped) n++;
            return n;
        }
    }

    public SilentVoice? Voice(int id) => _byId.GetValueOrDefault(id);

    public int Play(in AudioVoiceRequest request)
    {
        var voice = new SilentVoice(_nextId++, request);
        _played.Add(voice);
        _byId[voice.Id] = voice;
        return voice.Id;
    }

    /// <summary>
    /// An id that is unknown or forgotten by Clear is ignored.
    /// </summary>
    public void Stop(int voice)
    {
        if (_byId.TryGetValue(voice, out var v)) v.Stopped = true;
    }

    public void SetPaused(int voice, bool paused)
    {
        if (_byId.TryGetValue(voice, out var v)) v.Paused = paused;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_byId.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_byId.TryGetValue(voice, out var v)) v.Pitch = pitch;
    }

    /// <summary>Forgets the record (live voices included).</summary>
    public void Clear()
    {
        _played.Clear();
        _byId.Clear();
    }
}
