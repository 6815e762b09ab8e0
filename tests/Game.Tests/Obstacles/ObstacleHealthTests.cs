/*
 * Checks the two health counts an obstacle keeps and what happens when it breaks. Planned health
 * falls when a shot is assigned, and the label's health falls when it lands; the obstacle breaks
 * when the label reaches 0. Blasts skip the planning step and reach the obstacle through its
 * trigger callback. Further tests cover the order of effects and removal after a break, the
 * warning flash and the temporary display of hidden labels.
 */
using Engine.Core;
using Engine.Mathematics;

namespace Game.Tests.Obstacles;

public class ObstacleHealthTests
{
    /// <summary>
    /// Carries only a damage value, so tests can call the trigger relay directly without physics.
    /// </summary>
    private sealed class Blast : IObstacleDamageSource
    {
        public int Damage { get; init; }
    }

    /// <summary>
    /// Both counts subtract the damage times the multiplier and stop at 0. With health 3 and
    /// multiplier 2, the first hit leaves 1 and the second leaves 0 rather than -1. In the first
    /// row only two hits come, so the obstacle keeps 1 and stays on the grid.
    /// </summary>
    [Theory]
    // health, multiplier, bullets planned, health after planning, label after each landing, breaks on landing n (0: never)
    [InlineData(3, 1, 2, 1, new[] { 2, 1 }, 0)]
    [InlineData(3, 1, 3, 0, new[] { 2, 1, 0 }, 3)]
    [InlineData(3, 2, 2, 0, new[] { 1, 0 }, 2)]
    [InlineData(1, 2, 1, 0, new[] { 0 }, 1)]
    public void Health_drops_at_plan_time_and_the_label_at_landing(
        int health, int multiplier, int planned, int plannedHealth, int[] labels, int breaksOn)
    {
        using var f = new ObstacleFixture();
        var obstacle = f.Place(0, 6, health);
        BoosterButton_MultiplyDamage.MULTIPLIER = multiplier;

        for (var i = 0; i < planned; i++) obstacle.OnTakeDamage(1);
        Assert.Equal(plannedHealth, obstacle.Health);
        // Planning must leave the label alone, since no bullet has landed yet.
        Assert.Equal(health, obstacle.ObstacleUI.Health);

        for (var i = 0; i < labels.Length; i++)
        {
            obstacle.UpdateUI(1);
            Assert.Equal(labels[i], obstacle.ObstacleUI.Health);
            // Once broken, the obstacle stays broken for the remaining landings.
            Assert.Equal(breaksOn != 0 && i + 1 >= breaksOn, obstacle.IsBroken);
        }
        Assert.Equal(breaksOn == 0 ? 0 : 1, f.Broken);
        Assert.Equal(breaksOn == 0, ReferenceEquals(f.Board.ObstacleGrid.Get(0, 6), obstacle));
    }

    [Fact]
    public void A_broken_obstacle_is_never_broken_or_counted_again()
    {
        using var f = new ObstacleFixture();
        var lastLineRemovals = 0;
        void Count() => lastLineRemovals++;
        ObstacleBoard.OnRemoveLastLineObstacle += Count;
        try
        {
            // The bottom row is needed here, because only an obstacle there raises the last-line
            // removal event.
            var obstacle = f.Place(2, 6, health: 1);
            obstacle.obstacleCollsionCallback!.OnTriggerEnter.Invoke(new Blast { Damage = 1 });
            Assert.True(obstacle.IsBroken);

            // Four further routes into the broken obstacle follow: a blast, a landing, a planned
            // hit and the break animation itself. None may count a second break or raise the event
            // again.
            obstacle.obstacleCollsionCallback.OnTriggerEnter.Invoke(new Blast { Damage = 3 });
            obstacle.UpdateUI(1);
            obstacle.OnTakeDamage(1);
            obstacle.DestroyAnimation();

            Assert.Equal(1, f.Broken);
            Assert.Equal(1, lastLineRemovals);
            Assert.Equal(0, obstacle.ObstacleUI.Health);
        }
        finally
        {
            ObstacleBoard.OnRemoveLastLineObstacle -= Count;
        }
    }

    [Fact]
    public void After_the_level_ended_damage_changes_neither_count()
    {
        using var f = new ObstacleFixture();
        var obstacle = f.Place(0, 0, health: 2);
        // The end is flagged after placing, and then planning, landing and blast are tried in
        // turn. The blast of 5 would otherwise break an obstacle of health 2.
        f.IsEndLevel = true;

        obstacle.OnTakeDamage(1);
        obstacle.UpdateUI(1);
        obstacle.HandleOnTriggerEnter(new Blast { Damage = 5 });

        Assert.Equal((2, 2), (obstacle.Health, obstacle.ObstacleUI.Health));
        Assert.False(obstacle.IsBroken);
    }

    [Fact]
    public void Anything_but_a_blast_or_rocket_is_ignored_by_the_relay()
    {
        using var f = new ObstacleFixture();
        var obstacle = f.Place(0, 0, health: 2);
        // The relay decides by the type of what entered, so null and a string that merely says
        // rocket both leave the counts alone.
        obstacle.HandleOnTriggerEnter(null);
        obstacle.HandleOnTriggerEnter("rocket");
        Assert.Equal((2, 2), (obstacle.Health, obstacle.ObstacleUI.Health));
    }

    [Fact]
    public void Hits_within_one_frame_show_on_the_label_once_at_the_end_of_the_frame()
    {
        using var f = new ObstacleFixture();
        var obstacle = f.Place(0, 0, health: 5);
        var text = obstacle.ObstacleUI.TextMesh!;
        Assert.Equal("5", text.Value);

        // The numeric label count drops with each call, but the text is rewritten once per frame,
        // so it goes straight from 5 to 3.
        obstacle.UpdateUI(1);
        obstacle.UpdateUI(1);
        Assert.Equal("5", text.Value);

        f.Headless.Step();
        Assert.Equal("3", text.Value);
    }

    [Fact]
    public void The_break_hides_the_block_plays_its_effects_and_removes_the_obstacle_after_the_fragments()
    {
        using var f = new ObstacleFixture();
        var obstacle = f.Place(1, 3, health: 1);
        // The reference is taken before the break, because the explosion is then detached from the
        // obstacle and could no longer be found beneath it.
        var explosion = obstacle.explosionVFX!;
        obstacle.OnStartBooster();
        f.Headless.StepSeconds(0.2f);

        obstacle.UpdateUI(1);

        Assert.False(obstacle._cubeRenderer.SceneObject.ActiveSelf);
        Assert.False(obstacle.ObstacleUI.SceneObject.ActiveSelf);
        // Having no parent lets the explosion play on while the block is hidden and later removed.
        Assert.Null(explosion.Transform.Parent);
        Assert.True(explosion.IsPlaying);
        foreach (var shard in obstacle.ice!.GetComponentsInChildren<Engine.Physics.Rigidbody>())
        {
            Assert.False(shard.IsKinematic);
            Assert.True(shard.Velocity.Y > 0f);
        }
        // The cell is free at once, well before the object itself disappears.
        Assert.Null(f.Board.ObstacleGrid.Get(1, 3));

        // The fragments need a 0.1 s delay plus 1 s, so the obstacle still exists at 1.0 s and is
        // gone at 1.2 s.
        f.Headless.StepSeconds(1.0f);
        Assert.True(SceneObject.Exists(obstacle));
        f.Headless.StepSeconds(0.2f);
        Assert.False(SceneObject.Exists(obstacle));
    }

    [Fact]
    public void The_warning_flash_fades_the_block_its_end_restores_the_authored_material_and_the_next_flash_reuses_its_copy()
    {
        using var f = new ObstacleFixture();
        var obstacle = f.Place(0, 6, health: 5);
        var authored = obstacle._cubeRenderer.SharedMaterial;
        // Showing the label first gives the flash a full alpha of 1 to fade from.
        f.Board.EnableObstacleCanvasAllBoard();

        obstacle.PlayFadeLoopAnim();
        f.Headless.StepSeconds(0.25f);
        // The flash has to work on a copy, because fading the authored material would alter the
        // asset itself.
        var flashing = obstacle._cubeRenderer.SharedMaterial!;
        Assert.NotSame(authored, flashing);
        Assert.InRange(flashing.Color.a, 0.3f, 0.99f);
        Assert.InRange(obstacle.CanvasGroup!.Alpha, 0.3f, 0.99f);

        obstacle.StopFadeLoopAnim();
        // The restored state is checked two frames after the stop.
        f.Headless.Step(2);
        Assert.Equal(1f, obstacle._cubeRenderer.Material.Color.a);
        Assert.Equal(ObstacleFixture.StopColor(5), obstacle._cubeRenderer.Material.Color);
        Assert.Equal(1f, obstacle.CanvasGroup.Alpha);
        Assert.False(obstacle.IsPlayingFadeAnim);

        // Later warnings flash one kept copy: a flash in play makes no material, and the authored one stays as it was.
        var copies = new List<Engine.Rendering.Material>();
        for (var flash = 0; flash < 2; flash++)
        {
            obstacle.PlayFadeLoopAnim();
            f.Headless.StepSeconds(0.25f);
            copies.Add(obstacle._cubeRenderer.SharedMaterial!);
            Assert.InRange(copies[^1].Color.a, 0.3f, 0.99f);
            Assert.InRange(obstacle.CanvasGroup.Alpha, 0.3f, 0.99f);
            obstacle.StopFadeLoopAnim();
            f.Headless.Step(2);
        }
        // Both later flashes must use the same copy, so repeated warnings do not pile up
        // materials.
        Assert.Same(copies[0], copies[1]);
        Assert.All(copies, c => Assert.NotSame(authored, c));
        Assert.Equal(1f, obstacle._cubeRenderer.Material.Color.a);
    }

    /// <summary>
    /// The lower obstacle at row 4 owns the column's label, so the upper one starts hidden. A hit
    /// shows it for five seconds, after which it hides again unless it has become the column's
    /// label, or was deactivated, which drops the pending hide.
    /// </summary>
    [Theory]
    [InlineData("left alone", 0f)]
    [InlineData("made its column's label", 1f)]
    [InlineData("deactivated meanwhile", 1f)]
    public void A_hit_shows_a_hidden_label_for_five_seconds(string case_, float alphaAfter)
    {
        using var f = new ObstacleFixture();
        var upper = f.Place(1, 2);
        f.Place(1, 4);
        f.Board.EnableObstacleCanvasAllBoard();

        upper.UpdateUI(1);
        Assert.Equal(1f, upper.CanvasGroup!.Alpha);
        // The branches compare the case text literally, so it must match the attribute strings
        // exactly; any other text behaves as left alone.
        if (case_ == "made its column's label") upper.EnableCanvas(true);
        if (case_ == "deactivated meanwhile")
        {
            upper.SceneObject.SetActive(false);
            upper.SceneObject.SetActive(true);
        }
        // The two steps straddle the limit: 4.9 s is still visible, and 5.1 s shows the final
        // state.
        f.Headless.StepSeconds(4.9f);
        Assert.Equal(1f, upper.CanvasGroup.Alpha);
        f.Headless.StepSeconds(0.2f);
        Assert.Equal(alphaAfter, upper.CanvasGroup.Alpha);
    }
}
