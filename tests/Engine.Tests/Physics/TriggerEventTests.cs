/*
 * Checks when trigger and collision events fire, who hears them and in what order. Tests attach
 * ContactLog components, change a pose, size or enabled state, step physics and compare the logs.
 * Changes themselves raise nothing: the next physics step compares overlaps and sends enter, stay
 * or exit. StepMover and GateCloner at the end act from inside a step, one by moving its body and
 * the other by changing the scene during an event.
 */
using Engine.Core;
using Engine.Physics;
using Engine.Testing;

namespace Engine.Tests.Physics;

public class TriggerEventTests
{
    private static readonly float3 Outside = new(-5f, 0f, 0f);
    private static readonly float3 Inside = new(0.2f, 0f, 0f);

    /// <summary>
    /// The gate is a trigger in each row, and the values follow the order of the test's parameters.
    /// Two rows have no body on either side, so events must not depend on one.
    /// </summary>
    public static TheoryData<string, string, bool, bool, bool> Pairs => new()
    {
        // bullet shape, gate shape, bullet is trigger, bullet has kinematic body, gate has body
        { "sphere", "box", false, true, false },
        { "sphere", "box", true, true, false },
        { "box", "box", false, false, false },
        { "sphere", "sphere", true, false, false },
        { "box", "sphere", false, true, true },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Enter_fires_once_per_overlap_and_again_after_exit_and_reentry(
        string bulletShape, string gateShape, bool bulletTrigger, bool bulletBody, bool gateBody)
    {
        using var h = new HeadlessRuntime();
        var gate = PhysicsScene.Shape(gateShape, "gate", float3.Zero, 1f, trigger: true);
        gate.Tag = "MultiplierGate";
        if (gateBody) PhysicsScene.Body(gate, kinematic: true);
        var bullet = PhysicsScene.Shape(bulletShape, "bullet", Outside, 0.25f, bulletTrigger);
        var body = bulletBody ? PhysicsScene.Body(bullet, kinematic: true) : null;
        var gateLog = gate.AddComponent<ContactLog>();
        var bulletLog = bullet.AddComponent<ContactLog>();
        // A kinematic body takes its target in the next step, while a bare collider moves at once.
        // Both have arrived when that step looks for overlaps, so the expected counts are the
        // same.
        void MoveTo(float3 p)
        {
            if (body != null) body.MovePosition(p);
            else bullet.Transform.Position = p;
        }

        h.StepPhysics(2);
        Assert.Empty(gateLog.Events);

        MoveTo(Inside);
        h.StepPhysics(4);
        Assert.Equal(new[] { "TriggerEnter:bullet" }, gateLog.Transitions);
        // Four steps inside give one enter and then three stays, because the step that enters
        // doesn't also send a stay.
        Assert.Equal(3, gateLog.Count("TriggerStay"));
        Assert.Equal(new[] { "TriggerEnter:gate" }, bulletLog.Transitions);

        MoveTo(Outside);
        h.StepPhysics(3);
        Assert.Equal(new[] { "TriggerEnter:bullet", "TriggerExit:bullet" }, gateLog.Transitions);

        MoveTo(Inside);
        h.StepPhysics(2);
        Assert.Equal(new[] { "TriggerEnter:bullet", "TriggerExit:bullet", "TriggerEnter:bullet" }, gateLog.Transitions);
        Assert.Equal(0, gateLog.Count("CollisionEnter"));
    }

    [Fact]
    public void A_fast_bullet_moved_in_the_physics_step_passes_the_gate_once()
    {
        using var h = new HeadlessRuntime();
        // The gate is 0.5 high and the bullet's radius is 0.2, so they overlap over 0.9 of travel.
        // Steps of 0.15 can't jump across that, and sixty of them carry the bullet well past it.
        var gate = PhysicsScene.Box("gate", float3.Zero, new float3(2f, 0.5f, 2f), trigger: true);
        var gateLog = gate.AddComponent<ContactLog>();
        var bullet = PhysicsScene.Sphere("bullet", new float3(0f, -3f, 0f), 0.2f, trigger: true);
        var mover = bullet.AddComponent<StepMover>();
        // Has to be set before the first step, since FixedUpdate uses Body without a null check.
        mover.Body = PhysicsScene.Body(bullet, kinematic: true);
        mover.Step = new float3(0f, 0.15f, 0f);

        h.StepPhysics(60);

        Assert.Equal(new[] { "TriggerEnter:bullet", "TriggerExit:bullet" }, gateLog.Transitions);
    }

    [Fact]
    public void Solid_colliders_give_collision_events_with_the_normal_towards_the_hearer()
    {
        using var h = new HeadlessRuntime();
        var wall = PhysicsScene.Box("wall", float3.Zero, new float3(2f, 2f, 2f));
        // The rock's near side is at 1.3 - 0.5 = 0.8, which is 0.2 inside the wall's face at 1.
        // Neither has a body, so nothing pushes them apart and the second step can send a stay.
        var rock = PhysicsScene.Sphere("rock", new float3(1.3f, 0f, 0f), 0.5f);
        var wallLog = wall.AddComponent<ContactLog>();
        var rockLog = rock.AddComponent<ContactLog>();

        h.StepPhysics(2);
        rock.Transform.Position = new float3(5f, 0f, 0f);
        h.StepPhysics();

        Assert.Equal(new[] { "CollisionEnter:rock", "CollisionStay:rock", "CollisionExit:rock" }, wallLog.Events);
        Assert.Equal(new[] { "CollisionEnter:wall", "CollisionStay:wall", "CollisionExit:wall" }, rockLog.Events);
        // The same contact is reported with opposite normals, each pointing at the object that
        // hears it.
        AssertNear(float3.UnitX, rockLog.Collisions[0].Normal);
        AssertNear(-float3.UnitX, wallLog.Collisions[0].Normal);
        // The loose tolerance accepts a point anywhere in the overlap along x, from 0.8 to 1.
        AssertNear(new float3(1f, 0f, 0f), rockLog.Collisions[0].Point, 0.25f);
    }

    [Fact]
    public void Enabling_a_collider_that_already_overlaps_enters_at_the_next_step()
    {
        using var h = new HeadlessRuntime();
        var gate = PhysicsScene.Box("gate", float3.Zero, new float3(2f), trigger: true);
        var gateLog = gate.AddComponent<ContactLog>();
        var bullet = PhysicsScene.Sphere("bullet", float3.Zero, 0.2f);
        var collider = bullet.GetComponent<SphereCollider>()!;
        collider.Enabled = false;
        h.StepPhysics(3);
        Assert.Empty(gateLog.Events);

        collider.Enabled = true;
        // Enabling must not raise the event directly; it comes from the following step.
        Assert.Empty(gateLog.Events);
        h.StepPhysics();
        Assert.Equal(new[] { "TriggerEnter:bullet" }, gateLog.Events);
    }

    /// <summary>
    /// The flag tells whether the bullet's own log hears the exit. It does when just the collider
    /// goes, but not when its whole object is inactive or destroyed. The gate hears the exit in all
    /// four cases.
    /// </summary>
    [Theory]
    [InlineData("disable collider", true)]
    [InlineData("deactivate object", false)]
    [InlineData("destroy object", false)]
    [InlineData("destroy collider", true)]
    public void Removing_one_side_gives_exit_at_the_next_step(string action, bool removedSideHearsExit)
    {
        using var h = new HeadlessRuntime();
        var gate = PhysicsScene.Box("gate", float3.Zero, new float3(2f), trigger: true);
        var gateLog = gate.AddComponent<ContactLog>();
        var bullet = PhysicsScene.Sphere("bullet", float3.Zero, 0.2f);
        var bulletLog = bullet.AddComponent<ContactLog>();
        h.StepPhysics(2);
        var collider = bullet.GetComponent<SphereCollider>()!;

        switch (action)
        {
            case "disable collider": collider.Enabled = false; break;
            case "deactivate object": bullet.SetActive(false); break;
            case "destroy object": SceneObject.DestroyNow(bullet); break;
            case "destroy collider": SceneObject.DestroyNow(collider); break;
        }
        // Still no exit right after the removal, even when the object is destroyed at once.
        Assert.Equal(0, gateLog.Count("TriggerExit"));
        // Three steps rather than one, so a repeated exit would show.
        h.StepPhysics(3);

        Assert.Equal(new[] { "TriggerEnter:bullet", "TriggerExit:bullet" }, gateLog.Transitions);
        // The log is an ordinary C# object, so its list can still be read after its scene object
        // is destroyed.
        Assert.Equal(removedSideHearsExit ? 1 : 0, bulletLog.Count("TriggerExit"));
    }

    [Fact]
    public void Changing_a_size_starts_and_ends_overlaps()
    {
        using var h = new HeadlessRuntime();
        var gate = PhysicsScene.Box("gate", float3.Zero, new float3(1f), trigger: true);
        var gateLog = gate.AddComponent<ContactLog>();
        PhysicsScene.Sphere("bullet", new float3(2f, 0f, 0f), 0.5f);
        var box = gate.GetComponent<BoxCollider>()!;
        h.StepPhysics();

        // The near side of the bullet is at 1.5. Half of 3.2 reaches 1.6 and touches it; half of
        // the first size reached only 0.5.
        box.Size = new float3(3.2f, 1f, 1f);
        h.StepPhysics();
        // Moves the box to x from -3.6 to -0.4 while the object stays put, which ends the overlap.
        box.Center = new float3(-2f, 0f, 0f);
        h.StepPhysics();

        Assert.Equal(new[] { "TriggerEnter:bullet", "TriggerExit:bullet" }, gateLog.Transitions);
    }

    /// <summary>
    /// The scaled gate reaches 2.5 along its diagonal and 0.25 across it. The point (1.4, 1.4) is
    /// 1.98 along, which the unscaled half length of 1.25 would miss. The point (1.4, -1.4) is 1.98
    /// across, yet inside the bounds, which reach about 1.94 on x and y.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(1.4f, 1.4f, true)] // along the turned long axis
    [InlineData(1.4f, -1.4f, false)] // inside the axis-aligned bounds, outside the turned box
    [InlineData(-1.8f, 1.8f, false)]
    public void Boxes_are_oriented_by_the_world_rotation_and_scaled(float x, float y, bool overlaps)
    {
        using var h = new HeadlessRuntime();
        var parent = new SceneObject("parent");
        parent.Transform.LocalScale = new float3(2f, 1f, 1f);
        var gate = PhysicsScene.Box("gate", float3.Zero, new float3(2.5f, 0.5f, 0.5f), trigger: true);
        // Passing false keeps the local pose, so the gate takes on the parent's scale and
        // rotation.
        gate.Transform.SetParent(parent.Transform, false);
        parent.Transform.Rotation = global::Engine.Mathematics.Mathf.Euler(0f, 0f, 45f);
        var gateLog = gate.AddComponent<ContactLog>();
        PhysicsScene.Sphere("probe", new float3(x, y, 0f), 0.1f);

        h.StepPhysics();

        Assert.Equal(overlaps ? 1 : 0, gateLog.Count("TriggerEnter"));
    }

    [Fact]
    public void A_child_collider_reports_to_its_object_and_to_the_body_above_it()
    {
        using var h = new HeadlessRuntime();
        PhysicsScene.Box("gate", float3.Zero, new float3(2f), trigger: true);
        var shard = new SceneObject("shard");
        PhysicsScene.Body(shard, kinematic: true);
        var shardLog = shard.AddComponent<ContactLog>();
        var part = PhysicsScene.Sphere("part", new float3(0.5f, 0f, 0f), 0.2f);
        // Passing true keeps the world position, so the part stays inside the gate. It has no body
        // of its own and belongs to the one on shard.
        part.Transform.SetParent(shard.Transform, true);
        var partLog = part.AddComponent<ContactLog>();

        h.StepPhysics();

        Assert.Equal(new[] { "TriggerEnter:gate" }, partLog.Events);
        Assert.Equal(new[] { "TriggerEnter:gate" }, shardLog.Events);
        Assert.Same(shard.GetComponent<Rigidbody>(), part.GetComponent<SphereCollider>()!.AttachedRigidbody);
    }

    [Fact]
    public void Handlers_may_clone_and_destroy_during_events_and_destroyed_listeners_are_skipped()
    {
        using var h = new HeadlessRuntime();
        var gate = PhysicsScene.Box("gate", float3.Zero, new float3(2f), trigger: true);
        gate.Tag = "MultiplierGate";
        var first = PhysicsScene.Sphere("bullet", float3.Zero, 0.2f);
        // Added before the log, so it hears the enter first and destroys the log before the same
        // event gets there.
        var cloner = first.AddComponent<GateCloner>();
        var victimLog = first.AddComponent<ContactLog>(); // after the cloner, so it would hear the same event
        cloner.DestroyOnEnter = victimLog;

        h.StepPhysics();
        Assert.Equal(1, cloner.Clones);
        // Gives the clone, which was created during an event, steps in which to form its own
        // contacts.
        h.StepPhysics(2);

        Assert.Empty(victimLog.Events);
        var clone = SceneObject.Find("bullet clone");
        Assert.True(SceneObject.Exists(clone));
        // bullet-gate, clone-gate, and the two solid bullets touching each other
        Assert.Equal(3, h.Runtime.GetSystem<PhysicsWorld>().ContactCount);
    }

    private static void AssertNear(float3 expected, float3 actual, float tolerance = 1e-4f) =>
        Assert.True(float3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    private sealed class StepMover : Component
    {
        public Rigidbody Body = null!;
        public float3 Step;

        /// <summary>
        /// Runs in each fixed step and aims one Step beyond the body's current position, so the
        /// speed is set per step and not per frame.
        /// </summary>
        protected override void FixedUpdate() => Body.MovePosition(Body.Position + Step);
    }

    private sealed class GateCloner : Component, ITriggerEnterHandler
    {
        public int Clones;
        public Component? DestroyOnEnter;

        public void OnTriggerEnter(Collider other)
        {
            // Ignores triggers without the tag, and clones once at most.
            if (!other.SceneObject.CompareTag("MultiplierGate") || Clones > 0) return;
            // Counts before creating the clone, so the guard above already holds should another
            // enter arrive.
            Clones++;
            SceneObject.DestroyNow(DestroyOnEnter);
            SceneObject.Instantiate(new Prefab("bullet clone", o =>
            {
                o.AddComponent<SphereCollider>().Radius = 0.2f;
                // Starts the copy as already used; otherwise its own enter with the gate would
                // make another clone, and so on.
                o.AddComponent<GateCloner>().Clones = 1;
            }), Transform.Position, quaternion.Identity);
        }
    }
}
