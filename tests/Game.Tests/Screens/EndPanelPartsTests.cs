/*
 * Checks end-of-level pieces that work without a running level. PlayOnOffer.Choose is tested as a
 * pure table from board state to offer, and MultiplyRewardArc through its static helpers and then
 * as a component swinging on stepped frames. WinTextAnimation is checked by sampling letters
 * before, during and after their staggered entry. Expected positions follow from the numbers set
 * in the builders.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Tests.Screens;

/// <summary>The lose panel's offer table, the multiplier arc and the win title, without a level.</summary>
public sealed class EndPanelPartsTests : UiFixture
{
    [Theory]
    [InlineData(true, true, 0, 49f, PlayOnOffer.BothText, true, true, false, PlayOnOffer.OutOfSpaceTop)]
    [InlineData(false, true, 3, 49f, PlayOnOffer.BothText, true, true, false, PlayOnOffer.OutOfSpaceBoth)]
    [InlineData(true, true, 4, 50f, PlayOnOffer.ObstaclesText, false, true, false, PlayOnOffer.OutOfSpaceTop)]
    [InlineData(false, true, 4, 80f, PlayOnOffer.ObstaclesText, false, true, false, PlayOnOffer.OutOfSpaceBoth)]
    [InlineData(true, false, 3, 10f, PlayOnOffer.UnknownText, false, false, false, null)]
    [InlineData(false, false, 0, 10f, PlayOnOffer.RemovalText, true, false, true, PlayOnOffer.OutOfSpaceBot)]
    [InlineData(false, false, 1, 90f, PlayOnOffer.BothText, true, true, true, PlayOnOffer.OutOfSpaceBot)]
    public void The_offer_follows_the_boards(bool hasMove, bool outOfSlots, int lastLine, float empty,
        string text, bool removal, bool obstacles, bool removalFirst, string? reason)
    {
        var offer = PlayOnOffer.Choose(hasMove, outOfSlots, lastLine, empty);

        Assert.Equal(new PlayOnOffer(text, removal, obstacles, removalFirst, reason), offer);
    }

    /// <summary>
    /// The weights 1, 2 and 1 add up to 4, so the running shares are 0.25, 0.75 and 1. A limit
    /// belongs to the segment it closes: 0.25 still gives 1, while 0.26 gives 2.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1f)]
    [InlineData(0.26f, 2f)]
    [InlineData(0.75f, 2f)]
    [InlineData(0.76f, 3f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 3f)]
    public void Weighted_segments_pick_the_first_whose_running_share_reaches_v(float v, float multiplier)
    {
        MultiplyRewardArc.SegmentInfo[] segments = [new(1f, 1f), new(2f, 2f), new(1f, 3f)];

        Assert.Equal(multiplier, MultiplyRewardArc.SegmentAt(segments, v));
    }

    [Fact]
    public void Segments_without_weight_pick_nothing()
    {
        Assert.Null(MultiplyRewardArc.SegmentAt([], 0.5f));
        Assert.Null(MultiplyRewardArc.SegmentAt([new(0f, 2f)], 0.5f));
    }

    /// <summary>
    /// The value repeats every 2 units: 1.5 is on the way back at 0.5, and 2.25 has started again
    /// at 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.5f, 0.5f)]
    [InlineData(2.25f, 0.25f)]
    public void The_swing_ping_pongs_between_0_and_1(float t, float u) =>
        Assert.Equal(u, MultiplyRewardArc.PingPong(t), 4);

    private MultiplyRewardArc NewArc() => Build(() =>
    {
        var arc = Add<MultiplyRewardArc>("Arc");
        arc.arcBound = RectTransform.Create("Bound", (RectTransform)arc.Transform);
        arc.arcBound.SizeDelta = new float2(600, 200);
        arc.arrowImg = RectTransform.Create("Arrow", (RectTransform)arc.Transform);
        // Two equal weights split the swing in the middle, with multiplier 2 in the first half and
        // 3 in the second.
        arc.segments = [new(1f, 2f), new(1f, 3f)];
        arc.runSpeed = 1f;
        return arc;
    });

    [Fact]
    public void The_arc_raises_only_on_a_change_swings_over_the_arch_and_freezes_when_stopped()
    {
        var arc = NewArc();
        var values = new List<float>();
        arc.OnChangeValue += values.Add;
        Assert.Equal(1f, arc.MultiplierResult);

        arc.StartRun();
        // Twenty frames stay in the first half and forty reach the second. Frames that keep the
        // same multiplier add nothing to the list.
        Headless.Step(20);
        Assert.Equal([2f], values);
        Headless.Step(20);
        Assert.Equal([2f, 3f], values);
        var corners = new float3[4];
        // Corners 0, 1 and 3 are bottom left, top left and bottom right, which gives the bounds
        // for x and y.
        arc.arcBound.GetWorldCorners(corners);
        Assert.InRange(arc.arrowImg.Position.X, corners[0].X, corners[3].X);
        Assert.InRange(arc.arrowImg.Position.Y, corners[0].Y, corners[1].Y);

        arc.StopRun();
        // One frame passes before the reference position is taken; the 30 after it must not move
        // the arrow.
        Headless.Step();
        var frozen = arc.arrowImg.Position;
        Headless.Step(30);
        Assert.Equal(frozen, arc.arrowImg.Position);
        Assert.Equal(3f, arc.MultiplierResult);
        Assert.False(arc.isRunning);
    }

    /// <summary>
    /// The middle point pulls the curve without lying on it: at 0.5 the height is half of 200, so
    /// 100. Values outside 0 to 1 are held at the ends, and the normal must point upwards on the
    /// right side too.
    /// </summary>
    [Fact]
    public void The_arch_runs_through_the_bottom_corners_and_the_top_above_the_centre()
    {
        var arc = NewArc();
        float3 start = new(-300, 0, 0), mid = new(0, 200, 0), end = new(300, 0, 0);

        Assert.Equal(start, arc.GetBezierPos(start, mid, end, -1f));
        Assert.Equal(new float3(0, 100, 0), arc.GetBezierPos(start, mid, end, 0.5f));
        Assert.Equal(end, arc.GetBezierPos(start, mid, end, 2f));
        Assert.True(arc.GetNormalAtBezierPoint(start, mid, end, 0.5f).Y > 0f);
        Assert.True(arc.GetNormalAtBezierPoint(start, mid, end, 0.9f).Y > 0f);
    }

    [Fact]
    public void Each_letter_enters_0_1_s_after_the_one_before_and_ends_where_it_stood_at_full_size_and_alpha()
    {
        var title = Build(() =>
        {
            var t = Add<WinTextAnimation>("Title");
            for (var i = 0; i < 3; i++)
            {
                var letter = RectTransform.Create("L" + i, (RectTransform)t.Transform);
                letter.LocalPosition = new float3(i * 60, 0, 0);
                t.letterImages.Add(letter.SceneObject.AddComponent<Image>());
            }
            t.startOffset = new float3(0, -50, 0);
            return t;
        });
        Assert.Equal(float3.Zero, title.Transform.LocalScale);

        title.PlayAnimation();
        Assert.Equal(float3.One, title.Transform.LocalScale);
        // The start is the resting place minus startOffset: 0 - (-50) = 50.
        Assert.Equal(new float3(0, 50, 0), title.letterImages[0].Transform.LocalPosition);
        Assert.Equal(0f, title.letterImages[2].Color.a);
        // At 0.15 s the second letter has begun after its 0.1 s delay, while the third, due at 0.2
        // s, still waits at its start position and double size.
        StepPast(0.15f);
        Assert.Equal(new float3(120, 50, 0), title.letterImages[2].Transform.LocalPosition);
        Assert.Equal(new float3(2, 2, 2), title.letterImages[2].Transform.LocalScale);
        Assert.True(title.letterImages[1].Color.a > 0f);

        // The last letter ends at 0.2 s plus the duration, and this step takes the clock beyond
        // that.
        StepPast(0.2f + title.duration);
        for (var i = 0; i < 3; i++)
        {
            var letter = title.letterImages[i];
            Assert.Equal(new float3(i * 60, 0, 0), letter.Transform.LocalPosition);
            Assert.Equal(float3.One, letter.Transform.LocalScale);
            Assert.Equal(1f, letter.Color.a);
        }
    }
}
