using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The audio side of one runtime: the backend (silent until a host attaches one), the listener
/// pause and volume, the clip cache, and the clock of every playing source. Playback time runs
/// on unscaled time (sound is not slowed by the time scale) at the end of each frame.
/// </summary>
public sealed class AudioWorld : RuntimeSystem
{
    private readonly List<AudioSource> _playing = new();
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private bool _paused;
    private float _volume = 1f;

    /// <summary>Attach the host's backend before anything plays; voices already playing stay on the old one.</summary>
    public IAudioBackend Backend { get; set; } = new SilentAudioBackend();

    public AudioListener? Listener { get; internal set; }

    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            foreach (var source in _playing) source.OnListenerPauseChanged(value);
        }
    }

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sources with a voice (playing or paused), for the host's inspection.</summary>
    public IReadOnlyList<AudioSource> PlayingSources => _playing;

    public AudioClip LoadClip(string contentPath)
    {
        var key = contentPath.Replace('\\', '/').TrimStart('/');
        if (_clips.TryGetValue(key, out var clip)) return clip;
        clip = AudioClip.FromContent(key, Runtime.Assets.ContentRoot);
        // With and without its extension, a path names one shared clip.
        if (clip.Path != null && _clips.TryGetValue(clip.Path, out var known)) clip = known;
        else if (clip.Path != null) _clips[clip.Path] = clip;
        _clips[key] = clip;
        return clip;
    }

    public override void EndOfFrame()
    {
        var dt = _paused ? 0f : Runtime.Time.UnscaledDeltaTime;
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var source = _playing[i];
            if (!source.Advance(dt))
            {
                source.InWorld = false;
                _playing[i] = _playing[^1];
                _playing.RemoveAt(_playing.Count - 1);
            }
        }
    }

    internal void Track(AudioSource source)
    {
        if (source.InWorld) return;
        source.InWorld = true;
        _playing.Add(source);
    }
}
