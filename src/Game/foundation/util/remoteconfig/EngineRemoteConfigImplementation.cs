/*
 * Satisfies the remote config interface without any source of values: GetService returns the
 * component itself, and its lookups ignore the key and hand back the caller's default.
 */
namespace QuorvGames;

/// <summary>A service that answers every lookup with the default.</summary>
public class EngineRemoteConfigImplementation : RemoteConfigServiceMono, IRemoteConfigService
{
    public override IRemoteConfigService GetService() => this;

    public float GetFloat(string key, float defaultValue) => defaultValue;

    public int GetInt(string key, int defaultValue) => defaultValue;

    public string GetString(string key, string defaultValue) => defaultValue;

    public bool GetBool(string key, bool defaultValue) => defaultValue;
}
