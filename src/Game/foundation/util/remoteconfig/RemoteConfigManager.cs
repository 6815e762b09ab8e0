using Engine.Core;

namespace QuorvGames;

/// <summary>Static lookups of remote configuration through the service the scene set; the default when there is none.</summary>
public class RemoteConfigManager : Component
{
    public static RemoteConfigManager? Instance;

    public RemoteConfigServiceMono? serviceRef;

    public static float GetFloat(string key, float defaultValue) => Service?.GetFloat(key, defaultValue) ?? defaultValue;

    public static int GetInt(string key, int defaultValue) => Service?.GetInt(key, defaultValue) ?? defaultValue;

    public static string GetString(string key, string defaultValue) => Service?.GetString(key, defaultValue) ?? defaultValue;

    public static bool GetBool(string key, bool defaultValue) => Service?.GetBool(key, defaultValue) ?? defaultValue;

    // No manager, a destroyed one, or no service set: the caller's default.
    private static IRemoteConfigService? Service =>
        QuorvGames.Utils.RuntimeScope.IsLive(Instance) && SceneObject.Exists(Instance!.serviceRef)
            ? Instance.serviceRef!.GetService()
            : null;

    protected override void Awake()
    {
        if (QuorvGames.Utils.RuntimeScope.IsLive(Instance))
        {
            SceneObject.DestroyNow(SceneObject);
            return;
        }
        Instance = this;
    }
}
