/*
 * Tests how grids written as rows of text become two-dimensional arrays and go back to text. Most
 * tests write small assets into an empty TempContent, start a runtime on that folder and load them
 * through Resources. Cells are indexed [column, row] with the top written row as row 0, for shapes
 * as well as for level layouts. Later tests turn assets back into JSON with
 * AssetDatabase.Serialize, for stored assets and for a level built in code.
 */
using System.Text.Json.Nodes;
using Engine.Assets;
using Engine.Testing;

namespace Game.Tests.LevelData;

public class GridRowsTests
{
    private const string Kind = """{ "$asset": "TargetSO", "quantity": 3, "obstaclePrefab": "Obstacle" }""";

    /// <summary>
    /// In the last shape '1', '2', '3' and 'x' count as pieces, and '.' and '0' as empty. In the
    /// first, the X of the second row is at column 0, row 1, so it is listed as "0,1".
    /// </summary>
    public static TheoryData<string, int, int, string> Shapes => new()
    {
        // rows as written (top first), width, height, the piece cells as "x,y" in [column, row]
        { """["XXX", "X.."]""", 3, 2, "0,0 1,0 2,0 0,1" },
        { """["X", "X", "X"]""", 1, 3, "0,0 0,1 0,2" },
        { """[".X", "XX"]""", 2, 2, "1,0 0,1 1,1" },
        { """["1.2", "0x3"]""", 3, 2, "0,0 2,0 1,1 2,1" },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shape_rows_are_read_top_row_first_into_column_row_cells(string rows, int width, int height, string pieces)
    {
        using var content = new TempContent(copyShipped: false);
        // With $$ a single brace is plain JSON text, and the double braces insert rows.
        content.Write("S", $$"""{ "$asset": "ShapeSO", "shapeData": {{rows}}, "colorOfShape": 1 }""");
        using var h = new HeadlessRuntime(contentRoot: content.Root);
        var data = Resources.Load<ShapeSO>("S")!.shapeData;

        Assert.Equal((width, height), (data.GetLength(0), data.GetLength(1)));
        var found = new List<string>();
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                if (data[x, y] != 0) found.Add($"{x},{y}");
        Assert.Equal(pieces.Split(' ').Order(), found.Order());
    }

    [Fact]
    public void Level_layouts_keep_the_screen_order_and_the_last_row_enters_first()
    {
        using var content = new TempContent(copyShipped: false);
        content.Write("K/A", Kind);
        content.Write("K/B", Kind);
        content.Write("L", """
            { "$asset": "LevelSO",
              "targetKeys": [ { "key": "a", "target": "K/A" }, { "key": "b", "target": "K/B" } ],
              "targetGrid": [ "a..", "..b" ],
              "initialTargets": [ ".b.", "...", "a.." ] }
            """);
        using var h = new HeadlessRuntime(contentRoot: content.Root);
        var level = Resources.Load<LevelSO>("L")!;
        var a = Resources.Load<TargetSO>("K/A");
        var b = Resources.Load<TargetSO>("K/B");

        var entering = level.targetGrid!;
        Assert.Equal((3, 2), (entering.GetLength(0), entering.GetLength(1)));
        // The bottom row as written must sit at the highest row index, here 1, so b is found at
        // [2, 1] and a at [0, 0]. Flipping the rows on load would swap the order in which they
        // enter.
        Assert.Same(b, entering[2, entering.GetLength(1) - 1]);
        Assert.Same(a, entering[0, 0]);
        Assert.Same(b, level.initialTargets![1, 0]);
        Assert.Same(a, level.initialTargets[0, 2]);
        // Both counts are of filled cells: the quantity of 3 in Kind is not multiplied in.
        Assert.Equal(2, level.targetsCount);
        Assert.Equal(2, level.initialTargetsCount);
    }

    /// <summary>
    /// Rows are numbered from 0 in the messages, so "row 1" is the second and shorter one. Loading
    /// as DataAsset lets one test body take both shapes and levels.
    /// </summary>
    [Theory]
    [InlineData("S", """{ "$asset": "ShapeSO", "shapeData": ["XX", "X"] }""", "shapeData", "row 1 has 1 cells")]
    [InlineData("S", """{ "$asset": "ShapeSO", "shapeData": ["X#"] }""", "shapeData", "'#'")]
    [InlineData("S", """{ "$asset": "ShapeSO", "shapeData": "XX" }""", "shapeData", "array of row strings")]
    [InlineData("L", """{ "$asset": "LevelSO", "targetGrid": ["a.", "a"] }""", "targetGrid", "row 1")]
    [InlineData("L", """{ "$asset": "LevelSO", "initialTargets": ["a b"] }""", "initialTargets", "no spaces")]
    public void Malformed_rows_fail_the_load_with_the_file_and_the_field(string path, string json, string field, string message)
    {
        using var content = new TempContent(copyShipped: false);
        content.Write(path, json);
        using var h = new HeadlessRuntime(contentRoot: content.Root);
        var e = Assert.Throws<DataAssetException>(() => Resources.Load<DataAsset>(path));
        Assert.Equal(content.FileOf(path), e.File);
        Assert.Contains(field, e.Field);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Stored_assets_write_the_same_rows_they_were_read_from()
    {
        using var h = new HeadlessRuntime();
        foreach (var path in new[] { "Levels/Level002", "Board/Shapes/LBig" })
        {
            var written = JsonNode.Parse(AssetDatabase.Serialize(Resources.Load<DataAsset>(path)!))!;
            var authored = JsonNode.Parse(File.ReadAllText(Path.Combine(AssetDatabase.DefaultContentRoot, path + ".json")))!;
            foreach (var field in new[] { "shapeData", "targetGrid", "initialTargets" })
            {
                // A field the authored file does not have is skipped, so shapes and levels can
                // share the list. Comparing parsed JSON written out again ignores differences in
                // layout and spacing.
                if (authored[field] is { } rows) Assert.Equal(rows.ToJsonString(), written[field]!.ToJsonString());
            }
        }
    }

    [Fact]
    public void A_level_made_in_code_stores_its_grids_with_a_legend_it_completes()
    {
        using var content = new TempContent(copyShipped: false);
        content.Write("K/A", Kind);
        using var h = new HeadlessRuntime(contentRoot: content.Root);
        var kind = Resources.Load<TargetSO>("K/A")!;
        var level = DataAsset.Create<LevelSO>();
        // The array is two columns by one row, so filling [1, 0] gives the single row ".a". The
        // level has no targetKeys of its own, so the writer has to add the key "a". The target is
        // loaded, not created, and is written as the path "K/A" it was loaded from.
        level.initialTargets = new TargetSO?[2, 1];
        level.initialTargets[1, 0] = kind;

        var json = JsonNode.Parse(AssetDatabase.Serialize(level))!;
        Assert.Equal("""[".a"]""", json["initialTargets"]!.ToJsonString());
        Assert.Equal("K/A", json["targetKeys"]![0]!["target"]!.GetValue<string>());
    }
}
