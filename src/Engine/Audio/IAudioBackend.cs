namespace Engine.Audio;

/// <summary>
/// What the host implements to make sound. Every sound is a voice with an id: one-shots and
/// loops alike. The model keeps time and ends non-looping voices after their length by calling
/// <see cref="Stop"/>; the backend only has to follow.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice and returns its id (positive).</summary>
    int Play(in AudioVoiceRequest request);

    void Stop(int voice);

    void SetPaused(int voice, bool paused);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);
}
