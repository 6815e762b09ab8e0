using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using QuorvGames.Analytics;
using QuorvGames.Template;

/// <summary>The service objects a playing scene holds, wired to their content assets.</summary>
public static class ServiceTemplates
{
    public const string GeneralSFXLibraryPath = "Audio/GeneralSFXLibrary";
    public const string GameSFXLibraryPath = "Audio/GameSFXLibrary";
    public const string CurrencyDictionaryPath = CurrencyTemplates.CurrencyDictionaryPath;
    public const string LevelReachedPath = "Variables/LevelReached";

    /// <summary>The sound manager with its effects and music sources and the interface sound library.</summary>
    public static readonly Prefab SoundManager = new("SoundManager", root =>
    {
        var manager = root.AddComponent<SoundManager>();
        manager.m_GeneralSFXLibrarySO = Resources.Load<SoundLibrarySO>(GeneralSFXLibraryPath);
        manager.m_SFXAudioSource = Source(root, "SFX", loop: false);
        manager.m_BGMAudioSource = Source(root, "BGM", loop: true);
    });

    /// <summary>The game scene's own effects, lent to the sound manager while the scene lives.</summary>
    public static readonly Prefab GameSoundLibrary = new("GameSoundLibrary", root =>
        root.AddComponent<SceneSoundLibrary>().m_SceneSFXLibrarySO.Add(Resources.Load<SoundLibrarySO>(GameSFXLibraryPath)!));

    public static readonly Prefab HapticManager = new("HapticManager", root => root.AddComponent<HapticManager>());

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

    private static AudioSource Source(SceneObject root, string name, bool loop)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(root.Transform, false);
        var source = child.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = loop;
        return source;
    }
}
