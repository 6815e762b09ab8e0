using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using QuorvGames;
using QuorvGames.Analytics;
using QuorvGames.Monetization;
using QuorvGames.Template;

/// <summary>The service objects a playing scene holds, wired to their content assets.</summary>
public static class ServiceTemplates
{
    public const string GeneralSFXLibraryPath = "Audio/GeneralSFXLibrary";
    public const string GameSFXLibraryPath = "Audio/GameSFXLibrary";
    public const string GeneralBGMLibraryPath = "Audio/GeneralBGMLibrary";
    public const string MixerVolumeControlPath = "Audio/MixerVolumeControl";
    public const string SoundSwitchPath = "Variables/SoundSwitch";
    public const string EffectsSwitchPath = "Variables/EffectsSwitch";
    public const string MusicSwitchPath = "Variables/MusicSwitch";
    public const string HapticsSwitchPath = "Variables/HapticsSwitch";
    public const string RemoveAdsPath = "Variables/RemoveAds";
    public const string CurrencyDictionaryPath = CurrencyTemplates.CurrencyDictionaryPath;
    public const string LevelReachedPath = "Variables/LevelReached";

    /// <summary>
    /// The sound manager with its switches, the interface sound and music libraries, the mixer control,
    /// effects routed to the mixer's FX group and music to its BGM group, and the music chooser.
    /// </summary>
    public static readonly Prefab SoundManager = new("SoundManager", root =>
    {
        var manager = root.AddComponent<SoundManager>();
        manager.m_Sound_PPref = Resources.Load<PPrefBoolVariable>(SoundSwitchPath);
        manager.m_SFXSound_PPref = Resources.Load<PPrefBoolVariable>(EffectsSwitchPath);
        manager.m_BGMSound_PPref = Resources.Load<PPrefBoolVariable>(MusicSwitchPath);
        manager.m_GeneralSFXLibrarySO = Resources.Load<SoundLibrarySO>(GeneralSFXLibraryPath);
        manager.m_GeneralBGMLibrarySO = Resources.Load<SoundLibrarySO>(GeneralBGMLibraryPath);
        manager.m_MixerVolumeControl = Resources.Load<MixerVolumeControl>(MixerVolumeControlPath);
        var mixer = manager.m_MixerVolumeControl?.Mixer;
        manager.m_SFXAudioSource = Source(root, "SFX", loop: false, mixer?.FindGroup("FX"));
        // Music plays again by itself when the master switch enables its source.
        manager.m_BGMAudioSource = Source(root, "BGM", loop: true, mixer?.FindGroup("BGM"));
        manager.m_BGMAudioSource.PlayOnAwake = true;
        root.AddComponent<BGMPlayer>();
    });

    /// <summary>The game scene's own effects, lent to the sound manager while the scene lives.</summary>
    public static readonly Prefab GameSoundLibrary = new("GameSoundLibrary", root =>
        root.AddComponent<SceneSoundLibrary>().m_SceneSFXLibrarySO.Add(Resources.Load<SoundLibrarySO>(GameSFXLibraryPath)!));

    public static readonly Prefab HapticManager = new("HapticManager", root =>
        root.AddComponent<HapticManager>().m_IsEnableHaptic = Resources.Load<PPrefBoolVariable>(HapticsSwitchPath));

    /// <summary>
    /// The ads manager over the publisher SDK's service, with the simulating editor service in its
    /// second slot (its containers come from the interface builder) and the stored remove-ads switch.
    /// </summary>
    public static readonly Prefab Ads = new("AdsManager", root =>
    {
        var mobile = root.AddComponent<KestrixAdsService>();
        var editor = root.AddComponent<EditorAdsService>();
        editor.isSimulateAdsBehaviour = true;
        root.AddComponent<ATTPermissionRequest>();
        var manager = root.AddComponent<AdsManager>();
        manager.mobileAdsService = mobile;
        manager.editorAdsService = editor;
        manager.isRemoveAds = Resources.Load<PPrefBoolVariable>(RemoveAdsPath)
            ?? throw new InvalidOperationException($"No remove-ads switch at '{RemoveAdsPath}'.");
    });

    /// <summary>The currency manager with its icon emitter.</summary>
    public static readonly Prefab CurrencyManager = CurrencyTemplates.Manager;

    /// <summary>The analytics manager with the publisher service, and the level data that feeds it.</summary>
    public static readonly Prefab Analytics = new("Analytics", root =>
    {
        var manager = root.AddComponent<AnalyticsManager>();
        manager.services.Add(root.AddComponent<KestrixAnalyticServices>());
        var level = root.AddComponent<GA_LevelData>();
        level.currentLevelIndex = Resources.Load<PPrefIntVariable>(LevelReachedPath);
        level.currencyDictionarySO = Resources.Load<CurrencyDictionarySO>(CurrencyDictionaryPath);
    });

    private static AudioSource Source(SceneObject root, string name, bool loop, AudioMixerGroup? group)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(root.Transform, false);
        var source = child.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = loop;
        source.OutputAudioMixerGroup = group;
        return source;
    }
}
