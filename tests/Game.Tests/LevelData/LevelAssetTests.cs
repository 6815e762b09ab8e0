/*
 * Checks how the level data assets get their values, whether made with DataAsset.Create or read
 * from JSON through Resources.Load. Tests that read files first write small ones into a temporary
 * content folder and then start a HeadlessRuntime on that folder, while the material test starts
 * one on the shipped content. Tests of plain computed values, such as obstacle counts and grid
 * sizes, fill assets in code and need no runtime. The last test saves to a data folder of its own
 * and reads the stored number back from there.
 */
using Engine.Assets;
using Engine.Mathematics;
using Engine.Settings;
using Engine.Testing;

namespace Game.Tests.LevelData;

public class LevelAssetTests
{
    [Fact]
    public void A_level_with_no_field_set_moves_down_and_matches_at_50()
    {
        // The folder starts without the shipped files, so the asset L holds nothing but its type
        // name and each value checked below is a default.
        using var content = new TempContent(copyShipped: false);
        content.Write("L", """{ "$asset": "LevelSO" }""");
        using var h = new HeadlessRuntime(contentRoot: content.Root);
        // Both ways of making a level go through the same checks, so the defaults cannot differ
        // between an asset created in code and one read from a file with no fields.
        foreach (var level in new[] { DataAsset.Create<LevelSO>(), Resources.Load<LevelSO>("L")! })
        {
            Assert.True(level.isMoveDown);
            Assert.Equal(50, level.matchingCount);
            Assert.Equal(0, level.targetsCount);
            Assert.Equal(0, level.initialTargetsCount);
        }
    }

    [Theory]
    [InlineData("TargetSO")]
    [InlineData("TargetSOBomb")]
    [InlineData("TargetSOCoin")]
    [InlineData("TargetSORocket")]
    public void Every_obstacle_kind_defaults_to_one_cell(string type)
    {
        using var content = new TempContent(copyShipped: false);
        // With two dollar signs only doubled braces are filled in, so the single braces stay as
        // JSON.
        content.Write("K", $$"""{ "$asset": "{{type}}" }""");
        using var h = new HeadlessRuntime(contentRoot: content.Root);
        var kind = Resources.Load<TargetSO>("K")!;
        // The load asks for the base type, so this check shows that the $asset name picks the
        // subtype.
        Assert.Equal(type, kind.GetType().Name);
        Assert.Equal(int2.one, kind.size);
    }

    [Fact]
    public void Special_kinds_read_their_records()
    {
        using var content = new TempContent(copyShipped: false);
        content.Write("Config", """{ "$asset": "TargetSORocketConfig", "rocketSpeed": 12.5 }""");
        // The config is referenced by its asset path, "Config", and RocketSpeed below has to
        // follow that reference to give 12.5.
        content.Write("Rocket", """
            { "$asset": "TargetSORocket", "quantity": 3, "targetSORocketConfig": "Config",
              "obstacleRocketObjectStruct": { "RocketPrefab": "Rocket", "damage": 2, "rocketDirection": "Horizontal" } }
            """);
        content.Write("Bomb", """{ "$asset": "TargetSOBomb", "obstacleBombObjectStruct": { "bombObjectHolder": "Blast", "damage": 4 } }""");
        using var h = new HeadlessRuntime(contentRoot: content.Root);
        var rocket = Resources.Load<TargetSORocket>("Rocket")!;
        Assert.Equal(12.5f, rocket.RocketSpeed);
        Assert.Equal(TargetSORocket.RocketDirection.Horizontal, rocket.obstacleRocketObjectStruct.rocketDirection);
        var blast = Resources.Load<TargetSOBomb>("Bomb")!.obstacleBombObjectStruct;
        Assert.Equal(("Blast", 4), (blast.bombObjectHolder, blast.damage));
    }

    [Fact]
    public void Counts_are_cells_that_hold_a_kind_whatever_its_size()
    {
        var wide = DataAsset.Create<TargetSO>();
        // A kind two cells wide tells the two ways of counting apart: by footprint the grids would
        // give 2 and 4, by cells that hold a kind they give 1 and 2.
        wide.size = new int2(2, 1);
        var level = DataAsset.Create<LevelSO>();
        level.targetGrid = new TargetSO?[4, 2];
        level.targetGrid[0, 1] = wide;
        level.initialTargets = new TargetSO?[4, 1];
        level.initialTargets[1, 0] = wide;
        level.initialTargets[3, 0] = wide;
        Assert.Equal((1, 2), (level.targetsCount, level.initialTargetsCount));
    }

    [Fact]
    public void The_first_definer_of_a_type_wins_and_a_missing_type_gives_null()
    {
        var definer = DataAsset.Create<LevelTypeDefinerSO>();
        var first = new LevelTypeDefinerSO.LevelDefiner { levelType = LevelType.Boss, floorLevelColor = Color.red };
        // Boss stands twice, at indexes 1 and 2, and Coin not at all. The check is on the
        // instance, so returning the later Boss entry would fail.
        definer.levelDefiners = [new() { levelType = LevelType.Normal }, first, new() { levelType = LevelType.Boss }];
        Assert.Same(first, definer.GetLevelDefineByLevelType(LevelType.Boss));
        Assert.Null(definer.GetLevelDefineByLevelType(LevelType.Coin));
    }

    [Fact]
    public void A_board_of_8_by_12_with_2_by_2_obstacles_has_a_4_by_6_obstacle_grid()
    {
        var size = DataAsset.Create<BoardSizeSO>();
        size.boardSize = new int2(8, 12);
        size.oneTargetSize = new int2(2, 2);
        // 8 / 2 = 4 columns and 12 / 2 = 6 rows.
        Assert.Equal((4, 6), (size.ObstacleColumns, size.ObstacleRows));
    }

    [Fact]
    public void Materials_and_sprites_read_their_short_and_long_forms()
    {
        using var h = new HeadlessRuntime();
        var lime = Resources.Load<ColorSO>("Board/Colors/Lime")!;
        Assert.Equal(Color.TryParseHtml("#6BCB77", out var c) ? c : default, lime.ColorMaterial!.baseColor);
        Assert.Equal(Color.black, lime.ColorMaterial.emissionColor);
        // The glow material takes its emission from the same colour that the plain material has as
        // its base, while the plain one stays black in emission.
        Assert.Equal(lime.ColorMaterial.baseColor, lime.GlowMaterial!.emissionColor);
        var normal = Resources.Load<LevelTypeDefinerSO>(LevelContent.LevelTypesPath)!.GetLevelDefineByLevelType(LevelType.Normal)!;
        Assert.Equal("ProgressBarNormal", normal.progressBar!.Name);
        // A sprite can carry a name with no texture path, which then stays null.
        Assert.Null(normal.progressBar.TexturePath);
    }

    [Fact]
    public void The_level_index_asset_stores_at_once_and_reads_0_when_absent()
    {
        // A new name for each run keeps a number stored by an earlier run from breaking the check
        // for 0.
        var folder = Path.Combine(Path.GetTempPath(), "jv-data-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (new HeadlessRuntime(dataFolder: folder))
            {
                var index = DataAsset.Create<PlayerAchievedLevelIndex>();
                Assert.Equal(0, index.LoadLevelIndex());
                index.SaveLevelIndex(7);
                // The settings are opened a second time from the folder while the runtime still
                // runs, so the 7 must be stored by the save itself and not by the shutdown.
                Assert.Equal(7, StoredSettings.Open(folder).GetInt(PlayerAchievedLevelIndex.LevelIndexKey));
                Assert.Equal(7, index.LoadLevelIndex());
            }
        }
        finally
        {
            // The folder may not exist if the runtime failed before it stored anything, and
            // deleting a missing folder would throw and hide the first failure.
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }
}
