/*
 * Measures in stepped frames when a timed wait falls due, on scaled and on real time. Each test
 * steps once, begins a wait and lets the helper step until it is due.
 */
using Engine.Routines;
using Engine.Testing;

namespace Engine.Tests.Core;

public class TimedWaitTests
{
    /// <summary>Frames stepped after the start until the wait is due.</summary>
    private static int FramesUntilDue(HeadlessRuntime h, TimedWait wait)
    {
        // Due is asked before stepping, so 0 would mean due on the start frame. After 1000 frames
        // the wait counts as never due, given as -1.
        for (var frames = 0; frames < 1000; frames++)
        {
            if (wait.IsDue(h.Runtime.Time)) return frames;
            h.Step();
        }
        return -1;
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(1f / 60f, 1)]
    [InlineData(3f / 60f, 3)]
    [InlineData(0.5f, 30)]
    public void A_wait_is_never_due_on_its_start_frame_and_then_once_its_time_has_passed(float seconds, int frames)
    {
        using var h = new HeadlessRuntime();
        h.Step();

        Assert.Equal(frames, FramesUntilDue(h, TimedWait.Begin(h.Runtime.Time, seconds)));
    }

    /// <summary>
    /// A wait of 0.1 seconds is six frames of 1/60 second. At scale zero game time stands still, so
    /// the scaled wait never ends.
    /// </summary>
    [Theory]
    [InlineData(false, -1)]
    [InlineData(true, 6)]
    public void At_time_scale_zero_only_a_real_time_wait_runs_on(bool isReal, int frames)
    {
        using var h = new HeadlessRuntime();
        h.Step();
        h.Runtime.Time.TimeScale = 0f;

        Assert.Equal(frames, FramesUntilDue(h, TimedWait.Begin(h.Runtime.Time, 0.1f, isReal)));
    }
}
