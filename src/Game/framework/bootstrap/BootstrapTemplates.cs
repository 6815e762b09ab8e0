using Engine.Core;
using QuorvGames.GameManagement;

/// <summary>The templates the bootstrap loads by name.</summary>
public static class BootstrapTemplates
{
    /// <summary>The manager object: kept across scene loads, and the one that reports focus, pause and quit.</summary>
    public static readonly Prefab GameManager = new(QuorvGames.GameManagement.GameManager.k_GameManagerName, root =>
    {
        root.AddComponent<GameManager>().m_KeepAlive = true;
        root.AddComponent<ApplicationLifecycleEventNotifier>();
    });
}
