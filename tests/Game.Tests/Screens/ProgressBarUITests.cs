/*
 * Checks the level bar whose fill is shown by the width of a rectangle, 620 units when full.
 * SetFillValue raises the static change event at once, then grows the width over a time taken from
 * FillDuration or jumps when the width shrinks; SetFillValueImmediately sets the width without
 * event or animation. Either call must also end a fill still running, which the last two tests
 * check by waiting past its full time.
 */
using Engine.UI;

namespace Game.Tests.Screens;

public sealed class ProgressBarUITests : UiFixture
{
    private const float Height = 36f;

    private ProgressBarUI NewBar(float startWidth = 0f) => Build(() =>
    {
        var bar = Add<ProgressBarUI>("Bar");
        var fill = RectTransform.Create("Fill", bar.Transform);
        // Both anchors share one point, so SizeDelta is the fill's real width and height and does
        // not depend on the parent's size.
        fill.AnchorMin = fill.AnchorMax = new float2(0, 0.5f);
        fill.SizeDelta = new float2(startWidth, Height);
        bar._fillImage = fill;
        return bar;
    });

    private static float Width(ProgressBarUI bar) => bar._fillImage!.SizeDelta.X;

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 310f)]
    [InlineData(1f, 620f)]
    public void The_immediate_fill_sets_the_width_at_once_keeps_the_height_and_raises_nothing(float fill, float width)
    {
        var bar = NewBar(200f);
        var raised = 0;
        void OnChanged(float _) => raised++;
        // The event is static and outlives the bar, so the handler is removed in a finally block
        // or it would stay attached for later tests.
        ProgressBarUI.OnProgressChanged += OnChanged;
        try
        {
            bar.SetFillValueImmediately(fill);
        }
        finally
        {
            ProgressBarUI.OnProgressChanged -= OnChanged;
        }

        Assert.Equal(width, Width(bar), 3);
        Assert.Equal(Height, bar._fillImage!.SizeDelta.Y);
        Assert.Equal(0, raised);
    }

    /// <summary>
    /// The speed is 80 units a second: 40 / 80 = 0.5 s and 60 / 80 = 0.75 s. Only the difference
    /// counts, so 100 to 140 takes as long as 0 to 40.
    /// </summary>
    [Theory]
    [InlineData(0f, 40f, 0.5f)]
    [InlineData(100f, 140f, 0.5f)]
    [InlineData(0f, 60f, 0.75f)]   // exactly the cap
    [InlineData(0f, 620f, 0.75f)]  // empty to full is capped, not 7.75 s
    [InlineData(300f, 100f, 0f)]   // shrinking jumps
    [InlineData(250f, 250f, 0f)]
    public void The_fill_takes_the_width_change_over_the_speed_clamped_to_three_quarters_of_a_second(
        float current, float target, float seconds)
    {
        var bar = NewBar();

        Assert.Equal(seconds, bar.FillDuration(current, target), 4);
    }

    [Theory]
    [InlineData(40f, 0.5f)]
    [InlineData(620f, 0.75f)]
    public void A_growing_fill_arrives_after_its_duration_and_not_before(float targetWidth, float seconds)
    {
        var bar = NewBar();

        bar.SetFillValue(targetWidth / 620f);
        // Stops 0.05 s early, where the width must have left zero but not yet arrived.
        Headless.StepSeconds(seconds - 0.05f);
        Assert.InRange(Width(bar), 1f, targetWidth - 0.01f);
        StepPast(0.05f);

        Assert.Equal(targetWidth, Width(bar), 3);
        Assert.Equal(Height, bar._fillImage!.SizeDelta.Y);
    }

    [Fact]
    public void The_fill_eases_out_ahead_of_a_linear_pace()
    {
        var bar = NewBar();

        bar.SetFillValue(1f);
        Headless.StepSeconds(0.375f);

        // A linear fill would be at 310 here, below the lower bound of 372.
        Assert.InRange(Width(bar), 0.6f * 620f, 0.8f * 620f); // out-sine at half time is about 0.71
    }

    [Fact]
    public void A_shrinking_fill_jumps_at_once()
    {
        var bar = NewBar(400f);

        bar.SetFillValue(0.25f);

        Assert.Equal(155f, Width(bar), 3);
    }

    [Fact]
    public void The_change_is_raised_at_once_with_the_fill_value()
    {
        var bar = NewBar();
        var raised = new List<float>();
        // Each use of raised.Add makes a new delegate, but delegates with the same target and
        // method are equal, so the removal below finds it.
        ProgressBarUI.OnProgressChanged += raised.Add;
        try
        {
            bar.SetFillValue(0.4f);
        }
        finally
        {
            ProgressBarUI.OnProgressChanged -= raised.Add;
        }

        Assert.Equal(new[] { 0.4f }, raised);
        Assert.Equal(0f, Width(bar));
    }

    [Fact]
    public void A_later_change_is_not_overwritten_by_an_earlier_fill_still_running()
    {
        var bar = NewBar();
        bar.SetFillValue(1f);
        // After 0.1 s the fill is already well past the 31 units (0.05 × 620) asked for next, so
        // that change counts as shrinking.
        Headless.Step(6);

        bar.SetFillValue(0.05f); // below the running fill: jumps
        StepPast(0.75f);

        Assert.Equal(31f, Width(bar), 3);
    }

    [Fact]
    public void An_immediate_fill_stops_a_running_one()
    {
        var bar = NewBar();
        bar.SetFillValue(1f);
        Headless.Step(6);

        bar.SetFillValueImmediately(0f);
        StepPast(0.75f);

        Assert.Equal(0f, Width(bar));
    }
}
