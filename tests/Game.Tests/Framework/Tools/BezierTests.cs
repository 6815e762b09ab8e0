/*
 * Checks the spline's frames, its lengths and the line drawn from it. A segment runs from one
 * point through its out handle and the next point's in handle to that next point; a loop adds a
 * segment from the last point to the first. Frames are matrices that carry position and rotation,
 * and a lookup that fails gives a fallback frame. Most length tests use a straight chain, where
 * distance and x are the same number.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;
using QuorvGames;

namespace Game.Tests.Framework.Tools;

public sealed class BezierTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// A twist handle is its tangent handle moved by the up vector, so the roll at a point can be
    /// read as the difference between the two. All handles are absolute positions in the spline's
    /// space, not offsets from the point.
    /// </summary>
    private static Bezier.Point Point(float3 position, float3 outHandle, float3 inHandle, float3 up) => new()
    {
        position = position,
        outTangentHandle = outHandle,
        outTangentTwistHandle = outHandle + up,
        inTangentHandle = inHandle,
        inTangentTwistHandle = inHandle + up,
    };

    /// <summary>Two points two apart along x, the second one rolled so its up is +z.</summary>
    private static Bezier TwoPoints(out Bezier.Point first, out Bezier.Point second)
    {
        var spline = new SceneObject("spline").AddComponent<Bezier>();
        first = Point(float3.Zero, new float3(1, 0, 0), new float3(-1, 0, 0), float3.UnitY);
        second = Point(new float3(2, 0, 0), new float3(3, 0, 0), new float3(1, 0, 0), float3.UnitZ);
        spline.controlPoints = [first, second];
        return spline;
    }

    [Fact]
    public void A_new_spline_has_two_points_whose_handles_sit_around_the_origin()
    {
        // The second point sits at z = 1, yet its handles lie at z = -1 and z = 1, just as they
        // would around a point at the origin. This gives the default segment its overshoot.
        var spline = new SceneObject("spline").AddComponent<Bezier>();

        Assert.Equal(2, spline.controlPoints.Count);
        var second = spline.controlPoints[1];
        Assert.Equal(new float3(0, 0, 1), second.position);
        Assert.Equal(new float3(0, 0, -1), second.inTangentHandle);
        Assert.Equal(new float3(0, 1, -1), second.inTangentTwistHandle);
        Assert.Equal(new float3(0, 0, 1), second.outTangentHandle);
        Assert.Equal(new float3(0, 1, 1), second.outTangentTwistHandle);
        Frames.Close(quaternion.Identity, spline.controlPoints[0].OutRotation);
    }

    [Fact]
    public void Two_points_start_at_the_first_with_its_out_rotation_and_end_at_the_second_with_its_in_rotation()
    {
        var spline = TwoPoints(out var first, out var second);

        Assert.True(spline.LocalEvaluate(0, 0f, out var start));
        Frames.Close(first.position, Frames.PositionOf(start));
        Frames.Close(first.OutRotation, Frames.RotationOf(start));

        Assert.True(spline.LocalEvaluate(0, 1f, out var end));
        Frames.Close(second.position, Frames.PositionOf(end));
        Frames.Close(second.InRotation, Frames.RotationOf(end));
        // The in rotation looks from the in handle (1, 0, 0) towards the point (2, 0, 0), which is
        // +x, with the rolled +z as up.
        Frames.Close(Mathf.LookRotation(float3.UnitX, float3.UnitZ), Frames.RotationOf(end));

        // Two points without a loop have segment 0 only, so index 1 fails and yields the identity.
        Assert.False(spline.LocalEvaluate(1, 0.5f, out var past));
        Assert.Equal(Matrix4x4.Identity, past);
    }

    [Fact]
    public void Outside_zero_to_one_the_position_extrapolates_but_the_rotation_stays_at_its_end()
    {
        var spline = TwoPoints(out var first, out var second);

        // The x values of the four control points are 0, 1, 1 and 2, so the cubic at 1.5 gives
        // 1.125 - 3.375 + 6.75 = 4.5, well past the end at 2. The rotation does not continue in
        // this way.
        spline.LocalEvaluate(0, 1.5f, out var beyond);

        Frames.Close(Bezier.BezierPathCalculation(first.position, first.outTangentHandle, second.inTangentHandle, second.position, 1.5f),
            Frames.PositionOf(beyond));
        Assert.True(Frames.PositionOf(beyond).X > 2f);
        Frames.Close(second.InRotation, Frames.RotationOf(beyond));
    }

    [Fact]
    public void The_closing_segment_of_a_loop_runs_from_the_last_point_into_the_first_points_in_handle()
    {
        var spline = new SceneObject("spline").AddComponent<Bezier>();
        spline.loop = true;
        spline.controlPoints =
        [
            Point(new float3(0, 0, 0), new float3(1, 0, 0), new float3(-1, 0, -1), float3.UnitY),
            Point(new float3(4, 0, 0), new float3(5, 0, 1), new float3(3, 0, 0), float3.UnitY),
            Point(new float3(2, 0, 4), new float3(1, 0, 4), new float3(3, 0, 4), float3.UnitY),
        ];
        // Index 2 is the last point, so its segment wraps round to point 0. The in handle of point
        // 0 is used only by this closing segment, and its z of -1 tells it apart from the out
        // handle.
        var p2 = spline.controlPoints[2];
        var p0 = spline.controlPoints[0];

        Assert.True(spline.LocalEvaluate(2, 0.3f, out var frame));

        var expected = Bezier.BezierPathCalculation(p2.position, p2.outTangentHandle, p0.inTangentHandle, p0.position, 0.3f);
        Frames.Close(expected, Frames.PositionOf(frame));
    }

    /// <summary>
    /// Along z the control values are 0, 1, -1 and 1, so z = 3(1-t)²t - 3(1-t)t² + t³. At 0.23 that
    /// is 0.409 - 0.122 + 0.012 = 0.299; at 0.63 it has dropped back to 0.068 before it rises to 1.
    /// </summary>
    [Theory]
    [InlineData(0.23f, 0.299f)]
    [InlineData(0.63f, 0.068f)]
    [InlineData(1f, 1f)]
    public void The_default_segment_overshoots_and_comes_back(float t, float z)
    {
        var spline = new SceneObject("spline").AddComponent<Bezier>();

        spline.LocalEvaluate(0, t, out var frame);

        Assert.Equal(z, Frames.PositionOf(frame).Z, 3);
    }

    [Fact]
    public void World_evaluation_applies_the_objects_transform_and_falls_back_to_it()
    {
        var spline = TwoPoints(out _, out _);
        spline.Transform.Position = new float3(0, 5, 0);
        spline.Transform.Rotation = Mathf.Euler(0, 90, 0);

        Assert.True(spline.Evaluate(0, 1f, out var end));
        // The local end (2, 0, 0) turns to (0, 0, -2) under the 90 degree turn about y, and then
        // moves up by 5.
        Frames.Close(new float3(0, 5, -2), Frames.PositionOf(end));

        Assert.False(spline.Evaluate(1, 0f, out var failed));
        // The fallback in world space is the object's own matrix, where the local lookup gives the
        // identity.
        Assert.Equal(spline.Transform.LocalToWorldMatrix, failed);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void Evenly_spaced_collinear_control_points_measure_the_straight_distance(int res)
    {
        var p0 = new float3(1, 2, 3);
        var step = new float3(1, -2, 2);

        // The step (1, -2, 2) has length 3, and three steps make 9. On a straight line a single
        // chord is already exact, so both resolutions agree; a resolution of 0 measures nothing.
        Assert.Equal(9f, Bezier.GetApproximateLength(p0, p0 + step, p0 + 2 * step, p0 + 3 * step, res), 4);
        Assert.Equal(0f, Bezier.GetApproximateLength(p0, p0 + step, p0 + 2 * step, p0 + 3 * step, 0));
    }

    [Fact]
    public void The_chain_length_leaves_out_the_closing_segment_of_a_loop()
    {
        var spline = StraightChain(3);
        var open = spline.GetApproximateLength(4);
        spline.loop = true;

        // Three points make two segments of length 3. Turning the loop on must not add the way
        // back.
        Assert.Equal(6f, open, 4);
        Assert.Equal(open, spline.GetApproximateLength(4));
        // Only one point is left and the loop is still on; with no open segment the length is 0.
        spline.controlPoints.RemoveRange(1, 2);
        Assert.Equal(0f, spline.GetApproximateLength(4));
    }

    /// <summary>Points every 3 units along x with handles a third of the way to their neighbours: straight segments of length 3.</summary>
    private static Bezier StraightChain(int count)
    {
        var spline = new SceneObject("chain").AddComponent<Bezier>();
        // Removes the two default points, which would otherwise come first in the chain.
        spline.controlPoints = [];
        for (var i = 0; i < count; i++)
        {
            // Evenly spaced control points make the position linear in t, so half of a segment's
            // length is reached at t = 0.5.
            var x = new float3(3 * i, 0, 0);
            spline.controlPoints.Add(Point(x, x + float3.UnitX, x - float3.UnitX, float3.UnitY));
        }
        return spline;
    }

    /// <summary>
    /// Length 4.5 uses up the first segment's 3 and leaves 1.5 in the second, which is x = 4.5.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.5f)]
    [InlineData(4.5f, 4.5f)]
    public void A_length_inside_a_segment_gives_the_frame_there(float length, float x)
    {
        var spline = StraightChain(3);

        Frames.Close(new float3(x, 0, 0), Frames.PositionOf(spline.GetPoint(length, 0.9f, 8)), 1e-3f);
    }

    /// <summary>
    /// A length has to lie strictly inside a segment. The joints at 0, 3 and 6 belong to none, just
    /// like -1 and 7 outside the chain.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(3f)]
    [InlineData(6f)]
    [InlineData(7f)]
    public void A_length_at_a_joint_or_outside_the_chain_gives_the_identity(float length)
    {
        var spline = StraightChain(3);

        Assert.Equal(Matrix4x4.Identity, spline.GetPoint(length, 0f, 1));
    }

    [Fact]
    public void Get_points_samples_inside_the_chain()
    {
        var spline = StraightChain(3);

        var frames = spline.GetPoints(4, 8);

        // The samples sit in the middle of four equal parts of length 6 / 4 = 1.5, starting at
        // 0.75. None of them falls on the joint at 3, where a lookup by length gives the identity.
        Assert.Equal(new[] { 0.75f, 2.25f, 3.75f, 5.25f }, frames.Select(f => MathF.Round(f.Translation.X, 3)));
        Assert.Empty(spline.GetPoints(0, 8));
    }

    /// <summary>
    /// Attribute arguments must be constants, so numbers select the vectors. The first case has no
    /// direction at all; in the second, forward and up are parallel and fix no roll.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void A_look_without_a_frame_gives_the_identity(int forwardCase, int upCase)
    {
        var forward = forwardCase == 0 ? float3.Zero : float3.UnitZ;
        var up = upCase == 0 ? float3.UnitY : float3.UnitZ;

        Assert.Equal(quaternion.Identity, Mathf.LookRotation(forward, up));
    }

    public static TheoryData<int, bool, int, bool> LineCases() => new()
    {
        // points, loop, segment count → positions, line loop
        { 2, false, 20, false },
        { 3, true, 20, true },
        { 3, false, 0, false },
        { 3, false, -4, false },
        { 1, false, 20, false },
        { 0, false, 20, false },
        { 0, true, 20, true },
    };

    [Theory]
    [MemberData(nameof(LineCases))]
    public void The_line_holds_both_ends_of_every_segment(int points, bool loop, int segmentCount, bool lineLoop)
    {
        var obj = new SceneObject("spline");
        var spline = obj.AddComponent<Bezier>();
        spline.controlPoints = Enumerable.Range(0, points)
            .Select(i => Point(new float3(i, 0, 0), new float3(i + 0.3f, 0, 0), new float3(i - 0.3f, 0, 0), float3.UnitY)).ToList();
        spline.loop = loop;
        var line = obj.AddComponent<LineRenderer>();
        var drawer = obj.AddComponent<BezierLineRenderer>();
        drawer.segmentCount = segmentCount;

        drawer.Rebuild();

        // Segment counts of 0 and -4 count as 1, so each segment still has its two ends.
        var s = Math.Max(segmentCount, 1);
        // A loop has as many segments as points, an open chain one fewer and never below zero.
        // Three looped points at 20 steps give 3 * 21 = 63 positions.
        var segments = loop ? points : Math.Max(0, points - 1);
        Assert.Equal(segments * (s + 1), line.PositionCount);
        Assert.Equal(lineLoop, line.Loop);
        Assert.False(line.UseWorldSpace);
        for (var k = 0; k < segments; k++)
        {
            // Each segment owns s + 1 positions in a row, so a joint is stored twice: as the end
            // of one segment and the start of the next. With s = 20, segment 1 covers positions 21
            // to 41.
            spline.GetSegment(k, out var p0, out _, out _, out var p3);
            Frames.Close(p0, line.GetPosition(k * (s + 1)));
            Frames.Close(p3, line.GetPosition(k * (s + 1) + s));
        }
    }

    [Fact]
    public void An_auto_updating_line_follows_a_moved_point_in_the_next_frame()
    {
        var obj = new SceneObject("spline");
        var spline = obj.AddComponent<Bezier>();
        var line = obj.AddComponent<LineRenderer>();
        obj.AddComponent<BezierLineRenderer>().autoUpdate = true;
        // Fills the line once from the default points, so that the next frame has to replace an
        // existing shape.
        _runtime.Step();

        spline.controlPoints[1].position = new float3(0, 0, 4);
        _runtime.Step();

        Assert.Equal(21, line.PositionCount);
        Frames.Close(new float3(0, 0, 4), line.GetPosition(20));
    }
}
