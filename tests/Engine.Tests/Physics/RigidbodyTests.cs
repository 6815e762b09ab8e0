/*
 * Checks how rigidbodies turn gravity, forces, drag and contacts into motion, mostly against
 * closed formulas. Tests set up a body through PhysicsScene, apply the influence, run a set number
 * of fixed steps and compare velocity or position. Many bodies have no collider or no gravity, so
 * that a single effect shows in the result.
 */
using Engine.Core;
using Engine.Physics;
using Engine.Testing;

namespace Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// Must equal the runtime's fixed step, because the expected values are computed from it.
    /// </summary>
    private const float Dt = 0.02f;

    [Fact]
    public void Gravity_integrates_velocity_then_position_each_step()
    {
        using var h = new HeadlessRuntime();
        var stone = PhysicsScene.Sphere("stone", new float3(0f, 10f, 0f), 0.5f);
        var body = PhysicsScene.Body(stone);
        body.Velocity = new float3(1f, 0f, 0f);
        const int n = 25;

        h.StepPhysics(n);

        // Semi-implicit Euler: v_n = v0 + g n dt, x_n = x0 + v0 n dt + g dt² n (n + 1) / 2.
        Assert.Equal(-9.81f * n * Dt, body.Velocity.Y, 3);
        // For n = 25 the drop is 9.81 * 0.0004 * 325 = 1.2753. Moving before updating the velocity
        // would give the factor n (n - 1) and a drop of 1.1772, so the test pins the order.
        Assert.Equal(10f - 9.81f * Dt * Dt * n * (n + 1) / 2f, stone.Transform.Position.Y, 3);
        Assert.Equal(n * Dt, stone.Transform.Position.X, 4);
    }

    /// <summary>
    /// With mass 2 and a push of 4: Force gives 4 / 2 * 0.02 = 0.04, Acceleration 4 * 0.02 = 0.08,
    /// Impulse 4 / 2 = 2, and VelocityChange 4.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.04f)]
    [InlineData(ForceMode.Acceleration, 0.08f)]
    [InlineData(ForceMode.Impulse, 2f)]
    [InlineData(ForceMode.VelocityChange, 4f)]
    public void Force_modes_change_velocity_by_mass_and_time_as_named(ForceMode mode, float expectedSpeed)
    {
        using var h = new HeadlessRuntime();
        var body = PhysicsScene.Body(new SceneObject("crate"), gravity: false);
        body.Mass = 2f;

        body.AddForce(new float3(4f, 0f, 0f), mode);
        h.StepPhysics();
        h.StepPhysics(); // a continuous force lasts one step only

        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
    }

    /// <summary>
    /// The speed is 100 * (1 - distance / 10): 2.5 away leaves 75, and 7.5 away leaves 25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 100f)] // at the centre: thrown straight up at full force
    [InlineData(2.5f, 0f, 75f)]
    [InlineData(0f, -5f, 50f)]
    [InlineData(-7.5f, 0f, 25f)]
    [InlineData(10.5f, 0f, 0f)] // beyond the radius
    public void Explosion_force_pushes_away_and_falls_off_linearly_to_the_radius(float x, float y, float expectedSpeed)
    {
        using var h = new HeadlessRuntime();
        var shard = new SceneObject("shard");
        var position = new float3(x, y, 0f);
        shard.Transform.Position = position;
        var body = PhysicsScene.Body(shard, gravity: false);

        // No step follows, because a VelocityChange must show in the velocity at once.
        body.AddExplosionForce(100f, float3.Zero, 10f, 0f, ForceMode.VelocityChange);

        // A body exactly at the centre has no direction to be pushed in, so up is expected.
        var direction = position == float3.Zero ? float3.UnitY : float3.Normalize(position);
        Assert.True(float3.Distance(direction * expectedSpeed, body.Velocity) < 1e-3f, body.Velocity.ToString());
    }

    [Fact]
    public void Upwards_modifier_lifts_the_push_without_changing_its_strength()
    {
        using var h = new HeadlessRuntime();
        var shard = new SceneObject("shard");
        shard.Transform.Position = new float3(5f, 0f, 0f);
        var body = PhysicsScene.Body(shard, gravity: false);

        // The modifier lowers the source for the direction only. Falloff from the lowered point,
        // 7.07 away, would give about 29 instead of 50.
        body.AddExplosionForce(100f, float3.Zero, 10f, 5f, ForceMode.VelocityChange);

        // Direction from (0, -5, 0) to (5, 0, 0); strength from the real distance 5 of 10.
        var expected = float3.Normalize(new float3(5f, 5f, 0f)) * 50f;
        Assert.True(float3.Distance(expected, body.Velocity) < 1e-3f, body.Velocity.ToString());
    }

    [Fact]
    public void A_continuous_explosion_force_acts_through_mass_over_one_step()
    {
        using var h = new HeadlessRuntime();
        var shard = new SceneObject("shard");
        shard.Transform.Position = new float3(0f, 0f, 4f);
        var body = PhysicsScene.Body(shard, gravity: false);
        body.Mass = 0.5f;

        body.AddExplosionForce(50f, new float3(0f, 0f, 2f), 4f);
        h.StepPhysics();

        // The first 0.5 is the falloff, distance 2 of radius 4, and the second is the mass. The
        // force of 25 gives an acceleration of 50 and a speed of 1 after one step.
        Assert.Equal(50f * 0.5f / 0.5f * Dt, body.Velocity.Z, 4);
    }

    [Fact]
    public void Kinematic_bodies_ignore_gravity_and_forces_and_move_only_by_MovePosition_in_the_step()
    {
        using var h = new HeadlessRuntime();
        var bullet = new SceneObject("bullet");
        var body = PhysicsScene.Body(bullet, kinematic: true);
        body.AddForce(new float3(0f, 100f, 0f), ForceMode.VelocityChange);
        h.StepPhysics(3);
        Assert.Equal(float3.Zero, bullet.Transform.Position);

        body.MovePosition(new float3(1f, 2f, 3f));
        // MovePosition only sets a target here; the transform changes in the next step.
        Assert.Equal(float3.Zero, bullet.Transform.Position);
        h.StepPhysics();
        Assert.Equal(new float3(1f, 2f, 3f), bullet.Transform.Position);
    }

    [Fact]
    public void Drag_slows_a_body_down()
    {
        using var h = new HeadlessRuntime();
        var body = PhysicsScene.Body(new SceneObject("shard"), gravity: false);
        body.Velocity = new float3(10f, 0f, 0f);
        body.Drag = 5f;

        h.StepPhysics(10);

        // Each step divides the velocity by 1 + 5 * 0.02 = 1.1, so ten steps leave about 3.855.
        Assert.Equal(10f / MathF.Pow(1f + 5f * Dt, 10), body.Velocity.X, 3);
    }

    [Fact]
    public void A_falling_body_comes_to_rest_on_a_solid_collider_and_hears_the_collision_once()
    {
        using var h = new HeadlessRuntime();
        PhysicsScene.Box("floor", float3.Zero, new float3(10f, 1f, 10f));
        var stone = PhysicsScene.Sphere("stone", new float3(0f, 3f, 0f), 0.5f);
        var body = PhysicsScene.Body(stone);
        var log = stone.AddComponent<ContactLog>();

        h.StepPhysics(150);

        // The floor's top is at 0.5 and the stone's radius is 0.5, so it rests with its centre at
        // 1.
        Assert.Equal(1f, stone.Transform.Position.Y, 1);
        // The limit lies just above the 0.196 that gravity adds in one step.
        Assert.True(MathF.Abs(body.Velocity.Y) < 0.25f, body.Velocity.ToString());
        // A bounce that broke the contact would add an exit and a second enter here.
        Assert.Equal(new[] { "CollisionEnter:floor" }, log.Transitions);
    }

    [Fact]
    public void Two_dynamic_bodies_push_apart_by_inverse_mass()
    {
        using var h = new HeadlessRuntime();
        var light = PhysicsScene.Sphere("light", new float3(-0.4f, 0f, 0f), 0.5f);
        var heavy = PhysicsScene.Sphere("heavy", new float3(0.4f, 0f, 0f), 0.5f);
        PhysicsScene.Body(light, gravity: false).Mass = 1f;
        PhysicsScene.Body(heavy, gravity: false).Mass = 3f;

        h.StepPhysics();

        // Depth 0.2: the light one takes three quarters of the push.
        Assert.Equal(-0.55f, light.Transform.Position.X, 4);
        Assert.Equal(0.45f, heavy.Transform.Position.X, 4);
    }
}
