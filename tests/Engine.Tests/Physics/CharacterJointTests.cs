/*
 * Checks that a CharacterJoint holds a body to a socket, either on another body or at a fixed
 * point in the world. The bodies have no colliders, so gravity and the joint alone decide the
 * motion. Each test gets its own runtime, which must exist before the scene objects are made and
 * is disposed afterwards.
 */
using Engine.Core;
using Engine.Physics;
using Engine.Testing;

namespace Engine.Tests.Physics;

public sealed class CharacterJointTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new();

    public void Dispose() => _headless.Dispose();

    private static Rigidbody Body(string name, float3 position, bool kinematic)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var body = obj.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        return body;
    }

    [Fact]
    public void A_pendulum_swings_about_its_socket_and_keeps_its_length()
    {
        var pivot = Body("pivot", new float3(0, 5, 0), kinematic: true);
        var bob = Body("bob", new float3(2, 5, 0), kinematic: false);
        // The anchor is an offset from the bob: (2, 5, 0) + (-2, 0, 0) gives (0, 5, 0), the
        // pivot's position, so the rod is 2 long.
        bob.SceneObject.AddComponent(new CharacterJoint { ConnectedBody = pivot, Anchor = new float3(-2, 0, 0) });

        var lowest = 5f;
        for (var i = 0; i < 120; i++)
        {
            _headless.Step();
            Assert.Equal(2f, float3.Distance(bob.Position, pivot.Position), 1);
            lowest = MathF.Min(lowest, bob.Position.Y);
        }
        // Hanging straight down would put the bob at 5 - 2 = 3, so 3.3 demands nearly the full
        // swing.
        Assert.True(lowest < 3.3f, $"the bob should swing down, lowest {lowest}");
        Assert.Equal(new float3(0, 5, 0), pivot.Position);
    }

    [Fact]
    public void Without_a_connected_body_the_socket_is_a_fixed_world_point_and_disabling_frees_it()
    {
        var bob = Body("bob", new float3(0, 1, 0), kinematic: false);
        var joint = (CharacterJoint)bob.SceneObject.AddComponent(new CharacterJoint());
        // With no connected body and no anchor set, the socket is the bob's own world position.
        Assert.Equal(new float3(0, 1, 0), joint.ConnectedAnchor);
        _headless.StepSeconds(0.5f);
        Assert.Equal(1f, bob.Position.Y, 2);

        joint.Enabled = false;
        _headless.StepSeconds(0.5f);
        // Half a second of free fall from y = 1 drops about 1.25, which ends below zero.
        Assert.True(bob.Position.Y < 0f);
    }
}
