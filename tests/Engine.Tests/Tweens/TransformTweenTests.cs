/*
 * Checks rotation, position, scale, punch and colour tweens through the state they leave behind.
 * Rotation needs more than a final reading, because 720 degrees and 0 look the same, so
 * TurnedDegrees steps the runtime itself and sums the turn made in each frame. The other tests
 * step to a chosen frame and compare with the end value or a point on the way.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Testing;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class TransformTweenTests
{
    private static Transform NewTransform() => new SceneObject("t").Transform;

    /// <summary>Unwrapped rotation about z, summed frame by frame from the transform's orientation.</summary>
    private static float TurnedDegrees(HeadlessRuntime h, Transform t, int frames, List<float>? samples = null)
    {
        var total = 0f;
        var last = t.EulerAngles.Z;
        for (var i = 0; i < frames; i++)
        {
            h.Step();
            var now = t.EulerAngles.Z;
            // Wraps the change into -180 up to but not including 180, so passing 360 does not
            // count as a jump: from 354 to 6 gives (-348 + 540) % 360 - 180 = 12. Adding 540 keeps
            // the second remainder's input positive, as % keeps the sign in C#. The sum is right
            // only while a frame turns less than half a turn.
            var delta = ((now - last) % 360f + 540f) % 360f - 180f;
            total += delta;
            last = now;
            samples?.Add(total);
        }
        return total;
    }

    /// <summary>
    /// The absolute value matters because a quaternion and its negative stand for the same
    /// orientation, so a dot product of -1 is upright too.
    /// </summary>
    private static void AssertUpright(Transform t) =>
        Assert.InRange(MathF.Abs(quaternion.Dot(quaternion.Identity, t.Rotation)), 0.9999f, 1.0001f);

    [Fact]
    public void A_720_degree_euler_spin_turns_twice()
    {
        using var h = new HeadlessRuntime();
        var t = NewTransform();
        t.TweenRotation(new float3(0, 0, 720), 1f, RotateMode.Euler).SetEase(Ease.Linear);
        var samples = new List<float>();
        // At 12 degrees a frame the turn stays well within what TurnedDegrees can follow. Index 14
        // holds the sum after 15 frames, 15 * 12 = 180, and index 44 the sum after 45.
        Assert.Equal(720f, TurnedDegrees(h, t, 60, samples), 1);
        Assert.Equal(180f, samples[14], 1); // a quarter of the way: half a turn
        Assert.Equal(540f, samples[44], 1);
        AssertUpright(t);
    }

    [Fact]
    public void A_relative_euler_spin_turns_from_where_it_starts()
    {
        using var h = new HeadlessRuntime();
        var t = NewTransform();
        t.EulerAngles = new float3(0, 0, 90);
        // Starting from 90, a relative turn of -450 ends at -360, which is upright again.
        t.TweenRotation(new float3(0, 0, -450), 1f, RotateMode.Euler).SetRelative().SetEase(Ease.Linear);
        Assert.Equal(-450f, TurnedDegrees(h, t, 60), 1);
        AssertUpright(t);
    }

    [Fact]
    public void A_shortest_rotation_never_turns_more_than_half_a_turn()
    {
        using var h = new HeadlessRuntime();
        var t = NewTransform();
        // Without RotateMode.Euler the tween takes the short way: 270 is reached by turning back
        // 90.
        t.TweenRotation(new float3(0, 0, 270), 1f).SetEase(Ease.Linear);
        Assert.Equal(-90f, TurnedDegrees(h, t, 60), 1);
    }

    [Fact]
    public void Axis_tweens_move_one_axis_and_keep_the_others()
    {
        using var h = new HeadlessRuntime();
        var parent = NewTransform();
        parent.Position = new float3(10, 0, 0);
        var t = new SceneObject("child").Transform;
        // Passing false keeps the local values, so the parent at x = 10 shifts the child in world
        // space. A world x of 20 is then a local x of 10, while y keeps its 2.
        t.SetParent(parent, false);
        t.LocalPosition = new float3(1, 2, 3);
        t.TweenPositionX(20f, 0.5f);
        t.TweenLocalPositionZ(-3f, 0.5f);
        h.Step(30);
        Assert.Equal(new float3(10, 2, -3), t.LocalPosition);
        Assert.Equal(20f, t.Position.X);
    }

    [Fact]
    public void Position_and_scale_reach_their_end_values()
    {
        using var h = new HeadlessRuntime();
        var t = NewTransform();
        t.TweenPosition(new float3(1, 2, 3), 0.5f).SetEase(Ease.InOutBack);
        // Delay and duration are 15 frames each, so the scale finishes on the same frame 30 as the
        // position.
        t.TweenScale(new float3(2, 3, 4), 0.25f).SetDelay(0.25f);
        h.Step(30);
        Assert.Equal(new float3(1, 2, 3), t.Position);
        Assert.Equal(new float3(2, 3, 4), t.LocalScale);
    }

    [Fact]
    public void Punch_scale_wobbles_and_returns_to_the_start_scale()
    {
        using var h = new HeadlessRuntime();
        var t = NewTransform();
        t.LocalScale = new float3(2f);
        var handle = t.PunchScale(new float3(0.5f), 0.5f, vibrato: 2, elasticity: 0.5f);
        // Both bounds start outside the range the scale can reach, so the first frame replaces
        // them.
        var max = 0f;
        var min = 10f;
        for (var i = 0; i < 30; i++)
        {
            h.Step();
            max = MathF.Max(max, t.LocalScale.X);
            min = MathF.Min(min, t.LocalScale.X);
        }
        Assert.InRange(max, 2.3f, 2.5f);          // pushed out towards scale + punch
        Assert.InRange(min, 1.75f, 1.95f);        // swings back past the start, less far (elasticity)
        Assert.Equal(new float3(2f), t.LocalScale); // exactly back
        Assert.False(handle.IsActive);
    }

    [Fact]
    public void Colour_and_alpha_tweens_work_on_getters_and_setters()
    {
        using var h = new HeadlessRuntime();
        var box = new Box { Colour = new Color(0, 0, 0, 1) };
        Tween.To(() => box.Colour, c => box.Colour = c, new Color(1, 0.5f, 0, 1), 0.5f).SetEase(Ease.Linear);
        // Both tweens write the whole colour in each frame. This one is made second, so its alpha,
        // half way from 1 to 0, replaces the alpha of 1 written by the colour tween, while red and
        // green pass through unchanged.
        Tween.ToAlpha(() => box.Colour, c => box.Colour = c, 0f, 1f).SetEase(Ease.Linear);
        h.Step(30);
        Assert.Equal(1f, box.Colour.r, 3);
        Assert.Equal(0.5f, box.Colour.g, 3);
        Assert.Equal(0.5f, box.Colour.a, 3); // the alpha tween wrote last and kept the colour's channels
    }
}
