/*
 * Breaks copies of the shipped content in one way at a time and checks that the level validator
 * names the right file and field. Cases holds the faults as Broken records, each with an edit to a
 * JSON file and the error it must cause; one theory runs them all. The edit is made before the
 * HeadlessRuntime starts on the copy, and the assets are then loaded and validated. The separate
 * tests cover what a single case cannot show: that loading logs all faults but throws one, that a
 * shared fault is reported once, and how overlaps depend on whether the board moves down.
 */
using System.Text.Json.Nodes;
using Engine.Assets;
using Engine.Logging;
using Engine.Testing;

namespace Game.Tests.LevelData;

public class LevelValidatorTests
{
    /// <summary>
    /// The cases rely on this level's shipped layout: 4 obstacle columns by 5 rows, four entering
    /// rows, three shapes in the first pattern, and the layout keys a and b. Changing those in the
    /// content means changing the cases too.
    /// </summary>
    private const string Level = "Levels/Level001";
    private const string BoardSize = "Board/BoardSizes/Board8x10";

    /// <summary>A broken copy of the shipped content: the file to change, how, and the one fault expected.</summary>
    public sealed record Broken(string Name, string Path, Action<JsonObject> Edit, string File, string Field, string Message)
    {
        /// <summary>
        /// The test runner shows this text for a theory argument, so each case appears under its
        /// short name and not as a dump of the record.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// With no colours given, the list is present but empty, which is a different fault from a list
    /// that is null.
    /// </summary>
    private static JsonObject Bubble(string shape, params string[] colours) => new()
    {
        ["shapeSO"] = "Board/Shapes/" + shape,
        ["colorSOs"] = new JsonArray(colours.Select(c => (JsonNode)JsonValue.Create("Board/Colors/" + c)!).ToArray()),
    };

    /// <summary>
    /// Each string is one row and each character one cell, with a dot for an empty cell. The index
    /// in an expected field such as initialTargets[5] is the position of the string, so a sixth row
    /// is the first one below a grid of 5 rows.
    /// </summary>
    private static JsonArray Rows(params string[] rows) => new(rows.Select(r => (JsonNode)JsonValue.Create(r)!).ToArray());

    /// <summary>
    /// Returns the array inside the document, not a copy, so replacing or removing an entry changes
    /// the file being edited.
    /// </summary>
    private static JsonArray FirstPattern(JsonObject level) => level["patternDatas"]![0]!["bubbleDatas"]!.AsArray();

    /// <summary>
    /// Adds the key w for a kind two cells wide; it has to be known or the layout would fail for
    /// its key instead. In "ww.." the first w covers columns 0 and 1, so the second, at column 1,
    /// overlaps it. In "abbw" the w at column 3 also needs column 4, past the last column, 3.
    /// </summary>
    private static void AddWideKind(JsonObject level) =>
        level["targetKeys"]!.AsArray().Add(new JsonObject { ["key"] = "w", ["target"] = "Board/Obstacles/BlockWide8" });

    /// <summary>
    /// Each entry gives the file to edit, the edit, and then the file, field and part of the
    /// message expected. The two files differ when a fault shows up elsewhere: raising Block4 to
    /// health 100 is blamed on the colour map, whose stops no longer reach it. The values are
    /// picked to break one rule: 9 is no multiple of 2, and 16 is a multiple of 2 but above 14. An
    /// edit that also upset another field would fail the theory.
    /// </summary>
    public static TheoryData<Broken> Cases => new()
    {
        new("width not a multiple of the obstacle width", BoardSize, j => j["boardSize"] = new JsonArray(9, 10),
            BoardSize, "boardSize", "not a multiple of the obstacle width 2"),
        new("board higher than 14", BoardSize, j => j["boardSize"] = new JsonArray(8, 16),
            BoardSize, "boardSize", "at most 14"),
        new("entering rows wider than the obstacle grid", BoardSize, j => j["targetSize"] = new JsonArray(5, 5),
            BoardSize, "targetSize", "x is 5; entering rows fill 1 to 4 obstacle columns"),
        new("two-colour shape with one colour", Level, j => FirstPattern(j)[0] = Bubble("DuoSquare", "Strawberry"),
            Level, "patternDatas[0].bubbleDatas[0].colorSOs", "exactly 2 colours, not 1"),
        new("two-colour shape with one piece", "Board/Shapes/DuoSquare", j => j["shapeData"] = Rows("X.", ".."),
            "Board/Shapes/DuoSquare", "shapeData", "at least two pieces"),
        new("shape kind neither 1 nor 2", "Board/Shapes/Single", j => j["colorOfShape"] = 3,
            "Board/Shapes/Single", "colorOfShape", "neither 1"),
        new("pattern shorter than the dock", Level, j => FirstPattern(j).RemoveAt(2),
            Level, "patternDatas[0].bubbleDatas", "2 shapes for 3 dock places"),
        new("no pattern", Level, j => j["patternDatas"] = new JsonArray(),
            Level, "patternDatas", "no dock pattern"),
        new("shape without colour", Level, j => FirstPattern(j)[1] = Bubble("Line3"),
            Level, "patternDatas[0].bubbleDatas[1].colorSOs", "no colour"),
        new("two-layer shape with one colour", Level, j => FirstPattern(j)[1] = Bubble("Square2x2TwoLayer", "Lime"),
            Level, "patternDatas[0].bubbleDatas[1].colorSOs", "second colour"),
        new("starting obstacle under the first entering row", Level, j => j["initialTargets"] = Rows(".a..", "abba", ".aa."),
            Level, "initialTargets[0]", "first entering row (targetGrid[3]) at column 1"),
        new("starting footprints overlap", Level, j => { AddWideKind(j); j["initialTargets"] = Rows("....", "abba", "ww.."); },
            Level, "initialTargets[2]", "column 1: Board/Obstacles/BlockWide8 overlaps the starting obstacle of initialTargets[2] column 0"),
        new("footprint past the right edge", Level, j => { AddWideKind(j); j["initialTargets"] = Rows("....", "abbw", ".aa."); },
            Level, "initialTargets[1]", "reaches past the obstacle grid's 4 columns"),
        new("starting obstacle below the grid", Level, j => j["initialTargets"] = Rows("....", "....", "....", "....", "....", "a..."),
            Level, "initialTargets[5]", "below the obstacle grid's 5 rows"),
        new("entering rows narrower than the filled columns", Level, j => j["targetGrid"] = Rows("ab.", "..a"),
            Level, "targetGrid", "3 cells wide but entering rows fill 4"),
        new("a row that never enters a board that does not move down", Level, j => j["isMoveDown"] = false,
            Level, "targetGrid[2]", "column 0: never enters, the board does not move down"),
        new("unknown layout key", Level, j => j["targetGrid"] = Rows("abqa", "b..b"),
            Level, "targetGrid[0]", "column 2: the key 'q' is not in targetKeys"),
        new("colour map below a starting health", "Board/Obstacles/Block4", j => j["quantity"] = 100,
            "Board/Obstacles/ColorMapping", "ColorMappingLs", "no stop reaches HP 100, the starting health of Board/Obstacles/Block4"),
        new("colour stops out of order", "Board/Obstacles/ColorMapping", j => j["ColorMappingLs"]![1]!["HP"] = 0,
            "Board/Obstacles/ColorMapping", "ColorMappingLs[1].HP", "0 follows 1"),
        new("level type without visuals", "Board/LevelTypes", j => j["levelDefiners"]!.AsArray().RemoveAt(0),
            Level, "levelType", "no LevelDefiner for Normal"),
        new("no board size", Level, j => j.Remove("boardSizeSO"),
            Level, "boardSizeSO", "not set"),
        new("no controller template", Level, j => j["levelControllerPrefab"] = "",
            Level, "levelControllerPrefab", "not named"),
        new("empty level list", LevelContent.LevelListPath, j => j["LevelSOLs"] = new JsonArray(),
            LevelContent.LevelListPath, "LevelSOLs", "empty"),
        new("no level list", LevelContent.LevelListPath, j => j["LevelSOLs"] = null,
            LevelContent.LevelListPath, "LevelSOLs", "not set"),
        new("no shape rows", "Board/Shapes/Single", j => j["shapeData"] = null,
            "Board/Shapes/Single", "shapeData", "not set"),
        new("no colour list", Level, j => FirstPattern(j)[0]!["colorSOs"] = null,
            Level, "patternDatas[0].bubbleDatas[0].colorSOs", "not set"),
        new("no shape list", Level, j => j["patternDatas"]![0]!["bubbleDatas"] = null,
            Level, "patternDatas[0].bubbleDatas", "not set"),
        new("no pattern list", Level, j => j["patternDatas"] = null,
            Level, "patternDatas", "not set"),
        new("unknown obstacle template", "Board/Obstacles/Block4", j => j["obstaclePrefab"] = "Nope",
            "Board/Obstacles/Block4", "obstaclePrefab", "no obstacle template is named 'Nope'"),
        new("unknown controller template", Level, j => j["levelControllerPrefab"] = "Nope",
            Level, "levelControllerPrefab", "no level controller template is named 'Nope'"),
        new("shape wider than the board", Level,
            j => FirstPattern(j)[0] = new JsonObject
            {
                ["shapeSO"] = new JsonObject { ["shapeData"] = Rows("XXXXXXXXX"), ["colorOfShape"] = 1, ["layerAmount"] = 1 },
                ["colorSOs"] = new JsonArray("Board/Colors/Lime"),
            },
            Level, "patternDatas[0].bubbleDatas[0].shapeSO", "9×1 slots and can never fit the 8×10 board"),
        new("shape higher than the board", Level,
            j => FirstPattern(j)[0] = new JsonObject
            {
                ["shapeSO"] = new JsonObject { ["shapeData"] = Rows(Enumerable.Repeat("X", 11).ToArray()), ["colorOfShape"] = 1, ["layerAmount"] = 1 },
                ["colorSOs"] = new JsonArray("Board/Colors/Lime"),
            },
            Level, "patternDatas[0].bubbleDatas[0].shapeSO", "1×11 slots"),
        new("board far wider than the window frames", BoardSize, j => j["boardSize"] = new JsonArray(400, 10),
            BoardSize, "boardSize", "400 slots wide; a board 10 high frames at most 12"),
        new("board just wider than the window frames", BoardSize, j => j["boardSize"] = new JsonArray(14, 10),
            BoardSize, "boardSize", "14 slots wide"),
        new("layout key naming no kind", Level,
            j => { j["targetKeys"]!.AsArray().Add(new JsonObject { ["key"] = "n", ["target"] = null }); j["targetGrid"] = Rows("abna", "b..b"); },
            Level, "targetGrid[0]", "column 2: the key 'n' names no obstacle kind"),
        new("two-colour shape with the same colour twice", Level, j => FirstPattern(j)[0] = Bubble("DuoSquare", "Strawberry", "Strawberry"),
            Level, "patternDatas[0].bubbleDatas[0].colorSOs", "both its colours are Board/Colors/Strawberry"),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_broken_file_is_reported_with_its_file_and_field(Broken broken)
    {
        using var content = new TempContent();
        // The edit goes to the copy on disk before the runtime starts, so the assets are read with
        // the fault already in them.
        content.Edit(broken.Path, broken.Edit);
        using var h = new HeadlessRuntime(contentRoot: content.Root);

        // Loads the list asset directly, because LevelContent.LoadLevelList throws on a fault and
        // would not hand back the errors.
        var errors = LevelContent.CreateValidator().Validate(Resources.Load<LevelManagerSO>(LevelContent.LevelListPath)!);

        // One error must match in both file and message; further errors are allowed, since a
        // broken file may be found wanting in more than one place.
        Assert.Contains(errors, e => e.File == content.FileOf(broken.File) && e.Message.Contains(broken.Message));
        // No error may name another field, so a fault must not cause follow-up reports elsewhere.
        // This check alone would pass on an empty list, which is why the one above is needed.
        Assert.All(errors, e => Assert.Equal(broken.Field, e.Field));
    }

    [Fact]
    public void Loading_a_broken_list_logs_every_fault_and_throws_the_first()
    {
        using var content = new TempContent();
        // One edit, two faults: 9 is not a multiple of the obstacle width 2, and 16 is above the
        // greatest height of 14.
        content.Edit(BoardSize, j => j["boardSize"] = new JsonArray(9, 16));
        using var h = new HeadlessRuntime(contentRoot: content.Root);
        // Has to be in place before the list is loaded, or the errors logged during the load would
        // be missed.
        using var log = new CaptureSink();

        var e = Assert.Throws<DataAssetException>(LevelContent.LoadLevelList);
        Assert.Equal(content.FileOf(BoardSize), e.File);
        // Exactly two entries: the second fault is logged although only one exception can be
        // thrown, and neither is repeated for other levels on the same board.
        Assert.Equal(2, log.Entries.Count(entry => entry.Type == LogType.Error));
    }

    [Fact]
    public void A_shared_fault_is_reported_once_however_many_levels_share_it()
    {
        using var content = new TempContent();
        // The fault sits in the obstacle asset and not in a level, so validation meets it again
        // through each level that places Block6.
        content.Edit("Board/Obstacles/Block6", j => j["obstaclePrefab"] = "");
        using var h = new HeadlessRuntime(contentRoot: content.Root);

        var errors = LevelContent.CreateValidator().Validate(Resources.Load<LevelManagerSO>(LevelContent.LevelListPath)!);

        // The whole list is validated, yet one error must come out, and it names the obstacle's
        // own file and not that of a level.
        var error = Assert.Single(errors);
        Assert.Equal((content.FileOf("Board/Obstacles/Block6"), "obstaclePrefab"), (error.File, error.Field));
    }

    [Fact]
    public void With_no_push_only_the_first_entering_row_counts_for_overlaps_and_a_later_row_is_reported_as_never_entering()
    {
        using var content = new TempContent();
        // A 2-high kind in the first entering row reaches the row that the second entering row would fill.
        content.Write("Board/Obstacles/Tall", """{ "$asset": "TargetSO", "quantity": 2, "obstaclePrefab": "Obstacle", "size": [1, 2] }""");
        // The last row of targetGrid enters first, so t comes in before a. Being 2 high, t at row
        // 1, column 0 reaches up into row 0, where a stands in the same column. The key is added
        // first so that the layout can use it.
        content.Edit(Level, j =>
        {
            j["targetKeys"]!.AsArray().Add(new JsonObject { ["key"] = "t", ["target"] = "Board/Obstacles/Tall" });
            j["targetGrid"] = Rows("a...", "t...");
        });
        // This runtime is closed before the file is edited again, and a second one then reads the
        // level with the new setting.
        using (var h = new HeadlessRuntime(contentRoot: content.Root))
        {
            var level = Resources.Load<LevelSO>(Level)!;
            var error = Assert.Single(LevelContent.CreateValidator().Validate(level));
            Assert.Equal("targetGrid[0]", error.Field);
        }

        // The layout stays as it was; only the movement is turned off, so any change in the result
        // comes from that.
        content.Edit(Level, j => j["isMoveDown"] = false);
        using (var h = new HeadlessRuntime(contentRoot: content.Root))
        {
            // Its obstacles are counted for the win but never enter, so the level could never be won.
            var error = Assert.Single(LevelContent.CreateValidator().Validate(Resources.Load<LevelSO>(Level)!));
            Assert.Equal("targetGrid[0]", error.Field);
            // The field is the same as in the overlap before, so the message is what tells the two
            // faults apart. As there is just one error, the overlap with the row that never comes
            // in is no longer reported.
            Assert.Contains("column 0: never enters, the board does not move down", error.Message);
        }
    }
}
