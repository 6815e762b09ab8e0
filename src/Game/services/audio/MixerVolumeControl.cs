using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Audio;

namespace QuorvGames;

/// <summary>
/// Owns the music and effects settings of the mixer: an on/off flag and a linear volume each, kept in
/// the stored settings under the prefix, pushed into the mixer's exposed parameters in decibels on
/// load and after every write. A switched-off group reads volume 0 and sounds at -80 dB; its stored
/// volume survives and comes back when the flag is on again.
/// </summary>
public class MixerVolumeControl : DataAsset
{
    public const string BGMOnSuffix = "_BGM_ON";
    public const string FXOnSuffix = "_FX_ON";
    public const string BGMVolumeSuffix = "_BGM_VOL";
    public const string FXVolumeSuffix = "_FX_VOL";

    public const string BGMVolumeParameter = "BGM_Volume";
    public const string FXVolumeParameter = "FX_Volume";
    public const string IMPVolumeParameter = "IMP_Volume";

    [JsonInclude]
    public AudioMixer? mixer;

    [JsonInclude]
    public string playerPrefPrefix = "AudioPreference_";

    private readonly PlayerPrefPersistent.Boolean _bgmOn;
    private readonly PlayerPrefPersistent.Boolean _fxOn;
    private readonly PlayerPrefPersistent.Float _bgmVolume;
    private readonly PlayerPrefPersistent.Float _fxVolume;

    public MixerVolumeControl()
    {
        // The prefix is read at every access, so a prefix set after construction (by the loader) counts.
        _bgmOn = new PlayerPrefPersistent.Boolean(() => playerPrefPrefix + BGMOnSuffix, true);
        _fxOn = new PlayerPrefPersistent.Boolean(() => playerPrefPrefix + FXOnSuffix, true);
        _bgmVolume = new PlayerPrefPersistent.Float(() => playerPrefPrefix + BGMVolumeSuffix, 1f);
        _fxVolume = new PlayerPrefPersistent.Float(() => playerPrefPrefix + FXVolumeSuffix, 1f);
    }

    [JsonIgnore]
    public AudioMixer? Mixer => mixer;

    [JsonIgnore]
    public bool IsBGMEnabled
    {
        get => _bgmOn.Value;
        set
        {
            _bgmOn.Value = value;
            UpdateMixer();
        }
    }

    [JsonIgnore]
    public bool IsFXEnabled
    {
        get => _fxOn.Value;
        set
        {
            _fxOn.Value = value;
            UpdateMixer();
        }
    }

    /// <summary>0 while music is off; a write while off is dropped.</summary>
    [JsonIgnore]
    public float BGMVol
    {
        get => IsBGMEnabled ? _bgmVolume.Value : 0f;
        set
        {
            if (IsBGMEnabled) _bgmVolume.Value = value;
            UpdateMixer();
        }
    }

    /// <summary>0 while effects are off; a write while off is dropped.</summary>
    [JsonIgnore]
    public float FXVol
    {
        get => IsFXEnabled ? _fxVolume.Value : 0f;
        set
        {
            if (IsFXEnabled) _fxVolume.Value = value;
            UpdateMixer();
        }
    }

    /// <summary>A linear volume in decibels: 1 (or more) is 0 dB, 0.0001 and below is -80 dB.</summary>
    public static float ToDecibels(float volume) => 20f * MathF.Log10(Math.Clamp(volume, 0.0001f, 1f));

    public void UpdateMixer()
    {
        if (mixer == null) return;
        mixer.SetFloat(BGMVolumeParameter, ToDecibels(BGMVol));
        var fx = ToDecibels(FXVol);
        mixer.SetFloat(FXVolumeParameter, fx);
        mixer.SetFloat(IMPVolumeParameter, fx);
    }

    protected override void OnAfterLoad() => UpdateMixer();
}
