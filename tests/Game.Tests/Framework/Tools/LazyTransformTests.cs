/*
 * Tests LazyTransform, which eases a transform towards targets for position, rotation and scale.
 * Assigning a target in lazy mode marks its channel dirty; the following frames move the transform
 * until it arrives and the flag clears. The keepW flags tell whether a target is held in world
 * space or relative to the parent. The properties read back the target while the plain Transform
 * shows how far the move has got, so the tests compare the two.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Testing;
using QuorvGames;
using Mode = QuorvGames.LazyTransform.UpdateMode;

namespace Game.Tests.Framework.Tools;

public sealed class LazyTransformTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// The update mode is left at its default, under which assigning a target starts a gradual
    /// move.
    /// </summary>
    private static LazyTransform Lazy(Transform? parent = null)
    {
        var obj = new SceneObject("lazy");
        if (parent != null) obj.Transform.SetParent(parent, false);
        return obj.AddComponent<LazyTransform>();
    }

    [Theory]
    [InlineData(3f, 0.1f)]      // 1/30 of 3
    [InlineData(0.015f, 0.001f)] // 1/30 would be 0.0005: the minimum step
    public void At_sixty_frames_a_second_a_lazy_move_covers_a_thirtieth_of_what_remains_never_under_the_minimum(float distance, float firstStep)
    {
        var lazy = Lazy();
        lazy.Position = new float3(distance, 0, 0);
        Assert.True(lazy.positionDirty && lazy.keepWPositionTarget);
        _runtime.Step();
        // 3 / 30 = 0.1, while 0.015 / 30 = 0.0005 is raised to the minimum step of 0.001.
        Assert.Equal(firstStep, lazy.Transform.Position.X, 5);
        Assert.True(_runtime.StepUntil(() => !lazy.positionDirty, 2000));
        // Exact equality is meant: covering a fraction of the remainder would approach the target
        // without end, so the minimum step and a final landing on the target are needed.
        Assert.Equal(new float3(distance, 0, 0), lazy.Transform.Position);
    }

    [Fact]
    public void A_world_target_stays_put_while_the_parent_moves_and_a_local_one_rides_along()
    {
        var parent = new SceneObject("parent").Transform;
        var world = Lazy(parent);
        var local = Lazy(parent);
        world.Position = new float3(2, 0, 0);
        local.LocalPosition = new float3(2, 0, 0);
        Assert.False(local.keepWPositionTarget);
        // No frame has run yet, so this reads the target, converted to world space through a
        // parent still at the origin.
        Assert.Equal(new float3(2, 0, 0), local.Position);

        // Moving the parent before the first frame separates the two kinds of target: the world
        // one stays at (2, 0, 0) and the local one becomes (2, 0, 5).
        parent.Position = new float3(0, 0, 5);
        _runtime.StepUntil(() => !world.positionDirty && !local.positionDirty, 2000);

        Assert.True(float3.Distance(new float3(2, 0, 0), world.Transform.Position) < 1e-4f);
        Assert.True(float3.Distance(new float3(2, 0, 5), local.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void An_immediate_position_during_a_lazy_move_stops_the_position_channel()
    {
        var lazy = Lazy();
        lazy.Position = new float3(5, 0, 0);
        // Leaves the move unfinished, so there is something for the immediate write to cancel.
        _runtime.Step(3);
        lazy.updateMode = Mode.Immediately;
        lazy.Position = new float3(-1, 0, 0);
        Assert.False(lazy.positionDirty || lazy.keepWPositionTarget);
        // Further frames show that nothing still pulls towards the old target at 5.
        _runtime.Step(3);
        Assert.Equal(new float3(-1, 0, 0), lazy.Transform.Position);
    }

    [Fact]
    public void World_to_local_scale_divides_out_the_parents_scale_along_the_own_axes()
    {
        var parent = new SceneObject("parent").Transform;
        parent.LocalScale = new float3(2, 1, 1);
        var lazy = Lazy(parent);
        // The parent doubles x, so 2 / 2 = 1 there and y and z stay 2. Without a parent the scale
        // passes through unchanged.
        Assert.Equal(new float3(1, 2, 2), lazy.World2LocalScale(new float3(2, 2, 2)));
        Assert.Equal(new float3(3, 1, 2), Lazy().World2LocalScale(new float3(3, 1, 2)));

        // After a quarter turn about y the object's own z lies along the parent's stretched x, so
        // z is now the one halved.
        lazy.Transform.LocalRotation = Mathf.Euler(0, 90, 0);
        var turned = lazy.World2LocalScale(new float3(2, 2, 2));
        Assert.Equal(2f, turned.X, 4);
        Assert.Equal(1f, turned.Z, 4);
    }

    [Fact]
    public void Stop_holds_position_and_rotation_but_a_world_scale_keeps_moving()
    {
        var lazy = Lazy();
        lazy.Position = new float3(4, 0, 0);
        lazy.Rotation = Mathf.Euler(0, 90, 0);
        // Set through the world property; this is the channel that Stop leaves running.
        lazy.Scale = new float3(3, 3, 3);
        _runtime.Step(2);
        var held = lazy.Transform.Position;

        lazy.Stop();

        Assert.Equal(Mode.Lazy, lazy.updateMode);
        Assert.False(lazy.positionDirty || lazy.rotationDirty);
        Assert.True(lazy.scaleDirty);
        var scale = lazy.Transform.LocalScale;
        _runtime.Step(2);
        Assert.Equal(held, lazy.Transform.Position);
        // Still growing after Stop, while the position above equals the held value exactly.
        Assert.True(lazy.Transform.LocalScale.X > scale.X);
        Assert.True(_runtime.StepUntil(() => !lazy.scaleDirty, 2000));
        Assert.Equal(new float3(3, 3, 3), lazy.Transform.LocalScale);
    }

    [Fact]
    public void A_lazy_rotation_turns_a_thirtieth_of_the_angle_per_frame_and_arrives()
    {
        var lazy = Lazy();
        lazy.Rotation = Mathf.Euler(0, 90, 0);
        _runtime.Step();
        // A thirtieth of 90 degrees is 3.
        Assert.Equal(3f, CharacterSteering.Angle(quaternion.Identity, lazy.Transform.Rotation), 2);
        Assert.True(_runtime.StepUntil(() => !lazy.rotationDirty, 3000));
        Assert.True(quaternion.Dot(Mathf.Euler(0, 90, 0), lazy.Transform.Rotation) > 0.999999f);
    }

    [Fact]
    public void Local_rotation_and_scale_targets_aim_at_the_local_channels()
    {
        var parent = new SceneObject("parent").Transform;
        parent.Rotation = Mathf.Euler(0, 90, 0);
        var lazy = Lazy(parent);
        lazy.LocalRotation = Mathf.Euler(0, 90, 0);
        lazy.LocalScale = new float3(2, 2, 2);
        Assert.False(lazy.keepWRotationTarget || lazy.keepWScaleTarget);
        // The parent's yaw of 90 and the local 90 add up to 180 in the world. A quaternion and its
        // negative are the same rotation, so a dot product near either 1 or -1 is accepted.
        Assert.True(quaternion.Dot(Mathf.Euler(0, 180, 0), lazy.Rotation) is > 0.9999f or < -0.9999f);
        _runtime.StepUntil(() => !lazy.rotationDirty && !lazy.scaleDirty, 3000);
        Assert.True(MathF.Abs(quaternion.Dot(Mathf.Euler(0, 90, 0), lazy.Transform.LocalRotation)) > 0.9999f);
        Assert.Equal(new float3(2, 2, 2), lazy.Transform.LocalScale);
    }

    [Fact]
    public void The_recording_pointer_trails_the_pointer_and_shrinks_while_pressed()
    {
        var lazy = Lazy();
        // Sets the resting scale before the controller is added; the press then shrinks it to 0.9
        // and the release brings it back to one.
        lazy.LocalScale = float3.One;
        lazy.SceneObject.AddComponent(new VideoRecordingFingerController { lazyTransform = lazy });
        _runtime.PointerMove(300, 200);
        _runtime.Step();
        Assert.Equal(new float3(300, 200, 0), lazy.Position);
        // The target is already at the pointer while the transform is still on its way, which is
        // the trailing effect.
        Assert.True(lazy.Transform.Position.X is > 0f and < 300f);

        _runtime.PointerDown(300, 200);
        _runtime.Step();
        // Reads the scale's target, so one frame is enough and the test need not wait for the
        // shrink to finish.
        Assert.Equal(new float3(0.9f, 0.9f, 0.9f), lazy.LocalScale);
        _runtime.PointerUp();
        _runtime.Step();
        Assert.Equal(float3.One, lazy.LocalScale);
    }
}
