using Game.Tests.LevelFlow;

namespace Game.Tests.Gates;

public class GateLevelTests
{
    [Fact]
    public void On_the_gate_level_the_gates_open_over_their_columns_and_bullets_through_them_clone()
    {
        const int gateLevel = 13;
        using var game = new GameFixture(seed: BotTests.Seed, reached: gateLevel);
        var level = game.WaitForLevel();
        Assert.Equal(new[] { 0, 2, 2, 0 }, level.currentLevelSO.multiplierGates);
        var gate = Assert.Single(level.MultiplierGateController.Gates);
        Assert.Equal(2, gate.Multiplier);
        game.Headless.StepSeconds(1f);
        Assert.Equal(MultiplierGate.OpenScaleX, gate.gateVisual.LocalScale.X, 3);

        var pool = PieceBulletObjectPool.Instance!;
        var clones = 0;
        var bot = new PointerBot(game.Headless, BotTests.Seed);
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
}
