/*
 * Loads a Main asset, which may refer to a second file, and checks that the exception blames the
 * right one. Each case supplies the text of both files, the file expected to be at fault and the
 * path of the field. The fault may lie in Main itself, in an inline asset inside it or in the file
 * it refers to.
 */
using Engine.Assets;
using Engine.Testing;
using Engine.Tests.Core;

namespace Engine.Tests.Assets;

/// <summary>Every content error names the file that holds the fault and the JSON path of the field.</summary>
public class ContentErrorTests
{
    /// <summary>
    /// A sound second file for cases whose fault lies in Main, so that it cannot cause an error of
    /// its own.
    /// </summary>
    private const string Good = """{ "$asset": "SampleColourAsset", "colour": "#FF0000" }""";

    private static void Write(TempFolder dir, string path, string json)
    {
        var file = Path.Combine(dir.Path, path + ".json");
        // Paths such as Colours/Ref need their subfolder created first.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    /// <summary>
    /// The columns are Main's text, the text of Colours/Ref, the faulty file without its extension
    /// and the field. List positions count from zero, so a bad colour in the second extra entry is
    /// $.extra[1].colour. A reference to a missing file is a fault of the file that makes it, hence
    /// Main. A key that starts with a dollar sign is written in brackets.
    /// </summary>
    [Theory]
    // the fault in the file loaded
    [InlineData("""{ "$asset": "SampleAsset", "count": 1, "count": 2 }""", Good, "Main", "$.count")]
    [InlineData("""{ "$asset": "SampleAsset", "$asset": "SampleAsset" }""", Good, "Main", "$['$asset']")]
    [InlineData("""{ "$asset": 5, "count": 1 }""", Good, "Main", "$['$asset']")]
    [InlineData("""{ "$asset": "SampleAsset", "palette": { "colour": "#nothex" } }""", Good, "Main", "$.palette.colour")]
    [InlineData("""{ "$asset": "SampleAsset", "palette": { "colour": [1, 2] } }""", Good, "Main", "$.palette.colour")]
    // the fault in a file it refers to
    [InlineData("""{ "$asset": "SampleAsset", "palette": "Colours/Ref" }""", """{ "$asset": "SampleColourAsset", "colour": "#FF0000", "colour": "#00FF00" }""", "Colours/Ref", "$.colour")]
    [InlineData("""{ "$asset": "SampleAsset", "palette": "Colours/Ref" }""", """{ "$asset": ["SampleColourAsset"] }""", "Colours/Ref", "$['$asset']")]
    [InlineData("""{ "$asset": "SampleAsset", "palette": "Colours/Ref" }""", """{ "$asset": "SampleColourAsset", "colour": "#nothex" }""", "Colours/Ref", "$.colour")]
    [InlineData("""{ "$asset": "SampleAsset", "extra": ["Colours/Ref"] }""", """{ "$asset": "SampleColourAsset", "offset": [1, "x", 3] }""", "Colours/Ref", "$.offset")]
    [InlineData("""{ "$asset": "SampleAsset", "palette": "Colours/Ref" }""", """{ "$asset": "SampleColourAsset", "colur": "#FF0000" }""", "Colours/Ref", "$.colur")]
    [InlineData("""{ "$asset": "SampleAsset", "extra": ["Colours/Ref", { "colour": "#nothex" }] }""", Good, "Main", "$.extra[1].colour")]
    [InlineData("""{ "$asset": "SampleAsset", "extra": ["Colours/Ref", "Colours/Missing"] }""", Good, "Main", "$.extra[1]")]
    [InlineData("""{ "$asset": "SampleAsset", "palette": { "colour": { "r": "x" } } }""", Good, "Main", "$.palette.colour")]
    public void A_content_error_names_the_file_that_holds_it_and_the_field(string main, string referenced, string faultyFile, string field)
    {
        using var dir = new TempFolder();
        Write(dir, "Main", main);
        // Written in every case, even when Main does not refer to it.
        Write(dir, "Colours/Ref", referenced);
        using var h = new HeadlessRuntime(contentRoot: dir.Path);
        var e = Assert.Throws<DataAssetException>(() => Resources.Load<SampleAsset>("Main"));
        Assert.Equal(Path.Combine(dir.Path, faultyFile + ".json"), e.File);
        Assert.Equal(field, e.Field);
        Assert.Contains(e.File, e.Message);
    }
}
