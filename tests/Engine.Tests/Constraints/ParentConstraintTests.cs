/*
 * Checks how a parent constraint drives a follower's position and rotation from a source
 * transform. Pair places both objects, then binds and activates the constraint, and the tests
 * change the source or the constraint, step the runtime and compare the follower's pose. xUnit
 * creates a new instance of the class for each test, so each has its own runtime, disposed
 * afterwards.
 */
using Engine.Constraints;
using Engine.Core;
using Engine.Mathematics;
using Engine.Testing;
using Engine.Tests.Rendering;

namespace Engine.Tests.Constraints;

public sealed class ParentConstraintTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    private static (Transform Source, Transform Follower, ParentConstraint Constraint) Pair(float weight = 1f)
    {
        var source = new SceneObject("source").Transform;
        source.Position = new float3(1, 0, 0);
        var follower = new SceneObject("follower").Transform;
        follower.Position = new float3(1, 2, 0);
        // Both positions must be set before this point, since the offset is captured from them:
        // (1, 2, 0) - (1, 0, 0) = (0, 2, 0).
        var constraint = follower.SceneObject.AddComponent<ParentConstraint>();
        constraint.SetSource(source, weight);
        constraint.Activate();
        return (source, follower, constraint);
    }

    [Fact]
    public void The_follower_keeps_its_captured_offset_as_the_source_moves_turns_and_scales()
    {
        var (source, follower, constraint) = Pair();
        Assert.Equal(new float3(0, 2, 0), constraint.TranslationOffset);

        source.Position = new float3(5, 0, 0);
        source.Rotation = Mathf.Euler(0, 0, 90);
        source.LocalScale = new float3(2);
        _runtime.Step();

        // The offset (0, 2, 0) is doubled by the source's scale and turned 90 degrees about z into
        // (-4, 0, 0); added to (5, 0, 0) that gives (1, 0, 0). The scale stretches the offset but
        // is not copied to the follower.
        CameraTests.AssertClose(new float3(1, 0, 0), follower.Position, 1e-4f);
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(quaternion.Dot(source.Rotation, follower.Rotation)) > 0.9999f);
        Assert.Equal(float3.One, follower.LocalScale);
    }

    [Fact]
    public void The_pose_is_applied_after_the_per_frame_and_late_callbacks()
    {
        var (source, follower, _) = Pair();
        // The source moves during LateUpdate, so a pose applied any earlier in the frame would
        // still use its old position.
        var mover = source.SceneObject.AddComponent<LateMover>();

        _runtime.Step();

        Assert.Equal(mover.Target + new float3(0, 2, 0), follower.Position);
    }

    [Fact]
    public void A_half_weight_goes_half_way_from_the_followers_own_pose()
    {
        var (source, follower, _) = Pair(0.5f);

        source.Position = new float3(1, 0, 4);
        _runtime.Step();

        // Full weight would put the follower at (1, 2, 4); half way there from its own (1, 2, 0)
        // is (1, 2, 2).
        CameraTests.AssertClose(new float3(1, 2, 2), follower.Position, 1e-4f);
    }

    [Fact]
    public void An_inactive_disabled_or_orphaned_constraint_leaves_the_follower_alone()
    {
        var (source, follower, constraint) = Pair();
        constraint.Deactivate();
        source.Position = new float3(9, 0, 0);
        _runtime.Step();
        Assert.Equal(new float3(1, 2, 0), follower.Position);

        constraint.Activate();
        constraint.Enabled = false;
        source.Position = new float3(0, 0, 0);
        _runtime.Step();
        Assert.Equal(new float3(1, 2, 0), follower.Position);

        // The source is destroyed before the next step, so no frame runs with the constraint
        // enabled and its source alive.
        constraint.Enabled = true;
        SceneObject.DestroyNow(source.SceneObject);
        _runtime.Step();
        Assert.Equal(new float3(1, 2, 0), follower.Position);
    }

    [Fact]
    public void Activating_without_a_source_is_refused()
    {
        var constraint = new SceneObject("follower").AddComponent<ParentConstraint>();

        Assert.Throws<InvalidOperationException>(constraint.Activate);
        Assert.False(constraint.ConstraintActive);
    }

    private sealed class LateMover : Component
    {
        public readonly float3 Target = new(3, 3, 3);

        protected override void LateUpdate() => Transform.Position = Target;
    }
}
