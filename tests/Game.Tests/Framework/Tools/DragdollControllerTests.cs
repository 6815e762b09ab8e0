/*
 * Exercises DragdollController on a doll built in code. Ragdoll lines up the limbs, enters each in
 * the animator's bone map and calls AutoDetect, which fills Bodies from that map. The tests then
 * switch the simulation through Enabled, push the doll or strip its parts. An index into BoneOrder
 * is at once the limb's x position and its place in Bodies, and the expected values rely on that.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using QuorvGames;

namespace Game.Tests.Framework.Tools;

public sealed class DragdollControllerTests : IDisposable
{
    /// <summary>
    /// This is the order expected of Bodies. The doll's joints also follow it, each limb hanging on
    /// the one before it in the list, so the doll is a plain chain and not a human skeleton.
    /// </summary>
    private static readonly HumanBodyBones[] BoneOrder =
    [
        HumanBodyBones.Hips, HumanBodyBones.LeftUpperLeg, HumanBodyBones.LeftLowerLeg, HumanBodyBones.RightUpperLeg,
        HumanBodyBones.RightLowerLeg, HumanBodyBones.LeftUpperArm, HumanBodyBones.LeftLowerArm, HumanBodyBones.RightUpperArm,
        HumanBodyBones.RightLowerArm, HumanBodyBones.Chest, HumanBodyBones.Head,
    ];

    private readonly HeadlessRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>Eleven limbs in a row along x (limb i at x = i), each a body with a box and, but the first, a joint.</summary>
    private static DragdollController Ragdoll(bool enabled)
    {
        var root = new SceneObject("Doll");
        var animator = root.AddComponent<Animator>();
        Rigidbody? previous = null;
        for (var i = 0; i < BoneOrder.Length; i++)
        {
            var limb = new SceneObject(BoneOrder[i].ToString());
            limb.Transform.SetParent(root.Transform, false);
            limb.Transform.Position = new float3(i, 0, 0);
            // Boxes of 0.5 at a spacing of 1 leave gaps of 0.5, so neighbours start without
            // touching.
            limb.AddComponent<BoxCollider>().Size = new float3(0.5f);
            var body = limb.AddComponent<Rigidbody>();
            // Without gravity, the velocities and positions in the tests come from the pushes and
            // joints alone.
            body.UseGravity = false;
            if (previous != null) limb.AddComponent(new CharacterJoint { ConnectedBody = previous });
            animator.SetBoneTransform(BoneOrder[i], limb.Transform);
            previous = body;
        }
        // AutoDetect comes last because it reads the bone map that the loop has just filled.
        var doll = (DragdollController)root.AddComponent(new DragdollController { Enabled = enabled });
        doll.AutoDetect();
        return doll;
    }

    [Fact]
    public void Auto_detect_fills_the_eleven_bodies_from_the_bone_map_in_order()
    {
        var doll = Ragdoll(enabled: false);
        Assert.Equal(BoneOrder.Select(b => b.ToString()), doll.Bodies.Select(b => b!.Name));
        Assert.Same(doll.pelvis, doll.RootRb);
        Assert.Equal("Head", doll.head!.Name);
        Assert.Equal("Chest", doll.mSpine!.Name);
    }

    [Fact]
    public void Enabling_simulates_every_body_and_disabling_parks_them()
    {
        // Starts disabled so that enabling is a real change of state.
        var doll = Ragdoll(enabled: false);
        doll.Enabled = true;
        Assert.All(doll.Bodies, b => Assert.False(b!.IsKinematic));
        Assert.All(doll.Bodies, b => Assert.True(b!.GetComponent<Collider>()!.Enabled));
        doll.Enabled = false;
        Assert.All(doll.Bodies, b => Assert.True(b!.IsKinematic));
        Assert.All(doll.Bodies, b => Assert.False(b!.GetComponent<Collider>()!.Enabled));
    }

    /// <summary>
    /// The cases follow 1 - distance / falloff, held at zero or above. With a falloff of 2, limb 1
    /// gets 1 - 1/2 = 0.5, and limb 5 would get -1.5 and so gets 0. A zero or negative falloff
    /// pushes nothing, even at distance 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 0, 1f)]
    [InlineData(2f, 1, 0.5f)]
    [InlineData(2f, 2, 0f)]
    [InlineData(2f, 5, 0f)]
    [InlineData(0f, 0, 0f)]
    [InlineData(-1f, 1, 0f)]
    public void A_push_weighs_each_body_by_its_distance_over_the_falloff(float falloff, int limb, float weight)
    {
        var doll = Ragdoll(enabled: true);
        // A velocity change ignores mass and is readable without a step, so the result is simply
        // 10 times the weight.
        doll.AddForce(new float3(0, 10, 0), float3.Zero, falloff, ForceMode.VelocityChange);
        var velocity = doll.Bodies[limb]!.Velocity;
        // Limb 0 with a falloff of 0 would divide 0 by 0, which gives NaN.
        Assert.False(float.IsNaN(velocity.Y));
        Assert.Equal(10f * weight, velocity.Y, 4);
    }

    [Fact]
    public void Clearing_removes_collider_joint_and_body_while_destroying_bodies_keeps_the_colliders()
    {
        var cleared = Ragdoll(enabled: true);
        // The limb objects are collected first, because the bodies that lead to them are about to
        // be removed.
        var limbs = cleared.Bodies.Select(b => b!.SceneObject).ToArray();
        cleared.ClearRagdoll();
        Assert.All(limbs, l => Assert.Null(l.GetComponent<Rigidbody>()));
        Assert.All(limbs, l => Assert.Null(l.GetComponent<Collider>()));
        Assert.All(limbs, l => Assert.Null(l.GetComponent<CharacterJoint>()));

        var stripped = Ragdoll(enabled: true);
        limbs = stripped.Bodies.Select(b => b!.SceneObject).ToArray();
        stripped.DestroyAllRigidbody();
        Assert.All(limbs, l => Assert.Null(l.GetComponent<Rigidbody>()));
        Assert.All(limbs, l => Assert.Null(l.GetComponent<CharacterJoint>()));
        Assert.All(limbs, l => Assert.NotNull(l.GetComponent<Collider>()));
        stripped.Enabled = false; // bodies gone: nothing to park, nothing thrown
    }

    [Fact]
    public void The_joints_hold_the_pushed_limbs_together()
    {
        var doll = Ragdoll(enabled: true);
        // With a falloff of 3 just the first three limbs are pushed, at weights 1, 2/3 and 1/3.
        // The others can follow only if the joints pull them along.
        doll.AddForce(new float3(0, 0, 30), float3.Zero, 3f, ForceMode.Impulse);
        _runtime.StepSeconds(1f);

        // Each body is measured against the one before it, hence the start at 1. The spacing was 1
        // at the outset and must still be so to one decimal place.
        for (var i = 1; i < doll.Bodies.Count; i++)
            Assert.Equal(1f, float3.Distance(doll.Bodies[i]!.Position, doll.Bodies[i - 1]!.Position), 1);
        // Rules out a doll that kept its spacing by not moving at all.
        Assert.True(doll.pelvis!.Position.Z > 1f);
    }
}
