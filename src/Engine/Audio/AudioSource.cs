using Engine.Core;
using Engine.Mathematics;

namespace Engine.Audio;

/// <summary>
/// Plays clips: one main clip (Play, loop, pause) plus any number of overlapping one-shots.
/// The model keeps the playback time, so a non-looping clip stops counting as playing after its
/// length, and while the listener is paused time stands still. One-shots asked for while the
/// listener is paused are dropped, as they would be stale by the time it resumes.
/// Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<AudioVoice> _shots = new();
    private AudioVoice _main;
    private bool _mainActive;
    private bool _paused;
    private float _volume = 1f;
    private float _pitch = 1f;

    internal bool InWorld;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Speed and tone; playback time runs this much faster.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : Math.Max(0f, value);
    }

    /// <summary>Read when the main clip starts.</summary>
    public bool Loop { get; set; }

    /// <summary>Keeps playing at volume 0.</summary>
    public bool Mute { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>0 = plain 2D, 1 = fully faded by distance from the listener.</summary>
    public float SpatialBlend { get; set; }

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 500f;

    public AudioRolloffMode RolloffMode { get; set; } = AudioRolloffMode.Logarithmic;

    /// <summary>Main clip or a one-shot sounding (a paused source is not playing; a paused listener changes nothing here).</summary>
    public bool IsPlaying => !_paused && (_mainActive || _shots.Count > 0);

    public bool IsPaused => _paused;

    /// <summary>Seconds into the main clip.</summary>
    public float Time => _mainActive ? _main.Time : 0f;

    /// <summary>Number of one-shots still sounding.</summary>
    public int OneShotCount => _shots.Count;

    private AudioWorld World => SceneObject.Runtime.GetSystem<AudioWorld>();

    /// <summary>Starts <see cref="Clip"/> from the beginning (restarting it when already playing).</summary>
    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        EndMain();
        _paused = false;
        _main = new AudioVoice { Clip = Clip, Scale = 1f, Loop = Loop };
        _mainActive = true;
        var world = World;
        if (!world.Paused) Start(ref _main, world);
        world.Track(this);
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        var world = World;
        if (world.Paused) return;
        var shot = new AudioVoice { Clip = clip, Scale = Math.Max(0f, volumeScale), OneShot = true };
        Start(ref shot, world);
        if (_paused) world.Backend.SetPaused(shot.Id, true);
        _shots.Add(shot);
        world.Track(this);
    }

    /// <summary>Ends the main clip and every one-shot in flight.</summary>
    public void Stop()
    {
        EndMain();
        var backend = SceneObject.Runtime.GetSystem<AudioWorld>().Backend;
        foreach (var shot in _shots)
            if (shot.Id != 0) backend.Stop(shot.Id);
        _shots.Clear();
        _paused = false;
    }

    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip != null) Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Final linear volume of a voice with the given one-shot scale.</summary>
    public float EffectiveVolume(float scale = 1f)
    {
        if (Mute) return 0f;
        var world = World;
        var gain = _volume * scale * world.Volume * (OutputAudioMixerGroup?.EffectiveVolume ?? 1f);
        if (SpatialBlend > 0f && world.Listener != null && SceneObject.Exists(world.Listener.SceneObject))
        {
            var distance = float3.Distance(Transform.Position, world.Listener.Transform.Position);
            gain *= Mathf.Lerp(1f, DistanceGain(distance), SpatialBlend);
        }
        return gain;
    }

    /// <summary>Runs the clock; false once nothing is left to play.</summary>
    internal bool Advance(float dt)
    {
        var step = _paused ? 0f : dt * _pitch;
        if (_mainActive && !Tick(ref _main, step)) EndMain();
        for (var i = _shots.Count - 1; i >= 0; i--)
        {
            var shot = _shots[i];
            if (Tick(ref shot, step)) _shots[i] = shot;
            else
            {
                World.Backend.Stop(shot.Id);
                _shots.RemoveAt(i);
            }
        }
        return _mainActive || _shots.Count > 0;
    }

    internal void OnListenerPauseChanged(bool paused)
    {
        var world = World;
        if (_mainActive)
        {
            if (_main.Id == 0 && !paused) Start(ref _main, world);
            else if (_main.Id != 0 && !_paused) world.Backend.SetPaused(_main.Id, paused);
        }
        if (_paused) return;
        foreach (var shot in _shots) world.Backend.SetPaused(shot.Id, paused);
    }

    private bool Tick(ref AudioVoice voice, float step)
    {
        voice.Time += step;
        var length = voice.Clip.Length;
        if (voice.Time >= length)
        {
            if (!voice.Loop || length <= 0f) return false;
            voice.Time %= length;
        }
        if (voice.Id != 0) Refresh(ref voice);
        return true;
    }

    private void Refresh(ref AudioVoice voice)
    {
        var backend = World.Backend;
        var volume = EffectiveVolume(voice.Scale);
        if (MathF.Abs(volume - voice.SentVolume) > 1e-5f)
        {
            voice.SentVolume = volume;
            backend.SetVolume(voice.Id, volume);
        }
        if (voice.SentPitch != _pitch)
        {
            voice.SentPitch = _pitch;
            backend.SetPitch(voice.Id, _pitch);
        }
    }

    private void Start(ref AudioVoice voice, AudioWorld world)
    {
        voice.SentVolume = EffectiveVolume(voice.Scale);
        voice.SentPitch = _pitch;
        voice.Id = world.Backend.Play(new AudioVoiceRequest(voice.Clip, voice.SentVolume, _pitch, voice.Loop, voice.OneShot,
            OutputAudioMixerGroup, voice.Time, SpatialBlend, Transform.Position));
        if (_paused) world.Backend.SetPaused(voice.Id, true);
    }

    private void EndMain()
    {
        if (!_mainActive) return;
        _mainActive = false;
        if (_main.Id != 0) SceneObject.Runtime.GetSystem<AudioWorld>().Backend.Stop(_main.Id);
        _main = default;
    }

    private void SetPaused(bool paused)
    {
        if (_paused == paused) return;
        _paused = paused;
        var world = World;
        if (world.Paused) return;
        if (_mainActive && _main.Id != 0) world.Backend.SetPaused(_main.Id, paused);
        foreach (var shot in _shots) world.Backend.SetPaused(shot.Id, paused);
    }

    private float DistanceGain(float distance)
    {
        var min = MathF.Max(MinDistance, 1e-3f);
        var max = MathF.Max(MaxDistance, min);
        if (RolloffMode == AudioRolloffMode.Linear)
            return max <= MinDistance ? (distance <= MinDistance ? 1f : 0f) : 1f - Mathf.InverseLerp(MinDistance, max, distance);
        return min / Math.Clamp(distance, min, max);
    }
}
