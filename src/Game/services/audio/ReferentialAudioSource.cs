using Engine.Audio;
using Engine.Core;
using Engine.Routines;

namespace QuorvGames;

/// <summary>
/// Drives its object's audio source from a shared referential clip. With a sequence of clips it
/// puts each on the source in turn, 0.5 s of game time apart; each starts only when the source plays
/// on creation.
/// </summary>
public class ReferentialAudioSource : Component
{
    public const float SequenceStepSeconds = 0.5f;

    public AudioSource? audioSource;

    public ReferentialSoundClip clip = null!;

    public AudioSource? Source => audioSource;

    /// <summary>Setting a clip puts it on the source; a playing source restarts with it.</summary>
    public ReferentialSoundClip Clip
    {
        get => clip;
        set
        {
            clip = value;
            if (audioSource == null) return;
            audioSource.Clip = value.clip;
            if (audioSource.IsPlaying) audioSource.Play();
        }
    }

    protected override void Awake()
    {
        audioSource = GetComponent<AudioSource>();
        if (audioSource == null || clip?.clip == null) return;
        if (clip.clips.Length > 0)
        {
            StartRoutine(PlaySequence(audioSource, clip.clips));
            return;
        }
        audioSource.Clip = clip.clip;
        if (audioSource.PlayOnAwake) audioSource.Play();
    }

    private static IEnumerator<Wait> PlaySequence(AudioSource source, AudioClip?[] clips)
    {
        foreach (var next in clips)
        {
            source.Clip = next;
            if (source.PlayOnAwake) source.Play();
            yield return Wait.ForSeconds(SequenceStepSeconds);
        }
    }
}
