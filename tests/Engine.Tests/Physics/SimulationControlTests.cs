/*
 * Checks the switches that stop physics and the call that steps it by hand. While physics is
 * stopped, frames still run but must neither move bodies nor raise events; after it resumes, one
 * step catches up with what changed meanwhile.
 */
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Physics;

using Physics = Engine.Physics.Physics;

public class SimulationControlTests
{
    [Theory]
    [InlineData("time scale 0")]
    [InlineData("auto simulation off")]
    public void Stopped_physics_neither_moves_bodies_nor_raises_events(string how)
    {
        using var h = new HeadlessRuntime();
        var stone = PhysicsScene.Sphere("stone", new float3(0f, 5f, 0f), 0.5f);
        PhysicsScene.Body(stone);
        var gate = PhysicsScene.Box("gate", float3.Zero, new float3(2f), trigger: true);
        var gateLog = gate.AddComponent<ContactLog>();
        PhysicsScene.Sphere("bullet", new float3(5f, 0f, 0f), 0.2f);
        h.StepPhysics();
        var bullet = SceneObject.Find("bullet")!;
        // Puts the bullet inside the gate before physics stops, so an enter event is due but must
        // wait until stepping resumes.
        bullet.Transform.Position = float3.Zero;

        if (how == "time scale 0") h.Runtime.Time.TimeScale = 0f;
        else Physics.AutoSimulation = false;
        var y = stone.Transform.Position.Y;
        // Runs plain frames; StepPhysics waits for fixed time to advance and would throw at time
        // scale 0.
        h.Step(30);

        Assert.Equal(y, stone.Transform.Position.Y);
        Assert.Empty(gateLog.Events);

        // Restores both switches, whichever one the case changed.
        h.Runtime.Time.TimeScale = 1f;
        Physics.AutoSimulation = true;
        h.StepPhysics();
        Assert.True(stone.Transform.Position.Y < y);
        Assert.Equal(new[] { "TriggerEnter:bullet" }, gateLog.Events);
    }

    [Fact]
    public void Simulate_steps_by_hand_while_auto_simulation_is_off()
    {
        using var h = new HeadlessRuntime();
        var stone = PhysicsScene.Sphere("stone", float3.Zero, 0.5f);
        var body = PhysicsScene.Body(stone);
        Physics.AutoSimulation = false;
        h.Step(10);
        Assert.Equal(float3.Zero, body.Velocity);

        Physics.Simulate(0.1f);

        Assert.Equal(-0.981f, body.Velocity.Y, 4);
        // One step of 0.1 moves the stone by -0.981 * 0.1. Splitting it into five steps of 0.02
        // would give about -0.0589.
        Assert.Equal(-0.0981f, stone.Transform.Position.Y, 4);
    }
}
