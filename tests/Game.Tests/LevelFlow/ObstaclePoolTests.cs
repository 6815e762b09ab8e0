/*
 * Checks that obstacles and play effects are reused instead of created during play. The first test
 * breaks one obstacle by hand, pushes a row so that the same instance comes back, and compares it
 * with an obstacle that never broke. The second counts pooled objects after a level load, lets a
 * bot play the level to an ending and expects the same counts. Both count inactive objects as
 * well, because parked instances are switched off and would otherwise be missed.
 */
using Engine.Core;
using Engine.Physics;

namespace Game.Tests.LevelFlow;

public class ObstaclePoolTests
{
    private static void Break(Obstacle obstacle)
    {
        // Health is read once, before the damage, so the damage and the display update receive the
        // same amount even though the first call may change Health.
        var health = obstacle.Health;
        obstacle.OnTakeDamage(health);
        obstacle.UpdateUI(health);
    }

    private static void Push(ObstacleSpawner spawner)
    {
        // Jumps straight to the turn threshold, so a single check triggers the push without three
        // counted placements.
        spawner.TurnCount = spawner.SpawnAfterTurns;
        spawner.CanSpawnNewObstacles();
    }

    [Fact]
    public void A_broken_obstacle_is_parked_after_its_effect_counts_once_and_enters_the_next_row_as_made()
    {
        // One starting obstacle of health 1 at (0, 1); the rows enter at (2, 0) at the start and at (3, 0) on the first push.
        using var game = GameFixture.Playing(() => TestLevels.Make(new[] { "...4", "..4." }, new[] { "....", "1..." }));
        var level = game.WaitForLevel();
        var spawner = level.ObstacleSpawner;
        var board = level.ObstacleBoard;
        var checker = board.ObstacleBreakChecker!;
        // Taken before anything breaks; the same total after the push shows that the new row
        // reused a parked obstacle.
        var made = spawner.GetComponentsInChildren<Obstacle>(includeInactive: true).Length;
        var obstacle = board.ObstacleGrid.Get(0, 1)!;
        game.Headless.StepSeconds(0.6f);

        Break(obstacle);
        game.Headless.StepSeconds(1.3f);
        Assert.True(obstacle.IsBroken);
        Assert.False(obstacle.SceneObject.ActiveSelf);
        // Breaking a parked obstacle again, or replaying its destroy animation, must not count it
        // twice.
        Break(obstacle);
        obstacle.DestroyAnimation();
        Assert.Equal(1, checker.brokenObstacleCount);

        Push(spawner);
        game.Headless.StepSeconds(0.6f);
        Assert.Same(obstacle, board.ObstacleGrid.Get(3, 0));
        Assert.Equal(made, spawner.GetComponentsInChildren<Obstacle>(includeInactive: true).Length);
        // This is the health-4 obstacle that entered at (2, 0) and was moved down one row by the
        // push. It never broke, so it serves as the reference for the reused one.
        var fresh = board.ObstacleGrid.Get(2, 1)!;
        Assert.True(obstacle.SceneObject.ActiveSelf);
        Assert.False(obstacle.IsBroken);
        // The instance had health 1 in its first life; both the value and its display must now
        // show the 4 of the new row.
        Assert.Equal((4, 4), (obstacle.Health, obstacle.ObstacleUI.Health));
        Assert.True(obstacle._cubeRenderer.SceneObject.ActiveSelf);
        Assert.True(obstacle.ObstacleUI.SceneObject.ActiveSelf);
        Assert.Equal(fresh.CanvasGroup!.Alpha, obstacle.CanvasGroup!.Alpha);
        Assert.True(System.Numerics.Vector3.Distance(board.GetPositionByIndex(new(3, 0), obstacle.targetSO.size), obstacle.Transform.Position) < 1e-3f);
        AssertLooksAsMade(fresh, obstacle);

        // A second life counts again, so the once-only guard has to be reset on reuse: 1 becomes
        // 2.
        Break(obstacle);
        Assert.Equal(2, checker.brokenObstacleCount);
    }

    [Fact]
    public void A_level_load_makes_the_blasts_rockets_bullets_and_splashes_its_play_needs_and_play_makes_none()
    {
        // The fourteenth level plans two bombs and two column rockets and has a gate of 3 over a 10×12 board.
        using var game = new GameFixture(seed: BotTests.Seed, reached: 13);
        var level = game.WaitForLevel();
        var levelSO = level.currentLevelSO;
        Assert.Equal(3, levelSO.multiplierGates.Max());
        // Joins the entering rows and the starting obstacles into one flat list. Null cells match
        // neither type test below, so they are not counted.
        var planned = levelSO.targetGrid!.Cast<TargetSO?>().Concat(levelSO.initialTargets!.Cast<TargetSO?>()).ToList();
        var bombs = planned.Count(k => k is TargetSOBomb);
        var rockets = planned.Count(k => k is TargetSORocket);
        // With zero bombs or rockets the comparisons below would prove nothing.
        Assert.True(bombs > 0 && rockets > 0);
        var bullets = PieceBulletObjectPool.Instance!.Pool;
        var splashes = FXPooling.Instance!.FxMap[FXPooling.FX_WATER_RIPPLE];
        int Holders() => level.GetComponentsInChildren<ObstacleBombObjectHolder>(includeInactive: true).Length;
        int Rockets() => level.GetComponentsInChildren<ObstacleRocketObject>(includeInactive: true).Length;

        Assert.Equal(bombs, Holders());
        Assert.True(Rockets() >= 2 * rockets, $"{Rockets()} rockets for {rockets} rocket obstacles");
        // One bullet per board cell times the highest gate: 10 × 12 × 3 = 360.
        Assert.Equal(10 * 12 * 3, bullets.CountAll);
        Assert.True(splashes.CountAll >= bullets.CountAll);
        var made = (Holders(), Rockets(), bullets.CountAll, splashes.CountAll);

        var bot = new PointerBot(game.Headless, BotTests.Seed);
        Assert.NotEqual(PointerBot.Outcome.Playing, bot.Play(BotTests.TurnBudget));
        // More broken obstacles than bombs and rockets together shows that the bot really played,
        // so the unchanged counts below mean something.
        Assert.True(level.ObstacleBoard.ObstacleBreakChecker!.brokenObstacleCount > bombs + rockets);
        Assert.Equal(made, (Holders(), Rockets(), bullets.CountAll, splashes.CountAll));
    }

    /// <summary>The break effect, the ice cover and the explosion sit as in an obstacle that never broke.</summary>
    private static void AssertLooksAsMade(Obstacle fresh, Obstacle reused)
    {
        var effects = (Fresh: fresh.GetComponentInChildren<BreakVFX>(includeInactive: true)!,
            Reused: reused.GetComponentInChildren<BreakVFX>(includeInactive: true)!);
        Assert.False(effects.Reused.SceneObject.ActiveSelf);
        for (var i = 0; i < effects.Fresh.Pieces.Length; i++)
            Assert.Equal(LocalPose.Of(effects.Fresh.Pieces[i]), LocalPose.Of(effects.Reused.Pieces[i]));

        Assert.False(reused.ice!.ActiveSelf);
        var shards = (Fresh: fresh.ice!.GetComponentsInChildren<Rigidbody>(includeInactive: true),
            Reused: reused.ice.GetComponentsInChildren<Rigidbody>(includeInactive: true));
        for (var i = 0; i < shards.Fresh.Length; i++)
        {
            // A shard left non-kinematic or with leftover velocity would drift away from its
            // restored pose once physics runs.
            Assert.True(shards.Reused[i].IsKinematic);
            Assert.Equal(float3.Zero, shards.Reused[i].Velocity);
            Assert.Equal(LocalPose.Of(shards.Fresh[i].Transform), LocalPose.Of(shards.Reused[i].Transform));
        }

        // The parent is checked before the pose, because local poses are comparable only when both
        // effects hang under their own obstacle.
        Assert.Same(reused.Transform, reused.explosionVFX!.Transform.Parent);
        Assert.Equal(LocalPose.Of(fresh.explosionVFX!.Transform), LocalPose.Of(reused.explosionVFX.Transform));
    }
}
