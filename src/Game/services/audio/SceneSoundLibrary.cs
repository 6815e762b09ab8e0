/*
 * Registers this component with the sound manager in Start, or when Initialize is called, and
 * withdraws it in OnDestroy.
 */
using Engine.Core;

namespace QuorvGames.Template;

/// <summary>Lends a scene's sound libraries to the sound manager while the scene lives.</summary>
public class SceneSoundLibrary : Component
{
    /// <summary>
    /// When false, Start skips registration and other code has to call Initialize.
    /// </summary>
    public bool m_SelfInitialize = true;

    public List<SoundLibrarySO> m_SceneSFXLibrarySO = new();

    public List<SoundLibrarySO> m_SceneBGMLibrarySO = new();

    public List<SoundLibrarySO> SceneSFXLibrarySO => m_SceneSFXLibrarySO;

    public List<SoundLibrarySO> SceneBGMLibrarySO => m_SceneBGMLibrarySO;

    public void Initialize()
    {
        var manager = SoundManager.Instance;
        // Without a manager at this moment nothing is registered, and no retry follows.
        if (manager != null) manager.AddSceneSoundLibrary(this);
    }

    protected override void Start()
    {
        if (m_SelfInitialize) Initialize();
    }

    protected override void OnDestroy()
    {
        var manager = SoundManager.Instance;
        if (manager != null) manager.RemoveSceneSoundLibrary(this);
    }
}
