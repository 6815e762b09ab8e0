namespace Game.Tests.LevelFlow;

public class BotTests
{
    public const int Seed = 7;

    [Fact]
    public void The_bot_places_shapes_through_the_pointer_and_each_placement_counts_one_turn()
    {
        using var game = new GameFixture(seed: Seed);
        var level = game.WaitForLevel();
        var bot = new PointerBot(game.Headless, Seed);
        for (var i = 1; i <= 2; i++)
        {
            Assert.True(bot.PlayTurn());
            Assert.Equal(i, level.ObstacleSpawner.TurnCount);
        }
        Assert.Single(level.BubblesSpawner.BubblesLs);
        Assert.Equal(0, bot.RefusedDrops);
    }

    [Fact]
    public void A_refused_drop_counts_no_turn()
    {
        using var game = new GameFixture(seed: Seed);
        var level = game.WaitForLevel();
        var bubbles = level.BubblesSpawner.BubblesLs[0];
        Assert.True(game.Headless.StepUntil(() => bubbles.BoxCollider!.IsActiveAndEnabled, 120));
        var camera = Engine.Rendering.Camera.Main!;
        var dock = camera.WorldToScreenPoint(bubbles.Transform.Position);
        // Picked up and put down beside the dock, far from the board.
        game.Headless.Drag(new float2(dock.X, dock.Y), new float2(dock.X + 5, dock.Y - 5), frames: 6);
        game.Headless.Step(2);
        Assert.Equal(0, level.ObstacleSpawner.TurnCount);
        Assert.Contains(bubbles, level.BubblesSpawner.BubblesLs);
        Assert.Equal(3, level.BubblesSpawner.BubblesLs.Count);
    }

    [Fact]
    public void Every_level_of_the_list_is_won_by_the_bot_within_its_turn_budget_and_none_is_lost_on_its_first_turn()
    {
        const int turnBudget = 150;
        int count;
        using (new Engine.Testing.HeadlessRuntime()) count = LevelContent.LoadLevelList().LevelSOLs.Count;
        Assert.True(count >= 10);
        var results = new List<string>();
        using var log = new Engine.Logging.CaptureSink();
        for (var index = 0; index < count; index++)
        {
            using var game = new GameFixture(seed: Seed, reached: index);
            var level = game.WaitForLevel();
            var bot = new PointerBot(game.Headless, Seed);
            Assert.True(bot.PlayTurn(), $"level {index + 1}: no first move");
            game.Headless.StepUntil(() => !level.DragController.IsLocked, 600);
            Assert.False(level.IsEndLevel, $"level {index + 1} lost on its first turn");
            var outcome = bot.Play(turnBudget);
            results.Add($"level {index + 1}: {outcome} after {bot.Turns} turns");
            Assert.True(outcome == PointerBot.Outcome.Won, string.Join("; ", results));
        }
        // A whole run of play logs no error or exception (they are caught by the frame loop, so only the log shows them).
        Assert.DoesNotContain(log.Entries, e => e.Type is Engine.Logging.LogType.Error or Engine.Logging.LogType.Exception or Engine.Logging.LogType.Assert);
    }
}
