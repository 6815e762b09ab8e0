/*
 * Checks the rules for bombs and rockets, which name further templates besides their obstacle
 * template, and the shipped special kinds. The first two theories build a kind in code that is
 * right except for the field under test, run ObstacleKindRules.Check on it and look at the errors
 * it collected. The last loads the shipped kinds and expects no errors against the shipped colour
 * map. A blast template with overlapping boxes is registered once for the class, so that the bomb
 * cases can name it.
 */
using Engine.Assets;
using Engine.Mathematics;
using Engine.Testing;

namespace Game.Tests.LevelData;

public class SpecialKindRulesTests
{
    /// <summary>
    /// The boxes lie 0.5 apart along x, less than the 0.8 given for that axis, and agree on the
    /// other two, so they overlap.
    /// </summary>
    private static readonly BlastBox[] OverlappingBlast =
    [
        new(new float3(-1f, 0f, 0f), new float3(0.8f, 1f, 0.8f)),
        new(new float3(-0.5f, 0f, 0f), new float3(0.8f, 1f, 0.8f)),
    ];

    /// <summary>
    /// Runs once before the first test of the class. The test runner makes a new instance for each
    /// case, so an ordinary constructor would register the name again and again.
    /// </summary>
    static SpecialKindRulesTests() => SpecialObstacleTemplates.RegisterHolder("TestOverlappingBlast", OverlappingBlast);

    private static ColorMappingSO Map()
    {
        var map = DataAsset.Create<ColorMappingSO>("Map");
        // The stop at 10 lies above the health of 3 used below, so the rule that a stop must reach
        // the starting health adds no error of its own.
        map.ColorMappingLs.Add(new ColorMapping { HP = 10, ColorMaterial = new MaterialData() });
        return map;
    }

    [Theory]
    // blast template, the error expected on the blast field (null: none)
    [InlineData("BombBlast", null)]
    [InlineData("NoSuchBlast", "no blast template is named 'NoSuchBlast'")]
    [InlineData("TestOverlappingBlast", "has boxes 0 and 1 overlapping")]
    [InlineData("", "the blast template is not named")]
    public void A_bomb_names_a_known_blast_whose_boxes_do_not_overlap(string holder, string? error)
    {
        using var h = new HeadlessRuntime();
        var bomb = DataAsset.Create<TargetSOBomb>("Bomb");
        bomb.quantity = 3;
        // A valid template and a health within the map keep other rules quiet, so the case without
        // a fault can demand an empty list.
        bomb.obstaclePrefab = SpecialObstaclePrefabs.Bomb.Name;
        bomb.obstacleBombObjectStruct = new TargetSOBomb.ObstacleBombObjectStruct { bombObjectHolder = holder, damage = 2 };
        var errors = new ContentErrors("content");
        ObstacleKindRules.Check(bomb, Map(), errors);
        // The message must also name bombObjectHolder, so the same complaint about another field
        // would not count.
        if (error == null) Assert.Empty(errors.List);
        else Assert.Contains(errors.List, e => e.Message.Contains(error) && e.Message.Contains("bombObjectHolder"));
    }

    [Theory]
    [InlineData("Rocket", true, null)]
    [InlineData("Missile", true, "no rocket template is named 'Missile'")]
    [InlineData("Rocket", false, "the rocket config is not set")]
    public void A_rocket_names_a_known_rocket_and_has_a_config(string rocketPrefab, bool hasConfig, string? error)
    {
        using var h = new HeadlessRuntime();
        var rocket = DataAsset.Create<TargetSORocket>("Rocket");
        rocket.quantity = 3;
        rocket.obstaclePrefab = SpecialObstaclePrefabs.RocketObstacle.Name;
        // The config is left null in one case only, where the rocket name is valid, so each case
        // has a single fault.
        rocket.targetSORocketConfig = hasConfig ? DataAsset.Create<TargetSORocketConfig>("Config") : null;
        rocket.obstacleRocketObjectStruct = new TargetSORocket.ObstacleRocketObjectStruct { RocketPrefab = rocketPrefab, damage = 2 };
        var errors = new ContentErrors("content");
        ObstacleKindRules.Check(rocket, Map(), errors);
        if (error == null) Assert.Empty(errors.List);
        else Assert.Contains(errors.List, e => e.Message.Contains(error));
    }

    [Theory]
    [InlineData("Board/Obstacles/Bomb3", "ObstacleBomb")]
    [InlineData("Board/Obstacles/Coin2", "ObstacleCoin")]
    [InlineData("Board/Obstacles/RocketRow3", "ObstacleRocket")]
    [InlineData("Board/Obstacles/RocketColumn3", "ObstacleRocket")]
    public void The_shipped_special_kinds_load_onto_their_templates(string path, string template)
    {
        using var h = new HeadlessRuntime();
        var kind = Resources.Load<TargetSO>(path)!;
        Assert.Equal(template, kind.obstaclePrefab);
        // Having the right name in the file is not enough; the template must also be registered
        // under it.
        Assert.True(ObstacleTemplates.Has(template));
        var errors = new ContentErrors("content");
        // Uses the shipped colour map, so its stops must reach the health of these kinds as well.
        ObstacleKindRules.Check(kind, Resources.Load<ColorMappingSO>("Board/Obstacles/ColorMapping")!, errors);
        Assert.Empty(errors.List);
    }
}
