using Engine.Audio;

namespace Benchmarks.Board;

/// <summary>A device stand-in that keeps no record of its voices, so that long benchmark runs do not grow one.</summary>
internal sealed class QuietAudioBackend : IAudioBackend
{
    private int _nextId = 1;

    public int Play(in AudioVoiceRequest request) => _nextId++;

    public void Stop(int voice) { }

    public void SetPaused(int voice, bool paused) { }

    public void SetVolume(int voice, float volume) { }

    public void SetPitch(int voice, float pitch) { }
}
