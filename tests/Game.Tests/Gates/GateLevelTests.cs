/*
 * Checks a running level end to end: its multiplier gates open and turn passing bullets into
 * clones, and its count boxes match the obstacle columns. Both tests start a seeded GameFixture
 * and wait for the level before reading from it. The first then lets a PointerBot play until a
 * cloned bullet appears, while the second calls the board's region refresh directly.
 */
using Game.Tests.LevelFlow;

namespace Game.Tests.Gates;

public class GateLevelTests
{
    [Fact]
    public void On_the_gate_level_the_gates_open_over_their_columns_and_bullets_through_them_clone()
    {
        const int gateLevel = 4;
        using var game = new GameFixture(seed: BotTests.Seed, reached: gateLevel);
        var level = game.WaitForLevel();
        Assert.Equal(new[] { 0, 2, 2, 0, 0 }, level.currentLevelSO.multiplierGates);
        var gate = Assert.Single(level.MultiplierGateController.Gates);
        Assert.Equal(2, gate.Multiplier);
        game.Headless.StepSeconds(1f);
        Assert.Equal(MultiplierGate.OpenScaleX, gate.gateVisual.LocalScale.X, 3);

        var pool = PieceBulletObjectPool.Instance!;
        var clones = 0;
        var bot = new PointerBot(game.Headless, BotTests.Seed);
        // Play stops at the first clone, when the bot is no longer playing or has no turn to make,
        // or after 40 turns. The inner loop counts after each frame, because a clone could be gone
        // again before the 240 frames are over.
        for (var turn = 0; turn < 40 && clones == 0 && bot.State() == PointerBot.Outcome.Playing; turn++)
        {
            if (!bot.PlayTurn()) break;
            for (var frame = 0; frame < 240 && clones == 0; frame++)
            {
                game.Headless.Step();
                clones = pool.activeBullet.Count(b => b.isCloner);
            }
        }
        Assert.True(clones > 0, "no bullet passed the gate");
    }

    [Fact]
    public void The_level_lays_out_one_count_box_per_obstacle_column_and_they_follow_every_region_refresh()
    {
        using var game = new GameFixture(seed: BotTests.Seed);
        var level = game.WaitForLevel();
        var size = level.currentLevelSO.boardSize;
        var boxes = level.BoardMatchedCount.boxLs;
        Assert.Equal(size.x / level.currentLevelSO.boardSizeSO!.oneTargetSize.x, boxes.Count);
        // The stale 7 makes the refresh visible: with an empty region list each label must go to
        // "0".
        foreach (var box in boxes) box.count = 7;

        level.Board.SetTextAtCenterPosition(new Grid<BaseItem>(size.x, size.y), new List<Region>());

        Assert.All(boxes, box => Assert.Equal("0", box.amountTxt!.Value));
        Assert.False(level.BoardVisual.warningHighlight_2x2.SceneObject.ActiveSelf);
        Assert.Equal(size.x + BoardFit.FinishOverhang, level.BoardVisual.finishLine.LocalScale.X, 3);
        Assert.Equal(0, JellySimulator.Instance!.Count);
    }
}
