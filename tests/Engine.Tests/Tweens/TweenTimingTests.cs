/*
 * Checks when tweens read, write and call back: delays, zero durations, time scale, loops,
 * pausing, and the order of work within a frame. A frame is 1/60 s, so a test steps a
 * HeadlessRuntime by a count of frames and compares a Box with the value expected at that time.
 * The start value is read when a tween begins to run, not when it is made, and several tests
 * change the box in between to show it. Linear is the common way to make a tween whose progress
 * equals elapsed time.
 */
using Engine.Core;
using Engine.Testing;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class TweenTimingTests
{
    /// <summary>
    /// Sets the ease explicitly, so expected values are plain fractions of the distance and do not
    /// depend on the default ease.
    /// </summary>
    private static TweenHandle Linear(Box box, float end, float duration) =>
        Tween.To(box.Get, box.Set, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Zero_duration_applies_the_end_value_and_completes_inside_the_call()
    {
        using var h = new HeadlessRuntime();
        var box = new Box { Value = 2 };
        var log = new List<string>();
        var handle = Tween.To(box.Get, box.Set, 7f, 0f)
            .OnStart(() => log.Add("start"))
            .OnComplete(() => log.Add("complete"));
        // No frame has run yet. Both callbacks are attached after To has returned, and still they
        // have run by the end of the chain. The single entry in Writes below shows that later
        // frames do not apply the value again.
        Assert.Equal(7f, box.Value);
        Assert.False(handle.IsActive);
        Assert.Equal(new[] { "start", "complete" }, log);
        h.Step(3);
        Assert.Equal(new[] { 7f }, box.Writes);
        Assert.Equal(new[] { "start", "complete" }, log);
    }

    [Fact]
    public void Zero_duration_with_a_delay_waits_and_reads_its_start_value_after_the_delay()
    {
        using var h = new HeadlessRuntime();
        var box = new Box { Value = 2 };
        var completed = 0;
        // Without the delay this tween would finish inside the call, so adding one has to leave
        // the box at 2 and the tween waiting.
        var handle = Tween.To(box.Get, box.Set, 8f, 0f).SetRelative().SetDelay(0.5f).OnComplete(() => completed++);
        Assert.Equal(2f, box.Value); // put back: nothing happens before the delay
        Assert.True(handle.IsActive);
        h.Step(10);
        box.Value = 5;
        // Frame 29 is the last one inside the delay of 30 frames. The box keeps the 5 written from
        // outside until the next frame starts and ends the tween at once.
        h.Step(19);
        Assert.Equal(5f, box.Value);
        Assert.Equal(0, completed);
        h.Step(1);
        Assert.Equal(13f, box.Value); // relative to the value at the start, 5 + 8
        Assert.Equal(1, completed);
        Assert.False(handle.IsActive);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_value_when_the_delay_ends()
    {
        using var h = new HeadlessRuntime();
        var box = new Box();
        Linear(box, 10f, 1f).SetDelay(0.5f);
        h.Step(20);
        // The log is checked rather than the value, since writing the start value during the delay
        // would leave the box at 0 unnoticed.
        Assert.Empty(box.Writes);
        box.Value = 6;
        // The delay ends at frame 30 and frame 60 is half way: 6 + (10 - 6) * 0.5 = 8.
        h.Step(10 + 30); // delay over, then half way
        Assert.Equal(8f, box.Value, 3);
        h.Step(30);
        Assert.Equal(10f, box.Value);
    }

    [Fact]
    public void An_undelayed_tween_reads_its_start_value_at_its_first_frame_not_at_creation()
    {
        using var h = new HeadlessRuntime();
        var box = new Box();
        Linear(box, 10f, 1f);
        // Set after the tween is made but before its first frame, so half way is 4 + (10 - 4) *
        // 0.5 = 7 and not 5.
        box.Value = 4;
        h.Step(30);
        Assert.Equal(7f, box.Value, 3);
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0f)]
    public void Only_unscaled_tweens_advance_while_time_is_frozen(bool unscaled, float expected)
    {
        using var h = new HeadlessRuntime();
        var box = new Box();
        Linear(box, 1f, 1f).SetUnscaledTime(unscaled);
        // Freezing comes after the tween is made, so the scale has to be taken up as frames run.
        // The unscaled case still covers 30 frames, or 0.5 s.
        Time.TimeScale = 0f;
        h.Step(30);
        Assert.Equal(expected, box.Value, 3);
    }

    [Fact]
    public void Scaled_tweens_follow_the_time_scale()
    {
        using var h = new HeadlessRuntime();
        var box = new Box();
        Linear(box, 1f, 1f);
        Time.TimeScale = 0.5f;
        // 30 frames at half speed are 0.25 s of scaled time.
        h.Step(30);
        Assert.Equal(0.25f, box.Value, 3);
    }

    // Linear 0 -> 10 over 1 s; frames of 1/60 s.
    [Theory]
    [InlineData(LoopType.Restart, 3, 30, 5f, true)]
    [InlineData(LoopType.Restart, 3, 90, 5f, true)]   // second loop, half way
    [InlineData(LoopType.Restart, 3, 180, 10f, false)] // ends at the end value
    [InlineData(LoopType.Yoyo, 3, 75, 7.5f, true)]    // coming back
    [InlineData(LoopType.Yoyo, 3, 150, 5f, true)]     // forward again
    [InlineData(LoopType.Yoyo, 3, 180, 10f, false)]
    [InlineData(LoopType.Yoyo, 2, 120, 0f, false)]    // an even yoyo ends where it started
    [InlineData(LoopType.Yoyo, -1, 6000 + 15, 2.5f, true)] // forever
    [InlineData(LoopType.Restart, -1, 6000 + 45, 7.5f, true)]
    public void Loops_follow_their_type(LoopType type, int loops, int frames, float expected, bool active)
    {
        using var h = new HeadlessRuntime();
        var box = new Box();
        var completed = 0;
        var handle = Linear(box, 10f, 1f).SetLoops(loops, type).OnComplete(() => completed++);
        // One pass is 60 frames. Yoyo at frame 75 is 15 frames into the way back, 10 - 2.5 = 7.5.
        // After 6000 frames, 100 passes are done, an even number, so the next one runs forward and
        // reaches 2.5 at 15 frames.
        h.Step(frames);
        Assert.Equal(expected, box.Value, 2);
        Assert.Equal(active, handle.IsActive);
        // Completion counts once for the whole tween, not once per loop, and does not come at all
        // while loops remain.
        Assert.Equal(active ? 0 : 1, completed);
    }

    [Fact]
    public void Callbacks_run_start_then_updates_then_complete()
    {
        using var h = new HeadlessRuntime();
        var box = new Box();
        var log = new List<string>();
        Linear(box, 1f, 0.05f).SetDelay(0.05f)
            .OnStart(() => log.Add($"start {box.Writes.Count}"))
            .OnUpdate(() => log.Add($"update {box.Value:0.0}"))
            .OnComplete(() => log.Add("complete"));
        h.Step(2);
        Assert.Empty(log); // still waiting: the start callback runs when the delay is over
        h.Step(10);
        // Delay and duration are 3 frames each. The frame that ends the delay already updates at
        // progress 0, so there are four updates, at 0, 1/3, 2/3 and 1, and completion follows the
        // last one in the same frame.
        Assert.Equal(new[] { "start 0", "update 0.0", "update 0.3", "update 0.7", "update 1.0", "complete" }, log);
    }

    [Fact]
    public void Tweens_on_one_target_advance_side_by_side_in_creation_order()
    {
        using var h = new HeadlessRuntime();
        var box = new Box();
        var order = new List<string>();
        Linear(box, 10f, 1f).OnUpdate(() => order.Add("a"));
        Tween.To(() => box.Vector, v => box.Vector = v, new float3(1, 2, 3), 1f).SetEase(Ease.Linear).OnUpdate(() => order.Add("b"));
        // Writes the same value as the first tween but towards -10. The sign of the box after two
        // frames therefore tells which of the two wrote last.
        Linear(box, -10f, 1f).OnUpdate(() => order.Add("c"));
        h.Step(2);
        Assert.Equal(new[] { "a", "b", "c", "a", "b", "c" }, order);
        Assert.True(box.Value < 0f); // the last one made writes last
        Assert.Equal(2f * 2f / 60f, box.Vector.Y, 4);
    }

    [Fact]
    public void Pause_holds_the_tween_and_play_resumes_it()
    {
        using var h = new HeadlessRuntime();
        var box = new Box();
        var handle = Linear(box, 1f, 1f);
        h.Step(15);
        handle.Pause();
        Assert.False(handle.IsPlaying);
        Assert.True(handle.IsActive);
        // The 30 paused frames must not count: 15 frames before and 15 after the pause add up to
        // 0.5.
        h.Step(30);
        Assert.Equal(0.25f, box.Value, 3);
        handle.Play();
        h.Step(15);
        Assert.Equal(0.5f, box.Value, 3);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_tween_goes_on()
    {
        using var h = new HeadlessRuntime();
        // Disposed before the runtime, as using variables are released in reverse order, so it
        // captures for as long as the tweens can run.
        using var sink = new Engine.Logging.CaptureSink();
        var box = new Box();
        var other = new Box();
        var done = false;
        // The update callback throws in each of the six frames, yet the tween still has to
        // complete, and the tween made after it must reach its end as well.
        Linear(box, 1f, 0.1f).OnUpdate(() => throw new InvalidOperationException("boom")).OnComplete(() => done = true);
        Linear(other, 1f, 0.1f);
        h.Step(6);
        Assert.True(done);
        Assert.Equal(1f, other.Value);
        Assert.True(sink.Contains("boom"));
    }

    /// <summary>
    /// NaN has a row of its own because it compares false with any number, so a plain test for less
    /// than zero would let it through. The exception has to come from the call that makes the
    /// tween, as no frame is stepped.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_negative_or_undefined_duration_is_refused(float duration)
    {
        using var h = new HeadlessRuntime();
        var box = new Box();
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.To(box.Get, box.Set, 1f, duration));
    }
}
