/*
 * Races a polled timer against a routine waiting the same time, and checks that both come due on
 * the same frame. A component starts the two in one call and notes the frame of each, with -1
 * meaning not yet. Another test checks that a stopped timer or frozen time never lets it come due.
 */
using Engine.Core;
using Engine.Routines;
using Engine.Testing;

namespace Engine.Tests.Core;

public class WaitTimerTests
{
    /// <summary>Starts a timer and a routine waiting the same seconds at the same moment; records the frame each comes due.</summary>
    private sealed class Racer : Component
    {
        public WaitTimer Timer;
        public int TimerFrame = -1;
        public int RoutineFrame = -1;

        public void Race(float seconds)
        {
            Timer.Start(seconds);
            StartRoutine(Waiting(seconds));
        }

        protected override void Update()
        {
            if (Timer.Elapsed()) TimerFrame = Time.FrameCount;
        }

        private IEnumerator<Wait> Waiting(float seconds)
        {
            yield return Wait.ForSeconds(seconds);
            RoutineFrame = Time.FrameCount;
        }
    }

    /// <summary>
    /// The last row runs at half speed: 0.3 seconds of game time take about 0.6 seconds of frames,
    /// roughly 36 steps.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f / 60f, 1f)]
    [InlineData(1f / 60f, 1f / 60f, 1f)]
    [InlineData(0.3f, 1f / 60f, 1f)]
    [InlineData(0.3f, 0.02f, 1f)]
    [InlineData(5f, 1f / 60f, 1f)]
    [InlineData(0.3f, 1f / 60f, 0.5f)]
    public void A_timer_comes_due_on_the_frame_a_routine_waiting_as_long_resumes(float seconds, float frame, float timeScale)
    {
        using var h = new HeadlessRuntime();
        h.Runtime.Time.TimeScale = timeScale;
        var racer = new SceneObject("racer").AddComponent<Racer>();
        h.Runtime.Step(frame);

        racer.Race(seconds);
        // The cap keeps a routine that never resumes from hanging the test; the longest wait, 5
        // seconds, needs about 300 steps.
        for (var i = 0; i < 1000 && racer.RoutineFrame < 0; i++) h.Runtime.Step(frame);
        // One more frame would overwrite TimerFrame if the timer reported itself a second time.
        h.Runtime.Step(frame);

        Assert.True(racer.RoutineFrame > 0);
        Assert.Equal(racer.RoutineFrame, racer.TimerFrame);
        Assert.False(racer.Timer.IsRunning);
    }

    [Theory]
    [InlineData("stopped")]
    [InlineData("time frozen")]
    public void A_stopped_timer_or_one_under_frozen_time_never_comes_due(string case_)
    {
        using var h = new HeadlessRuntime();
        var racer = new SceneObject("racer").AddComponent<Racer>();
        h.Step(1);
        racer.Timer.Start(0.1f);
        if (case_ == "stopped") racer.Timer.Stop();
        else h.Runtime.Time.TimeScale = 0f;

        // Far beyond the six frames that 0.1 seconds would take at normal speed.
        h.Step(30);

        Assert.Equal(-1, racer.TimerFrame);
        // Stopping ends the timer, while frozen time leaves it running but not advancing.
        Assert.Equal(case_ != "stopped", racer.Timer.IsRunning);
    }
}
