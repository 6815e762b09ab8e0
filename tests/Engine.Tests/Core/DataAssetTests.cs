/*
 * Checks how JSON files under a content root become typed data assets, and how bad or missing
 * files are reported. Each test writes its files to a temporary folder, starts a runtime on that
 * folder and loads through Resources. The two sample types give the loader plain values, a list, a
 * reference to another asset and a list of such references to fill in.
 */
using Engine.Assets;
using Engine.Mathematics;
using Engine.Testing;

namespace Engine.Tests.Core;

public sealed class SampleColourAsset : DataAsset
{
    public Color colour;
    public float3 offset;
}

public sealed class SampleAsset : DataAsset
{
    public int count;
    public string title = "";
    public List<int> values = new();
    public SampleColourAsset? palette;
    public List<SampleColourAsset> extra = new();
    /// <summary>
    /// Counts the hook's runs, so a test can tell one run from none or several.
    /// </summary>
    public int loadedHookRuns;

    protected override void OnAfterLoad() => loadedHookRuns++;
}

public class DataAssetTests
{
    private static void Write(TempFolder dir, string path, string json)
    {
        var file = Path.Combine(dir.Path, path + ".json");
        // Asset paths such as Colours/Red contain folders, which must exist before the file can be
        // written.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    [Fact]
    public void An_asset_loads_with_references_resolved_and_its_hook_run()
    {
        using var dir = new TempFolder();
        Write(dir, "Colours/Red", """{ "$asset": "SampleColourAsset", "colour": "#FF0000", "offset": [1, 2, 3] }""");
        // The extra list mixes both forms a reference can take: a path, which yields the shared
        // cached asset, and an inline object, which becomes an asset of its own.
        Write(dir, "Main", """
            { "$asset": "SampleAsset", "count": 3, "title": "hi", "values": [1, 2],
              "palette": "Colours/Red", "extra": ["Colours/Red", { "colour": [0, 1, 0] }] }
            """);
        using var h = new HeadlessRuntime(contentRoot: dir.Path);
        var asset = Resources.Load<SampleAsset>("Main")!;
        Assert.Equal(3, asset.count);
        Assert.Equal("Main", asset.Name);
        Assert.Equal(1, asset.loadedHookRuns);
        Assert.Same(Resources.Load<SampleColourAsset>("Colours/Red"), asset.palette);
        Assert.Equal(new float3(1, 2, 3), asset.palette!.offset);
        Assert.Equal(2, asset.extra.Count);
        Assert.Equal(Color.green, asset.extra[1].colour);
        Assert.Same(asset, Resources.Load<SampleAsset>("Main"));
        // The inline colour has no file and is not listed, so just the one path comes back.
        Assert.Equal(new[] { "Colours/Red" }, Resources.LoadAll<SampleColourAsset>().Select(a => a.AssetPath));
    }

    /// <summary>
    /// Each row pairs a faulty file with text the message must contain, such as the JSON path of
    /// the bad value. A misspelt key is an error rather than ignored, and truncated JSON surfaces
    /// as the same exception type.
    /// </summary>
    [Theory]
    [InlineData("""{ "$asset": "SampleAsset", "count": "three" }""", "$.count")]
    [InlineData("""{ "$asset": "SampleAsset", "values": [1, "x"] }""", "$.values[1]")]
    [InlineData("""{ "$asset": "SampleAsset", "cuont": 3 }""", "cuont")]
    [InlineData("""{ "$asset": "SampleAsset", "palette": "Colours/Missing" }""", "$.palette")]
    [InlineData("""{ "$asset": "NoSuchType" }""", "$asset")]
    [InlineData("""{ "$asset": "SampleAsset", "count": 1 """, "")]
    public void A_bad_file_fails_with_its_path_and_the_field_and_nothing_is_cached(string json, string field)
    {
        using var dir = new TempFolder();
        Write(dir, "Bad", json);
        using var h = new HeadlessRuntime(contentRoot: dir.Path);
        var e = Assert.Throws<DataAssetException>(() => Resources.Load<SampleAsset>("Bad"));
        Assert.Contains(Path.Combine(dir.Path, "Bad.json"), e.Message);
        Assert.Contains(field, e.Message);
        // A second load must fail again; a half-filled asset left in the cache would be returned
        // here instead.
        Assert.Throws<DataAssetException>(() => Resources.Load<SampleAsset>("Bad"));
    }

    [Fact]
    public void A_missing_file_loads_as_null()
    {
        using var dir = new TempFolder();
        using var h = new HeadlessRuntime(contentRoot: dir.Path);
        // A missing file asked for directly gives null, whereas a missing file named by a
        // reference inside an asset throws.
        Assert.Null(Resources.Load<SampleAsset>("Nothing/Here"));
    }
}
