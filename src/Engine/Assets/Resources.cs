using Engine.Core;

namespace Engine.Assets;

/// <summary>Static view of the current runtime's content, for game code.</summary>
public static class Resources
{
    private static AssetDatabase Db => Runtime.Current?.Assets ?? throw new InvalidOperationException("No runtime is running.");

    public static T? Load<T>(string path) where T : DataAsset => Db.Load<T>(path);

    public static List<T> LoadAll<T>(string folder = "") where T : DataAsset => Db.LoadAll<T>(folder);

    /// <summary>The object template registered under <paramref name="name"/>, or null.</summary>
    public static Prefab? LoadTemplate(string name) => Db.LoadTemplate(name);

    public static void RegisterTemplate(Prefab template) => Db.RegisterTemplate(template);

    /// <summary>Releases the cached file assets nobody holds any more; see <see cref="AssetDatabase.ReleaseUnused"/>.</summary>
    public static void UnloadUnusedAssets() => Db.ReleaseUnused();
}
