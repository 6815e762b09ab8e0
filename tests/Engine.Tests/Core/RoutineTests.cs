/*
 * Checks when routines start, resume, stop and fail, for each kind of wait. Small iterators log as
 * they run, and a component on a scene object starts them, since a routine belongs to the
 * component that started it. Starting a routine runs it at once up to its first wait, so logs hold
 * one entry before any step; after that, only stepping the runtime moves it on.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Routines;
using Engine.Testing;

namespace Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Component
    {
        public Routine Run(IEnumerator<Wait> body) => StartRoutine(body);
    }

    private static Host NewHost() => new SceneObject("host").AddComponent<Host>();

    /// <summary>
    /// Logs before each wait, so the first entry comes from the start itself and n steps bring the
    /// total to n + 1, up to the given number of times.
    /// </summary>
    private static IEnumerator<Wait> Ticker(List<string> log, string name, int times)
    {
        for (var i = 0; i < times; i++)
        {
            log.Add(name);
            yield return Wait.NextFrame;
        }
    }

    [Fact]
    public void Routines_resume_in_the_order_they_were_started()
    {
        using var h = new HeadlessRuntime();
        var log = new List<string>();
        var host = NewHost();
        host.Run(Ticker(log, "a", 3));
        host.Run(Ticker(log, "b", 3));
        // The third routine belongs to a different object, which shows that the order is by start
        // across hosts and not host by host.
        NewHost().Run(Ticker(log, "c", 3));
        h.Step(2);
        Assert.Equal(new[] { "a", "b", "c", "a", "b", "c", "a", "b", "c" }, log);
    }

    [Fact]
    public void A_routine_that_starts_its_successor_and_stops_is_not_resumed_again_that_frame()
    {
        using var h = new HeadlessRuntime();
        var log = new List<string>();
        var host = NewHost();

        IEnumerator<Wait> First()
        {
            yield return Wait.NextFrame;
            log.Add($"first@{Time.FrameCount}");
            // The successor runs to its first wait inside this call, which logs second@1. It must
            // then wait for frame 2, even though it joined while frame 1 was still resuming
            // routines.
            host.Run(Second());
        }

        IEnumerator<Wait> Second()
        {
            while (true)
            {
                log.Add($"second@{Time.FrameCount}");
                yield return Wait.NextFrame;
            }
        }

        host.Run(First());
        h.Step(3);
        Assert.Equal(new[] { "first@1", "second@1", "second@2", "second@3" }, log);
    }

    [Fact]
    public void A_routine_that_stops_itself_in_its_last_step_and_starts_a_successor_ends_cleanly()
    {
        using var h = new HeadlessRuntime();
        using var log = new CaptureSink();
        var ends = new List<int>();
        var host = NewHost();
        Routine? current = null;

        IEnumerator<Wait> Restarting()
        {
            yield return Wait.NextFrame;
            ends.Add(Time.FrameCount);
            if (ends.Count >= 3) yield break;
            // The routine stops itself while its own body is still running, then starts the next
            // one and falls off the end. The runtime has to cope with a routine that is already
            // stopped when its step returns. By this point current is set, because the first wait
            // came before any use of it.
            current!.Stop();
            current = host.Run(Restarting());
        }

        current = host.Run(Restarting());
        h.Step(3);

        Assert.Equal(new[] { 1, 2, 3 }, ends);
        Assert.Equal(0, log.Count(LogType.Exception));
    }

    /// <summary>
    /// Frames last 1/60 s, so 0.5 s takes 30 of them. A wait of 0.02 s is not over after one frame
    /// (0.0167 s) but is after two (0.0333 s).
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 30)]
    [InlineData(1f / 60f, 1)]
    [InlineData(0.02f, 2)]
    public void A_scaled_wait_resumes_after_its_time_and_a_zero_wait_takes_one_frame(float seconds, int expectedFrame)
    {
        using var h = new HeadlessRuntime();
        // Stays at -1 if the routine never resumes, which no expected frame matches.
        var resumedAt = -1;
        IEnumerator<Wait> Body()
        {
            yield return Wait.ForSeconds(seconds);
            resumedAt = Time.FrameCount;
        }
        NewHost().Run(Body());
        h.Step(40);
        Assert.Equal(expectedFrame, resumedAt);
    }

    [Fact]
    public void A_predicate_already_true_resumes_in_the_same_frame()
    {
        using var h = new HeadlessRuntime();
        var log = new List<string>();
        IEnumerator<Wait> Body()
        {
            log.Add("before");
            yield return Wait.Until(() => true);
            log.Add("after");
        }
        NewHost().Run(Body());
        // No step has run, so both entries come from the start call: a condition that already
        // holds costs no frame.
        Assert.Equal(new[] { "before", "after" }, log);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_waits_and_fixed_steps_but_not_real_time_waits()
    {
        using var h = new HeadlessRuntime();
        var scaledDone = false;
        var realDone = false;
        var fixedSteps = 0;
        IEnumerator<Wait> Scaled() { yield return Wait.ForSeconds(0.1f); scaledDone = true; }
        IEnumerator<Wait> Real() { yield return Wait.ForRealSeconds(0.1f); realDone = true; }
        IEnumerator<Wait> Fixed() { while (true) { yield return Wait.FixedStep; fixedSteps++; } }
        var host = NewHost();
        h.Runtime.Time.TimeScale = 0f;
        host.Run(Scaled());
        host.Run(Real());
        host.Run(Fixed());
        // At 1/60 s a frame this is 0.5 s, well past the 0.1 s real-time wait, while scaled time
        // has not moved at all.
        h.Step(30);
        Assert.False(scaledDone);
        Assert.True(realDone);
        Assert.Equal(0, fixedSteps);

        h.Runtime.Time.TimeScale = 1f;
        // Seven frames make about 0.117 s, one frame more than the 0.1 s wait needs, so rounding
        // cannot decide the result. That is also long enough for several 0.02 s fixed steps.
        h.Step(7);
        Assert.True(scaledDone);
        Assert.True(fixedSteps > 0);
    }

    [Fact]
    public void Nested_routines_run_inside_their_parent()
    {
        using var h = new HeadlessRuntime();
        var log = new List<string>();
        IEnumerator<Wait> Child()
        {
            log.Add("child-1");
            yield return Wait.NextFrame;
            log.Add("child-2");
        }
        IEnumerator<Wait> Parent()
        {
            log.Add("parent-1");
            yield return Wait.For(Child());
            log.Add("parent-2");
        }
        NewHost().Run(Parent());
        // The child starts within the parent's own step, without waiting for a frame.
        Assert.Equal(new[] { "parent-1", "child-1" }, log);
        h.Step();
        // When the child ends, the parent goes on in that same frame, so one step yields both
        // entries.
        Assert.Equal(new[] { "parent-1", "child-1", "child-2", "parent-2" }, log);
    }

    [Fact]
    public void An_exception_is_logged_and_ends_only_that_routine()
    {
        using var h = new HeadlessRuntime();
        using var capture = new CaptureSink();
        var log = new List<string>();
        IEnumerator<Wait> Bad()
        {
            yield return Wait.NextFrame;
            throw new InvalidOperationException("routine failed");
        }
        var host = NewHost();
        var bad = host.Run(Bad());
        // This routine is started after the failing one, so its turn in frame 1 comes after the
        // exception.
        host.Run(Ticker(log, "good", 5));
        h.Step(3);
        Assert.False(bad.IsRunning);
        // One entry from the start and one for each of the three steps.
        Assert.Equal(4, log.Count);
        Assert.Equal(1, capture.Count(LogType.Exception));
    }

    [Theory]
    [InlineData("deactivate", false)]
    [InlineData("destroy", false)]
    [InlineData("disable-component", true)]
    public void A_routine_stops_with_its_host_object_but_not_with_its_component(string action, bool keepsRunning)
    {
        using var h = new HeadlessRuntime();
        var log = new List<string>();
        var host = NewHost();
        // 100 repeats are far more than the steps taken here, so the routine cannot end by itself
        // and blur the result.
        var routine = host.Run(Ticker(log, "t", 100));
        h.Step();
        switch (action)
        {
            case "deactivate": host.SceneObject.SetActive(false); break;
            case "destroy": SceneObject.DestroyNow(host.SceneObject); break;
            default: host.Enabled = false; break;
        }
        Assert.Equal(keepsRunning, routine.IsRunning);
        var before = log.Count;
        // Reactivating the object must not revive the routine, so the count has to stay the same
        // over the next two steps.
        if (action == "deactivate") host.SceneObject.SetActive(true);
        h.Step(2);
        Assert.Equal(keepsRunning ? before + 2 : before, log.Count);
    }

    [Fact]
    public void End_of_frame_waits_resume_after_late_update()
    {
        using var h = new HeadlessRuntime();
        var journal = new List<string>();
        var r = new SceneObject("r").AddComponent(new Recorder { Journal = journal }) as Recorder;
        IEnumerator<Wait> Body()
        {
            yield return Wait.EndOfFrame;
            journal.Add("end-of-frame");
        }
        r!.RunRoutine(Body());
        h.Step();
        // The wait ends in the same frame in which it began, after the last callback.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate", "end-of-frame" }, journal);
    }

    private sealed class Other : Component
    {
        public Routine Run(IEnumerator<Wait> body) => StartRoutine(body);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroying_the_component_stops_its_routines_while_its_object_lives_on(bool atOnce)
    {
        using var h = new HeadlessRuntime();
        var log = new List<string>();
        var host = NewHost();
        var other = host.SceneObject.AddComponent<Other>();
        var cleanedUp = false;
        // The loop has no exit, so its finally block can run only if the runtime disposes the
        // iterator when it stops the routine.
        IEnumerator<Wait> Guarded()
        {
            try
            {
                while (true)
                {
                    log.Add("host");
                    yield return Wait.NextFrame;
                }
            }
            finally
            {
                cleanedUp = true;
            }
        }
        var routine = host.Run(Guarded());
        other.Run(Ticker(log, "other", 4));
        h.Step();

        // Only the component is destroyed, not its object, so the routine of the other component
        // on the same object must carry on.
        if (atOnce) SceneObject.DestroyNow(host);
        else SceneObject.Destroy(host);
        h.Step(2);

        Assert.True(SceneObject.Exists(other.SceneObject));
        Assert.False(routine.IsRunning);
        Assert.True(cleanedUp);
        // A deferred destroy takes effect at the end of the frame, so the routine has that frame still.
        var expected = atOnce
            ? new[] { "host", "other", "host", "other", "other", "other" }
            : new[] { "host", "other", "host", "other", "host", "other", "other" };
        Assert.Equal(expected, log);
    }
}
