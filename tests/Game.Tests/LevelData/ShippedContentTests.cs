/*
 * Loads the content that ships with the game and checks that it is complete and valid. The tests
 * go from the copied folder, through the level list and the catalogues of obstacles and shapes, to
 * the exact values of the first level. The last one reads the JSON files directly and checks that
 * each asset type they name has generated serializer metadata. All but the first and last start a
 * HeadlessRuntime on the default content root.
 */
using Engine.Assets;
using Engine.Mathematics;
using Engine.Testing;

namespace Game.Tests.LevelData;

public class ShippedContentTests
{
    [Fact]
    public void The_content_folder_is_copied_next_to_the_test_binaries()
    {
        // Asset paths carry no extension, so it is added here to find the file on disk.
        Assert.True(File.Exists(Path.Combine(AssetDatabase.DefaultContentRoot, LevelContent.LevelListPath + ".json")));
    }

    [Fact]
    public void The_level_list_loads_and_every_level_passes_the_validator()
    {
        using var h = new HeadlessRuntime();
        var list = LevelContent.LoadLevelList();
        Assert.True(list.LevelSOLs.Count >= 3);
        Assert.Equal("Levels/Level001", list.LevelSOLs[0].AssetPath);
        // A fault would already have made the load throw; validating again states the result as an
        // empty list.
        Assert.Empty(LevelContent.CreateValidator().Validate(list));
    }

    [Fact]
    public void Every_catalogued_obstacle_kind_and_shape_passes()
    {
        using var h = new HeadlessRuntime();
        var validator = LevelContent.CreateValidator();
        Assert.Empty(validator.Validate(Resources.Load<TargetManagerSO>("Board/Catalogues/Obstacles")!));
        var shapes = Resources.Load<ShapeManagerSO>("Board/Catalogues/Shapes")!;
        // Compares the catalogue with the folder, so a new shape file that is not added to the
        // catalogue fails here instead of going unchecked by the loop below.
        Assert.Equal(Resources.LoadAll<ShapeSO>("Board/Shapes").Count, shapes.ShapeSOLs.Count);
        var errors = new ContentErrors(h.Runtime.Assets.ContentRoot);
        // The check returns nothing; it adds what it finds to the shared list, which is examined
        // once after all shapes.
        foreach (var shape in shapes.ShapeSOLs) ShapeRules.Check(shape, errors);
        Assert.Empty(errors.List);
    }

    [Fact]
    public void Level_1_loads_with_its_board_patterns_and_obstacles()
    {
        using var h = new HeadlessRuntime();
        var level = Resources.Load<LevelSO>("Levels/Level001")!;
        LevelContent.EnsureValid(level);

        Assert.Equal(LevelType.Normal, level.levelType);
        Assert.True(level.isMoveDown);
        Assert.Equal(new int2(8, 10), level.boardSize);
        // Follows from the board: 8 / 2 = 4 obstacle columns and 10 / 2 = 5 rows.
        Assert.Equal(new int2(4, 5), level.targetSize);
        Assert.Equal(new int2(2, 2), level.boardSizeSO!.oneTargetSize);
        Assert.Equal(4, level.patternDatas.Count);
        var first = level.patternDatas[0].bubbleDatas[0];
        // Checks the instance and not equal content: loading a path again must give the very
        // object that the level refers to.
        Assert.Same(Resources.Load<ShapeSO>("Board/Shapes/Square2x2"), first.shapeSO);
        Assert.Same(Resources.Load<ColorSO>("Board/Colors/Strawberry"), first.colorSOs[0]);

        var block2 = Resources.Load<TargetSO>("Board/Obstacles/Block2");
        Assert.Equal(2, block2!.quantity);
        Assert.Equal(new[] { 4, 4 }, new[] { level.targetGrid!.GetLength(0), level.targetGrid.GetLength(1) });
        // Counts filled cells, so 8 of the 16 cells of the 4 by 4 grid hold an obstacle.
        Assert.Equal(8, level.targetsCount);
        Assert.Equal(2, level.initialTargetsCount);
        Assert.Same(block2, level.initialTargets![0, 1]);
        Assert.Null(level.initialTargets[0, 0]);
    }

    [Fact]
    public void Every_asset_type_the_content_names_is_read_with_generated_metadata()
    {
        // Maps the plain type name, as written in the content, to its type. Names must be unique
        // across both assemblies, because a duplicate key throws here.
        var byName = typeof(LevelSO).Assembly.GetTypes().Concat(typeof(AssetDatabase).Assembly.GetTypes())
            .Where(t => typeof(DataAsset).IsAssignableFrom(t) && !t.IsAbstract)
            .ToDictionary(t => t.Name);
        // Files without a type field give null, which OfType drops, and a name used by many files
        // is checked once.
        var named = Directory.EnumerateFiles(AssetDatabase.DefaultContentRoot, "*.json", SearchOption.AllDirectories)
            .Select(f => System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(f))?[AssetDatabase.TypeField]?.GetValue<string>())
            .OfType<string>()
            .Distinct()
            .ToList();

        Assert.NotEmpty(named);
        Assert.All(named, name =>
        {
            // Type information from the source generator comes from a JsonSerializerContext, while
            // the reflection fallback has another resolver and fails the check. A name with no
            // matching type throws at the lookup.
            var resolver = AssetDatabase.SerializerOptions.GetTypeInfo(byName[name]).OriginatingResolver;
            Assert.IsAssignableFrom<System.Text.Json.Serialization.JsonSerializerContext>(resolver);
        });
    }
}
