/*
 * Tests AssetList, whose entries given as paths are read from disk on first access. Each test
 * writes small JSON files to a temporary folder, points a headless runtime at it and loads a
 * holder asset with a list field. The folder is declared before the runtime, so it is disposed
 * after it.
 */
using Engine.Assets;
using Engine.Testing;
using Engine.Tests.Core;

namespace Engine.Tests.Assets;

public sealed class ListedAsset : DataAsset
{
    public int value;
}

public sealed class AssetListHolder : DataAsset
{
    public AssetList<ListedAsset> entries = new();
}

public class AssetListTests
{
    [Fact]
    public void Entries_named_by_path_are_read_only_when_asked_for_and_then_once()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("A.json"), """{ "$asset": "ListedAsset", "value": 1 }""");
        File.WriteAllText(dir.File("B.json"), """{ "$asset": "ListedAsset", "value": 2 }""");
        // The list mixes a path, an inline asset, a null and another path.
        File.WriteAllText(dir.File("List.json"), """{ "$asset": "AssetListHolder", "entries": ["A", { "value": 3 }, null, "B"] }""");
        using var h = new HeadlessRuntime(contentRoot: dir.Path);

        var list = Resources.Load<AssetListHolder>("List")!.entries;

        Assert.Equal(4, list.Count);
        // Inline and null entries have nothing left to read, so they count as loaded from the
        // start.
        Assert.Equal(new[] { false, true, true, false }, Enumerable.Range(0, 4).Select(list.IsLoaded));
        // The file changes after the list was loaded but before its entry is first read, so a
        // value of 10 proves the late read.
        File.WriteAllText(dir.File("A.json"), """{ "$asset": "ListedAsset", "value": 10 }""");
        Assert.Equal(10, list[0].value);
        Assert.Same(Resources.Load<ListedAsset>("A"), list[0]);
        // Reading entry 0 must not pull in entry 3; the enumeration below does that.
        Assert.False(list.IsLoaded(3));
        Assert.Equal((3, "", "B"), (list[1].value, list.PathAt(1) ?? "", list.PathAt(3)));
        Assert.Null(list[2]);
        Assert.Equal(new int?[] { 10, 3, null, 2 }, list.Select(a => a?.value));
    }

    [Fact]
    public void A_path_with_no_file_fails_the_list_file_at_its_entry()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("List.json"), """{ "$asset": "AssetListHolder", "entries": ["Missing"] }""");
        using var h = new HeadlessRuntime(contentRoot: dir.Path);

        // The missing file is noticed while the list loads, not when the entry is first read.
        var e = Assert.Throws<DataAssetException>(() => Resources.Load<AssetListHolder>("List"));

        Assert.Equal(dir.File("List.json"), e.File);
        Assert.Contains("entries", e.Field);
        Assert.Contains("no ListedAsset asset at 'Missing'", e.Message);
    }

    [Fact]
    public void A_list_writes_back_the_paths_it_was_read_from()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("A.json"), """{ "$asset": "ListedAsset", "value": 1 }""");
        File.WriteAllText(dir.File("List.json"), """{ "$asset": "AssetListHolder", "entries": ["A", "A"] }""");
        using var h = new HeadlessRuntime(contentRoot: dir.Path);
        var holder = Resources.Load<AssetListHolder>("List")!;
        // Loads an entry first, to show that a loaded asset is still written as its path and not
        // inline.
        _ = holder.entries[1];

        var json = System.Text.Json.Nodes.JsonNode.Parse(AssetDatabase.Serialize(holder))!;

        Assert.Equal("""["A","A"]""", json["entries"]!.ToJsonString());
    }
}
