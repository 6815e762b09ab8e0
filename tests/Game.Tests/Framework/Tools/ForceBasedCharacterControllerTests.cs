/*
 * Tests ForceBasedCharacterController together with the CharacterSteering formulas it is checked
 * against. The physics body starts as a child of the character; on creation it is moved out to be
 * a sibling, and the character follows it through a ParentConstraint. The tests set a direction,
 * advance with PhysicsStep and read the body's velocity and rotation and the force multiplier.
 * Steering force needs ground contact, so tests that measure speed first let the body settle for a
 * few steps.
 */
using Engine.Constraints;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Testing;
using QuorvGames;

namespace Game.Tests.Framework.Tools;

public sealed class ForceBasedCharacterControllerTests : IDisposable
{
    /// <summary>
    /// Step length in seconds. Expected figures derive from it, such as a turn of 360 × 0.02 = 7.2
    /// degrees per step.
    /// </summary>
    private const float H = 0.02f;
    private readonly HeadlessRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>A character under a parent with its sphere body as a child, standing on a floor or in the air.</summary>
    private static ForceBasedCharacterController Character(bool onGround, float3? position = null)
    {
        if (onGround)
        {
            var floor = new SceneObject("floor");
            // The box is 1 high and centred at -0.5, so the floor's surface lies at y = 0.
            floor.Transform.Position = new float3(0, -0.5f, 0);
            floor.AddComponent<BoxCollider>().Size = new float3(40, 1, 40);
        }
        // Gives the character a parent, so the body has somewhere to go when it is moved out.
        var world = new SceneObject("World");
        var root = new SceneObject("Hero");
        root.Transform.SetParent(world.Transform, false);
        root.Transform.Position = position ?? (onGround ? float3.Zero : new float3(0, 20, 0));
        var bodyObject = new SceneObject("Body");
        bodyObject.Transform.SetParent(root.Transform, false);
        bodyObject.Transform.LocalPosition = new float3(0, 0.01f, 0);
        var sphere = bodyObject.AddComponent<SphereCollider>();
        sphere.Radius = 0.5f;
        // Centre height and radius are both 0.5, so the sphere's lowest point is the body's
        // origin. With the offset of 0.01 it starts just above the floor and has to drop onto it.
        sphere.Center = new float3(0, 0.5f, 0);
        var body = bodyObject.AddComponent<Rigidbody>();
        // The body is assigned before the component is added, because creation already rewires it.
        return (ForceBasedCharacterController)root.AddComponent(new ForceBasedCharacterController { rb = body });
    }

    /// <summary>One frame of exactly one physics step.</summary>
    private void PhysicsStep(int steps = 1)
    {
        // Passes the step length explicitly, so the frame length equals one physics step and the
        // tests can count steps.
        for (var i = 0; i < steps; i++) _runtime.Runtime.Step(H);
    }

    [Fact]
    public void Creation_moves_the_body_out_links_renames_and_constrains_the_character()
    {
        var c = Character(onGround: true);
        var body = c.rb!;

        Assert.Same(c.Transform.Parent, body.Transform.Parent);
        // Moving out of the character must not shift the body in the world: it stays at its old
        // offset of 0.01.
        Assert.Equal(new float3(0, 0.01f, 0), body.Transform.Position);
        Assert.Same(c, body.GetComponent<ForceBasedCharacterController.Link>()!.Controller);
        Assert.Equal("Hero_Body", body.Name);
        Assert.Same(body.Transform, c.constraint!.Source);
        Assert.Equal(1f, c.constraint.Weight);
        Assert.True(c.constraint.ConstraintActive);
        Assert.Same(c.constraint, c.GetComponent<ParentConstraint>());
        // Later expectations rest on these defaults: speed 10 turns a direction of length 0.5 into
        // 5 m/s, and the rotation speed of 360 gives 7.2 degrees per step.
        Assert.Equal((10f, 5f, 2f, 360f, 1f), (c.speed, c.adaptiveForceMultiplierMax, c.adaptiveForceIncreaseSpeed, c.rotationSpeed, c.currentAdaptiveForceMultiplier));
    }

    [Fact]
    public void Disabling_parks_the_body_enabling_simulates_it_and_destroying_removes_it()
    {
        var c = Character(onGround: true);
        var body = c.rb!;
        c.Enabled = false;
        Assert.True(body.IsKinematic);
        Assert.False(body.GetComponent<Collider>()!.Enabled);
        Assert.False(c.constraint!.ConstraintActive);

        c.Enabled = true;
        Assert.False(body.IsKinematic);
        Assert.True(body.GetComponent<Collider>()!.Enabled);
        Assert.True(c.constraint.ConstraintActive);

        // The body is no longer a child, so destroying the character's object does not take it
        // along by hierarchy; the controller has to remove it. The check waits two frames.
        SceneObject.Destroy(c.SceneObject);
        _runtime.Step();
        _runtime.Step();
        Assert.False(SceneObject.Exists(body.SceneObject));
    }

    [Fact]
    public void Move_directions_lose_their_vertical_part_but_keep_their_length()
    {
        var c = Character(onGround: true);
        // The Y part is dropped and the rest is neither normalised nor stretched: (0.3, -2, 0.4)
        // becomes (0.3, 0, 0.4), with length 0.5.
        c.SetMoveDirection(new float3(1, 1, 0));
        Assert.Equal(new float3(1, 0, 0), c.targetXZVelocity);
        c.SetMoveDirection(new float3(0.3f, -2, 0.4f));
        Assert.Equal(new float3(0.3f, 0, 0.4f), c.targetXZVelocity);
    }

    [Fact]
    public void On_the_ground_the_force_reaches_the_target_speed_and_the_multiplier_stays_one()
    {
        var c = Character(onGround: true);
        PhysicsStep(3); // settle on the floor
        Assert.True(c.OnGround());
        c.SetMoveDirection(new float3(0.5f, 0, 0));

        PhysicsStep();
        // Half of speed 10 is 5 m/s, reached within a single step.
        VirtualJoyStickTests.AssertClose(new float3(5, 0, 0), CharacterSteering.Horizontal(c.rb!.Velocity));
        Assert.Equal(1f, c.currentAdaptiveForceMultiplier);
        PhysicsStep();
        Assert.Equal(1f, c.currentAdaptiveForceMultiplier);
    }

    [Theory]
    [InlineData(2f, 1f)]      // h × 2 = 0.04, clamped up to 1
    [InlineData(150f, 3f)]    // h × 150
    [InlineData(1000f, 5f)]   // clamped to the maximum
    public void Off_target_the_multiplier_is_h_times_the_increase_speed_clamped(float increase, float expected)
    {
        // The previous multiplier is not an argument, so the result depends on this step's values
        // and does not build up over steps.
        Assert.Equal(expected, CharacterSteering.NextMultiplier(float3.Zero, new float3(10, 0, 0), H, increase, 5f), 4);
        // At the target velocity the multiplier is 1 whatever the increase speed.
        Assert.Equal(1f, CharacterSteering.NextMultiplier(new float3(10, 0, 0), new float3(10, 0, 0), H, increase, 5f));
    }

    [Fact]
    public void The_steering_force_uses_the_multiplier_from_before_the_step()
    {
        var c = Character(onGround: true);
        PhysicsStep(3);
        // With 150 the next multiplier is 3, different from the present 2, so the resulting speed
        // reveals which of the two was used.
        c.adaptiveForceIncreaseSpeed = 150f;
        c.currentAdaptiveForceMultiplier = 2f;
        // 0.1 × speed 10 makes the target 1 m/s.
        c.SetMoveDirection(new float3(0.1f, 0, 0));

        PhysicsStep();
        // Twice the force that would just reach 1 m/s overshoots to 2 m/s; the new multiplier is h × 150.
        VirtualJoyStickTests.AssertClose(new float3(2, 0, 0), CharacterSteering.Horizontal(c.rb!.Velocity));
        Assert.Equal(3f, c.currentAdaptiveForceMultiplier, 4);
    }

    [Fact]
    public void In_the_air_there_is_no_steering_force_but_it_still_turns_and_loses_its_spin()
    {
        var c = Character(onGround: false);
        c.SetMoveDirection(new float3(1, 0, 0));
        // Spin about the upright axis, which would add to the steered turn if the step did not
        // clear it.
        c.rb!.AngularVelocity = new float3(0, 5, 0);

        PhysicsStep();

        Assert.False(c.OnGround());
        Assert.Equal(0f, CharacterSteering.Horizontal(c.rb.Velocity).Length(), 5);
        Assert.Equal(float3.Zero, c.rb.AngularVelocity);
        Assert.Equal(7.2f, CharacterSteering.Angle(quaternion.Identity, c.rb.Transform.Rotation), 2);
    }

    [Fact]
    public void Turning_half_round_goes_seven_point_two_degrees_per_step_until_it_faces_the_way()
    {
        var c = Character(onGround: true);
        // The character starts facing +z, so this is a turn of exactly 180 degrees, where either
        // way round is equally short. The test therefore checks the angle per step and not the
        // side.
        c.SetMoveDirection(new float3(0, 0, -1));
        var previous = c.rb!.Transform.Rotation;
        for (var i = 0; i < 5; i++)
        {
            PhysicsStep();
            var now = c.rb.Transform.Rotation;
            Assert.Equal(7.2f, CharacterSteering.Angle(previous, now), 2);
            previous = now;
        }
        // 35 steps could cover 252 degrees and 25 are enough for 180, so the turn has to stop at
        // the target without overshooting.
        PhysicsStep(30);
        Assert.Equal(0f, CharacterSteering.Angle(Mathf.LookRotation(new float3(0, 0, -1), float3.UnitY), c.rb.Transform.Rotation));
    }

    [Fact]
    public void The_visible_character_follows_the_body_and_a_zero_direction_brakes_it()
    {
        var c = Character(onGround: true);
        PhysicsStep(3);
        c.SetMoveDirection(new float3(1, 0, 0));
        PhysicsStep(20);
        // 20 steps are 0.4 s, about 4 m at 10 m/s; the bound of 3 leaves some slack.
        Assert.True(c.Transform.Position.X > 3f);
        // The constraint keeps the offset of 0.01 that the body had at creation, so it is
        // subtracted before comparing.
        VirtualJoyStickTests.AssertClose(c.rb!.Transform.Position - new float3(0, 0.01f, 0), c.Transform.Position);

        c.SetMoveDirection(float3.Zero);
        var facing = c.rb.Transform.Rotation;
        PhysicsStep();
        Assert.Equal(0f, CharacterSteering.Horizontal(c.rb.Velocity).Length(), 4);
        // A zero direction gives nothing to face, so the rotation has to stay exactly as it was.
        Assert.Equal(facing, c.rb.Transform.Rotation);
    }

    [Fact]
    public void Set_rotation_keeps_only_the_yaw()
    {
        var c = Character(onGround: true);
        // Pitch 30 and roll 20 must vanish. The yaw of 90 turns +z to +x, and up stays upright.
        c.SetRotation(Mathf.Euler(30, 90, 20));
        var forward = float3.Transform(float3.UnitZ, c.rb!.Transform.Rotation);
        VirtualJoyStickTests.AssertClose(new float3(1, 0, 0), forward);
        VirtualJoyStickTests.AssertClose(float3.UnitY, float3.Transform(float3.UnitY, c.rb.Transform.Rotation));
    }
}
