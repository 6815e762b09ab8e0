using Engine.Audio;
using Engine.Core;
using Engine.Routines;
using Engine.Tweens;
using Zentrel.Events;
using EngineLog = Engine.Logging.Log;

namespace QuorvGames.Template;

/// <summary>
/// Plays every sound of the game: keyed one-shots, loops that belong to a scene object, and the
/// music. Callers name a sound by an enum value; the clip is found by its key text in the manager's
/// own library first, then in the scene libraries in order. Three stored switches (master, effects,
/// music) act on the two sources and on the mixer control.
/// </summary>
public class SoundManager : Singleton<SoundManager>
{
    /// <summary>A repeat of one key within this much game time after it last played is dropped.</summary>
    public const float RepeatGuardSeconds = 0.005f;

    /// <summary>How long a paused loop takes to fade to silence.</summary>
    public const float LoopPauseFadeSeconds = 0.2f;

    public PPrefBoolVariable? m_Sound_PPref;

    public PPrefBoolVariable? m_SFXSound_PPref;

    public PPrefBoolVariable? m_BGMSound_PPref;

    public SoundLibrarySO? m_GeneralSFXLibrarySO;

    public SoundLibrarySO? m_GeneralBGMLibrarySO;

    public AudioSource? m_SFXAudioSource;

    public AudioSource? m_BGMAudioSource;

    public MixerVolumeControl? m_MixerVolumeControl;

    public readonly List<SoundLibrarySO> m_SceneSFXLibrarySO = new();

    public readonly List<SoundLibrarySO> m_SceneBGMLibrarySO = new();

    private readonly Dictionary<SceneObject, AudioSource> m_LoopSource = new();

    private readonly Dictionary<SceneObject, Routine> _loopFades = new();

    private (Enum? Key, AudioClip? Clip) m_CurrentPlayingBGM;

    private readonly Dictionary<SoundKey, float> previousPlaySFXTimeStamps = new();

    private bool _subscribed;

    /// <summary>The last music asked for and its clip (absent when no library held it); empty before any.</summary>
    public (Enum? Key, AudioClip? Clip) CurrentPlayingBGM => m_CurrentPlayingBGM;

    /// <summary>The loop source of each owner, for inspection.</summary>
    public IReadOnlyDictionary<SceneObject, AudioSource> LoopSources => m_LoopSource;

    protected override void Awake()
    {
        base.Awake();
        if (DestroyedAsDuplicate) return;
        if (m_Sound_PPref != null) m_Sound_PPref.onValueChanged += HandleOnSoundChanged;
        if (m_SFXSound_PPref != null) m_SFXSound_PPref.onValueChanged += HandleOnSFXChanged;
        if (m_BGMSound_PPref != null) m_BGMSound_PPref.onValueChanged += HandleOnBGMChanged;
        _subscribed = true;
    }

    /// <summary>
    /// The effects and music switches go to the mixer; the master switch is applied too when it is
    /// off, so that sound turned off stays off after a restart.
    /// </summary>
    protected override void Start()
    {
        if (m_MixerVolumeControl != null)
        {
            if (m_BGMSound_PPref != null) m_MixerVolumeControl.IsBGMEnabled = m_BGMSound_PPref.value;
            if (m_SFXSound_PPref != null) m_MixerVolumeControl.IsFXEnabled = m_SFXSound_PPref.value;
        }
        if (m_Sound_PPref != null && !m_Sound_PPref.value) ApplySoundSwitch(false);
    }

    protected override void OnDestroy()
    {
        if (!_subscribed) return;
        if (m_Sound_PPref != null) m_Sound_PPref.onValueChanged -= HandleOnSoundChanged;
        if (m_SFXSound_PPref != null) m_SFXSound_PPref.onValueChanged -= HandleOnSFXChanged;
        if (m_BGMSound_PPref != null) m_BGMSound_PPref.onValueChanged -= HandleOnBGMChanged;
        _subscribed = false;
    }

    /// <summary>Plays the clip once on the effects source, without throttle or volume.</summary>
    public void PlaySFX(AudioClip? clip)
    {
        if (clip == null || m_SFXAudioSource == null) return;
        m_SFXAudioSource.PlayOneShot(clip);
    }

    /// <summary>
    /// One-shot of the keyed clip on the effects source. At most once per key per frame (game time is
    /// constant within a frame), so a burst of equal hits costs one play.
    /// </summary>
    public void PlaySFX<TEnum>(TEnum SFXEnumKey, float volumn) where TEnum : struct, Enum =>
        PlayKeyedSFX(SoundKey.Of(SFXEnumKey), SoundKeyText<TEnum>.Of(SFXEnumKey), volumn);

    /// <summary>The keyed one-shot for a stored reference; without a key nothing plays and nothing is logged.</summary>
    public void PlaySFX(Enum? SFXEnumKey, float volumn)
    {
        if (SFXEnumKey == null) return;
        var key = SoundKey.Of(SFXEnumKey);
        PlayKeyedSFX(key, SoundKeyFormat.Of(SFXEnumKey, key), volumn);
    }

    /// <summary>
    /// A looping effect on a source of the owner's own (a child named after it), or, when
    /// <paramref name="loop"/> is false, the plain keyed one-shot. Asking again with the same clip only
    /// sets the volume, which is how a paused loop becomes audible again.
    /// </summary>
    public void PlayLoopSFX<TEnum>(TEnum SFXEnumKey, float volumn, bool loop, bool is3DSound, SceneObject? owner)
        where TEnum : struct, Enum =>
        PlayLoopSFX(SoundKey.Of(SFXEnumKey), SoundKeyText<TEnum>.Of(SFXEnumKey), volumn, loop, is3DSound, owner);

    public void PlayLoopSFX(Enum? SFXEnumKey, float volumn, bool loop, bool is3DSound, SceneObject? owner)
    {
        if (SFXEnumKey == null) return;
        var key = SoundKey.Of(SFXEnumKey);
        PlayLoopSFX(key, SoundKeyFormat.Of(SFXEnumKey, key), volumn, loop, is3DSound, owner);
    }

    /// <summary>Fades the owner's loop to silence over 0.2 s; it keeps playing at volume 0.</summary>
    public void PauseLoopSFX(SceneObject? owner)
    {
        if (!SceneObject.Exists(owner) || !m_LoopSource.TryGetValue(owner!, out var source)) return;
        StopLoopFade(owner!);
        var startVolume = source.Volume;
        _loopFades[owner!] = StartRoutine(CommonCoroutine.LerpFactor(LoopPauseFadeSeconds, t =>
        {
            if (!SceneObject.Exists(owner) || !m_LoopSource.TryGetValue(owner!, out var s) || !SceneObject.Exists(s)) return;
            s.Volume = MathF.Max(0f, startVolume * (1f - t));
        }));
    }

    /// <summary>Stops the owner's loop and removes its source.</summary>
    public void StopLoopSFX(SceneObject? owner)
    {
        if (owner == null || !m_LoopSource.Remove(owner, out var source)) return;
        StopLoopFade(owner);
        if (!SceneObject.Exists(source)) return;
        source.Stop();
        SceneObject.Destroy(source.SceneObject);
    }

    /// <summary>Cuts every one-shot in flight on the effects source.</summary>
    public void StopCurrentSFX()
    {
        if (m_SFXAudioSource != null && m_SFXAudioSource.IsPlaying) m_SFXAudioSource.Stop();
    }

    /// <summary>Plays the keyed music from the start (the same music again restarts it).</summary>
    public void PlayBGM<TEnum>(TEnum BGMEnumKey) where TEnum : struct, Enum => PlayBGM((Enum)BGMEnumKey);

    public void PlayBGM(Enum? BGMEnumKey)
    {
        if (BGMEnumKey == null) return;
        var text = SoundKeyFormat.Of(BGMEnumKey, SoundKey.Of(BGMEnumKey));
        var found = TryFind(m_GeneralBGMLibrarySO, m_SceneBGMLibrarySO, text, out var clip);
        if (found && m_BGMAudioSource != null)
        {
            m_BGMAudioSource.Clip = clip;
            m_BGMAudioSource.Play();
        }
        m_CurrentPlayingBGM = (BGMEnumKey, clip);
        if (!found) EngineLog.Warning(string.Format("{0} not found", BGMEnumKey));
    }

    public void StopCurrentBGM()
    {
        if (m_BGMAudioSource != null && m_BGMAudioSource.IsPlaying) m_BGMAudioSource.Stop();
    }

    public void SetSFXMixerGroup(AudioMixerGroup? group) =>
        (m_SFXAudioSource ?? throw new InvalidOperationException("SFX audio source is null")).OutputAudioMixerGroup = group;

    public void SetBGMMixerGroup(AudioMixerGroup? group) =>
        (m_BGMAudioSource ?? throw new InvalidOperationException("BGM audio source is null")).OutputAudioMixerGroup = group;

    public AudioMixerGroup? GetSFXMixerGroup() => m_SFXAudioSource?.OutputAudioMixerGroup;

    public AudioMixerGroup? GetBGMMixerGroup() => m_BGMAudioSource?.OutputAudioMixerGroup;

    /// <summary>Tweens the music or effects source's volume; any other type, or a missing source, does nothing.</summary>
    public TweenHandle DOFadeAudioVolume(AudioType audioType, float endValue, float duration)
    {
        var source = audioType switch
        {
            AudioType.BGM => m_BGMAudioSource,
            AudioType.SFX => m_SFXAudioSource,
            _ => null,
        };
        if (source == null) return default;
        return Tween.To(source, () => source.Volume, v => source.Volume = v, endValue, duration);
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

    private void PlayKeyedSFX(SoundKey key, string text, float volume)
    {
        if (!PassesRepeatGuard(key)) return;
        if (TryFind(m_GeneralSFXLibrarySO, m_SceneSFXLibrarySO, text, out var clip))
            m_SFXAudioSource?.PlayOneShot(clip, volume);
        else
            EngineLog.Warning(text + " not found");
    }

    private void PlayLoopSFX(SoundKey key, string text, float volume, bool loop, bool is3DSound, SceneObject? owner)
    {
        if (!loop)
        {
            PlayKeyedSFX(key, text, volume);
            return;
        }
        if (!SceneObject.Exists(owner)) return;
        // Asking for the loop again overrides a pause fade still under way.
        StopLoopFade(owner!);
        var found = TryFind(m_GeneralSFXLibrarySO, m_SceneSFXLibrarySO, text, out var clip);
        if (m_LoopSource.TryGetValue(owner!, out var source) && SceneObject.Exists(source))
        {
            if (found && !ReferenceEquals(clip, source.Clip))
            {
                source.Stop();
                source.Clip = clip;
                source.Volume = volume;
                source.Play();
            }
            else if (found)
            {
                source.Volume = volume;
            }
        }
        else
        {
            source = CreateLoopSource(owner!);
            if (found)
            {
                source.Clip = clip;
                source.Loop = true;
                source.Volume = volume;
                source.OutputAudioMixerGroup = m_SFXAudioSource?.OutputAudioMixerGroup;
                source.Play();
            }
        }
        if (!found) EngineLog.Warning(text + " not found");
        if (is3DSound)
        {
            source.RolloffMode = AudioRolloffMode.Linear;
            source.MinDistance = 0f;
            source.MaxDistance = 1f;
        }
    }

    private AudioSource CreateLoopSource(SceneObject owner)
    {
        var child = new SceneObject(owner.Name + "_AudioSource");
        var source = child.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        m_LoopSource[owner] = source;
        child.Transform.SetParent(owner.Transform, false);
        child.Transform.LocalPosition = float3.Zero;
        return source;
    }

    private void StopLoopFade(SceneObject owner)
    {
        if (_loopFades.Remove(owner, out var fade)) fade.Stop();
    }

    // The stamp is taken before the lookup, so a missing key warns at most once per frame too.
    private bool PassesRepeatGuard(SoundKey key)
    {
        var now = Engine.Core.Time.Now;
        if (previousPlaySFXTimeStamps.TryGetValue(key, out var last) && now - last < RepeatGuardSeconds) return false;
        previousPlaySFXTimeStamps[key] = now;
        return true;
    }

    private static bool TryFind(SoundLibrarySO? own, List<SoundLibrarySO> scene, string key, out AudioClip? clip)
    {
        if (own != null && own.Library.TryGetValue(key, out clip)) return true;
        foreach (var library in scene)
            if (library.Library.TryGetValue(key, out clip)) return true;
        clip = null;
        return false;
    }

    private void HandleOnSoundChanged(ValueDataChanged<bool> change) => ApplySoundSwitch(change.newValue);

    private void HandleOnSFXChanged(ValueDataChanged<bool> change)
    {
        if (m_MixerVolumeControl != null) m_MixerVolumeControl.IsFXEnabled = change.newValue;
    }

    private void HandleOnBGMChanged(ValueDataChanged<bool> change)
    {
        if (m_MixerVolumeControl != null) m_MixerVolumeControl.IsBGMEnabled = change.newValue;
    }

    /// <summary>Turning the master on re-enables both mixer groups, whatever their own switches say.</summary>
    private void ApplySoundSwitch(bool isOn)
    {
        if (!isOn)
        {
            if (m_BGMAudioSource != null) m_BGMAudioSource.Stop();
            if (m_SFXAudioSource != null) m_SFXAudioSource.Stop();
        }
        if (m_BGMAudioSource != null) m_BGMAudioSource.Enabled = isOn;
        if (m_SFXAudioSource != null) m_SFXAudioSource.Enabled = isOn;
        if (m_MixerVolumeControl == null) return;
        m_MixerVolumeControl.IsBGMEnabled = isOn;
        m_MixerVolumeControl.IsFXEnabled = isOn;
    }
}
