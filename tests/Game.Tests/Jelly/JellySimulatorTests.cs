/*
 * Tests the springs that make objects wobble when they move. The simulator compares an object's
 * position with the one it had before, plucks the object's spring against that movement, and hands
 * the resulting offset to the jelly's material update. Most tests register a FakeJelly, move it
 * and call Step with 0.02 seconds by hand; the last one steps the whole runtime to show that the
 * physics step does the same. SimpleSpring and MockJelly are also tested directly.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;
using MockLogic;

namespace Game.Tests.Jelly;

public sealed class JellySimulatorTests : IDisposable
{
    /// <summary>
    /// Records the offsets and resets it receives, so a test can tell no update from an update of
    /// zero.
    /// </summary>
    private sealed class FakeJelly : IJelly
    {
        public float3 position { get; set; }

        public readonly List<float4> Moves = new();

        public int Resets;

        public void UpdateJellyMaterial(float4 jellyMove) => Moves.Add(jellyMove);

        public void ResetMaterial() => Resets++;
    }

    private readonly HeadlessRuntime _runtime = new();

    /// <summary>
    /// Field initialisers run from top to bottom, so the runtime exists before the simulator's
    /// scene object is made. xUnit builds a new instance for each test case, so no springs carry
    /// over.
    /// </summary>
    private readonly JellySimulator _simulator = new SceneObject("JellySimulator").AddComponent<JellySimulator>();

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(1f, -0.15f)]
    public void A_step_plucks_the_spring_against_the_movement_only_above_the_slowest_speed(float move, float pluck)
    {
        var jelly = new FakeJelly();
        _simulator.AddSpringSimulation(jelly);
        jelly.position = new float3(move, 0f, 0f);

        // A pinch alone, before the spring swings: the offset the step would start from.
        var spring = new SimpleSpring();
        // The expected pluck is the movement reversed, ignored up to minSpeed and cut to maxSpeed,
        // both multiplied by the 0.02 second step. A move of 0.1 stays under the threshold, while
        // a move of 1 leaves the spring at -0.15.
        var d = new float3(-move, 0f, 0f);
        var maxStep = 0.02f * _simulator.maxSpeed;
        if (d.Length() > 0.02f * _simulator.minSpeed)
            spring.Pinch(d.Length() > maxStep ? d / d.Length() * maxStep : d);
        Assert.Equal(pluck, spring.Position.X, 4);

        _simulator.Step(0.02f);
        var expected = spring.Simulate(0.02f, _simulator.stiffness, _simulator.loss);
        Assert.Equal(expected.X, _simulator[0].spring.Position.X, 5);
        if (pluck == 0f) Assert.Empty(jelly.Moves);
        else Assert.True(jelly.Moves.Single().X < 0f);
    }

    [Fact]
    public void A_plucked_spring_swings_back_by_the_stiffness_and_loses_a_share_of_its_speed()
    {
        var spring = new SimpleSpring();
        spring.Pinch(new float3(0.5f, 0f, 0f));
        var offset = spring.Simulate(0.02f, 14f, 0.35f);
        // The numbers fit a spring pulled out to 0.15: the speed is -0.15 * 14 * 0.02 = -0.042 and
        // the offset 0.15 - 0.042 = 0.108. The loss takes nothing on this first step, as there is
        // no earlier speed to reduce.
        Assert.Equal(-0.042f, spring.Velocity.X, 5);
        Assert.Equal(0.108f, offset.X, 5);
    }

    [Fact]
    public void Registration_keeps_one_record_per_object_and_removal_swaps_the_last_into_the_hole()
    {
        var a = new FakeJelly();
        var b = new FakeJelly();
        var c = new FakeJelly();
        _simulator.AddSpringSimulation(a);
        _simulator.AddSpringSimulation(a);
        _simulator.AddSpringSimulation(b);
        _simulator.AddSpringSimulation(c);
        Assert.Equal(3, _simulator.Count);

        _simulator.RemoveSpringSimulation(a);
        _simulator.RemoveSpringSimulation(a);

        // Removing a frees index 0, so c moves there from index 2 while b stays at 1; an index
        // kept across a removal can then point to another object. The second removal finds nothing
        // and does not reset a again.
        Assert.Equal((2, 0, 1, -1), (_simulator.Count, _simulator.IndexOf(c), _simulator.IndexOf(b), _simulator.IndexOf(a)));
        Assert.Same(c, _simulator[0].jelly);
        Assert.Equal(1, a.Resets);
    }

    [Fact]
    public void A_still_object_receives_offsets_until_this_and_the_last_are_both_at_rest_then_none()
    {
        var jelly = new FakeJelly();
        _simulator.AddSpringSimulation(jelly);
        jelly.position = new float3(0f, 0f, 1f);
        _simulator.Step(0.02f);
        for (var i = 0; i < 200; i++) _simulator.Step(0.02f);

        var count = jelly.Moves.Count;
        // Updates must end before the 201 steps do. The last offset sent is already within the
        // rest limit (squared length 0.0001, so 0.01 long) and the one before it is not, which
        // leaves the material close to rest.
        Assert.InRange(count, 2, 199);
        var last = jelly.Moves[^1];
        Assert.True(new float3(last.X, last.Y, last.Z).LengthSquared() <= 0.0001f);
        Assert.True(new float3(jelly.Moves[^2].X, jelly.Moves[^2].Y, jelly.Moves[^2].Z).LengthSquared() > 0.0001f);
        Assert.All(jelly.Moves, m => Assert.Equal(0f, m.W));
    }

    [Fact]
    public void An_alternative_transform_is_read_instead_of_the_object()
    {
        var jelly = new FakeJelly();
        var stand = new SceneObject("Stand").Transform;
        _simulator.AddSpringSimulation(jelly);
        _simulator.SetSimulationAlternative(jelly, stand);
        jelly.position = new float3(5f, 0f, 0f);
        _simulator.Step(0.02f);
        Assert.Empty(jelly.Moves);
        stand.Position = new float3(0f, 1f, 0f);
        _simulator.Step(0.02f);
        Assert.True(jelly.Moves.Single().Y < 0f);
    }

    [Fact]
    public void The_mock_jelly_writes_the_offset_with_a_fixed_strength_and_resets_to_zero()
    {
        var material = new Material();
        var mock = new SceneObject("Jelly").AddComponent<MockJelly>();
        mock._animatedMaterial = material;
        mock.UpdateJellyMaterial(new float4(0.1f, 0.2f, 0.3f, 0f));
        // The incoming w of 0 is replaced by the strength 0.08, and the reset clears that as well.
        Assert.Equal(new float4(0.1f, 0.2f, 0.3f, 0.08f), material.GetVector("_JellyMove"));
        mock.ResetMaterial();
        Assert.Equal(float4.Zero, material.GetVector("_JellyMove"));
    }

    [Fact]
    public void The_physics_step_drives_the_springs()
    {
        var mock = new SceneObject("Jelly").AddComponent<MockJelly>();
        mock._animatedMaterial = new Material();
        _simulator.AddSpringSimulation(mock);
        _runtime.Step();
        mock.Transform.Position = new float3(1f, 0f, 0f);
        _runtime.Step();
        Assert.True(mock._animatedMaterial.GetVector("_JellyMove").X < 0f);
    }
}
