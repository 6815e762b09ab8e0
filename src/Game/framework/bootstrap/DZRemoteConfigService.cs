using System.Globalization;
using QuorvGames;
using Zentrel.SerializedDataStructure;

/// <summary>
/// Remote configuration answered from a local table of texts. Values and defaults are parsed and
/// written in the current culture; a stored value that does not parse fails to the caller.
/// </summary>
public sealed class DZRemoteConfigService : RemoteConfigServiceMono, IRemoteConfigService
{
    public SerializedDictionary<string, string> localConfigDictionary = new();

    public override IRemoteConfigService GetService() => this;

    public float GetFloat(string key, float defaultValue) =>
        float.Parse(GetString(key, defaultValue.ToString("R", CultureInfo.CurrentCulture)), CultureInfo.CurrentCulture);

    public int GetInt(string key, int defaultValue) =>
        int.Parse(GetString(key, defaultValue.ToString(CultureInfo.CurrentCulture)), CultureInfo.CurrentCulture);

    public string GetString(string key, string defaultValue) => localConfigDictionary.Get(key, defaultValue);

    public bool GetBool(string key, bool defaultValue) => bool.Parse(GetString(key, defaultValue.ToString()));
}
