/*
 * Follows bullets from launch to landing, and checks what a landing does to the target, the piece,
 * the effects and the pool. Distances are chosen against the step: at speed 10 a bullet covers 0.2
 * units per fixed step, so each step count follows from the gap to the target. An obstacle carries
 * two numbers, Health, which is taken when a shot is planned, and the label's ObstacleUI.Health,
 * which drops at landing. Tests set either one by hand to reach the state they need.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;

namespace Game.Tests.Bullets;

public class BulletFlightTests
{
    [Fact]
    public void The_pool_warms_up_its_bullets_on_its_first_frame()
    {
        using var f = new BulletFixture();
        // The frame in question has already run, as the last act of the fixture's constructor.
        Assert.Equal(50, f.Pool.Pool.CountInactive);
        Assert.Empty(f.Pool.activeBullet);
    }

    [Fact]
    public void A_bullet_advances_speed_times_the_step_and_lands_once_within_a_tenth()
    {
        using var f = new BulletFixture(speed: 10f);
        var piece = f.MakePiece();
        var target = f.Obstacles.Place(0, 6, health: 3);
        var targetZ = target.Transform.Position.Z;
        // Four steps of 0.2 leave 1.05 - 0.8 = 0.25, still outside the landing distance of 0.1.
        // The fifth leaves 0.05, so the bullet lands on exactly that step.
        var bullet = f.Fire(piece, target, new float3(0f, target.Transform.Position.Y, targetZ - 1.05f));

        f.FixedSteps(4);
        Assert.True(bullet.isShooting);
        Assert.Equal(targetZ - 0.25f, bullet.Transform.Position.Z, 4);

        f.FixedSteps(1);
        Assert.False(bullet.isShooting);
        Assert.DoesNotContain(bullet, f.Pool.activeBullet);
        // The label goes from 3 to 2 although Health was never touched, since a landing acts on
        // the label alone.
        Assert.Equal(2, target.ObstacleUI.Health);
        Assert.Equal(1, f.ActiveEffects(FXPooling.FX_WATER_RIPPLE));
        Assert.Empty(piece.bullets);
        Assert.False(piece.Bubbles.isShooting);
    }

    [Theory]
    [InlineData(false, FXPooling.FX_WATER_RIPPLE)]
    [InlineData(true, FXPooling.EXPLOSION_FIREBALL_SOFTFIRE)]
    public void A_landing_splashes_two_units_above_the_bullet_with_the_booster_effect_when_it_acts(bool doubleDamage, string effect)
    {
        using var f = new BulletFixture();
        // The flag is static and not tied to the fixture, so it is set before the shot for the
        // landing to see it.
        BoosterButton_MultiplyDamage.IS_ACTIVE = doubleDamage;
        var target = f.Obstacles.Place(2, 5);
        var start = target.Transform.Position - new float3(0f, 0f, 0.5f);
        f.Fire(f.MakePiece(2), target, start);

        f.FixedSteps(10);
        // The pools hold ready copies of every effect; the splash is the one copy that plays.
        var splash = f.Effects.Transform.Children.Single(c => c.SceneObject.ActiveSelf);
        // A copy's name starts with its template's name, followed by a space and a suffix, so the
        // first word tells which effect played.
        Assert.Equal(effect, splash.SceneObject.Name.Split(' ')[0]);
        Assert.Equal(1, f.ActiveEffects(effect));
        Assert.Equal(target.Transform.Position.Y + 2f, splash.Position.Y, 3);
    }

    [Fact]
    public void Health_taken_at_plan_time_stays_and_the_label_drops_only_at_landing()
    {
        using var f = new BulletFixture();
        var target = f.Obstacles.Place(1, 4, health: 2);
        var piece = f.MakePiece(1);
        var start = target.Transform.Position - new float3(0f, 0f, 3f);
        // Both shots are planned up front: Health falls from 2 to 0 here while the label still
        // shows 2.
        target.OnTakeDamage(1);
        target.OnTakeDamage(1);
        var a = f.Fire(piece, target, start);
        var b = f.Fire(piece, target, start - new float3(0f, 0f, 1f));

        // After 16 steps each bullet has had 3.2 units of flight. The first, 3 units away, has
        // landed and taken the label to 1; the second, 4 units away, has 0.8 left. Zero Health
        // alone does not break the obstacle.
        f.FixedSteps(16);
        Assert.Equal((0, 1), (target.Health, target.ObstacleUI.Health));
        Assert.False(target.IsBroken);

        // Step 20 brings the second bullet to its target, and the label reaching 0 is what breaks
        // the obstacle.
        f.FixedSteps(6);
        Assert.Equal(0, target.ObstacleUI.Health);
        Assert.True(target.IsBroken);
        Assert.Equal(1, f.Obstacles.Broken);
        Assert.DoesNotContain(a, f.Pool.activeBullet);
        Assert.DoesNotContain(b, f.Pool.activeBullet);
    }

    [Fact]
    public void A_bullet_whose_target_shows_no_health_lands_without_effect()
    {
        using var f = new BulletFixture();
        var target = f.Obstacles.Place(0, 3, health: 1);
        target.customBreakVFX = true;
        // Takes the label from 1 to 0 before the shot, so the bullet arrives at an obstacle that
        // has nothing left to show. It must still go back to the pool, only without a splash.
        target.UpdateUI(1);
        f.Fire(f.MakePiece(), target, target.Transform.Position - new float3(0f, 0f, 0.5f));

        f.FixedSteps(10);
        Assert.Equal(0, f.ActiveEffects(FXPooling.FX_WATER_RIPPLE));
        Assert.Empty(f.Pool.activeBullet);
    }

    [Fact]
    public void A_bullet_without_a_target_flies_past_the_board_at_its_own_column_and_the_piece_height()
    {
        using var f = new BulletFixture(speed: 100f);
        var piece = f.MakePiece(position: new float3(0f, 0.7f, -3f));
        var bullet = f.Fire(piece, null, new float3(1.5f, 1.7f, -2f));
        // The destination mixes three sources: x from the bullet's start, y from the piece (0.7,
        // not the bullet's 1.7) and a z of 23 past the board.
        Assert.Equal(new float3(1.5f, 0.7f, 23f), bullet.desPos);

        // At speed 100 a step covers 2 units. Twelve steps make 24 of the roughly 25 units from z
        // -2 to 23, so 14 are enough.
        f.FixedSteps(14);
        Assert.Empty(f.Pool.activeBullet);
        Assert.Equal(1, f.ActiveEffects(FXPooling.FX_WATER_RIPPLE));
    }

    [Fact]
    public void A_target_destroyed_in_flight_gets_nothing_and_the_bullet_still_splashes_at_the_recorded_point()
    {
        using var f = new BulletFixture();
        var target = f.Obstacles.Place(0, 2, health: 3);
        var destination = target.Transform.Position;
        var bullet = f.Fire(f.MakePiece(), target, destination - new float3(0f, 0f, 2f));
        f.FixedSteps(2);
        // The bullet is 0.4 units into a flight of 2 when its target goes. It flies on to the
        // point recorded at launch, so the destination was also read beforehand for the check.
        SceneObject.DestroyNow(target.SceneObject);

        f.FixedSteps(10);
        Assert.Empty(f.Pool.activeBullet);
        Assert.Equal(destination.Z, bullet.Transform.Position.Z, 3);
        Assert.Equal(1, f.ActiveEffects(FXPooling.FX_WATER_RIPPLE));
        Assert.Equal(0, f.Obstacles.Broken);
    }

    [Fact]
    public void A_bullet_landing_after_its_piece_was_destroyed_returns_to_the_pool_and_touches_nothing()
    {
        using var f = new BulletFixture();
        var target = f.Obstacles.Place(0, 2, health: 3);
        var piece = f.MakePiece();
        var bullet = f.Fire(piece, target, target.Transform.Position - new float3(0f, 0f, 2f));
        // The piece is a child of the shape's object, so destroying the shape destroys the piece
        // with it.
        SceneObject.DestroyNow(piece.Bubbles.SceneObject);

        f.FixedSteps(25);
        Assert.Empty(f.Pool.activeBullet);
        Assert.False(bullet.SceneObject.ActiveSelf);
        // Without its piece a landing is dropped whole: the target still stands with its label at
        // 3, and no ripple plays.
        Assert.Equal(3, target.ObstacleUI.Health);
        Assert.Equal(0, f.ActiveEffects(FXPooling.FX_WATER_RIPPLE));
    }

    [Fact]
    public void A_two_layer_piece_takes_its_second_colour_when_its_bullet_lands()
    {
        using var f = new BulletFixture();
        var second = Engine.Assets.DataAsset.Create<ColorSO>("Second");
        var piece = f.MakePiece(secondColor: second);
        var target = f.Obstacles.Place(0, 2, health: 3);
        f.Fire(piece, target, target.Transform.Position - new float3(0f, 0f, 0.5f));

        f.FixedSteps(5);
        Assert.Same(second, piece.CurrentColorSO);
        // With a second colour the piece changes colour and stays in its shape, where a one-layer
        // piece would leave the list on landing.
        Assert.Contains(piece, piece.Bubbles.PieceLs);
        Assert.False(piece.Bubbles.isShooting);
    }

    [Fact]
    public void The_pool_refuses_a_bullet_returned_twice()
    {
        using var f = new BulletFixture();
        using var log = new CaptureSink();
        var bullet = f.Pool.GetBullet();
        f.Pool.ReleaseBullet(bullet);
        // Counted after the first, valid return, so the refused second return must leave this
        // number as it is.
        var idle = f.Pool.Pool.CountInactive;

        Assert.False(f.Pool.Pool.Release(bullet));
        Assert.Equal(idle, f.Pool.Pool.CountInactive);
        Assert.Contains(log.Entries, e => e.Type == LogType.Error);
        // Had the bullet been stored twice, two takes in a row could hand out the same object to
        // two shots.
        Assert.NotSame(f.Pool.GetBullet(), f.Pool.GetBullet());
    }
}
