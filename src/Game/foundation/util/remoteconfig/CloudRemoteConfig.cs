namespace QuorvGames;

/// <summary>A service with no backend on this platform: every lookup answers the default.</summary>
public class CloudRemoteConfig : RemoteConfigServiceMono, IRemoteConfigService
{
    public bool developerMode;

    public override IRemoteConfigService GetService() => this;

    public float GetFloat(string key, float defaultValue) => defaultValue;

    public int GetInt(string key, int defaultValue) => defaultValue;

    public string GetString(string key, string defaultValue) => defaultValue;

    public bool GetBool(string key, bool defaultValue) => defaultValue;

    private static bool HasKey(string key) => false;
}
