using Engine.Audio;
using EngineLog = Engine.Logging.Log;

namespace QuorvGames.Template;

/// <summary>
/// Plays every keyed sound of the game. Callers name a sound by an enum value; the clip is found by
/// its key text in the manager's own library first, then in the scene libraries in order.
/// </summary>
public class SoundManager : Singleton<SoundManager>
{
    /// <summary>A repeat of one key within this much game time after it last played is dropped.</summary>
    public const float RepeatGuardSeconds = 0.005f;

    public SoundLibrarySO? m_GeneralSFXLibrarySO;

    public AudioSource? m_SFXAudioSource;

    public AudioSource? m_BGMAudioSource;

    public readonly List<SoundLibrarySO> m_SceneSFXLibrarySO = new();

    public readonly List<SoundLibrarySO> m_SceneBGMLibrarySO = new();

    private readonly Dictionary<SoundKey, float> previousPlaySFXTimeStamps = new();

    /// <summary>
    /// One-shot of the keyed clip on the effects source. At most once per key per frame (game time is
    /// constant within a frame), so a burst of equal hits costs one play.
    /// </summary>
    public void PlaySFX<TEnum>(TEnum SFXEnumKey, float volumn) where TEnum : struct, Enum
    {
        if (!PassesRepeatGuard(SoundKey.Of(SFXEnumKey))) return;
        var key = SoundKeyText<TEnum>.Of(SFXEnumKey);
        if (TryFindSFX(key, out var clip))
            m_SFXAudioSource?.PlayOneShot(clip, volumn);
        else
            EngineLog.Warning(key + " not found");
    }

    public void AddSceneSoundLibrary(SceneSoundLibrary sceneSoundLibrary)
    {
        m_SceneSFXLibrarySO.AddRange(sceneSoundLibrary.SceneSFXLibrarySO);
        m_SceneBGMLibrarySO.AddRange(sceneSoundLibrary.SceneBGMLibrarySO);
    }

    /// <summary>Drops the scene's libraries and silences both sources, whose clips may have come from them.</summary>
    public void RemoveSceneSoundLibrary(SceneSoundLibrary sceneSoundLibrary)
    {
        m_SceneSFXLibrarySO.RemoveAll(sceneSoundLibrary.SceneSFXLibrarySO.Contains);
        m_SceneBGMLibrarySO.RemoveAll(sceneSoundLibrary.SceneBGMLibrarySO.Contains);
        if (m_SFXAudioSource != null) m_SFXAudioSource.Stop();
        if (m_BGMAudioSource != null) m_BGMAudioSource.Stop();
    }

    // The stamp is taken before the lookup, so a missing key warns at most once per frame too.
    private bool PassesRepeatGuard(SoundKey key)
    {
        var now = Engine.Core.Time.Now;
        if (previousPlaySFXTimeStamps.TryGetValue(key, out var last) && now - last < RepeatGuardSeconds) return false;
        previousPlaySFXTimeStamps[key] = now;
        return true;
    }

    private bool TryFindSFX(string key, out AudioClip? clip)
    {
        if (m_GeneralSFXLibrarySO != null && m_GeneralSFXLibrarySO.Library.TryGetValue(key, out clip)) return true;
        foreach (var library in m_SceneSFXLibrarySO)
            if (library.Library.TryGetValue(key, out clip)) return true;
        clip = null;
        return false;
    }
}
