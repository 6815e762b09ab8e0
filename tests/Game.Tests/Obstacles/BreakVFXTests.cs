/*
 * Plays the break effect on four bare fragments and checks their drift, their shrinking and their
 * callbacks. Time advances in two stages: to 0.6 s, while the fragments are still moving, and then
 * to 1.15 s, just past the end at 1.1 s.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Testing;

namespace Game.Tests.Obstacles;

public class BreakVFXTests
{
    [Fact]
    public void Fragments_drift_diagonally_at_speed_and_vanish_after_a_tenth_and_a_second_calling_back_together()
    {
        using var headless = new HeadlessRuntime();
        var effect = new SceneObject("BreakVFX").AddComponent<BreakVFX>();
        for (var i = 0; i < 4; i++) effect.Pieces[i] = new SceneObject("Fragment" + i).Transform;
        var calls = new List<int>();

        // Storing the frame number for each call lets the test check both the count, one per
        // fragment, and that they share a frame.
        effect.Play(() => calls.Add(Time.FrameCount));
        headless.StepSeconds(0.6f);

        // Moving for 0.5 s after the 0.1 s delay: 2.5 units along both horizontal axes.
        var expected = new[] { new float3(-1, 0, -1), new float3(-1, 0, 1), new float3(1, 0, 1), new float3(1, 0, -1) };
        for (var i = 0; i < 4; i++)
        {
            // Multiplying by the expected sign makes both distances positive, so one range fits
            // the four directions.
            var p = effect.Pieces[i].Position;
            // Within one frame of movement (5 / 60).
            Assert.InRange(p.X * expected[i].X, 2.45f, 2.59f);
            Assert.InRange(p.Z * expected[i].Z, 2.45f, 2.59f);
            Assert.Equal(0f, p.Y);
        }
        Assert.Empty(calls);

        headless.StepSeconds(0.55f);
        Assert.Equal(4, calls.Count);
        Assert.Single(calls.Distinct());
        Assert.All(effect.Pieces, t => Assert.Equal(float3.Zero, t.LocalScale));
    }
}
