/*
 * Forwards typed lookups to the runtime's RemoteSettings system, passing the caller's default
 * along. Values are read at call time and not cached here, so the completion handler has nothing
 * to refresh.
 */
using Engine.Settings;

namespace QuorvGames;

/// <summary>A service over the platform's remote key-value settings; it asks for an update when created.</summary>
public class EngineRemoteSettingImplementation : RemoteConfigServiceMono, IRemoteConfigService
{
    private RemoteSettings Settings => SceneObject.Runtime.GetSystem<RemoteSettings>();

    public override IRemoteConfigService GetService() => this;

    public float GetFloat(string key, float defaultValue) => Settings.GetFloat(key, defaultValue);

    public int GetInt(string key, int defaultValue) => Settings.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue) => Settings.GetString(key, defaultValue);

    public bool GetBool(string key, bool defaultValue) => Settings.GetBool(key, defaultValue);

    protected override void Awake()
    {
        // Subscribed before the update is requested, so a completion raised during that call still
        // reaches the handler.
        Settings.Completed += HandleOnUpdateCompleted;
        Settings.ForceUpdate();
    }

    /// <summary>
    /// Pairs with the subscription in Awake, so the settings system does not keep calling a
    /// destroyed component.
    /// </summary>
    protected override void OnDestroy() => Settings.Completed -= HandleOnUpdateCompleted;

    private void HandleOnUpdateCompleted(bool wasUpdatedFromServer, bool settingsChanged, int serverResponse)
    {
    }
}
