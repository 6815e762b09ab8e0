using Engine.Assets;
using Game.Tests.Variables;

namespace Game.Tests.Foundation;

/// <summary>A throw-away content folder: write asset files, then load them with their references resolved.</summary>
internal sealed class ContentFolder : IDisposable
{
    private readonly TempFolder _folder = new();

    public ContentFolder() => Database = new AssetDatabase(_folder.Path);

    public AssetDatabase Database { get; }

    public ContentFolder With(string path, string json)
    {
        File.WriteAllText(Path.Combine(_folder.Path, path + ".json"), json);
        return this;
    }

    public T Load<T>(string path) where T : DataAsset => Database.Load<T>(path)!;

    public void Dispose() => _folder.Dispose();
}
