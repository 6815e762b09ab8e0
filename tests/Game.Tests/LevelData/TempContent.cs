/*
 * Gives a test its own folder of JSON content, so it can break a file without touching the shipped
 * ones. The constructor makes the folder and, unless told not to, copies the shipped JSON tree
 * into it. Write and Edit then change single files, named by relative path without the extension,
 * and Dispose deletes the folder.
 */
using System.Text.Json.Nodes;
using Engine.Assets;

namespace Game.Tests.LevelData;

/// <summary>A copy of the shipped content in a temp folder, for tests that break one file of it.</summary>
internal sealed class TempContent : IDisposable
{
    public TempContent(bool copyShipped = true)
    {
        Directory.CreateDirectory(Root);
        if (copyShipped) Copy(AssetDatabase.DefaultContentRoot, Root);
    }

    /// <summary>
    /// Set before the constructor body runs, which already needs it; the fresh GUID keeps two
    /// instances apart.
    /// </summary>
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "jv-content-" + Guid.NewGuid().ToString("N"));

    public string FileOf(string path) => Path.Combine(Root, path + ".json");

    public void Write(string path, string json)
    {
        var file = FileOf(path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    /// <summary>Rewrites a file through its JSON tree.</summary>
    public void Edit(string path, Action<JsonObject> edit)
    {
        var json = JsonNode.Parse(File.ReadAllText(FileOf(path)))!.AsObject();
        edit(json);
        File.WriteAllText(FileOf(path), json.ToJsonString());
    }

    public void Dispose()
    {
        // A folder that is already gone is fine too, since DirectoryNotFoundException is an
        // IOException.
        try { Directory.Delete(Root, true); }
        catch (IOException) { }
    }

    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*.json", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
