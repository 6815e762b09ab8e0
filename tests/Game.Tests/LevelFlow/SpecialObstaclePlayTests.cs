/*
 * Breaks bomb, rocket and coin obstacles in a running level and checks their effects and their
 * reuse. Each test builds a small level with TestLevels.Make, swaps a special kind into a cell
 * drawn with health 1, and calls Break once the level has had 0.6 seconds to run. The bomb and
 * rocket tests then force a new row to show that pooled objects come back; the coin tests follow
 * the currency balance up to and past the end of the flight.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Zentrel.Events;

namespace Game.Tests.LevelFlow;

/// <summary>Special obstacles in a running level: pooled by the spawner, crediting through the game's currency store.</summary>
public class SpecialObstaclePlayTests
{
    /// <summary>
    /// The health goes into the asset's name as well as its quantity. The blast takes 2 health from
    /// what it hits.
    /// </summary>
    private static TargetSOBomb Bomb(int health)
    {
        var kind = DataAsset.Create<TargetSOBomb>("TestBomb" + health);
        kind.quantity = health;
        kind.obstaclePrefab = SpecialObstaclePrefabs.Bomb.Name;
        kind.obstacleBombObjectStruct = new TargetSOBomb.ObstacleBombObjectStruct { bombObjectHolder = SpecialObstaclePrefabs.BombBlastName, damage = 2 };
        return kind;
    }

    private static TargetSOCoin Coin(int amount)
    {
        var kind = DataAsset.Create<TargetSOCoin>("TestCoin");
        kind.quantity = 1;
        kind.obstaclePrefab = SpecialObstaclePrefabs.Coin.Name;
        kind.coinAmount = amount;
        return kind;
    }

    /// <summary>
    /// Flies its rockets along the row, each doing 1 damage; the speed sits in a separate config
    /// asset.
    /// </summary>
    private static TargetSORocket RowRocket()
    {
        var config = DataAsset.Create<TargetSORocketConfig>("TestRocketConfig");
        config.rocketSpeed = 14f;
        var kind = DataAsset.Create<TargetSORocket>("TestRocket");
        kind.quantity = 1;
        kind.obstaclePrefab = SpecialObstaclePrefabs.RocketObstacle.Name;
        kind.targetSORocketConfig = config;
        kind.obstacleRocketObjectStruct = new TargetSORocket.ObstacleRocketObjectStruct
        {
            RocketPrefab = SpecialObstaclePrefabs.Rocket.Name,
            damage = 1,
            rocketDirection = TargetSORocket.RocketDirection.Horizontal,
        };
        return kind;
    }

    /// <summary>
    /// Deals exactly the health the label shows, first to the obstacle and then to its label. The
    /// number is read once beforehand so that both calls get the same amount.
    /// </summary>
    private static void Break(Obstacle obstacle)
    {
        var health = obstacle.ObstacleUI.Health;
        obstacle.OnTakeDamage(health);
        obstacle.UpdateUI(health);
    }

    /// <summary>
    /// Read from the currency store at each use, so a value kept before a break can be compared
    /// with a later one.
    /// </summary>
    private static float Coins => CurrencyManager.Instance![CurrencyType.Standard]!.value;

    [Fact]
    public void A_pooled_bomb_restored_for_a_later_row_keeps_its_one_blast_area_and_blasts_again()
    {
        // The bomb starts at (0, 1); the rows enter at (2, 0) at the start and at (3, 0) on the first push.
        using var game = GameFixture.Playing(() =>
        {
            var level = TestLevels.Make(new[] { "...1", "..4." }, new[] { "....", "1..." });
            // The swapped cells must be the ones drawn as 1 in the two pictures: column 0 of row 1
            // in the initial grid and column 3 of row 0 in the target grid.
            level.initialTargets![0, 1] = Bomb(1);
            level.targetGrid![3, 0] = Bomb(1);
            return level;
        });
        var level = game.WaitForLevel();
        var spawner = level.ObstacleSpawner;
        var board = level.ObstacleBoard;
        var bomb = board.ObstacleGrid.Get(0, 1)!;
        var plain = board.ObstacleGrid.Get(2, 0)!;
        game.Headless.StepSeconds(0.6f);

        Break(bomb);
        game.Headless.StepSeconds(5.2f);
        Assert.False(bomb.SceneObject.ActiveSelf);
        // The plain obstacle at (2, 0) is two columns from the bomb at (0, 1), outside the blast,
        // so it keeps its 4.
        Assert.Equal(4, plain.ObstacleUI.Health);

        // Sets the turn count to the spawn threshold so that the next row is due without any turn
        // being played.
        spawner.TurnCount = spawner.SpawnAfterTurns;
        spawner.CanSpawnNewObstacles();
        game.Headless.StepSeconds(0.6f);
        // The same instance now stands for the second planned bomb, while the plain obstacle has
        // moved down one row.
        Assert.Same(bomb, board.ObstacleGrid.Get(3, 0));
        Assert.Same(plain, board.ObstacleGrid.Get(2, 1));
        var special = bomb.GetComponent<SpecialObstacleBomb>()!;
        // The first blast must leave no trace: the icon is visible again and the blast object is
        // off until the next break.
        Assert.True(special.bombIcon.SceneObject.ActiveSelf);
        Assert.False(special.obstacleBombObject!.SceneObject.ActiveSelf);

        Break(bomb);
        game.Headless.StepSeconds(0.2f);
        Assert.Single(bomb.GetComponentsInChildren<ObstacleBombObjectHolder>(includeInactive: true));
        // The bomb at (3, 0) is now diagonal to the plain obstacle at (2, 1), so its damage of 2
        // takes both health and label from 4 to 2.
        Assert.Equal((2, 2), (plain.Health, plain.ObstacleUI.Health));
        // One bomb object was broken twice and counts as two broken obstacles.
        Assert.Equal(2, board.ObstacleBreakChecker!.brokenObstacleCount);
    }

    [Fact]
    public void A_later_rocket_obstacle_fires_the_rockets_of_an_earlier_one_back_from_the_pool()
    {
        using var game = GameFixture.Playing(() =>
        {
            var level = TestLevels.Make(new[] { "...1", "..4." }, new[] { "....", "1..." });
            level.initialTargets![0, 1] = RowRocket();
            level.targetGrid![3, 0] = RowRocket();
            return level;
        });
        var level = game.WaitForLevel();
        var spawner = level.ObstacleSpawner;
        var first = level.ObstacleBoard.ObstacleGrid.Get(0, 1)!;
        game.Headless.StepSeconds(0.6f);
        Break(first);
        // Taken right after the break, while the rockets are active; this lookup does not ask for
        // inactive ones. The set is compared with the second volley below.
        var fired = spawner.GetComponentsInChildren<ObstacleRocketObject>().ToHashSet();
        Assert.Equal(2, fired.Count);
        game.Headless.StepSeconds(ObstacleRocketObject.LifeSeconds + 0.2f);
        // Two rockets for each of the two planned rocket obstacles, made while the level loaded.
        Assert.Equal(4, spawner.Pool.Rockets.FreeCount);

        spawner.TurnCount = spawner.SpawnAfterTurns;
        spawner.CanSpawnNewObstacles();
        game.Headless.StepSeconds(0.6f);
        Break(level.ObstacleBoard.ObstacleGrid.Get(3, 0)!);

        // The second obstacle fires the very two objects that came back, and the total of 4 shows
        // that no more were created.
        Assert.Equal(fired, spawner.GetComponentsInChildren<ObstacleRocketObject>().ToHashSet());
        Assert.Equal(4, spawner.GetComponentsInChildren<ObstacleRocketObject>(includeInactive: true).Length);
    }

    /// <summary>
    /// Counts the collect events. Its method is registered as the handler, and the test reads Count
    /// afterwards.
    /// </summary>
    private sealed class Collects
    {
        public int Count;

        public void OnCollect() => Count++;
    }

    [Fact]
    public void A_coin_credits_its_coins_when_its_flight_ends_not_when_it_breaks_with_one_collect()
    {
        using var game = GameFixture.Playing(() =>
        {
            var level = TestLevels.Make(new[] { "...4" }, new[] { "....", "1..." });
            level.initialTargets![0, 1] = Coin(10);
            return level;
        });
        var level = game.WaitForLevel();
        var collects = new Collects();
        GameEventHandler.AddActionEvent(CurrencyIconAnimationEventCode.OnCollect, collects.OnCollect);
        var coin = level.ObstacleBoard.ObstacleGrid.Get(0, 1)!;
        var before = Coins;
        game.Headless.StepSeconds(0.6f);

        Break(coin);
        // At 1.05 seconds after the break the coin is still flying and nothing is credited; by
        // 1.75 seconds it has landed.
        game.Headless.StepSeconds(1.05f);
        Assert.Equal(before, Coins);
        Assert.True(coin.GetComponent<SpecialObstacleCoin>()!.IsFlying);
        game.Headless.StepSeconds(0.7f);

        Assert.Equal(before + 10, Coins);
        // One event for the whole obstacle, although it is worth 10 coins.
        Assert.Equal(1, collects.Count);
        Assert.False(coin.SceneObject.ActiveSelf);
        // It ended one unit in front of the camera, over the coin bar's icon.
        var camera = Engine.Rendering.Camera.Main!;
        var landed = camera.WorldToScreenPoint(coin.GetComponent<SpecialObstacleCoin>()!.coinPivot.Position);
        var icon = MainCurrencyUI.Instance!.GetIcon(CurrencyType.Standard).Position;
        // X and Y are compared in screen units with less than one unit of error; the depth is
        // checked separately.
        Assert.True(new float2(landed.X - icon.X, landed.Y - icon.Y).Length() < 1f, $"landed at {landed}, icon at {icon}");
        Assert.Equal(1f, landed.Z, 3);
        // Another second passes to show that the landed coin does not pay again.
        game.Headless.StepSeconds(1f);
        Assert.Equal(before + 10, Coins);
    }

    [Fact]
    public void A_coin_still_in_flight_when_the_level_is_replaced_credits_its_coins_once()
    {
        using var game = GameFixture.Playing(() =>
        {
            var level = TestLevels.Make(new[] { "...4" }, new[] { "....", "1..." });
            level.initialTargets![0, 1] = Coin(10);
            return level;
        });
        var level = game.WaitForLevel();
        var coin = level.ObstacleBoard.ObstacleGrid.Get(0, 1)!;
        var before = Coins;
        game.Headless.StepSeconds(0.6f);

        Break(coin);
        // Half a second is well within the flight, which the test above still sees running at 1.05
        // seconds.
        game.Headless.StepSeconds(0.5f);
        game.Manager.LoadLevel();
        game.Headless.StepSeconds(0.2f);
        Assert.False(SceneObject.Exists(coin));
        // Only 0.7 seconds have passed since the break, too early for a normal landing, so the
        // credit comes from the level being replaced.
        Assert.Equal(before + 10, Coins);

        game.WaitForLevel();
        // Waits beyond the time at which the flight would have ended, to catch a second credit.
        game.Headless.StepSeconds(2f);
        Assert.Equal(before + 10, Coins);
    }
}
