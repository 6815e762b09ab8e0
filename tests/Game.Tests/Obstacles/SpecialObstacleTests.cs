/*
 * Checks obstacles that act when they break: bombs that damage their neighbours and rocket
 * obstacles that launch two rockets along a row or column. Each test builds a kind, places it from
 * its real template on the fixture's board, breaks it and lets physics steps deliver the trigger
 * hits. Results are read from both health counts, the break counter and the grid. Timing tests
 * step by seconds instead, to follow how long colliders, rockets and the obstacles themselves
 * last.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Tests.Obstacles;

public class SpecialObstacleTests
{
    /// <summary>
    /// Templates are referred to by name, both for the obstacle and for its blast holder, so the
    /// names have to match the registered ones.
    /// </summary>
    private static TargetSOBomb BombKind(int health, int damage)
    {
        var kind = DataAsset.Create<TargetSOBomb>("Bomb");
        kind.quantity = health;
        kind.obstaclePrefab = SpecialObstaclePrefabs.Bomb.Name;
        kind.obstacleBombObjectStruct = new TargetSOBomb.ObstacleBombObjectStruct { bombObjectHolder = SpecialObstaclePrefabs.BombBlastName, damage = damage };
        return kind;
    }

    private static TargetSORocket RocketKind(TargetSORocket.RocketDirection direction, int damage, int health = 1)
    {
        var config = DataAsset.Create<TargetSORocketConfig>("RocketConfig");
        // The flight test expects this same speed at the end.
        config.rocketSpeed = 10f;
        var kind = DataAsset.Create<TargetSORocket>("Rocket");
        kind.quantity = health;
        kind.obstaclePrefab = SpecialObstaclePrefabs.RocketObstacle.Name;
        kind.targetSORocketConfig = config;
        kind.obstacleRocketObjectStruct = new TargetSORocket.ObstacleRocketObjectStruct
        {
            RocketPrefab = SpecialObstaclePrefabs.Rocket.Name,
            damage = damage,
            rocketDirection = direction,
        };
        return kind;
    }

    /// <summary>A special obstacle from its real template, standing at its anchor on the fixture's board.</summary>
    private static Obstacle PlaceKind(ObstacleFixture f, Prefab template, TargetSO kind, int x, int y)
    {
        // Initialising comes before the grid entry, so the obstacle already has its kind and
        // health when the board takes it over.
        var anchor = new int2(x, y);
        var obstacle = SceneObject.Instantiate(template, f.Board.GetPositionByIndex(anchor, kind.size), quaternion.Identity, f.Board.Transform)
            .GetComponent<Obstacle>()!;
        obstacle.Init(kind);
        obstacle.Scale(new float2(1f, 1f));
        f.Board.SetObstacleToGrid(obstacle, anchor, kind.size);
        return obstacle;
    }

    private static void Break(Obstacle obstacle)
    {
        // Health is read before the hits, because landing lowers the label. Applying it to both
        // counts brings planned health and label to 0 together, and a larger multiplier changes
        // nothing, since both stop at 0.
        var health = obstacle.ObstacleUI.Health;
        obstacle.OnTakeDamage(health);
        obstacle.UpdateUI(health);
    }

    /// <summary>Health and label of the cells around (cx, cy), rows top first, "H/L" each.</summary>
    private static string Around(ObstacleFixture f, int cx, int cy)
    {
        var cells = new List<string>();
        for (var y = cy - 1; y <= cy + 1; y++)
            for (var x = cx - 1; x <= cx + 1; x++)
            {
                // The centre is the bomb's own cell, which leaves eight entries.
                if (x == cx && y == cy) continue;
                var o = f.Board.ObstacleGrid.Get(x, y);
                cells.Add(o == null ? "-" : $"{o.Health}/{o.ObstacleUI.Health}");
            }
        return string.Join(" ", cells);
    }

    /// <summary>
    /// Damage 2 takes health 3 to 1, so only the bomb counts as broken. Multiplier 2 makes it 4,
    /// which breaks the eight neighbours too: 8 + 1 = 9.
    /// </summary>
    [Theory]
    // multiplier, neighbours as health/label after the blast ("-" broken and gone from the grid), breaks counted
    [InlineData(1, "1/1 1/1 1/1 1/1 1/1 1/1 1/1 1/1", 1)]
    [InlineData(2, "- - - - - - - -", 9)]
    public void A_bomb_blast_hits_each_of_the_eight_neighbours_once(int multiplier, string expected, int broken)
    {
        using var f = new ObstacleFixture();
        for (var y = 2; y <= 4; y++)
            for (var x = 1; x <= 3; x++)
                if (x != 2 || y != 3) f.Place(x, y, health: 3);
        // Three columns from the bomb, so outside the ring of neighbours.
        var far = f.Place(5, 3, health: 3);
        var bomb = PlaceKind(f, SpecialObstaclePrefabs.Bomb, BombKind(health: 1, damage: 2), 2, 3);
        BoosterButton_MultiplyDamage.MULTIPLIER = multiplier;

        Break(bomb);
        // Blast hits arrive through trigger contacts, so physics has to run before anything can be
        // read.
        f.FixedSteps(10);

        Assert.Equal(expected, Around(f, 2, 3));
        Assert.Equal((3, 3), (far.Health, far.ObstacleUI.Health));
        Assert.Equal(broken, f.Broken);
        var special = bomb.GetComponent<SpecialObstacleBomb>()!;
        Assert.False(special.bombIcon.SceneObject.ActiveSelf);
        Assert.All(special.obstacleBombObject!.obstacleRocketObjects, b => Assert.False(b.Collider!.Enabled));
    }

    /// <summary>
    /// The three stand side by side in one row, and the first blast reaches only the middle one.
    /// Health 2 breaks it and its own blast takes the third from 5 to 3. Health 3 leaves it at 1,
    /// so the third keeps 5.
    /// </summary>
    [Theory]
    // health of the neighbouring bomb, whether it goes off in turn
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_blast_that_reaches_a_bomb_sets_it_off_only_when_it_breaks(int secondBombHealth, bool chains)
    {
        using var f = new ObstacleFixture();
        var first = PlaceKind(f, SpecialObstaclePrefabs.Bomb, BombKind(health: 1, damage: 2), 1, 3);
        var second = PlaceKind(f, SpecialObstaclePrefabs.Bomb, BombKind(health: secondBombHealth, damage: 2), 2, 3);
        var beyond = f.Place(3, 3, health: 5);

        Break(first);
        f.FixedSteps(12);

        Assert.Equal(chains, second.IsBroken);
        Assert.Equal(chains ? 3 : 5, beyond.ObstacleUI.Health);
        Assert.Equal(chains ? 2 : 1, f.Broken);
        // The first bomb is not hit again by the second's blast.
        Assert.Equal(0, first.ObstacleUI.Health);
    }

    [Fact]
    public void An_obstacle_under_two_blast_boxes_is_hit_once()
    {
        using var f = new ObstacleFixture();
        // Two cells wide above the bomb's row: under the boxes of both upper neighbours.
        var wide = f.Place(2, 2, health: 5, w: 2);
        var bomb = PlaceKind(f, SpecialObstaclePrefabs.Bomb, BombKind(health: 1, damage: 2), 2, 3);

        Break(bomb);
        f.FixedSteps(10);

        // One hit takes 5 to 3; counting both boxes would leave 1.
        Assert.Equal((3, 3), (wide.Health, wide.ObstacleUI.Health));
    }

    [Fact]
    public void A_bomb_goes_after_five_seconds_and_its_blast_colliders_after_a_moment()
    {
        using var f = new ObstacleFixture();
        var bomb = PlaceKind(f, SpecialObstaclePrefabs.Bomb, BombKind(health: 1, damage: 2), 2, 3);
        // Fetched while the bomb is whole, when its holder is still inactive; the break activates
        // it.
        var holder = bomb.GetComponent<SpecialObstacleBomb>()!.obstacleBombObject!;
        Assert.False(holder.SceneObject.ActiveSelf);

        Break(bomb);
        Assert.True(holder.SceneObject.ActiveSelf);
        Assert.True(holder.obstacleRocketObjects[0].Collider!.Enabled);
        // The colliders are live only briefly, so obstacles moving into the area later are not
        // hit. The bomb object outlasts them and is removed after five seconds.
        f.Headless.StepSeconds(0.1f);
        Assert.False(holder.obstacleRocketObjects[0].Collider!.Enabled);
        Assert.True(SceneObject.Exists(bomb));
        f.Headless.StepSeconds(5f);
        Assert.False(SceneObject.Exists(bomb));
    }

    /// <summary>
    /// The line array lists x and y in turn, since attributes cannot hold coordinate pairs. The
    /// cell off the line touches the rocket's own cell, so a blast in place of a straight flight
    /// would be noticed.
    /// </summary>
    [Theory]
    // direction, the rocket's cell, cells that must be hit (x, y), and one off its line that must not
    [InlineData(TargetSORocket.RocketDirection.Horizontal, 2, 3, new[] { 0, 3, 1, 3, 4, 3, 5, 3 }, 2, 2)]
    [InlineData(TargetSORocket.RocketDirection.Vertical, 2, 3, new[] { 2, 0, 2, 1, 2, 5, 2, 6 }, 3, 3)]
    public void A_rocket_obstacle_fires_two_rockets_that_damage_every_obstacle_on_its_line(
        TargetSORocket.RocketDirection direction, int rx, int ry, int[] line, int offX, int offY)
    {
        using var f = new ObstacleFixture();
        var onLine = new List<Obstacle>();
        for (var i = 0; i < line.Length; i += 2) onLine.Add(f.Place(line[i], line[i + 1], health: 5));
        var off = f.Place(offX, offY, health: 5);
        var rocket = PlaceKind(f, SpecialObstaclePrefabs.RocketObstacle, RocketKind(direction, damage: 2), rx, ry);

        Break(rocket);
        // Rockets are looked up beneath the board, right after the break has spawned them.
        var rockets = f.Board.GetComponentsInChildren<ObstacleRocketObject>();
        Assert.Equal(2, rockets.Length);
        var (first, second) = SpecialObstacleRocket.Directions(direction);
        // Compared as sets, because the order in which the two are found does not matter.
        Assert.Equal(new HashSet<float3> { first, second }, rockets.Select(r => r.movementDirection).ToHashSet());
        Assert.All(rockets, r => Assert.True(r.Transform.Position.Y - rocket.Transform.Position.Y > 0.99f));
        f.FixedSteps(60);

        // A single hit of 2 takes each from 5 to 3, which also shows that a rocket flies on
        // through what it hits.
        Assert.All(onLine, o => Assert.Equal((3, 3), (o.Health, o.ObstacleUI.Health)));
        Assert.Equal((5, 5), (off.Health, off.ObstacleUI.Health));
        Assert.False(rocket.GetComponent<SpecialObstacleRocket>()!.rocketIcon.SceneObject.ActiveSelf);
        // Far beyond the board and still flying.
        Assert.All(rockets, r => Assert.Equal(10f, r.GetComponent<Engine.Physics.Rigidbody>()!.Velocity.Length(), 3));
    }

    [Fact]
    public void A_rocket_reaches_a_wide_obstacle_through_the_half_over_its_line()
    {
        // Cells two slots wide, as in the game: the wide block's middle is a whole slot off the rocket's line.
        using var f = new ObstacleFixture(width: 12, height: 14, cell: 2);
        // Columns 2 and 3, two rows up from the rocket in column 2.
        var wide = f.Place(2, 1, health: 5, w: 2);
        // Placing scales to one slot by one, so the real size is set here: two cells of two slots
        // make 4 across, and one cell makes 2 deep.
        wide.Scale(new float2(4f, 2f));
        var rocket = PlaceKind(f, SpecialObstaclePrefabs.RocketObstacle, RocketKind(TargetSORocket.RocketDirection.Vertical, damage: 2), 2, 3);

        Break(rocket);
        f.FixedSteps(60);

        Assert.Equal((3, 3), (wide.Health, wide.ObstacleUI.Health));
    }

    /// <summary>
    /// Rockets outlive the obstacle that fired them. It is gone by 1.6 s, while they are still
    /// active at 19.9 s and switched off by 20.1 s.
    /// </summary>
    [Fact]
    public void Rockets_go_after_twenty_seconds_and_the_rocket_obstacle_after_one_and_a_half()
    {
        using var f = new ObstacleFixture();
        var rocket = PlaceKind(f, SpecialObstaclePrefabs.RocketObstacle, RocketKind(TargetSORocket.RocketDirection.Vertical, damage: 1), 2, 3);
        Break(rocket);
        // The references are kept from here on, because the rockets are later deactivated rather
        // than destroyed.
        var rockets = f.Board.GetComponentsInChildren<ObstacleRocketObject>();

        f.Headless.StepSeconds(1.6f);
        Assert.False(SceneObject.Exists(rocket));
        Assert.All(rockets, r => Assert.True(r.SceneObject.ActiveSelf));
        f.Headless.StepSeconds(18.3f);
        Assert.All(rockets, r => Assert.True(r.SceneObject.ActiveSelf));
        f.Headless.StepSeconds(0.2f);
        Assert.All(rockets, r => Assert.False(r.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_vertical_rocket_icon_is_turned_a_quarter_about_the_vertical()
    {
        using var f = new ObstacleFixture();
        var row = PlaceKind(f, SpecialObstaclePrefabs.RocketObstacle, RocketKind(TargetSORocket.RocketDirection.Horizontal, 1), 1, 3);
        var column = PlaceKind(f, SpecialObstaclePrefabs.RocketObstacle, RocketKind(TargetSORocket.RocketDirection.Vertical, 1), 3, 3);
        // Turns the x axis by the icon's rotation, which shows where its long side points without
        // comparing quaternions.
        float3 Axis(Obstacle o) => float3.Transform(float3.UnitX, o.GetComponent<SpecialObstacleRocket>()!.rocketIcon.Rotation);
        Assert.True(float3.Distance(float3.UnitX, Axis(row)) < 1e-4f);
        // The absolute value accepts a quarter turn either way.
        Assert.True(MathF.Abs(Axis(column).Z) > 0.9999f);
    }

    [Theory]
    // a kind of another type on each special template: its break prepares and plays nothing, and it does not linger
    [InlineData("ObstacleBomb")]
    [InlineData("ObstacleCoin")]
    [InlineData("ObstacleRocket")]
    public void A_special_made_from_a_plain_kind_plays_nothing_and_goes(string template)
    {
        using var f = new ObstacleFixture();
        // Attribute arguments must be constants, so the template is passed by name and looked up
        // here.
        var prefab = new[] { SpecialObstaclePrefabs.Bomb, SpecialObstaclePrefabs.Coin, SpecialObstaclePrefabs.RocketObstacle }.Single(p => p.Name == template);
        // Directly beside the obstacle, where a bomb blast or a horizontal rocket would reach it.
        var neighbour = f.Place(3, 3, health: 5);
        var obstacle = PlaceKind(f, prefab, ObstacleFixture.MakeTarget(1), 2, 3);

        Break(obstacle);
        f.FixedSteps(10);

        Assert.Equal(5, neighbour.ObstacleUI.Health);
        Assert.Empty(f.Board.GetComponentsInChildren<ObstacleRocketObject>());
        Assert.False(SceneObject.Exists(obstacle));
    }

    /// <summary>
    /// The second argument is the full size, not half of it: unit boxes at x 0 and 1 meet at 0.5
    /// and only touch, which is no overlap.
    /// </summary>
    [Fact]
    public void The_blast_check_finds_overlapping_boxes_and_passes_the_neighbour_blast()
    {
        Assert.Null(BlastBox.FindOverlap(SpecialObstaclePrefabs.NeighbourBlast));
        Assert.Equal(8, SpecialObstaclePrefabs.NeighbourBlast.Length);
        var touching = new[] { new BlastBox(float3.Zero, float3.One), new BlastBox(float3.UnitX, float3.One) };
        Assert.Null(BlastBox.FindOverlap(touching));
        var overlapping = new[] { new BlastBox(float3.Zero, float3.One), new BlastBox(new float3(2f, 0f, 0f), float3.One), new BlastBox(new float3(1.5f, 0f, 0.5f), float3.One) };
        // Box 1 spans x 1.5 to 2.5 and box 2 spans 1 to 2, so they share 1.5 to 2, and also z 0 to
        // 0.5. Box 0 ends at 0.5 and meets neither, so the indices returned are 1 and 2.
        Assert.Equal((1, 2), BlastBox.FindOverlap(overlapping));
    }
}
