/*
 * Checks that static state tied to a runtime starts over when the next HeadlessRuntime begins.
 * Each test leaves listeners or values behind in one runtime, lets it end, and then looks at the
 * same static members in another.
 */
using Engine.Testing;
using QuorvGames.Utils;

namespace Game.Tests.Foundation;

public class ScopedStaticsTests
{
    [Fact]
    public void A_static_event_drops_the_listeners_of_an_earlier_runtime()
    {
        // Lives across both runtimes as a static field would. The first adds 1, the first call in
        // the second finds no listener, and the last adds 10, giving 11; a surviving listener
        // would make it 13.
        var scoped = new ScopedEvent<Action>();
        var calls = 0;
        using (new HeadlessRuntime())
        {
            scoped.Add(() => calls++);
            scoped.Handlers?.Invoke();
        }
        using (new HeadlessRuntime())
        {
            scoped.Handlers?.Invoke();
            scoped.Add(() => calls += 10);
            scoped.Handlers?.Invoke();
        }

        Assert.Equal(11, calls);
    }

    [Fact]
    public void The_tutorial_holds_and_the_double_damage_state_start_over_with_a_new_runtime()
    {
        using (new HeadlessRuntime())
        {
            // Values other than the starting ones are set, so that the reset is visible below; the
            // multiplier goes back to 1, not 0.
            global::Board.stopMatchingFTUE = true;
            ObstacleSpawner.stopPushingFTUE = true;
            BoosterButton_MultiplyDamage.IS_ACTIVE = true;
            BoosterButton_MultiplyDamage.MULTIPLIER = 2;
            Assert.True(global::Board.stopMatchingFTUE);
            Assert.Equal(2, BoosterButton_MultiplyDamage.MULTIPLIER);
        }
        using (new HeadlessRuntime())
        {
            Assert.False(global::Board.stopMatchingFTUE);
            Assert.False(ObstacleSpawner.stopPushingFTUE);
            Assert.False(BoosterButton_MultiplyDamage.IS_ACTIVE);
            Assert.Equal(1, BoosterButton_MultiplyDamage.MULTIPLIER);
        }
    }

    [Fact]
    public void Listeners_of_the_board_events_left_by_an_earlier_runtime_are_not_called()
    {
        var calls = 0;
        void Count(bool won) => calls++;
        // This runtime ends with the statement, so the subscription is already stale when the game
        // below starts its own.
        using (new HeadlessRuntime()) LevelController.OnEndLevel += Count;
        using var game = LevelFlow.GameFixture.Playing(() => LevelFlow.TestLevels.Make(new[] { "1..." }, null));
        var level = game.WaitForLevel();

        level.OnLoseLevel();

        Assert.Equal(0, calls);
    }
}
