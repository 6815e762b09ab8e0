using System.Text.Json.Serialization;

namespace Engine.Assets;

/// <summary>
/// Configuration or shared state read from a JSON file under content/. The after-load hook runs
/// once the whole file is read; the before-store hook runs before it is written.
/// </summary>
public abstract class DataAsset : IJsonOnDeserialized, IJsonOnSerializing
{
    /// <summary>File name without extension; set by the loader.</summary>
    [JsonIgnore]
    public string Name { get; set; } = string.Empty;

    /// <summary>Content path the asset was loaded from (e.g. "Levels/Level01"); empty for assets made in code.</summary>
    [JsonIgnore]
    public string AssetPath { get; internal set; } = string.Empty;

    void IJsonOnDeserialized.OnDeserialized() => OnAfterLoad();

    void IJsonOnSerializing.OnSerializing() => OnBeforeStore();

    /// <summary>Runs after the file was read; reset runtime copies from authored fields here.</summary>
    protected virtual void OnAfterLoad() { }

    protected virtual void OnBeforeStore() { }

    /// <summary>Runs when the asset leaves its database (unloaded or the cache cleared).</summary>
    protected virtual void OnUnload() { }

    internal void InvokeOnUnload() => OnUnload();

    /// <summary>A fresh asset made in code, with its after-load hook run as if it had been read.</summary>
    public static T Create<T>(string name = "") where T : DataAsset, new()
    {
        var asset = new T { Name = name };
        asset.OnAfterLoad();
        return asset;
    }

    public override string ToString() => string.IsNullOrEmpty(Name) ? GetType().Name : Name;
}
